namespace Overvault.Runtime;

/// <summary>
/// One animator's pose search, from the granted request to its winner: the cost of every candidate of a packed block,
/// then the index of the cheapest. It owns the cost arrays, the winner's slot and the handles of its three jobs, and
/// its <see cref="Stage"/> says which of them is due.
/// </summary>
/// <remarks>
/// A search goes <see cref="EPoseSearchStage.None"/> → <see cref="EPoseSearchStage.CostsScheduled"/> in the first phase;
/// the second phase completes the costs and either finds the minimum at once, back to None, or leaves it to a worker,
/// <see cref="EPoseSearchStage.MinimumScheduled"/>, which the late update completes. Indices are those of the block's
/// <see cref="PackedPoses.UsedPoseIds"/>. The main thread reads or changes the costs only once their jobs are complete;
/// the cost jobs carry their own copies of the pose, goal and weights, so those may change as soon as they are scheduled.
/// Whether the winner is played is the animator's decision, not the search's.
/// </remarks>
public sealed class PoseSearch : IDisposable
{
    private NativeArray<float> m_poseCosts;
    private NativeArray<float> m_trajCosts;
    private NativeArray<int> m_chosenPoseId;
    private JobHandle m_poseJobHandle;
    private JobHandle m_trajJobHandle;
    private JobHandle m_minimaJobHandle;

    public EPoseSearchStage Stage { get; private set; }

    /// <summary>Whether the search in progress, or the last one, must leave the chosen clip.</summary>
    public bool Enforced { get; private set; }

    /// <summary>Where the pose-cost jobs write; a scheduler passes it on.</summary>
    public NativeArray<float> PoseCosts => m_poseCosts;

    /// <summary>Where the trajectory-cost jobs write; a scheduler passes it on.</summary>
    public NativeArray<float> TrajectoryCosts => m_trajCosts;

    /// <summary>The last pose-cost job, on which the next one depends.</summary>
    public JobHandle PoseJob => m_poseJobHandle;

    /// <summary>The last trajectory-cost job, on which the next one depends.</summary>
    public JobHandle TrajectoryJob => m_trajJobHandle;

    /// <summary>Sizes the arrays for the largest block that will be searched, so that a change of block allocates none.</summary>
    public void Allocate(int mostPoses)
    {
        m_poseCosts = new NativeArray<float>(mostPoses);
        m_trajCosts = new NativeArray<float>(mostPoses);
        m_chosenPoseId = new NativeArray<int>(1);
    }

    /// <summary>Starts a search of <paramref name="count"/> candidates; the jobs start at the next flush.</summary>
    public void ScheduleCosts(
        KeshAnimator.GeneratePoseJob poses,
        KeshAnimator.GenerateTrajectoryJob trajectories,
        int count,
        bool enforced
    )
    {
        m_poseJobHandle = poses(count);
        m_trajJobHandle = trajectories(count);
        (Stage, Enforced) = (EPoseSearchStage.CostsScheduled, enforced);
    }

    /// <summary>Waits for the cost jobs.</summary>
    public void CompleteCosts()
    {
        m_poseJobHandle.Complete();
        m_trajJobHandle.Complete();
    }

    /// <summary>What the last search made of one candidate.</summary>
    public (float Pose, float Trajectory) CostsOf(int usedPoseIndex)
    {
        CompleteCosts();
        return (m_poseCosts[usedPoseIndex], m_trajCosts[usedPoseIndex]);
    }

    /// <summary>Finds the cheapest candidate on this thread and ends the search with its index.</summary>
    public int FindMinimum(KeshNativeAnimData block, int currentPoseId, in SearchFavour favour, int chosenClipId)
    {
        int winner = PrepareMinimum(block, currentPoseId, favour, chosenClipId).Run();
        Stage = EPoseSearchStage.None;
        return winner;
    }

    /// <summary>Leaves the minimum to a worker; <see cref="CompleteMinimum"/> takes its result.</summary>
    public void ScheduleMinimum(KeshNativeAnimData block, int currentPoseId, in SearchFavour favour, int chosenClipId)
    {
        m_minimaJobHandle = PrepareMinimum(block, currentPoseId, favour, chosenClipId).Schedule();
        Stage = EPoseSearchStage.MinimumScheduled;
    }

    /// <summary>Waits for the minimum job and ends the search with the winner's index.</summary>
    public int CompleteMinimum()
    {
        Abandon();
        return m_chosenPoseId[0];
    }

    /// <summary>Drops the search in progress, whatever its stage, once its jobs have let go of the arrays.</summary>
    public void Abandon()
    {
        CompleteCosts();
        m_minimaJobHandle.Complete();
        Stage = EPoseSearchStage.None;
    }

    public void Dispose()
    {
        Abandon();
        m_poseCosts.Dispose();
        m_trajCosts.Dispose();
        m_chosenPoseId.Dispose();
    }

    private MinimaSearch PrepareMinimum(
        KeshNativeAnimData block,
        int currentPoseId,
        in SearchFavour favour,
        int chosenClipId
    )
    {
        CompleteCosts();
        if ((favour.FavourCurrentPose || !Enforced) && block.UsedPoseIdMap.TryGetValue(currentPoseId, out int current))
        {
            m_poseCosts[current] *= favour.CurrentPoseFavour;
            if (Enforced)
                m_trajCosts[current] *= favour.CurrentPoseFavour;
        }

        return new MinimaSearch(
            block,
            m_poseCosts,
            m_trajCosts,
            m_chosenPoseId,
            favour.Tags,
            favour.Method,
            favour.Multiplier,
            Enforced ? chosenClipId : null
        );
    }
}
