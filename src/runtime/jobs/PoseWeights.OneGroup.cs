/*
 * Lays out the weights and poses of one to four joints in the four lanes of a single group for
 * PoseCostKernel. From orders the calibration weights, then WeightsA and GroupA put weights and
 * poses into matching lanes. A joint's position and velocity must share a lane, because velocity
 * costing subtracts one from the other lane by lane. Up to three joints leave a lane for the body
 * velocity; with four it is kept apart.
 */
using System.Runtime.CompilerServices;
using static Overvault.Runtime.Lanes;

namespace Overvault.Runtime;

// The forms of up to four joints.

public readonly record struct Pose1Weights(Vector3 Weights) : IPoseWeights<Pose1Weights, Pose1>
{
    public static int JointCount => 1;

    public static Pose1Weights From(RowWeights w) => new(new(w.P(0), w.V(0), w.Body));

    /// <summary>
    /// Lane 1 is the joint and lane 2 the body. Weights of 2, 3 and 4 give the position lanes 0, 2,
    /// 0, 0 and the velocity lanes 0, 3, 4, 0.
    /// </summary>
    public static GroupWeights WeightsA(in Pose1Weights w) =>
        new(new(0f, w.Weights.X, 0f, 0f), new(0f, w.Weights.Y, w.Weights.Z, 0f), BodyLane: 2);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupA(in Pose1 pose) => new(Raised(pose.Rows), Wide(pose.Rows));
}

public readonly record struct Pose2Weights(Vector3 JointVelocityWeights, Vector2 JointPositionWeights)
    : IPoseWeights<Pose2Weights, Pose2>
{
    public static int JointCount => 2;

    public static Pose2Weights From(RowWeights w) => new(new(w.Body, w.V(0), w.V(1)), new(w.P(0), w.P(1)));

    /// <summary>
    /// The body takes velocity lane 0, so the position weights move up to lanes 1 and 2 to meet
    /// their joints' velocities.
    /// </summary>
    public static GroupWeights WeightsA(in Pose2Weights w) =>
        new(Rolled(Wide(w.JointPositionWeights)), Wide(w.JointVelocityWeights), BodyLane: 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupA(in Pose2 pose) =>
        new(Rolled(Wide(pose.JointPositions)), Wide(pose.JointVelocities));
}

public readonly record struct Pose3Weights(Vector4 JointVelocityWeights, Vector3 JointPositionWeights)
    : IPoseWeights<Pose3Weights, Pose3>
{
    public static int JointCount => 3;

    public static Pose3Weights From(RowWeights w) =>
        new(new(w.Body, w.V(0), w.V(1), w.V(2)), new(w.P(0), w.P(1), w.P(2)));

    public static GroupWeights WeightsA(in Pose3Weights w) =>
        new(Rolled(Wide(w.JointPositionWeights)), w.JointVelocityWeights, BodyLane: 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupA(in Pose3 pose) => new(Raised(pose.JointPositions), pose.JointVelocities);
}

public readonly record struct Pose4Weights(
    Vector4 JointVelocityWeights,
    Vector4 JointPositionWeights,
    float BodyVelocityWeight
) : IPoseWeights<Pose4Weights, Pose4>
{
    public static int JointCount => 4;

    public static Pose4Weights From(RowWeights w) =>
        new(new(w.V(0), w.V(1), w.V(2), w.V(3)), new(w.P(0), w.P(1), w.P(2), w.P(3)), w.Body);

    public static GroupWeights WeightsA(in Pose4Weights w) => new(w.JointPositionWeights, w.JointVelocityWeights);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JointGroup GroupA(in Pose4 pose) => new(pose.JointPositions, pose.JointVelocities);

    /// <summary>
    /// The kernel reads this and Body only for 4, 6 and 8 joints; the other forms weigh the body in
    /// its lane.
    /// </summary>
    public static float BodyWeight(in Pose4Weights w) => w.BodyVelocityWeight;

    public static Vector3 Body(in Pose4 pose) => pose.BodyVelocity;
}
