namespace Overvault.Runtime;

// Standing still. An idle set loops its primary clip, with a secondary one now and then; no search runs meanwhile.
public partial class KeshAnimator
{
    // In (m/s)²: a body slower than about 0.22 m/s has come to rest.
    private const float RestSpeedSquared = 0.05f;

    // The share of a blend time before its end at which a one-shot idle clip hands back.
    private const float HandBackShare = 0.1f;

    private bool m_enableIdle = true;
    private IdleSetData m_curIdleSet;
    private EIdleState m_idleState;
    private int m_lastSecondaryIdleClipId;
    private int m_lastIdleGlobalClipId;
    private float m_timeSinceLastIdleStarted;
    private int m_chosenIdleLoopCount;

    public bool EnableIdle
    {
        get => m_enableIdle;
        set => m_enableIdle = value;
    }

    public bool IsIdle => CurrentState == EKeshStates.Idle;

    /// <summary>Whether there is no input, the body is at rest and no turn to speak of is desired.</summary>
    public bool DetectIdle() =>
        m_enableIdle
        && Generator?.HasMovementInput() != true
        && BodyVelocity.LengthSquared() < RestSpeedSquared
        && !DetectAngularMovement(IsIdle ? m_turnInPlaceThreshold : m_turnInPlaceThreshold / 2f);

    /// <summary>Starts the best-fitting idle for the required tags and traits. False in an event or without idle sets.</summary>
    public bool BeginIdle()
    {
        if (IsEventPlaying || CurrentAnimData is not { IdleSets.Length: > 0 })
            return false;

        (m_curIdleSet, int poseId, var state) = FindIdle();
        PlayIdleClip(poseId, state, m_curIdleSet.MaxLoops);
        GoTo(EKeshStates.Idle);
        m_onIdleTriggered.Raise();
        return true;
    }

    public void ForceBeginIdle() => BeginIdle();

    /// <summary>Stands still at once, without a blend, whatever was playing: for a character that is put elsewhere.</summary>
    public void CutToIdle()
    {
        if (!m_animMixerConnected)
            return;
        ForceExitEvent();
        AbandonPoseSearch();
        ResetMotion(applyToAll: true);
        if (BeginIdle())
            JumpToPose(m_chosenPose);
    }

    /// <summary>Chooses the idle afresh if the one playing is for other required tags.</summary>
    public void CheckIdleSuitability()
    {
        if (IsIdle && m_curIdleSet.Tags != RequiredTags)
            BeginIdle();
    }

    private (IdleSetData Set, int PoseId, EIdleState State) FindIdle()
    {
        var (winner, state) = (Database.IdleSets[0], EIdleState.Primary);
        var best = (PoseId: winner.PrimaryPoseIds[0], Cost: float.MaxValue);
        foreach (var set in Database.IdleSets)
        {
            if (set.Tags != RequiredTags || set.Traits != IdleTraits)
                continue;
            if (Contend(set.TransitionPoseIds, ref best))
                (winner, state) = (set, EIdleState.Transition);
            if (Contend(set.PrimaryPoseIds, ref best))
                (winner, state) = (set, EIdleState.Primary);
        }
        return (winner, best.PoseId, state);
    }

    private bool Contend(int[] poseIds, ref (int PoseId, float Cost) best)
    {
        bool anyWon = false;
        foreach (int poseId in poseIds)
            anyWon |= Contend(poseId, ref best);
        return anyWon;
    }

    private void UpdateIdle()
    {
        UpdatePhase1Extensions();
        // An extension may have begun an event.
        if (!IsIdle)
            return;

        UpdateCurrentPoseAndGoal();
        if (!DetectIdle())
        {
            if (HasPosesForRequiredTags)
                GoTo(EKeshStates.Matching);
            return;
        }

        m_timeSinceLastIdleStarted += PlaybackDeltaTime;
        float length = Database.Clips[m_lastIdleGlobalClipId].Length;
        if (m_idleState == EIdleState.Primary)
        {
            if (
                m_curIdleSet.SecondaryClipIds.Length > 0
                && (int)(m_timeSinceLastIdleStarted / length) > m_chosenIdleLoopCount
            )
                PlaySecondaryIdle();
        }
        else if (
            (length - m_chosenPose.Time - m_timeSinceLastIdleStarted) * m_playbackSpeed
            <= m_matchBlendTime * HandBackShare
        )
        {
            PlayPrimaryIdle();
        }
    }

    private void PlaySecondaryIdle()
    {
        int count = m_curIdleSet.SecondaryClipIds.Length;
        int drawn = World.Random.Range(0, count);
        m_lastSecondaryIdleClipId = drawn == m_lastSecondaryIdleClipId ? (drawn + 1) % count : drawn;
        PlayIdleClip(m_curIdleSet.SecondaryPoseIds[m_lastSecondaryIdleClipId], EIdleState.Secondary, loopCount: 1);
    }

    private void PlayPrimaryIdle()
    {
        var best = (PoseId: m_curIdleSet.PrimaryPoseIds[0], Cost: float.MaxValue);
        Contend(m_curIdleSet.PrimaryPoseIds, ref best);
        PlayIdleClip(
            best.PoseId,
            EIdleState.Primary,
            World.Random.Range(m_curIdleSet.MinLoops, m_curIdleSet.MaxLoops + 1)
        );
    }

    private void PlayIdleClip(int poseId, EIdleState state, int loopCount)
    {
        ChoosePose(poseId);
        (m_idleState, m_chosenIdleLoopCount) = (state, loopCount);
        (m_lastIdleGlobalClipId, m_timeSinceLastIdleStarted) = (m_chosenPose.PrimaryClipId, 0f);
        TransitionToPose(m_chosenPose);
    }
}
