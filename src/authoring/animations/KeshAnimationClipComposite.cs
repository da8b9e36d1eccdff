using System.Diagnostics.CodeAnalysis;

namespace Overvault.Authoring;

/// <summary>One animation built around a primary clip, with the clips that lead into it and out of it, and its events.</summary>
public sealed class KeshAnimationClipComposite : TrackedAnimation, IKeshAnim
{
    public string? CompositeName;
    public AnimationClip? PrimaryClip;

    /// <summary>Give the first poses their past trajectory. The first in the list is the last to play.</summary>
    [AllowNull]
    public List<AnimationClip> BeforeClips = [];

    /// <summary>Give the last poses their future trajectory.</summary>
    [AllowNull]
    public List<AnimationClip> AfterClips = [];

    /// <summary>Takes the past and the future from the primary clip itself.</summary>
    public bool Looping;

    /// <inheritdoc cref="IKeshAnim.UseIgnoreEdges"/>
    public bool IgnoreEdges;

    /// <inheritdoc cref="IKeshAnim.UseExtrapolateTrajectory"/>
    public bool ExtrapolateTrajectory = true;

    public bool FlattenTrajectory;

    /// <inheritdoc cref="IKeshAnim.UseRuntimeSplicing"/>
    public bool RuntimeSplicing;

    [AllowNull]
    public List<EventMarker> Events = [];
    public AnimationClip? GeneratedClip;

    /// <summary>The index of the composite's category, for editing tools.</summary>
    public int CategoryId { get; set; }

    public override float AnimLength => (FinalClip?.Length ?? 0f) + (FirstAfterClip?.Length ?? 0f);

    public override EKeshAnimtype AnimType =>
        RuntimeSplicing && FirstAfterClip is not null ? EKeshAnimtype.Composite : EKeshAnimtype.Clip;

    public override AnimationClip? FinalClip => UsesGeneratedData ? GeneratedClip : PrimaryClip;
    public override AnimationClip? TargetClip => PrimaryClip;
    public override bool IsLooping => Looping;
    public AnimationClip? AnimGeneratedClip => GeneratedClip;
    public List<AnimationClip> AnimBeforeClips => BeforeClips ??= [];
    public List<AnimationClip> AnimAfterClips => AfterClips ??= [];
    public List<EventMarker> EventMarkers => Events ??= [];
    public List<EventMarker> FinalEventMarkers => UsesGeneratedData ? GeneratedEvents : EventMarkers;
    public bool UseIgnoreEdges => IgnoreEdges;
    public bool UseExtrapolateTrajectory => ExtrapolateTrajectory;
    public bool UseFlattenTrajectory => FlattenTrajectory;
    public bool UseRuntimeSplicing => RuntimeSplicing;

    protected override bool UsesGeneratedData => UseSpeedMods && GeneratedClip is not null;
    protected override AnimationClip? TrackClip => PrimaryClip;
    protected override string MatchingTrackName => "Disable Matching";

    private AnimationClip? FirstAfterClip => AnimAfterClips.FirstOrDefault();

    /// <summary>A composite that has the clip's name, loops if the clip does, and has its generic tracks ready to fill.</summary>
    public static KeshAnimationClipComposite Of(AnimationClip clip)
    {
        var composite = Create<KeshAnimationClipComposite>();
        (composite.CompositeName, composite.PrimaryClip, composite.Looping) = (clip.Name, clip, clip.IsLooping);
        composite.ValidateBaseData();
        return composite;
    }

    /// <summary>Lets editing tools treat all animation assets alike; a composite does not take its clip this way.</summary>
    public void SetPrimaryAnim(AnimationClip? clip) { }

    public override void ValidateBaseData()
    {
        BeforeClips ??= [];
        AfterClips ??= [];
        Events ??= [];

        // Under any other name the track's ranges were drawn to mean something else.
        if (PrimaryClip is not null && EnableRootMotionTrack?.Name != MatchingTrackName)
            EnableRootMotionTrack = null;
        base.ValidateBaseData();
    }

    public override void VerifyData()
    {
        if (PrimaryClip is null)
            return;

        ValidateBaseData();
        foreach (var marker in Events.OfType<EventMarker>())
            marker.EventTime = MathF.Min(marker.EventTime, PrimaryClip.Length);
        VerifyTracks();
        MotionModifier.VerifyData();
    }

    public void VerifyEventMarkers(IList<string>? eventNames) =>
        EventMarkers.ForEach(marker => marker?.Validate(eventNames));

    public override bool CheckAnimationCompatibility(bool useGeneric) =>
        AllSuit([PrimaryClip, .. AnimBeforeClips, .. AnimAfterClips], useGeneric);

    /// <summary>Becomes a copy of the source, but for its playback speed, its curves and its generated data.</summary>
    public void CopyData(KeshAnimationClipComposite source, bool mirrored)
    {
        (CompositeName, PrimaryClip) = (source.CompositeName, source.PrimaryClip);
        (BeforeClips, AfterClips) = ([.. source.AnimBeforeClips], [.. source.AnimAfterClips]);
        (Looping, IgnoreEdges, RuntimeSplicing) = (source.Looping, source.IgnoreEdges, source.RuntimeSplicing);
        (ExtrapolateTrajectory, FlattenTrajectory) = (source.ExtrapolateTrajectory, source.FlattenTrajectory);
        (TargetPreProcess, TargetAnimModule) = (source.TargetPreProcess, source.TargetAnimModule);
        TargetPrefab = source.TargetPrefab;
        PoseList = null;
        CopyEvents(source);
        CopyTimeline(source, mirrored, renameFeet: true);
    }

    /// <summary>Takes over another animation's tracks, and copies of its markers.</summary>
    public override void CopyTagsAndEvents(IKeshAnim source, bool mirrored)
    {
        CopyEvents(source);
        base.CopyTagsAndEvents(source, mirrored);
    }

    /// <summary>Scales the ends of ranges that lie strictly inside a window about its start, then shifts them back.</summary>
    public static void ShiftTrackTags(
        TagTrackBase track,
        float startWarpTime,
        float endWarpTime,
        float warpScale,
        float cumTimeShift
    )
    {
        var ranges = track.TagPositions;
        for (int i = 0; i < ranges.Count; i++)
            ranges[i] = new Vector2(Retimed(ranges[i].X), Retimed(ranges[i].Y));

        float Retimed(float time) =>
            startWarpTime < time && time < endWarpTime
                ? (time - startWarpTime) * warpScale + startWarpTime - cumTimeShift
                : time;
    }

    protected override void OnEnable() => ValidateBaseData();

    protected override double RootTableStep(AnimationClip clip) => KeshPreProcessor.SixtyHz;

    private void CopyEvents(IKeshAnim source) =>
        Events =
            source.EventMarkers?.OfType<EventMarker>().Select(marker => new EventMarker(marker)).ToList() ?? Events;
}
