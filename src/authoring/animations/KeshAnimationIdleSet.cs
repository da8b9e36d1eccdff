namespace Overvault.Authoring;

/// <summary>What a character plays while it stands still: a loop, clips that vary it and clips that lead into it.</summary>
public sealed class KeshAnimationIdleSet : AnimationAsset, IKeshAnim
{
    public AnimationClip? PrimaryClip;
    public List<AnimationClip> SecondaryClips = [];
    public List<AnimationClip> TransitionClips = [];

    /// <summary>The required tags under which the set is found.</summary>
    public ETags Tags;

    public ETags FavourTags;

    /// <summary>The fewest loops of the primary clip before a secondary one plays.</summary>
    public int MinLoops = 1;

    public int MaxLoops = 2;

    /// <summary>Names by which gameplay can ask for this set. Only names that some set of a module has are known.</summary>
    public string[]? Traits;

    public float AnimLength => PrimaryClip?.Length ?? 0f;
    public EKeshAnimtype AnimType => EKeshAnimtype.IdleSet;
    public AnimationClip? FinalClip => PrimaryClip;
    public AnimationClip? TargetClip => PrimaryClip;
    public ETags AnimGlobalTags => Tags;
    public ETags AnimGlobalFavourTags => FavourTags;
    public bool IsLooping => true;
    public bool UseFlattenTrajectory => true;

    /// <summary>Also clears the tags.</summary>
    public void SetPrimaryAnim(AnimationClip? clip)
    {
        if (clip is not null)
            (PrimaryClip, Tags, FavourTags) = (clip, ETags.None, ETags.None);
    }

    public void AddSecondaryAnim(AnimationClip? clip)
    {
        if (clip is not null)
            SecondaryClips.Add(clip);
    }

    public void AddTransitionAnim(AnimationClip? clip)
    {
        if (clip is not null)
            TransitionClips.Add(clip);
    }

    /// <summary>Drops missing secondary and transition clips.</summary>
    public void VerifyData()
    {
        (SecondaryClips ??= []).RemoveAll(clip => clip is null);
        (TransitionClips ??= []).RemoveAll(clip => clip is null);
    }

    /// <summary>Transition clips are not tested.</summary>
    public bool CheckAnimationCompatibility(bool useGeneric) => AllSuit([PrimaryClip, .. SecondaryClips], useGeneric);

    /// <summary>Becomes a copy of the source, but for its traits and playback speed. An idle set has nothing to mirror.</summary>
    public void CopyData(KeshAnimationIdleSet source, bool mirrored)
    {
        PrimaryClip = source.PrimaryClip;
        (SecondaryClips, TransitionClips) = ([.. source.SecondaryClips], [.. source.TransitionClips]);
        (Tags, FavourTags, MinLoops, MaxLoops) = (source.Tags, source.FavourTags, source.MinLoops, source.MaxLoops);
        (TargetPreProcess, TargetAnimModule) = (source.TargetPreProcess, source.TargetAnimModule);
        PoseList = null;
    }
}
