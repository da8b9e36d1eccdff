/*
 * Lays out one pose's joint positions, joint velocities and body velocity for each count of joints
 * from 1 to 8. PackedPoses calls a form's Pack once per candidate, and VectorBlock.Of turns the
 * rows into columns. A pose of n joints has 2n + 1 vectors, and each form holds exactly that many,
 * with no lane left over. Where the velocities leave a lane free, the body's velocity takes lane 0
 * and moves the joints' velocities up by one; otherwise it is a field of its own. Code that weighs
 * lanes must follow the same order.
 */
using static Overvault.Data.VectorBlock;

namespace Overvault.Data;

// The blocks are fields, so that a kernel reads them in place: through a property it would first copy each one.

public readonly struct Pose1(VectorBlock<Vector3> rows) : IPackedPose<Pose1>
{
    public readonly VectorBlock<Vector3> Rows = rows;

    /// <summary>
    /// Position, velocity and body velocity share one block, so Rows.X holds the x of all three, in
    /// that order. The lanes mix metres with metres per second.
    /// </summary>
    public static Pose1 Pack(PoseRows pose) => new(Of(pose.P(0), pose.V(0), pose.Body));
}

public readonly struct Pose2(VectorBlock<Vector2> jointPositions, VectorBlock<Vector3> jointVelocities)
    : IPackedPose<Pose2>
{
    public readonly VectorBlock<Vector2> JointPositions = jointPositions;
    /// <summary>
    /// Lane 0 is the body, lanes 1 and 2 are joints 0 and 1, so a joint's velocity sits one lane
    /// above its position.
    /// </summary>
    public readonly VectorBlock<Vector3> JointVelocities = jointVelocities;

    public static Pose2 Pack(PoseRows pose) => new(Of(pose.P(0), pose.P(1)), Of(pose.Body, pose.V(0), pose.V(1)));
}

public readonly struct Pose3(VectorBlock<Vector3> jointPositions, VectorBlock<Vector4> jointVelocities)
    : IPackedPose<Pose3>
{
    public readonly VectorBlock<Vector3> JointPositions = jointPositions;
    public readonly VectorBlock<Vector4> JointVelocities = jointVelocities;

    /// <summary>
    /// Three positions fill a block of three; three velocities and the body fill one of four,
    /// giving the 7 vectors of 3 joints.
    /// </summary>
    public static Pose3 Pack(PoseRows pose) =>
        new(Of(pose.P(0), pose.P(1), pose.P(2)), Of(pose.Body, pose.V(0), pose.V(1), pose.V(2)));
}

public readonly struct Pose4(
    VectorBlock<Vector4> jointPositions,
    VectorBlock<Vector4> jointVelocities,
    Vector3 bodyVelocity
) : IPackedPose<Pose4>
{
    public readonly VectorBlock<Vector4> JointPositions = jointPositions;
    public readonly VectorBlock<Vector4> JointVelocities = jointVelocities;
    /// <summary>
    /// Stands alone because the four joints already fill every velocity lane.
    /// </summary>
    public readonly Vector3 BodyVelocity = bodyVelocity;

    public static Pose4 Pack(PoseRows pose) =>
        new(Of(pose.P(0), pose.P(1), pose.P(2), pose.P(3)), Of(pose.V(0), pose.V(1), pose.V(2), pose.V(3)), pose.Body);
}

public readonly struct Pose5(
    VectorBlock<Vector3> jointPositionsA,
    VectorBlock<Vector3> jointVelocitiesA,
    VectorBlock<Vector2> jointPositionsB,
    VectorBlock<Vector3> jointVelocitiesB
) : IPackedPose<Pose5>
{
    public readonly VectorBlock<Vector3> JointPositionsA = jointPositionsA;
    public readonly VectorBlock<Vector3> JointVelocitiesA = jointVelocitiesA;
    public readonly VectorBlock<Vector2> JointPositionsB = jointPositionsB;
    public readonly VectorBlock<Vector3> JointVelocitiesB = jointVelocitiesB;

    /// <summary>
    /// The body's lane pushes joint 2 across the blocks: its position is in lane 2 of A, its
    /// velocity in lane 0 of B. Joint 3 has its position in lane 0 of B and its velocity in lane 1.
    /// </summary>
    public static Pose5 Pack(PoseRows pose) =>
        new(
            Of(pose.P(0), pose.P(1), pose.P(2)),
            Of(pose.Body, pose.V(0), pose.V(1)),
            Of(pose.P(3), pose.P(4)),
            Of(pose.V(2), pose.V(3), pose.V(4))
        );
}

public readonly struct Pose6(
    VectorBlock<Vector3> jointPositionsA,
    VectorBlock<Vector3> jointVelocitiesA,
    VectorBlock<Vector3> jointPositionsB,
    VectorBlock<Vector3> jointVelocitiesB,
    Vector3 bodyVelocity
) : IPackedPose<Pose6>
{
    public readonly VectorBlock<Vector3> JointPositionsA = jointPositionsA;
    public readonly VectorBlock<Vector3> JointVelocitiesA = jointVelocitiesA;
    public readonly VectorBlock<Vector3> JointPositionsB = jointPositionsB;
    public readonly VectorBlock<Vector3> JointVelocitiesB = jointVelocitiesB;
    public readonly Vector3 BodyVelocity = bodyVelocity;

    /// <summary>
    /// Without the body among the lanes, joint i has the same block and lane for position and
    /// velocity; joint 4 is lane 1 of B in both.
    /// </summary>
    public static Pose6 Pack(PoseRows pose) =>
        new(
            Of(pose.P(0), pose.P(1), pose.P(2)),
            Of(pose.V(0), pose.V(1), pose.V(2)),
            Of(pose.P(3), pose.P(4), pose.P(5)),
            Of(pose.V(3), pose.V(4), pose.V(5)),
            pose.Body
        );
}

public readonly struct Pose7(
    VectorBlock<Vector4> jointPositionsA,
    VectorBlock<Vector4> jointVelocitiesA,
    VectorBlock<Vector3> jointPositionsB,
    VectorBlock<Vector4> jointVelocitiesB
) : IPackedPose<Pose7>
{
    public readonly VectorBlock<Vector4> JointPositionsA = jointPositionsA;
    public readonly VectorBlock<Vector4> JointVelocitiesA = jointVelocitiesA;
    public readonly VectorBlock<Vector3> JointPositionsB = jointPositionsB;
    public readonly VectorBlock<Vector4> JointVelocitiesB = jointVelocitiesB;

    /// <summary>
    /// Joint 3 straddles the blocks, with its position in lane 3 of A and its velocity in lane 0 of
    /// B.
    /// </summary>
    public static Pose7 Pack(PoseRows pose) =>
        new(
            Of(pose.P(0), pose.P(1), pose.P(2), pose.P(3)),
            Of(pose.Body, pose.V(0), pose.V(1), pose.V(2)),
            Of(pose.P(4), pose.P(5), pose.P(6)),
            Of(pose.V(3), pose.V(4), pose.V(5), pose.V(6))
        );
}

/// <summary>
/// Body velocity comes between the A and B blocks, in the parameters as in the fields. Several
/// parameters share a type, so swapped arguments would still compile.
/// </summary>
public readonly struct Pose8(
    VectorBlock<Vector4> jointPositionsA,
    VectorBlock<Vector4> jointVelocitiesA,
    Vector3 bodyVelocity,
    VectorBlock<Vector4> jointPositionsB,
    VectorBlock<Vector4> jointVelocitiesB
) : IPackedPose<Pose8>
{
    public readonly VectorBlock<Vector4> JointPositionsA = jointPositionsA;
    public readonly VectorBlock<Vector4> JointVelocitiesA = jointVelocitiesA;
    public readonly Vector3 BodyVelocity = bodyVelocity;
    public readonly VectorBlock<Vector4> JointPositionsB = jointPositionsB;
    public readonly VectorBlock<Vector4> JointVelocitiesB = jointVelocitiesB;

    public static Pose8 Pack(PoseRows pose) =>
        new(
            Of(pose.P(0), pose.P(1), pose.P(2), pose.P(3)),
            Of(pose.V(0), pose.V(1), pose.V(2), pose.V(3)),
            pose.Body,
            Of(pose.P(4), pose.P(5), pose.P(6), pose.P(7)),
            Of(pose.V(4), pose.V(5), pose.V(6), pose.V(7))
        );
}
