/*
 * Drives the playing event through its phases, one UpdateEvent at a time. AdvanceEventPhase tests
 * the clock as the previous update left it, makes at most one phase change and hands over to the
 * method for it; only then does the clock advance. A contact either aims the root at the next one
 * or opens the follow-through, and recovery ends in a restart or in completion. Listeners may
 * begin or end events themselves, so callbacks are raised last or followed by a check that the
 * same event still plays.
 */
namespace Overvault.Runtime;

// An event's course: wind-up, one action for each contact, follow-through and recovery. The event's own state lives in
// its EventPlayback; here the animator reads what is due, moves the clip and raises the callbacks.
public partial class KeshAnimator
{
    /// <summary>
    /// One instance serves successive events and is reset, not replaced, so only its generation
    /// stamp tells one event from the next.
    /// </summary>
    private readonly EventPlayback m_eventPlayback = new();

    /// <summary>The phase of the playing event.</summary>
    public EEventState m_curEventState => m_eventPlayback.Phase;

    /// <summary>What becomes of the trajectory when the event completes.</summary>
    public EPostEventTrajectoryMode PostEventTrajectoryMode { get; set; }

    /// <summary>
    /// Takes effect when recovery runs out, where the event restarts instead of completing. Type
    /// holds a single value, so this also cancels a sequence loop.
    /// </summary>
    public void LoopCurrentEvent() => m_eventPlayback.Type = EKeshEventType.Loop;

    public void EndLoopEvent() => m_eventPlayback.Type = EKeshEventType.Standard;

    /// <summary>Repeats the playing event's actions and follow-through until <see cref="EndEventLoopSequence"/>.</summary>
    public void LoopEventSequence() => m_eventPlayback.Type = EKeshEventType.Sequence;

    /// <summary>
    /// The pass under way still plays out; its follow-through then leads on to recovery.
    /// </summary>
    public void EndEventLoopSequence() => m_eventPlayback.Type = EKeshEventType.Standard;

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
        // The motion is reset while the event still plays; toIdle then makes ExitEvent begin the
        // idle without asking DetectIdle.
        ResetMotion(applyToAll: true);
        ExitEvent(toIdle: true);
    }

    private void UpdateEvent()
    {
        ComputeCurrentPose();
        // A default record has no actions, and so no course to follow.
        if (m_eventPlayback.Record.Actions is null)
        {
            ForceExitEvent();
            return;
        }

        AdvanceEventPhase();
        if (IsEventPlaying)
            m_eventPlayback.Clock += CurrentDeltaTime * ChosenRate;
    }

    private void AdvanceEventPhase()
    {
        var playing = m_eventPlayback;
        switch (playing.Phase)
        {
            case EEventState.Windup when playing.IsWindupOver:
                BeginActions();
                break;
            case EEventState.Action when playing.IsContactReached:
                ReachContact();
                break;
            case EEventState.FollowThrough when playing.IsFollowThroughOver:
                EndFollowThrough(playing.FollowThroughOvershoot);
                break;
            // Must stand before the general case, which would complete a looping event. A clock of
            // 2.03 on a length of 2 restarts 0.03 in, so no time is lost. Before the end,
            // ExitWithMotion and movement input can still complete a loop.
            case EEventState.Recovery when playing.IsOver && playing.Type == EKeshEventType.Loop:
                RestartEvent(playing.Clock - playing.Length);
                break;
            case EEventState.Recovery
                when playing.IsOver || (playing.ExitWithMotion && Generator?.HasMovementInput() == true):
                CompleteEvent();
                break;
        }
    }

    private void BeginActions()
    {
        m_eventPlayback.BeginActions();
        EnterPhase(EEventState.Action);
    }

    private void ReachContact()
    {
        SnapToContact();
        var playing = m_eventPlayback;
        playing.TimeWarpType = EEventWarpType.None;
        if (!playing.NextAction())
        {
            BeginFollowThrough();
            return;
        }

        // NextAction has moved the index on: next is the contact now ahead, and the sub-event
        // offset at next - 1 leads to it from the one just reached.
        int next = playing.ContactIndex;
        // With a ContactCountToWarp of 2, contacts 0 and 1 are warped to, and warping stops once
        // contact 2 is ahead.
        if (next >= playing.ContactCountToWarp)
            StopEventWarping();
        AimAtContact(playing.Record.SubEventContactOffsets[next - 1], Receiver);
        if (playing.ScalesTimeAt(next) && playing.ContactTimeScale(Root.Position) is { } scale)
        {
            // Kept on the event as well as on the slot, because RewindEventClip reads it from the
            // event.
            playing.SpeedMod = ChosenSlot.SpeedMod = scale;
            ApplyChosenRate();
        }
        // Listeners get the index of the contact ahead; BeginFollowThrough raises 0 for the last
        // contact.
        m_onEventContactReached.Raise(next);
    }

    private void BeginFollowThrough()
    {
        var stamp = m_eventPlayback.Generation.Now;
        m_eventPlayback.BeginFollowThrough();
        StopEventWarping();
        m_onEventContactReached.Raise(0);
        // A contact listener may have replaced the event, and the new one must not be announced as
        // in follow-through.
        if (m_eventPlayback.Generation.IsCurrent(stamp))
            m_onEventStateChanged.Raise(EEventState.FollowThrough);
    }

    private void EndFollowThrough(float overshoot)
    {
        var playing = m_eventPlayback;
        if (playing.Type == EKeshEventType.Sequence)
        {
            // The clock counts from the pose where the event started, so the start offset comes
            // off: a wind-up of 0.5 entered at 0.2, with an overshoot of 0.02, gives 0.32. It must
            // be set before the rewind, which reads it.
            playing.Clock = playing.Record.Windup - playing.StartOffset + overshoot;
            RewindEventClip();
            BeginActions();
            return;
        }

        // From here on, an event of the same priority may interrupt.
        playing.Priority--;
        EnterPhase(EEventState.Recovery);
    }

    private void RestartEvent(float overshoot)
    {
        var playing = m_eventPlayback;
        ChoosePose(playing.Record.StartPoseId);
        playing.Restart(overshoot);
        m_timeSinceMotionChosen = overshoot;
        if (!ChosenSlot.Animation.Loops)
            RewindEventClip();
        // Set directly, so state listeners are not told of the new wind-up. The priority regains
        // the step that EndFollowThrough took off.
        playing.Phase = EEventState.Windup;
        playing.Priority++;
    }

    /// <summary>Cuts the clip to where the event clock stands.</summary>
    private void RewindEventClip()
    {
        float speedMod = m_eventPlayback.SpeedMod;
        // Turns clip seconds into played seconds: a clock of 0.6 at a speed of 1.5 and a clip
        // speed of 1 gives 0.4.
        float elapsed = m_eventPlayback.Clock / (speedMod * m_blendSlots.ClipSpeed);
        m_timeSinceMotionChosen = 0f;
        JumpToPose(ChosenPose, speedMod, elapsed);
        m_timeSinceMotionChosen = elapsed;
    }

    /// <summary>
    /// The phase is stored before listeners hear of it, and callers leave the event alone
    /// afterwards, since a listener may have ended it.
    /// </summary>
    private void EnterPhase(EEventState phase)
    {
        m_eventPlayback.Phase = phase;
        m_onEventStateChanged.Raise(phase);
    }

    private void CompleteEvent()
    {
        var stamp = m_eventPlayback.Generation.Now;
        m_onEventComplete.Raise();
        // Recovery has lowered the priority, so a listener can begin an event of equal priority
        // here. Going on would exit that new event.
        if (!m_eventPlayback.Generation.IsCurrent(stamp) || !IsEventPlaying)
            return;
        ComputeCurrentPose();
        PostEventTrajectoryHandling();
        ExitEvent();
    }

    private void PostEventTrajectoryHandling()
    {
        if (PostEventTrajectoryMode == EPostEventTrajectoryMode.InheritEvent)
            Generator?.CopyGoalFromPose(CurrentInterpolatedPose);
        else if (PostEventTrajectoryMode == EPostEventTrajectoryMode.Reset)
            ResetMotion();
        // A paused animator keeps its generator paused. Forced exits do not come through here.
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

    private void ResetEventData() => m_eventPlayback.Reset();
}
