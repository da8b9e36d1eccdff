namespace Overvault.Data;

/// <summary>Clips at positions in a plane, blended by a position that moves while they play.</summary>
public struct BlendSpaceData(
    int startPoseId,
    int endPoseId,
    bool normalizeTime,
    Vector2 magnitude,
    Vector2 smoothing,
    IReadOnlyList<int> clipIds,
    IReadOnlyList<Vector2> positions,
    float length,
    float playbackSpeed
) : IComplexAnimData
{
    public int StartPoseId = startPoseId;
    public int EndPoseId = endPoseId;
    public Vector2 Magnitude = magnitude;
    public Vector2 Smoothing = smoothing;
    public bool NormalizeTime = normalizeTime;

    /// <summary>The clip nearest the origin comes first; the others keep their order.</summary>
    public int[] ClipIds = WithFirst(clipIds, NearestOrigin(positions));

    /// <summary>Parallel to <see cref="ClipIds"/>.</summary>
    public Vector2[] Positions = WithFirst(positions, NearestOrigin(positions));
    public float Length = length;
    public float PlaybackSpeed = playbackSpeed;
    public MotionCurveData CurveData = new();

    public readonly EComplexAnimType ComplexAnimType => EComplexAnimType.BlendSpace2D;

    public readonly MotionCurveData GetMotionCurveData() => CurveData;

    private static int NearestOrigin(IReadOnlyList<Vector2> positions)
    {
        int nearest = 0;
        for (int i = 1; i < positions.Count; i++)
        {
            if (positions[i].Length() < positions[nearest].Length())
                nearest = i;
        }
        return nearest;
    }

    private static T[] WithFirst<T>(IReadOnlyList<T> items, int first) =>
        items.Count == 0 ? [] : [items[first], .. items.Where((_, i) => i != first)];
}
