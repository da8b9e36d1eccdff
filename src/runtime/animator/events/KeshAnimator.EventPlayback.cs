namespace Overvault.Runtime;

// An event's course: wind-up, one action for each contact, follow-through and recovery. The event clock counts the clip's
// seconds since the chosen wind-up pose.
public partial class KeshAnimator
{
    public EEventState m_curEventState;

    private EventData m_curEvent;
    private EKeshEventType m_eventType;
    private float m_timeSinceEventTriggered;
    private float m_eventLength;
    private float m_eventStartTimeOffset;
    private int m_curEventPriority;
    private bool m_exitEventWithMotion;
    private int m_curEventContactIndex;
    private float m_curEventContactTime;
    private float m_cumActionDuration;
    private float m_eventSpeedMod = 1f;

    // Changes whenever an event starts or ends, which a listener may bring about in the middle of an update.
    private int _eventSerial;

    /// <summary>What becomes of the trajectory when the event completes.</summary>
    public EPostEventTrajectoryMode PostEventTrajectoryMode { get; set; }

    public void LoopCurrentEvent() => m_eventType = EKeshEventType.Loop;

    public void EndLoopEvent() => m_eventType = EKeshEventType.Standard;

    /// <summary>Repeats the playing event's actions and follow-through until <see cref="EndEventLoopSequence"/>.</summary>
    public void LoopEventSequence() => m_eventType = EKeshEventType.Sequence;

    public void EndEventLoopSequence() => m_eventType = EKeshEventType.Standard;

    /// <summary>Ends the playing event at once, without <see cref="OnEventComplete"/>.</summary>
    public void ForceExitEvent()
    {
        if (IsEventPlaying)
            ExitEvent();
    }

    public void ForceExitEventToIdle()
    {
        if (!IsEventPlaying)
            return;
        ResetMotion(applyToAll: true);
        ExitEvent(toIdle: true);
    }

    private void UpdateEvent()
    {
        ComputeCurrentPose();
        if (m_curEvent.Actions is null)
        {
            ForceExitEvent();
            return;
        }

        AdvanceEventPhase();
        if (IsEventPlaying)
            m_timeSinceEventTriggered += p_currentDeltaTime * ChosenRate;
    }

    private void AdvanceEventPhase()
    {
        float clock = m_timeSinceEventTriggered;
        switch (m_curEventState)
        {
            case EEventState.Windup when clock >= m_curEvent.Windup - m_eventStartTimeOffset:
                BeginActions();
                break;
            case EEventState.Action when clock >= m_curEventContactTime:
                ReachContact();
                break;
            case EEventState.FollowThrough when clock >= m_curEventContactTime + m_curEvent.FollowThrough:
                EndFollowThrough(clock - m_curEventContactTime - m_curEvent.FollowThrough);
                break;
            case EEventState.Recovery when clock >= m_eventLength && m_eventType == EKeshEventType.Loop:
                RestartEvent(clock - m_eventLength);
                break;
            case EEventState.Recovery
                when clock >= m_eventLength || (m_exitEventWithMotion && Generator?.HasMovementInput() == true):
                CompleteEvent();
                break;
        }
    }

    private void BeginActions()
    {
        (m_curEventContactIndex, m_cumActionDuration) = (0, 0f);
        m_curEventContactTime = m_curEvent.TimeToHit - m_eventStartTimeOffset;
        EnterPhase(EEventState.Action);
    }

    private void ReachContact()
    {
        SnapToContact();
        TimeWarpType = EEventWarpType.None;
        int next = ++m_curEventContactIndex;
        if (next >= Math.Min(m_curEvent.Actions.Length, m_curEvent.RootContactOffset.Length))
        {
            BeginFollowThrough();
            return;
        }

        if (next >= m_contactCountToWarp)
            StopEventWarping();
        m_cumActionDuration += m_curEvent.Actions[next];
        m_curEventContactTime += m_curEvent.Actions[next];
        AimAtContact(m_curEvent.SubEventContactOffsets[next - 1], Receiver);
        if (next < m_contactCountToWarp && next < m_contactCountToTimeScale && ContactTimeScale() is { } scale)
        {
            m_eventSpeedMod = ChosenSlot.SpeedMod = scale;
            ApplyChosenRate();
        }
        m_onEventContactReached.Raise(next);
    }

    private void BeginFollowThrough()
    {
        int serial = _eventSerial;
        (m_curEventState, m_curEventContactIndex) = (EEventState.FollowThrough, 0);
        StopEventWarping();
        m_onEventContactReached.Raise(0);
        if (serial == _eventSerial)
            m_onEventStateChanged.Raise(EEventState.FollowThrough);
    }

    private void EndFollowThrough(float overshoot)
    {
        if (m_eventType == EKeshEventType.Sequence)
        {
            m_timeSinceEventTriggered = m_curEvent.Windup - m_eventStartTimeOffset + overshoot;
            RewindEventClip();
            BeginActions();
            return;
        }

        // From here on, an event of the same priority may interrupt.
        m_curEventPriority--;
        EnterPhase(EEventState.Recovery);
    }

    private void RestartEvent(float overshoot)
    {
        ChoosePose(m_curEvent.StartPoseId);
        (m_eventStartTimeOffset, m_eventLength) = (0f, m_curEvent.Length);
        m_timeSinceMotionChosen = m_timeSinceEventTriggered = overshoot;
        if (!ChosenSlot.Animation.Loops)
            RewindEventClip();
        m_curEventState = EEventState.Windup;
        m_curEventPriority++;
    }

    /// <summary>Cuts the clip to where the event clock stands.</summary>
    private void RewindEventClip()
    {
        float elapsed = m_timeSinceEventTriggered / (m_eventSpeedMod * m_clipSpeedMod);
        m_timeSinceMotionChosen = 0f;
        JumpToPose(m_chosenPose, m_eventSpeedMod, elapsed);
        m_timeSinceMotionChosen = elapsed;
    }

    private void EnterPhase(EEventState phase)
    {
        m_curEventState = phase;
        m_onEventStateChanged.Raise(phase);
    }

    private void CompleteEvent()
    {
        int serial = _eventSerial;
        m_onEventComplete.Raise();
        if (serial != _eventSerial || !IsEventPlaying)
            return;
        ComputeCurrentPose();
        PostEventTrajectoryHandling();
        ExitEvent();
    }

    private void PostEventTrajectoryHandling()
    {
        if (PostEventTrajectoryMode == EPostEventTrajectoryMode.InheritEvent)
            Generator?.CopyGoalFromPose(m_curInterpolatedPose);
        else if (PostEventTrajectoryMode == EPostEventTrajectoryMode.Reset)
            ResetMotion();
        if (!IsPaused)
            Generator?.UnPause();
    }

    // By way of matching, because no idle can begin during an event.
    private void ExitEvent(bool toIdle = false)
    {
        ResetEventData();
        GoTo(EKeshStates.Matching);
        if (toIdle || !HasPosesForRequiredTags || DetectIdle())
            BeginIdle();
    }

    private void ResetEventData()
    {
        _eventSerial++;
        (m_eventType, m_curEventState, m_curEventPriority) = (EKeshEventType.Standard, EEventState.Windup, -1);
        (m_timeSinceEventTriggered, m_eventLength, m_eventStartTimeOffset) = (0f, 0f, 0f);
        (m_curEventContactIndex, m_curEventContactTime, m_cumActionDuration) = (0, 0f, 0f);
        (CurEventContacts, m_contactCountToWarp, m_exitEventWithMotion) = (null, 0, false);
        (m_linearWarpRate, m_linearWarpRotRate) = (Vector3.Zero, 0f);
        (m_warpTimeScaling, m_contactCountToTimeScale, m_minWarpTimeScaling, m_maxWarpTimeScaling) = (false, 1, 1f, 1f);
        StopEventWarping();
    }
}
