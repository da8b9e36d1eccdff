namespace Overvault.Runtime;

// The pose search, as the Matching state drives it. The first phase asks for a search and schedules the costs; the
// second completes them and finds the cheapest pose, at once for a priority animator and otherwise on a worker, by the
// late update. The search's own state lives in its PoseSearch; here is what the animator makes of the winner.
public partial class KeshAnimator
{
    // A winner this near to where its animation already plays is not worth a transition.
    private const float SameMomentSeconds = 0.2f;

    private readonly PoseSearch m_poseSearch = new();

    private bool CanSearch =>
        !m_doNotSearch
        && Generator is not null
        && CurrentNativeAnimData is { HasCandidates: true }
        && m_poseJobDelegate is not null
        && m_trajJobDelegate is not null;

    private SearchFavour Favour =>
        new(m_favourCurrentPose, m_currentPoseFavour, FavourTags, m_favourTagMethod, m_favourMultiplier);

    /// <summary>Waits for the cost jobs.</summary>
    public void StopJobs() => m_poseSearch.CompleteCosts();

    /// <summary>For inspection: what the last search made of each pose of <see cref="CurrentNativeAnimData"/>.</summary>
    public (float Pose, float Trajectory) LastCostsOf(int usedPoseIndex) => m_poseSearch.CostsOf(usedPoseIndex);

    private void UpdateMatching_Phase1()
    {
        if (DetectIdle() && BeginIdle())
            return;

        if (DominantPose.AnimType == EKeshAnimtype.BlendSpace)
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
        bool enforce = IsUnusable(Database.Poses[ChosenPoseId]);
        float searchDelay = m_timeSinceMotionChosen - m_updateInterval;
        if (
            CanSearch
            && (searchDelay > 0f || enforce)
            && KeshSearchManager.Instance?.RequestPoseSearch(this, searchDelay, enforce) != false
        )
        {
            SchedulePoseSearch(enforce);
        }
    }

    private void UpdateMatching_Phase2()
    {
        if (m_poseSearch.Stage == EPoseSearchStage.CostsScheduled)
        {
            m_timeSinceMotionUpdate = 0f;
            var (block, currentPoseId, clipId) = (Candidates, CurrentInterpolatedPose.PoseId, ChosenPose.PrimaryClipId);
            if (m_priorityUpdate)
                FinalizePoseSearch(m_poseSearch.FindMinimum(block, currentPoseId, Favour, clipId));
            else
                m_poseSearch.ScheduleMinimum(block, currentPoseId, Favour, clipId);
        }

        if (!CurrentPoseHas(EGenericTags.DisableWarp_TrajLong))
            ApplyTrajectoryErrorLongWarping();
    }

    private static bool IsUnusable(in PoseData pose) => Tags.HasTags(pose.Tags, ETags.DoNotUse);

    private void SchedulePoseSearch(bool enforce)
    {
        if (
            m_nextPoseToleranceTest
            && !enforce
            && NextPoseToleranceTest(Database.Poses[CurrentInterpolatedPose.NextPoseId])
        )
        {
            m_timeSinceMotionUpdate = 0f;
            return;
        }

        m_poseSearch.ScheduleCosts(m_poseJobDelegate!, m_trajJobDelegate!, Candidates.UsedPoseIds.Length, enforce);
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

    // Called at the start of every first phase, since a frame can hold several physics steps and only one late update,
    // and from the late update. A minimum left to a worker is due; costs whose second phase never came are stale.
    private void FinishScheduledSearch()
    {
        switch (m_poseSearch.Stage)
        {
            case EPoseSearchStage.MinimumScheduled:
                FinalizePoseSearch(m_poseSearch.CompleteMinimum());
                break;
            case EPoseSearchStage.CostsScheduled:
                m_poseSearch.Abandon();
                break;
        }
    }

    /// <summary>Drops the search in progress. Whatever changes the pose or the searched poses makes its result stale.</summary>
    private void AbandonPoseSearch() => m_poseSearch.Abandon();

    private void FinalizePoseSearch(int usedPoseIndex)
    {
        ref readonly var winner = ref Database.Poses[Candidates.UsedPoseIds[usedPoseIndex]];
        if (
            !m_poseSearch.Enforced
            && (IsAlreadyPlaying(winner, CurrentInterpolatedPose) || IsAlreadyPlaying(winner, ChosenPose))
        )
            return;

        ChoosePose(winner.PoseId);
        TransitionToPose(ChosenPose);
    }

    private bool IsAlreadyPlaying(in PoseData winner, in PoseData playing) =>
        winner.AnimId == playing.AnimId
        && winner.AnimType == playing.AnimType
        && (
            MathF.Abs(winner.Time - playing.Time) < SameMomentSeconds || Database.Clips[playing.PrimaryClipId].IsLooping
        );
}
