/*
 * Records a single clip's pose range, length and playback settings, exactly as given to the
 * constructor.
 */
namespace Overvault.Data;

/// <summary>An animation that is one clip.</summary>
public struct ClipData(int startPoseId, int endPoseId, int clipId, bool isLooping, float length, float playbackSpeed)
    : IComplexAnimData
{
    public int StartPoseId = startPoseId;
    public int EndPoseId = endPoseId;
    public int ClipId = clipId;
    public bool IsLooping = isLooping;
    public float Length = length;
    public float PlaybackSpeed = playbackSpeed;
    /// <summary>
    /// A reference, so copies of the record share one set of curves; a default record has null
    /// here.
    /// </summary>
    public MotionCurveData CurveData = new();

    public readonly EComplexAnimType ComplexAnimType => EComplexAnimType.Clip;

    public readonly MotionCurveData GetMotionCurveData() => CurveData;
}
