namespace Overvault.Runtime;

// Standing still. An idle set loops its primary clip, with a secondary one now and then; no search runs meanwhile.
public partial class KeshAnimator
{
    // In (m/s)²: a body slower than about 0.22 m/s has come to rest.
    private const float RestSpeedSquared = 0.05f;

    private bool m_enableIdle = true;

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

        var (set, poseId, state) = FindIdle();
        m_idle.Begin(set);
        PlayIdleClip(poseId, state, set.MaxLoops);
        GoTo(EKeshStates.Idle);
        m_onIdleTriggered.Raise();
        return true;
    }

    public void ForceBeginIdle() => BeginIdle();

    /// <summary>Stands still at once, without a blend, whatever was playing: for a character that is put elsewhere.</summary>
    public void CutToIdle()
    {
        if (!HasGraph)
            return;
        ForceExitEvent();
        AbandonPoseSearch();
        ResetMotion(applyToAll: true);
        if (BeginIdle())
            JumpToPose(ChosenPose);
    }

    /// <summary>Chooses the idle afresh if the one playing is for other required tags.</summary>
    public void CheckIdleSuitability()
    {
        if (IsIdle && m_idle.Set.Tags != RequiredTags)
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

        float length = Database.Clips[m_idle.ClipId].Length;
        switch (m_idle.Advance(PlaybackDeltaTime, length, ChosenPose.Time, m_playbackSpeed, m_matchBlendTime))
        {
            case IdleLoop.Next.Secondary:
                PlaySecondaryIdle();
                break;
            case IdleLoop.Next.Primary:
                PlayPrimaryIdle();
                break;
        }
    }

    private void PlaySecondaryIdle()
    {
        int drawn = World.Random.Range(0, m_idle.Set.SecondaryClipIds.Length);
        PlayIdleClip(m_idle.NextSecondaryPose(drawn), EIdleState.Secondary, loopCount: 1);
    }

    private void PlayPrimaryIdle()
    {
        var set = m_idle.Set;
        var best = (PoseId: set.PrimaryPoseIds[0], Cost: float.MaxValue);
        Contend(set.PrimaryPoseIds, ref best);
        PlayIdleClip(best.PoseId, EIdleState.Primary, World.Random.Range(set.MinLoops, set.MaxLoops + 1));
    }

    private void PlayIdleClip(int poseId, EIdleState state, int loopCount)
    {
        ChoosePose(poseId);
        m_idle.Play(state, loopCount, ChosenPose.PrimaryClipId);
        TransitionToPose(ChosenPose);
    }
}
