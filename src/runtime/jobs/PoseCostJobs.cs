/*
 * Wraps the scoring of candidate poses in batch jobs, one struct for each joint count with and
 * without velocity costing. The input's constructor packs the current pose and the calibration
 * weights into the form that the candidates already have, so a job only compares like with like.
 * Execute hands its range to PoseCostKernel.Score, which writes each cost at the index of its
 * candidate. The input must therefore be complete before a job runs, and batches whose ranges do
 * not overlap write to different costs.
 */
namespace Overvault.Runtime;

/// <summary>What a pose-cost job works on. It writes one cost for each candidate.</summary>
public readonly record struct PoseCostInput<TForm, TWeights>(
    NativeArray<TForm> InputPoses,
    TForm DesiredPose,
    TWeights Weights,
    NativeArray<float> GoalCosts
)
    where TForm : unmanaged, IPackedPose<TForm>
    where TWeights : struct, IPoseWeights<TWeights, TForm>
{
    /// <summary>
    /// The kernel cuts the same range out of candidates and costs, so costs must reach at least as
    /// far as the ranges that the jobs are given; a range past the end of either throws.
    /// </summary>
    public PoseCostInput(
        NativeArray<TForm> candidates,
        in PoseData current,
        CalibrationData calibration,
        NativeArray<float> costs
    )
        : this(candidates, TForm.Pack(new PoseRows(current)), TWeights.From(new RowWeights(calibration)), costs) { }
}

/// <summary>What the velocity-costing jobs need besides. The interval is in seconds.</summary>
public readonly record struct VelocityCosting(float ResultantVelocityWeight, float PoseInterval);

// Two jobs for each count of joints: without velocity costing and with it.

public readonly struct ComputePose01Costs(PoseCostInput<Pose1, Pose1Weights> input) : IBatchJob
{
    /// <summary>
    /// A start of 10 and a count of 5 write costs 10 to 14: the pairs 10 and 11, 12 and 13, then 14
    /// with itself. A count of 0 writes nothing.
    /// </summary>
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputePose02Costs(PoseCostInput<Pose2, Pose2Weights> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputePose03Costs(PoseCostInput<Pose3, Pose3Weights> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputePose04Costs(PoseCostInput<Pose4, Pose4Weights> input) : IBatchJob
{
    /// <summary>
    /// Four joints fill the group, so the kernel adds the body velocity in a second pass over the
    /// same range.
    /// </summary>
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputePose05Costs(PoseCostInput<Pose5, Pose5Weights> input) : IBatchJob
{
    /// <summary>
    /// Five is the first count that does not fit one group, so the kernel scores a group B as well.
    /// </summary>
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputePose06Costs(PoseCostInput<Pose6, Pose6Weights> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputePose07Costs(PoseCostInput<Pose7, Pose7Weights> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputePose08Costs(PoseCostInput<Pose8, Pose8Weights> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputePose01Costs_VelCost(PoseCostInput<Pose1, Pose1Weights> input, VelocityCosting costing)
    : IBatchJob
{
    /// <summary>
    /// The costing adds a third term. With an interval of 0.1 s and a joint 0.2 m away, the
    /// velocity that joins the poses is 2 m/s; a candidate moving the same way at 1.5 m/s is 0.5
    /// off, which is then weighted.
    /// </summary>
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, costing, startIndex, count);
}

public readonly struct ComputePose02Costs_VelCost(PoseCostInput<Pose2, Pose2Weights> input, VelocityCosting costing)
    : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, costing, startIndex, count);
}

public readonly struct ComputePose03Costs_VelCost(PoseCostInput<Pose3, Pose3Weights> input, VelocityCosting costing)
    : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, costing, startIndex, count);
}

public readonly struct ComputePose04Costs_VelCost(PoseCostInput<Pose4, Pose4Weights> input, VelocityCosting costing)
    : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, costing, startIndex, count);
}

public readonly struct ComputePose05Costs_VelCost(PoseCostInput<Pose5, Pose5Weights> input, VelocityCosting costing)
    : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, costing, startIndex, count);
}

public readonly struct ComputePose06Costs_VelCost(PoseCostInput<Pose6, Pose6Weights> input, VelocityCosting costing)
    : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, costing, startIndex, count);
}

public readonly struct ComputePose07Costs_VelCost(PoseCostInput<Pose7, Pose7Weights> input, VelocityCosting costing)
    : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, costing, startIndex, count);
}

public readonly struct ComputePose08Costs_VelCost(PoseCostInput<Pose8, Pose8Weights> input, VelocityCosting costing)
    : IBatchJob
{
    public void Execute(int startIndex, int count) => PoseCostKernel.Score(input, costing, startIndex, count);
}
