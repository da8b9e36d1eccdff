namespace Overvault.Runtime;

// The pose search. The first phase schedules the two cost jobs; the second completes them and finds the cheapest pose, at
// once for a priority animator and otherwise on a worker, by the late update.
public partial class KeshAnimator
{
    // A winner this near to where its animation already plays is not worth a transition.
    private const float SameMomentSeconds = 0.2f;

    private NativeArray<float> m_poseCosts;
    private NativeArray<float> m_trajCosts;
    private NativeArray<int> m_chosenPoseId;
    private JobHandle m_poseJobHandle;
    private JobHandle m_trajJobHandle;
    private JobHandle m_minimaJobHandle;
    private bool m_poseSearchThisFrame;
    private bool m_enforcePoseSearch;
    private bool _minimumIsScheduled;

    private bool CanSearch =>
        !m_doNotSearch
        && Generator is not null
        && CurrentNativeAnimData is { HasCandidates: true }
        && m_poseJobDelegate is not null
        && m_trajJobDelegate is not null;

    /// <summary>Waits for the cost jobs.</summary>
    public void StopJobs()
    {
        m_poseJobHandle.Complete();
        m_trajJobHandle.Complete();
    }

    /// <summary>For inspection: what the last search made of each pose of <see cref="CurrentNativeAnimData"/>.</summary>
    public (float Pose, float Trajectory) LastCostsOf(int usedPoseIndex)
    {
        StopJobs();
        return (m_poseCosts[usedPoseIndex], m_trajCosts[usedPoseIndex]);
    }

    private void UpdateMatching_Phase1()
    {
        if (DetectIdle() && BeginIdle())
            return;

        m_enforcePoseSearch = false;
        if (m_dominantPose.AnimType == EKeshAnimtype.BlendSpace)
            UpdateBlendSpaces();

        bool matchingDisabled = CurrentPoseHas(EGenericTags.DisableMatching);
        UpdateCurrentPoseAndGoal();
        if (matchingDisabled)
        {
            m_timeSinceMotionUpdate = 0f;
            return;
        }

        // The chosen animation decides, not the dominant one: that may be fading out already, and would have every
        // winner thrown out again until it had gone.
        m_enforcePoseSearch = IsUnusable(Database.Poses[m_curChosenPoseId]);
        float searchDelay = m_timeSinceMotionChosen - m_updateInterval;
        if (
            CanSearch
            && (searchDelay > 0f || m_enforcePoseSearch)
            && KeshSearchManager.Instance?.RequestPoseSearch(this, searchDelay, m_enforcePoseSearch) != false
        )
        {
            SchedulePoseSearch();
        }
    }

    private void UpdateMatching_Phase2()
    {
        if (m_poseSearchThisFrame && !_minimumIsScheduled)
        {
            m_timeSinceMotionUpdate = 0f;
            StopJobs();
            if (m_priorityUpdate)
                FinalizePoseSearch(ComputeMinimaJob(m_curInterpolatedPose.PoseId, m_enforcePoseSearch));
            else
                GenerateMinimaJob(m_curInterpolatedPose.PoseId, m_enforcePoseSearch);
        }

        if (!CurrentPoseHas(EGenericTags.DisableWarp_TrajLong))
            ApplyTrajectoryErrorLongWarping();
    }

    private static bool IsUnusable(in PoseData pose) => Tags.HasTags(pose.Tags, ETags.DoNotUse);

    private void SchedulePoseSearch()
    {
        if (
            m_nextPoseToleranceTest
            && !m_enforcePoseSearch
            && NextPoseToleranceTest(Database.Poses[m_curInterpolatedPose.NextPoseId])
        )
        {
            m_timeSinceMotionUpdate = 0f;
            return;
        }

        int poseCount = Candidates.UsedPoseIds.Length;
        m_poseJobHandle = m_poseJobDelegate!(poseCount);
        m_trajJobHandle = m_trajJobDelegate!(poseCount);
        m_poseSearchThisFrame = true;
    }

    private bool NextPoseToleranceTest(in PoseData nextPose)
    {
        if (nextPose.Tags != RequiredTags || IsUnusable(nextPose))
            return false;

        for (int i = m_startFutureTrajIndex; i < nextPose.Trajectory.Length; i++)
        {
            float time = Database.PosePredictionTimes[i];
            var (animated, desired) = (nextPose.Trajectory[i], m_desiredGoal[i]);
            if (
                Vector3.Distance(animated.Position, desired.Position) > time * m_nextPoseToleranceDist
                || MathF.Abs(Angle.Delta(animated.FacingAngle, desired.FacingAngle)) > time * m_nextPoseToleranceAngle
            )
            {
                return false;
            }
        }
        return true;
    }

    private int ComputeMinimaJob(int currentPoseId, bool enforceClipChange) =>
        PrepareMinimum(currentPoseId, enforceClipChange).Run();

    private void GenerateMinimaJob(int currentPoseId, bool enforceClipChange)
    {
        m_minimaJobHandle = PrepareMinimum(currentPoseId, enforceClipChange).Schedule();
        _minimumIsScheduled = true;
    }

    private MinimaSearch PrepareMinimum(int currentPoseId, bool enforceClipChange)
    {
        var block = Candidates;
        if (
            (m_favourCurrentPose || !enforceClipChange)
            && block.UsedPoseIdMap.TryGetValue(currentPoseId, out int current)
        )
        {
            m_poseCosts[current] *= m_currentPoseFavour;
            if (enforceClipChange)
                m_trajCosts[current] *= m_currentPoseFavour;
        }

        int? clipToLeave = enforceClipChange ? m_chosenPose.PrimaryClipId : null;
        return new MinimaSearch(
            block,
            m_poseCosts,
            m_trajCosts,
            m_chosenPoseId,
            FavourTags,
            m_favourTagMethod,
            m_favourMultiplier,
            clipToLeave
        );
    }

    private void FinishScheduledSearch()
    {
        bool hasResult = _minimumIsScheduled;
        AbandonPoseSearch();
        if (hasResult)
            FinalizePoseSearch(m_chosenPoseId[0]);
    }

    /// <summary>Drops the search in progress. Whatever changes the pose or the searched poses makes its result stale.</summary>
    private void AbandonPoseSearch()
    {
        StopJobs();
        m_minimaJobHandle.Complete();
        (m_poseSearchThisFrame, _minimumIsScheduled) = (false, false);
    }

    private void FinalizePoseSearch(int usedPoseIndex)
    {
        m_poseSearchThisFrame = false;
        ref readonly var winner = ref Database.Poses[Candidates.UsedPoseIds[usedPoseIndex]];
        if (
            !m_enforcePoseSearch
            && (IsAlreadyPlaying(winner, m_curInterpolatedPose) || IsAlreadyPlaying(winner, m_chosenPose))
        )
            return;

        ChoosePose(winner.PoseId);
        TransitionToPose(m_chosenPose);
    }

    private bool IsAlreadyPlaying(in PoseData winner, in PoseData playing) =>
        winner.AnimId == playing.AnimId
        && winner.AnimType == playing.AnimType
        && (
            MathF.Abs(winner.Time - playing.Time) < SameMomentSeconds || Database.Clips[playing.PrimaryClipId].IsLooping
        );
}
