namespace Overvault.Data;

/// <summary>A looping idle, the clips that lead into it, and the clips that now and then relieve it.</summary>
public struct IdleSetData(
    ETags tags,
    int primaryClipId,
    IEnumerable<int> primaryPoseIds,
    IEnumerable<int> transitionClipIds,
    IEnumerable<int> transitionPoseIds,
    IEnumerable<int> secondaryClipIds,
    IEnumerable<int> secondaryPoseIds,
    int minLoops,
    int maxLoops,
    float playbackSpeed,
    ETags traits
) : IComplexAnimData
{
    public ETags Tags = tags;
    public int PrimaryClipId = primaryClipId;
    public int[] TransitionClipIds = [.. transitionClipIds];
    public int[] SecondaryClipIds = [.. secondaryClipIds];
    public int[] PrimaryPoseIds = [.. primaryPoseIds];
    public int[] TransitionPoseIds = [.. transitionPoseIds];

    /// <summary>Parallel to <see cref="SecondaryClipIds"/>.</summary>
    public int[] SecondaryPoseIds = [.. secondaryPoseIds];

    /// <summary>With <see cref="MaxLoops"/>, how often the primary clip plays before a secondary one.</summary>
    public int MinLoops = minLoops;
    public int MaxLoops = maxLoops;
    public ETags Traits = traits;
    public float PlaybackSpeed = playbackSpeed;

    /// <summary>Makes room for ids that are filled in afterwards.</summary>
    public IdleSetData(
        ETags tags,
        int primaryClipId,
        int primaryPoseCount,
        int transitionClipCount,
        int secondaryClipCount,
        int minLoops,
        int maxLoops,
        float playbackSpeed,
        ETags traits
    )
        : this(
            tags,
            primaryClipId,
            new int[primaryPoseCount],
            new int[transitionClipCount],
            new int[transitionClipCount],
            new int[secondaryClipCount],
            new int[secondaryClipCount],
            minLoops,
            maxLoops,
            playbackSpeed,
            traits
        ) { }

    public readonly EComplexAnimType ComplexAnimType => EComplexAnimType.IdleSet;

    public readonly MotionCurveData? GetMotionCurveData() => null;
}
