namespace Overvault.Data;

/// <summary>Clips blended at fixed weights: one point of a blend space. Clips without weight are left out.</summary>
public struct BlendClipData(
    int startPoseId,
    int endPoseId,
    bool normalizeTime,
    IReadOnlyList<int> clipIds,
    IReadOnlyList<float> weightings,
    float length,
    float playbackSpeed
) : IComplexAnimData
{
    public int StartPoseId = startPoseId;
    public int EndPoseId = endPoseId;
    public bool NormalizeTime = normalizeTime;
    public int[] ClipIds = Weighted(clipIds, weightings);

    /// <summary>Parallel to <see cref="ClipIds"/>.</summary>
    public float[] Weightings = Weighted(weightings, weightings);
    public float Length = length;
    public float PlaybackSpeed = playbackSpeed;
    public MotionCurveData CurveData = new();

    public readonly EComplexAnimType ComplexAnimType => EComplexAnimType.BlendClip;

    public readonly MotionCurveData GetMotionCurveData() => CurveData;

    private static T[] Weighted<T>(IReadOnlyList<T> items, IReadOnlyList<float> weights) =>
        [.. items.Where((_, i) => weights[i] > float.Epsilon)];
}
