/*
 * Records two clips played in succession as one animation, with their joint length worked out once
 * in the constructor.
 */
namespace Overvault.Data;

/// <summary>An animation in which clip B follows clip A.</summary>
public struct CompositeData(
    int startPoseId,
    int endPoseId,
    int clipIdA,
    int clipIdB,
    float clipALength,
    float clipBLength,
    float playbackSpeed
) : IComplexAnimData
{
    public int StartPoseId = startPoseId;
    public int EndPoseId = endPoseId;
    /// <summary>
    /// Lengths of 1.5 and 0.5 give 2, whatever the playback speed; changing a clip's length later
    /// does not update it.
    /// </summary>
    public float Length = clipALength + clipBLength;
    public float ClipALength = clipALength;
    public float ClipBLength = clipBLength;
    public float PlaybackSpeed = playbackSpeed;
    public int ClipIdA = clipIdA;
    public int ClipIdB = clipIdB;
    public MotionCurveData CurveData = new();

    public readonly EComplexAnimType ComplexAnimType => EComplexAnimType.Composite;

    public readonly MotionCurveData GetMotionCurveData() => CurveData;
}
