using static Overvault.Data.VectorBlock;

namespace Overvault.Data;

public readonly record struct Pose1(VectorBlock<Vector3> Rows) : IPackedPose<Pose1>
{
    public static Pose1 Pack(PoseRows pose) => new(Of(pose.P(0), pose.V(0), pose.Body));
}

public readonly record struct Pose2(VectorBlock<Vector2> JointPositions, VectorBlock<Vector3> JointVelocities)
    : IPackedPose<Pose2>
{
    public static Pose2 Pack(PoseRows pose) => new(Of(pose.P(0), pose.P(1)), Of(pose.Body, pose.V(0), pose.V(1)));
}

public readonly record struct Pose3(VectorBlock<Vector3> JointPositions, VectorBlock<Vector4> JointVelocities)
    : IPackedPose<Pose3>
{
    public static Pose3 Pack(PoseRows pose) =>
        new(Of(pose.P(0), pose.P(1), pose.P(2)), Of(pose.Body, pose.V(0), pose.V(1), pose.V(2)));
}

public readonly record struct Pose4(
    VectorBlock<Vector4> JointPositions,
    VectorBlock<Vector4> JointVelocities,
    Vector3 BodyVelocity
) : IPackedPose<Pose4>
{
    public static Pose4 Pack(PoseRows pose) =>
        new(Of(pose.P(0), pose.P(1), pose.P(2), pose.P(3)), Of(pose.V(0), pose.V(1), pose.V(2), pose.V(3)), pose.Body);
}

public readonly record struct Pose5(
    VectorBlock<Vector3> JointPositionsA,
    VectorBlock<Vector3> JointVelocitiesA,
    VectorBlock<Vector2> JointPositionsB,
    VectorBlock<Vector3> JointVelocitiesB
) : IPackedPose<Pose5>
{
    public static Pose5 Pack(PoseRows pose) =>
        new(
            Of(pose.P(0), pose.P(1), pose.P(2)),
            Of(pose.Body, pose.V(0), pose.V(1)),
            Of(pose.P(3), pose.P(4)),
            Of(pose.V(2), pose.V(3), pose.V(4))
        );
}

public readonly record struct Pose6(
    VectorBlock<Vector3> JointPositionsA,
    VectorBlock<Vector3> JointVelocitiesA,
    VectorBlock<Vector3> JointPositionsB,
    VectorBlock<Vector3> JointVelocitiesB,
    Vector3 BodyVelocity
) : IPackedPose<Pose6>
{
    public static Pose6 Pack(PoseRows pose) =>
        new(
            Of(pose.P(0), pose.P(1), pose.P(2)),
            Of(pose.V(0), pose.V(1), pose.V(2)),
            Of(pose.P(3), pose.P(4), pose.P(5)),
            Of(pose.V(3), pose.V(4), pose.V(5)),
            pose.Body
        );
}

public readonly record struct Pose7(
    VectorBlock<Vector4> JointPositionsA,
    VectorBlock<Vector4> JointVelocitiesA,
    VectorBlock<Vector3> JointPositionsB,
    VectorBlock<Vector4> JointVelocitiesB
) : IPackedPose<Pose7>
{
    public static Pose7 Pack(PoseRows pose) =>
        new(
            Of(pose.P(0), pose.P(1), pose.P(2), pose.P(3)),
            Of(pose.Body, pose.V(0), pose.V(1), pose.V(2)),
            Of(pose.P(4), pose.P(5), pose.P(6)),
            Of(pose.V(3), pose.V(4), pose.V(5), pose.V(6))
        );
}

public readonly record struct Pose8(
    VectorBlock<Vector4> JointPositionsA,
    VectorBlock<Vector4> JointVelocitiesA,
    Vector3 BodyVelocity,
    VectorBlock<Vector4> JointPositionsB,
    VectorBlock<Vector4> JointVelocitiesB
) : IPackedPose<Pose8>
{
    public static Pose8 Pack(PoseRows pose) =>
        new(
            Of(pose.P(0), pose.P(1), pose.P(2), pose.P(3)),
            Of(pose.V(0), pose.V(1), pose.V(2), pose.V(3)),
            pose.Body,
            Of(pose.P(4), pose.P(5), pose.P(6), pose.P(7)),
            Of(pose.V(4), pose.V(5), pose.V(6), pose.V(7))
        );
}
