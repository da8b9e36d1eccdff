/*
 * Sets up the cost half of a pose search: one job compares the goal with the packed candidate
 * trajectories, the other compares the current pose with the packed candidate poses.
 * SetupJobDelegates picks a scheduler for each from the database's point and joint counts, and
 * CanSearch refuses to search while either is null. SchedulePoseSearch later hands both to the
 * PoseSearch with the number of used poses. The chosen scheduler then wraps the matching packed
 * array in an input, through GoalAgainst or PoseAgainst, and starts the job. Because the
 * schedulers are kept between searches, SetupJobDelegates has to run again when the database or
 * the match method changes.
 */
namespace Overvault.Runtime;

// Schedules the two cost jobs of a search. A job carries its own copy of the pose, the goal and the weights, so all
// three may change as soon as it is scheduled.
public partial class KeshAnimator
{
    /// <summary>
    /// Trajectory and pose jobs share this batch size, so changing it affects how both are split.
    /// </summary>
    private const int CostBatchSize = 64;

    // Null when the database has a count of points or of joints that cannot be searched.
    private GenerateTrajectoryJob? m_trajJobDelegate;
    /// <summary>
    /// Also null when the match method is neither Basic nor VelocityCosting; CanSearch then stays
    /// false.
    /// </summary>
    private GeneratePoseJob? m_poseJobDelegate;

    /// <summary>
    /// The count is the number of candidate poses, UsedPoseIds.Length, and not the number of
    /// trajectory points, which the choice of scheduler has already fixed.
    /// </summary>
    public delegate JobHandle GenerateTrajectoryJob(int count);

    /// <summary>
    /// Has the same shape as GenerateTrajectoryJob but is a separate type, so the compiler rejects
    /// the two schedulers passed in the wrong order.
    /// </summary>
    public delegate JobHandle GeneratePoseJob(int count);

    /// <summary>
    /// Read at each scheduling and not captured by the delegates, so a new candidate set needs no
    /// new delegates while the counts stay the same. CanSearch checks for null before a search
    /// begins. The winner's index is looked up in this set's UsedPoseIds, so the set must not
    /// change between scheduling and that lookup.
    /// </summary>
    private KeshNativeAnimData Candidates => CurrentNativeAnimData!;

    /// <summary>
    /// Built afresh at each use, so a changed calibration multiplier reaches the next search that
    /// is scheduled.
    /// </summary>
    private VelocityCosting Costing => new(m_curCalibData.PoseResultantVelocityMultiplier, Database.PoseInterval);

    /// <summary>Picks the two schedulers that fit the current database.</summary>
    private void SetupJobDelegates()
    {
        // The number of prediction times is the number of trajectory points.
        m_trajJobDelegate = TrajectoryScheduler(Database.PosePredictionTimes.Length);
        // The match method is read only here, which is why setting PoseMatchMethod alone does not
        // alter the searches that follow.
        m_poseJobDelegate = m_poseMatchMethod switch
        {
            EPoseMatchMethod.Basic => PoseScheduler(Database.MatchBones.Length),
            EPoseMatchMethod.VelocityCosting => VelocityCostingScheduler(Database.MatchBones.Length),
            _ => null,
        };
    }

    /// <summary>
    /// Covers 1 to 12 points; 0 or 13 gives null and so turns searching off. Not every count has a
    /// packed layout of its own: 5, 7, 10 and 11 borrow the next larger one.
    /// </summary>
    private GenerateTrajectoryJob? TrajectoryScheduler(int pointCount) =>
        pointCount switch
        {
            1 => GenerateTrajectory1Job,
            2 => GenerateTrajectory2Job,
            3 => GenerateTrajectory3Job,
            4 => GenerateTrajectory4Job,
            5 => GenerateTrajectory5Job,
            6 => GenerateTrajectory6Job,
            7 => GenerateTrajectory7Job,
            8 => GenerateTrajectory8Job,
            9 => GenerateTrajectory9Job,
            10 => GenerateTrajectory10Job,
            11 => GenerateTrajectory11Job,
            12 => GenerateTrajectory12Job,
            _ => null,
        };

    /// <summary>
    /// Covers 1 to 8 joints, each count with its own layout, so nothing is rounded up as it is for
    /// trajectories.
    /// </summary>
    private GeneratePoseJob? PoseScheduler(int jointCount) =>
        jointCount switch
        {
            1 => GeneratePose1Job,
            2 => GeneratePose2Job,
            3 => GeneratePose3Job,
            4 => GeneratePose4Job,
            5 => GeneratePose5Job,
            6 => GeneratePose6Job,
            7 => GeneratePose7Job,
            8 => GeneratePose8Job,
            _ => null,
        };

    /// <summary>
    /// Accepts the same joint counts and reads the same packed arrays as PoseScheduler; only the
    /// job type and the added Costing differ.
    /// </summary>
    private GeneratePoseJob? VelocityCostingScheduler(int jointCount) =>
        jointCount switch
        {
            1 => GeneratePose1Job_VelCost,
            2 => GeneratePose2Job_VelCost,
            3 => GeneratePose3Job_VelCost,
            4 => GeneratePose4Job_VelCost,
            5 => GeneratePose5Job_VelCost,
            6 => GeneratePose6Job_VelCost,
            7 => GeneratePose7Job_VelCost,
            8 => GeneratePose8Job_VelCost,
            _ => null,
        };

    private JobHandle GenerateTrajectory1Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory01Costs(GoalAgainst(Candidates.TrajectoriesPacked_01)), count);

    private JobHandle GenerateTrajectory2Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory02Costs(GoalAgainst(Candidates.TrajectoriesPacked_02)), count);

    private JobHandle GenerateTrajectory3Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory03Costs(GoalAgainst(Candidates.TrajectoriesPacked_03)), count);

    private JobHandle GenerateTrajectory4Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory04Costs(GoalAgainst(Candidates.TrajectoriesPacked_04)), count);

    /// <summary>
    /// Five points are read from the six-point layout, but by a job of their own.
    /// </summary>
    private JobHandle GenerateTrajectory5Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory05Costs(GoalAgainst(Candidates.TrajectoriesPacked_06)), count);

    private JobHandle GenerateTrajectory6Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory06Costs(GoalAgainst(Candidates.TrajectoriesPacked_06)), count);

    /// <summary>
    /// Seven points likewise use the eight-point layout.
    /// </summary>
    private JobHandle GenerateTrajectory7Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory07Costs(GoalAgainst(Candidates.TrajectoriesPacked_08)), count);

    private JobHandle GenerateTrajectory8Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory08Costs(GoalAgainst(Candidates.TrajectoriesPacked_08)), count);

    private JobHandle GenerateTrajectory9Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory09Costs(GoalAgainst(Candidates.TrajectoriesPacked_09)), count);

    /// <summary>
    /// Ten and eleven points share the twelve-point job as well as its layout. GoalAgainst still
    /// cuts the goal to the real count, so with ten points the input receives ten.
    /// </summary>
    private JobHandle GenerateTrajectory10Job(int count) => GenerateTrajectory12Job(count);

    private JobHandle GenerateTrajectory11Job(int count) => GenerateTrajectory12Job(count);

    private JobHandle GenerateTrajectory12Job(int count) =>
        ScheduleTrajectories(new ComputeTrajectory12Costs(GoalAgainst(Candidates.TrajectoriesPacked_12)), count);

    /// <summary>
    /// The type arguments are spelled out because the weights type cannot be inferred from the
    /// candidate array.
    /// </summary>
    private JobHandle GeneratePose1Job(int count) =>
        SchedulePoses(new ComputePose01Costs(PoseAgainst<Pose1, Pose1Weights>(Candidates.PosesPacked_01)), count);

    private JobHandle GeneratePose2Job(int count) =>
        SchedulePoses(new ComputePose02Costs(PoseAgainst<Pose2, Pose2Weights>(Candidates.PosesPacked_02)), count);

    private JobHandle GeneratePose3Job(int count) =>
        SchedulePoses(new ComputePose03Costs(PoseAgainst<Pose3, Pose3Weights>(Candidates.PosesPacked_03)), count);

    private JobHandle GeneratePose4Job(int count) =>
        SchedulePoses(new ComputePose04Costs(PoseAgainst<Pose4, Pose4Weights>(Candidates.PosesPacked_04)), count);

    private JobHandle GeneratePose5Job(int count) =>
        SchedulePoses(new ComputePose05Costs(PoseAgainst<Pose5, Pose5Weights>(Candidates.PosesPacked_05)), count);

    private JobHandle GeneratePose6Job(int count) =>
        SchedulePoses(new ComputePose06Costs(PoseAgainst<Pose6, Pose6Weights>(Candidates.PosesPacked_06)), count);

    private JobHandle GeneratePose7Job(int count) =>
        SchedulePoses(new ComputePose07Costs(PoseAgainst<Pose7, Pose7Weights>(Candidates.PosesPacked_07)), count);

    private JobHandle GeneratePose8Job(int count) =>
        SchedulePoses(new ComputePose08Costs(PoseAgainst<Pose8, Pose8Weights>(Candidates.PosesPacked_08)), count);

    private JobHandle GeneratePose1Job_VelCost(int count) =>
        SchedulePoses(
            new ComputePose01Costs_VelCost(PoseAgainst<Pose1, Pose1Weights>(Candidates.PosesPacked_01), Costing),
            count
        );

    private JobHandle GeneratePose2Job_VelCost(int count) =>
        SchedulePoses(
            new ComputePose02Costs_VelCost(PoseAgainst<Pose2, Pose2Weights>(Candidates.PosesPacked_02), Costing),
            count
        );

    private JobHandle GeneratePose3Job_VelCost(int count) =>
        SchedulePoses(
            new ComputePose03Costs_VelCost(PoseAgainst<Pose3, Pose3Weights>(Candidates.PosesPacked_03), Costing),
            count
        );

    private JobHandle GeneratePose4Job_VelCost(int count) =>
        SchedulePoses(
            new ComputePose04Costs_VelCost(PoseAgainst<Pose4, Pose4Weights>(Candidates.PosesPacked_04), Costing),
            count
        );

    private JobHandle GeneratePose5Job_VelCost(int count) =>
        SchedulePoses(
            new ComputePose05Costs_VelCost(PoseAgainst<Pose5, Pose5Weights>(Candidates.PosesPacked_05), Costing),
            count
        );

    private JobHandle GeneratePose6Job_VelCost(int count) =>
        SchedulePoses(
            new ComputePose06Costs_VelCost(PoseAgainst<Pose6, Pose6Weights>(Candidates.PosesPacked_06), Costing),
            count
        );

    private JobHandle GeneratePose7Job_VelCost(int count) =>
        SchedulePoses(
            new ComputePose07Costs_VelCost(PoseAgainst<Pose7, Pose7Weights>(Candidates.PosesPacked_07), Costing),
            count
        );

    private JobHandle GeneratePose8Job_VelCost(int count) =>
        SchedulePoses(
            new ComputePose08Costs_VelCost(PoseAgainst<Pose8, Pose8Weights>(Candidates.PosesPacked_08), Costing),
            count
        );

    /// <summary>
    /// The slice keeps just as many goal points as the database predicts: with six prediction
    /// times, elements 0 to 5. A goal shorter than that makes AsSpan throw.
    /// </summary>
    private TrajectoryCostInput<TForm> GoalAgainst<TForm>(NativeArray<TForm> candidates)
        where TForm : unmanaged, IPackedTrajectory =>
        new(
            candidates,
            m_desiredGoal.AsSpan(0, Database.PosePredictionTimes.Length),
            m_curCalibData,
            m_poseSearch.TrajectoryCosts
        );

    /// <summary>
    /// Compares against the interpolated pose, not the chosen one, so UpdateCurrentPoseAndGoal must
    /// run before scheduling, as the first phase does.
    /// </summary>
    private PoseCostInput<TForm, TWeights> PoseAgainst<TForm, TWeights>(NativeArray<TForm> candidates)
        where TForm : unmanaged, IPackedPose<TForm>
        where TWeights : struct, IPoseWeights<TWeights, TForm> =>
        new(candidates, CurrentInterpolatedPose, m_curCalibData, m_poseSearch.PoseCosts);

    /// <summary>
    /// The generic struct constraint lets every job type pass through here without boxing.
    /// </summary>
    private JobHandle ScheduleTrajectories<TJob>(TJob job, int count)
        where TJob : struct, IBatchJob => job.ScheduleBatches(count, CostBatchSize, m_poseSearch.TrajectoryJob);

    /// <summary>
    /// Must receive the same count as the trajectory job, since both cost sets are read by the same
    /// used pose index.
    /// </summary>
    private JobHandle SchedulePoses<TJob>(TJob job, int count)
        where TJob : struct, IBatchJob => job.ScheduleBatches(count, CostBatchSize, m_poseSearch.PoseJob);
}
