namespace Overvault.Data;

/// <summary>Clips at positions on a line. The pre-processor makes none and the animator plays none.</summary>
public struct BlendSpace1DData(
    int startPoseId,
    int endPoseId,
    float magnitude,
    float smoothing,
    int[] clipIds,
    float[] positions
) : IComplexAnimData, IPlaybackHooks
{
    public int StartPoseId = startPoseId;
    public int EndPoseId = endPoseId;
    public float Magnitude = magnitude;
    public float Smoothing = smoothing;
    public int[] ClipIds = clipIds;
    public float[] Positions = positions;
    public MotionCurveData CurveData = new();

    public readonly EComplexAnimType ComplexAnimType => EComplexAnimType.BlendSpace1D;

    public readonly MotionCurveData GetMotionCurveData() => CurveData;
}
