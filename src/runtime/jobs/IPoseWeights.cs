namespace Overvault.Runtime;

/// <summary>
/// The weights of one packed pose form, lane for lane, and the way in which the kernel reads that form: as one or two
/// groups of four lanes, with each joint's position moved into the lane that holds its velocity.
/// </summary>
public interface IPoseWeights<TSelf, TForm>
    where TSelf : struct, IPoseWeights<TSelf, TForm>
    where TForm : unmanaged, IPackedPose<TForm>
{
    static abstract int JointCount { get; }

    static abstract GroupWeights WeightsA(in TSelf weights);

    /// <summary>Only read above four joints.</summary>
    static virtual GroupWeights WeightsB(in TSelf weights) => default;

    /// <summary>Only read where the body's velocity has no lane: for 4, 6 and 8 joints.</summary>
    static virtual float BodyWeight(in TSelf weights) => 0f;

    static abstract TSelf From(RowWeights weights);

    static abstract JointGroup GroupA(in TForm pose);

    static virtual JointGroup GroupB(in TForm pose) => default;

    static virtual Vector3 Body(in TForm pose) => default;
}

/// <summary>Up to four joints. A velocity lane may hold the body instead; its position lane then has no weight.</summary>
public readonly record struct JointGroup(VectorBlock<Vector4> Positions, VectorBlock<Vector4> Velocities);

/// <summary>The weights of a <see cref="JointGroup"/>. The body lane is -1 in a group that has none.</summary>
public readonly record struct GroupWeights(Vector4 Positions, Vector4 Velocities, int BodyLane = -1)
{
    public Vector4 JointVelocities => BodyLane < 0 ? Velocities : Velocities.WithElement(BodyLane, 0f);
}

/// <summary>What a calibration set makes of each joint's position and velocity, and of the body's velocity.</summary>
public readonly struct RowWeights(CalibrationData calibration)
{
    public float Body => calibration.PoseVelocityWeight * PoseShare;

    // Doubled, so that a ratio of one half leaves the calibration's weights as they are.
    private float PoseShare => (1f - calibration.PoseTrajectoryRatio) * 2f;

    public float P(int joint) => calibration.JointPositionWeights[joint] * calibration.PoseAspectMultiplier * PoseShare;

    public float V(int joint) => calibration.JointVelocityWeights[joint] * Body;
}
