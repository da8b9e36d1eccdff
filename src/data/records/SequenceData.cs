namespace Overvault.Data;

/// <summary>Clips whose weights follow curves. The pre-processor makes none and the animator plays none.</summary>
public struct SequenceData(int startPoseId, int endPoseId, int[] clipIds, Curve[] clipWeights)
    : IComplexAnimData,
        IPlaybackHooks
{
    public int StartPoseId = startPoseId;
    public int EndPoseId = endPoseId;
    public int[] ClipIds = clipIds;
    public Curve[] ClipWeights = clipWeights;
    public MotionCurveData CurveData = new();

    public readonly EComplexAnimType ComplexAnimType => EComplexAnimType.Sequence;

    public readonly MotionCurveData GetMotionCurveData() => CurveData;
}
