namespace Overvault.Authoring;

/// <summary>An authored animation that is stored on its own and belongs to a settings asset or to a module.</summary>
public abstract class AnimationAsset : Asset
{
    public float RuntimePlaybackSpeed = 1f;

    /// <summary>The poses that the last pre-processing sampled.</summary>
    [NotStored]
    public List<PoseData>? PoseList = [];

    [Stored]
    private KeshPreProcessData? m_targetPreProcessData;

    [Stored]
    private AnimationModule? m_targetAnimModule;

    public KeshPreProcessData? TargetPreProcess
    {
        get => m_targetPreProcessData;
        set => m_targetPreProcessData = value;
    }

    public AnimationModule? TargetAnimModule
    {
        get => m_targetAnimModule;
        set => m_targetAnimModule = value;
    }

    public float PlaybackSpeed
    {
        get => RuntimePlaybackSpeed;
        set => RuntimePlaybackSpeed = value;
    }

    public List<PoseData>? AnimPoseList => PoseList;

    public void InitPoseDataList() => PoseList = [];

    public void AddToPoseList(in PoseData newPose) => (PoseList ??= []).Add(newPose);

    /// <summary>Makes a settings asset or a module the only owner.</summary>
    internal void BelongTo(AnimationCollection? owner) =>
        (m_targetPreProcessData, m_targetAnimModule) = (owner as KeshPreProcessData, owner as AnimationModule);

    /// <summary>Whether all the clips are generic, or all humanoid. A missing clip suits either.</summary>
    protected static bool AllSuit(IEnumerable<AnimationClip?> clips, bool useGeneric) =>
        clips.All(clip => clip is null || clip.IsHumanoid != useGeneric);
}
