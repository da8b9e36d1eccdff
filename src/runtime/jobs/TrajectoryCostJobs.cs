/*
 * Wraps the scoring of candidate trajectories in batch jobs that differ only in the packed form
 * they work on. The input's constructor packs the goal into the candidates' form and works out the
 * two multipliers, and Execute passes its range to TrajectoryCostKernel.Score, which writes each
 * cost at its candidate's index. Some point counts share a larger form.
 */
namespace Overvault.Runtime;

/// <summary>
/// What a trajectory-cost job works on. The multipliers are the cost of a metre and of a degree, and the job writes one
/// cost for each candidate.
/// </summary>
public readonly record struct TrajectoryCostInput<TForm>(
    NativeArray<TForm> InputTrajectories,
    TForm DesiredTrajectory,
    float TrajPosMultiplier,
    float TrajFAngleMultiplier,
    NativeArray<float> GoalCosts
)
    where TForm : unmanaged, IPackedTrajectory
{
    /// <summary>
    /// Both multipliers are scaled by twice the ratio, so 0.5 leaves them as they are and 0.25
    /// halves them: 3 a metre becomes 3 * 0.25 * 2 = 1.5.
    /// </summary>
    public TrajectoryCostInput(
        NativeArray<TForm> candidates,
        ReadOnlySpan<TrajectoryPoint> goal,
        CalibrationData calibration,
        NativeArray<float> costs
    )
        : this(
            candidates,
            PackedTrajectory.Pack<TForm>(goal),
            calibration.TrajPosMultiplier * calibration.PoseTrajectoryRatio * 2f,
            calibration.TrajFAngleMultiplier * calibration.PoseTrajectoryRatio * 2f,
            costs
        ) { }
}

// One job for each count of points. Ten and eleven points run on the job for twelve.

public readonly struct ComputeTrajectory01Costs(TrajectoryCostInput<PointBlock<float>> input) : IBatchJob
{
    /// <summary>
    /// At 2 a metre and 0.1 a degree, a point 3 m off whose facing differs by 350 degrees, a
    /// shortest turn of 10, costs 6 + 1 = 7.
    /// </summary>
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputeTrajectory02Costs(TrajectoryCostInput<PointBlock<Vector2>> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputeTrajectory03Costs(TrajectoryCostInput<PointBlock<Vector3>> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputeTrajectory04Costs(TrajectoryCostInput<PointBlock<Vector4>> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputeTrajectory05Costs(TrajectoryCostInput<Trajectory6> input) : IBatchJob
{
    /// <summary>
    /// Five points use the form for six. The spare lane is 0 in goal and candidate alike, so it
    /// adds nothing.
    /// </summary>
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputeTrajectory06Costs(TrajectoryCostInput<Trajectory6> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputeTrajectory07Costs(TrajectoryCostInput<Trajectory8> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputeTrajectory08Costs(TrajectoryCostInput<Trajectory8> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputeTrajectory09Costs(TrajectoryCostInput<Trajectory9> input) : IBatchJob
{
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}

public readonly struct ComputeTrajectory12Costs(TrajectoryCostInput<Trajectory12> input) : IBatchJob
{
    /// <summary>
    /// Twelve points are the most that the kernel can score: three blocks of four lanes.
    /// </summary>
    public void Execute(int startIndex, int count) => TrajectoryCostKernel.Score(input, startIndex, count);
}
