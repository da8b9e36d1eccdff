/*
 * Lays out the weights and poses of five to eight joints in two groups of four lanes, whose costs
 * PoseCostKernel adds together. From orders the calibration weights, and the group methods then
 * spread weights and poses over the lanes in the same order. A weight and its pose value must keep
 * to one lane, and so must a joint's position and velocity, or the kernel would mix up joints.
 * Where the body takes a lane, positions are stored in a different split from the groups, so one
 * position crosses from the A fields into group B.
 */
using System.Runtime.CompilerServices;
using static Overvault.Runtime.Lanes;

namespace Overvault.Runtime;

// The forms of five to eight joints. With five and seven the body takes a lane, which pushes a joint into group B.

public readonly record struct Pose5Weights(
    Vector3 JointVelocityWeightsA,
    Vector3 JointVelocityWeightsB,
    Vector3 JointPositionWeightsA,
    Vector2 JointPositionWeightsB
) : IPoseWeights<Pose5Weights, Pose5>
{
    public static int JointCount => 5;

    public static Pose5Weights From(RowWeights w) =>
        new(new(w.Body, w.V(0), w.V(1)), new(w.V(2), w.V(3), w.V(4)), new(w.P(0), w.P(1), w.P(2)), new(w.P(3), w.P(4)));

    /// <summary>
    /// Velocity lanes are the body, joint 0, joint 1 and an empty one. Joint 2's position weight,
    /// Z, is left out and lane 3 stays 0, because group B scores that joint and it would otherwise
    /// count twice.
    /// </summary>
    public static GroupWeights WeightsA(in Pose5Weights w) =>
        new(
            new(0f, w.JointPositionWeightsA.X, w.JointPositionWeightsA.Y, 0f),
            Wide(w.JointVelocityWeightsA),
            BodyLane: 0
        );

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupA(in Pose5 pose) => new(Raised(pose.JointPositionsA), Wide(pose.JointVelocitiesA));

    /// <summary>
    /// Joint 2's weight goes in front of those of joints 3 and 4, which is the order of the
    /// velocity weights in this group.
    /// </summary>
    public static GroupWeights WeightsB(in Pose5Weights w) =>
        new(Behind(w.JointPositionWeightsA.Z, Wide(w.JointPositionWeightsB)), Wide(w.JointVelocityWeightsB));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupB(in Pose5 pose) =>
        new(Behind(Last(pose.JointPositionsA), Wide(pose.JointPositionsB)), Wide(pose.JointVelocitiesB));
}

public readonly record struct Pose6Weights(
    Vector3 JointVelocityWeightsA,
    Vector3 JointVelocityWeightsB,
    float BodyVelocityWeight,
    Vector3 JointPositionWeightsA,
    Vector3 JointPositionWeightsB
) : IPoseWeights<Pose6Weights, Pose6>
{
    public static int JointCount => 6;

    public static Pose6Weights From(RowWeights w) =>
        new(
            new(w.V(0), w.V(1), w.V(2)),
            new(w.V(3), w.V(4), w.V(5)),
            w.Body,
            new(w.P(0), w.P(1), w.P(2)),
            new(w.P(3), w.P(4), w.P(5))
        );

    /// <summary>
    /// Lane 3 is empty in both groups, yet the body velocity is still scored apart, as with 4 and 8
    /// joints, so no body lane is named.
    /// </summary>
    public static GroupWeights WeightsA(in Pose6Weights w) =>
        new(Wide(w.JointPositionWeightsA), Wide(w.JointVelocityWeightsA));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupA(in Pose6 pose) => new(Wide(pose.JointPositionsA), Wide(pose.JointVelocitiesA));

    public static GroupWeights WeightsB(in Pose6Weights w) =>
        new(Wide(w.JointPositionWeightsB), Wide(w.JointVelocityWeightsB));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupB(in Pose6 pose) => new(Wide(pose.JointPositionsB), Wide(pose.JointVelocitiesB));

    public static float BodyWeight(in Pose6Weights w) => w.BodyVelocityWeight;

    public static Vector3 Body(in Pose6 pose) => pose.BodyVelocity;
}

public readonly record struct Pose7Weights(
    Vector4 JointVelocityWeightsA,
    Vector4 JointVelocityWeightsB,
    Vector4 JointPositionWeightsA,
    Vector3 JointPositionWeightsB
) : IPoseWeights<Pose7Weights, Pose7>
{
    public static int JointCount => 7;

    public static Pose7Weights From(RowWeights w) =>
        new(
            new(w.Body, w.V(0), w.V(1), w.V(2)),
            new(w.V(3), w.V(4), w.V(5), w.V(6)),
            new(w.P(0), w.P(1), w.P(2), w.P(3)),
            new(w.P(4), w.P(5), w.P(6))
        );

    /// <summary>
    /// Lane 0 is the body's and needs a position weight of 0. Position weights of 1, 2, 3 and 4
    /// give the lanes 0, 1, 2, 3 here, and the 4, joint 3's, opens group B.
    /// </summary>
    public static GroupWeights WeightsA(in Pose7Weights w) =>
        new(Behind(0f, w.JointPositionWeightsA), w.JointVelocityWeightsA, BodyLane: 0);

    /// <summary>
    /// Joints 0 to 2 move up a lane to meet their velocities. Whatever position lands in lane 0
    /// adds nothing to the position term, as its weight is 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupA(in Pose7 pose) => new(Rolled(pose.JointPositionsA), pose.JointVelocitiesA);

    public static GroupWeights WeightsB(in Pose7Weights w) =>
        new(Behind(w.JointPositionWeightsA.W, Wide(w.JointPositionWeightsB)), w.JointVelocityWeightsB);

    /// <summary>
    /// Joint 3's position goes in front of those of joints 4 to 6, in step with WeightsB.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupB(in Pose7 pose) =>
        new(Behind(Last(pose.JointPositionsA), Wide(pose.JointPositionsB)), pose.JointVelocitiesB);
}

public readonly record struct Pose8Weights(
    Vector4 JointVelocityWeightsA,
    Vector4 JointVelocityWeightsB,
    Vector4 JointPositionWeightsA,
    Vector4 JointPositionWeightsB,
    float BodyVelocityWeight
) : IPoseWeights<Pose8Weights, Pose8>
{
    public static int JointCount => 8;

    public static Pose8Weights From(RowWeights w) =>
        new(
            new(w.V(0), w.V(1), w.V(2), w.V(3)),
            new(w.V(4), w.V(5), w.V(6), w.V(7)),
            new(w.P(0), w.P(1), w.P(2), w.P(3)),
            new(w.P(4), w.P(5), w.P(6), w.P(7)),
            w.Body
        );

    /// <summary>
    /// Both groups are full, so the weights pass straight through and the body has no lane.
    /// </summary>
    public static GroupWeights WeightsA(in Pose8Weights w) => new(w.JointPositionWeightsA, w.JointVelocityWeightsA);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupA(in Pose8 pose) => new(pose.JointPositionsA, pose.JointVelocitiesA);

    public static GroupWeights WeightsB(in Pose8Weights w) => new(w.JointPositionWeightsB, w.JointVelocityWeightsB);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupB(in Pose8 pose) => new(pose.JointPositionsB, pose.JointVelocitiesB);

    /// <summary>
    /// Multiplies the squared distance between body velocities, which the kernel adds only after
    /// the groups' sums are stored, since storing overwrites the cost.
    /// </summary>
    public static float BodyWeight(in Pose8Weights w) => w.BodyVelocityWeight;

    public static Vector3 Body(in Pose8 pose) => pose.BodyVelocity;
}
