namespace Overvault.Authoring;

/// <summary>Looping clips placed on a plane, to be blended by a position on it. The tracks lie on the first clip.</summary>
[AssetMenu("Kesh/Extensions/BlendSpace", "KeshBlendSpace")]
public partial class KeshBlendSpace : TrackedAnimation, IKeshAnim
{
    /// <summary>Speed-modified copies of the clips.</summary>
    public List<AnimationClip>? GeneratedClips;

    [Stored]
    private string m_blendSpaceName = "";

    [Stored]
    private List<AnimationClip> m_clips = [];

    [Stored]
    private List<Vector2> m_positions = [];

    [Stored]
    private Vector2 m_magnitude = Vector2.One;

    [Stored]
    private Vector2 m_smoothing = new(0.25f, 0.25f);

    [Stored]
    private bool m_normalizeTime = true;

    /// <summary>The name by which the animator and its layers find the blend space.</summary>
    public string BlendSpaceName
    {
        get => m_blendSpaceName;
        set => m_blendSpaceName = value;
    }

    /// <summary>The extent of the plane: positions given at run time are divided by it.</summary>
    public Vector2 Magnitude
    {
        get => m_magnitude;
        set => m_magnitude = value;
    }

    /// <summary>How changes of position are smoothed at run time, for each axis.</summary>
    public Vector2 Smoothing
    {
        get => m_smoothing;
        set => m_smoothing = value;
    }

    /// <summary>Plays the clips so that they complete their cycles together.</summary>
    public bool NormalizeTime
    {
        get => m_normalizeTime;
        set => m_normalizeTime = value;
    }

    public List<AnimationClip> Clips => m_clips;

    /// <summary>One for each clip.</summary>
    public List<Vector2> Positions => m_positions;

    /// <summary>The clips to play: the generated ones when there is one for every clip.</summary>
    public List<AnimationClip> FinalClips => GeneratedClips?.Count == m_clips.Count ? GeneratedClips : m_clips;

    public KeshPreProcessData? PreProcessor => TargetPreProcess;
    public AnimationModule? AnimModule => TargetAnimModule;

    [Obsolete("Obsolete property. Please use AnimModule instead or your project may not compile in future updates.")]
    public AnimationModule? AnimMOdule => AnimModule;

    public override float AnimLength => SampledClips.FirstOrDefault()?.Length ?? 0f;
    public override EKeshAnimtype AnimType => EKeshAnimtype.BlendSpace;
    public override AnimationClip? FinalClip => NearestOrigin(SampledClips);
    public override AnimationClip? TargetClip => NearestOrigin(m_clips);
    public override bool IsLooping => true;
    public AnimationClip? AnimGeneratedClip => GeneratedClips?.FirstOrDefault() ?? m_clips.FirstOrDefault();

    protected override bool UsesGeneratedData => UseSpeedMods && GeneratedClips is [_, ..];
    protected override AnimationClip? TrackClip => m_clips.Find(clip => clip is not null);
    protected override string MatchingTrackName => "Enable Root Motion";

    private List<AnimationClip> SampledClips => UsesGeneratedData ? GeneratedClips! : m_clips;

    /// <summary>Starts over, with the clip at the origin if one is given.</summary>
    public void Initialize(AnimationClip? clip)
    {
        (m_clips, m_positions) = ([], []);
        if (clip is not null)
            AddClip(clip, Vector2.Zero);
    }

    public void AddClip(AnimationClip clip, Vector2 position)
    {
        m_clips.Add(clip);
        m_positions.Add(position);
        ValidateBaseData();
    }

    /// <summary>Adds the clip at the origin and clears the global tags.</summary>
    public void SetPrimaryAnim(AnimationClip? clip)
    {
        if (clip is null)
            return;

        ValidateBaseData();
        AddClip(clip, Vector2.Zero);
        GlobalTags = GlobalFavourTags = ETags.None;
    }

    public void SetTargetPreProcessor(KeshPreProcessData? preProcessor) => MoveTo(preProcessor, preProcessor?.Prefab);

    public void SetTargetAnimModule(AnimationModule? animModule) => MoveTo(animModule, animModule?.Prefab);

    /// <summary>Also cuts the longer of the clips and the positions to the other's count.</summary>
    public override void ValidateBaseData()
    {
        m_clips ??= [];
        m_positions ??= [];
        int count = Math.Min(m_clips.Count, m_positions.Count);
        m_clips.RemoveRange(count, m_clips.Count - count);
        m_positions.RemoveRange(count, m_positions.Count - count);
        base.ValidateBaseData();
    }

    /// <summary>Also drops missing clips, with their positions.</summary>
    public override void VerifyData()
    {
        ValidateBaseData();
        for (int i = m_clips.Count - 1; i >= 0; i--)
        {
            if (m_clips[i] is null)
            {
                m_clips.RemoveAt(i);
                m_positions.RemoveAt(i);
            }
        }
        VerifyTracks();
    }

    public override bool CheckAnimationCompatibility(bool useGeneric) => AllSuit(m_clips, useGeneric);

    /// <summary>
    /// Becomes a copy of the source, but for its time normalisation, playback speed, curves, generated data and owner.
    /// </summary>
    public void CopyData(KeshBlendSpace source, bool mirrored)
    {
        ValidateBaseData();
        (m_blendSpaceName, m_magnitude, m_smoothing) = (source.BlendSpaceName, source.Magnitude, source.Smoothing);
        (m_scatterSpace, m_scatterSpacing, m_scatterPositions) = (source.ScatterSpace, source.ScatterSpacing, null);
        (m_clips, m_positions) = ([.. source.Clips], [.. source.Positions]);
        TargetPrefab ??= source.TargetPrefab;
        CopyTimeline(source, mirrored, renameFeet: false);
    }

    protected override void OnEnable() => VerifyData();

    protected override double RootTableStep(AnimationClip clip) => 1.0 / clip.FrameRate;

    private void MoveTo(AnimationCollection? owner, Template? model)
    {
        if (owner is null)
            return;
        BelongTo(owner);
        TargetPrefab = model ?? TargetPrefab;
    }

    // Of clips equally near, the earlier one.
    private AnimationClip? NearestOrigin(List<AnimationClip> clips) =>
        clips.Count == 0 || m_positions.Count == 0
            ? null
            : clips.Zip(m_positions).MinBy(placed => placed.Second.Length()).First;
}
