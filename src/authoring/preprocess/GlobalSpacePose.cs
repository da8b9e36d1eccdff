namespace Overvault.Authoring;

/// <summary>One sample of the model, in the space in which it began the animation.</summary>
/// <param name="Root">Where the model stands.</param>
/// <param name="JointPositions">One for each matched joint; null where the model lacks it. Empty if no pose needs them.</param>
/// <param name="Time">In seconds of the clip, from the start of the primary clip.</param>
/// <param name="TrajectoryOnly">The sample lies before or after the animation, and gives no pose.</param>
internal readonly record struct GlobalSpacePose(
    Placement Root,
    Vector3?[] JointPositions,
    double Time,
    bool TrajectoryOnly
)
{
    public Vector3 Position => Root.Position;
    public Quaternion Rotation => Root.Rotation;
    public Vector3 Forward => Root.Rotation * Vector3.UnitZ;
}
