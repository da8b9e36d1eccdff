/*
 * Connects the animator's idle, matching, event and loop-blend updates to an FSM through small
 * nested states that forward each phase to the animator. Only matching works in the first phase;
 * the others update in the second. Enter and exit steps reset timers, warping and the generator's
 * pause, and CurrentState still names the old state while they run.
 */
namespace Overvault.Runtime;

// The four things that an animator can be doing. Every change among them takes effect at once.
public partial class KeshAnimator
{
    private readonly FSM m_fsm;
    private bool _eventHoldsGenerator;

    public EKeshStates CurrentState => (EKeshStates)m_fsm.CurrentStateId;

    private FSM CreateStateMachine()
    {
        var machine = new FSM();
        machine.AddState(new StateIdle(this), (uint)EKeshStates.Idle);
        // Matching is current from the start, but AddState does not run its DoEnter.
        machine.AddState(new StateMatching(this), (uint)EKeshStates.Matching, makeCurrent: true);
        machine.AddState(new StateEvent(this), (uint)EKeshStates.Event);
        machine.AddState(new StateLoopBlend(this), (uint)EKeshStates.LoopBlend);
        return machine;
    }

    /// <summary>
    /// Exit and enter steps have run by the time this returns. The FSM does not compare ids, so
    /// going to Idle while idle leaves and enters it again, raising m_onIdleEnd.
    /// </summary>
    private void GoTo(EKeshStates state) => m_fsm.GoToState((uint)state, forceNow: true);

    private abstract class AnimatorState(KeshAnimator animator) : FsmState
    {
        protected readonly KeshAnimator m_animator = animator;

        public override void DoEnter()
        {
            m_animator.LatErrorWarpAngle = 0f;
            m_animator.m_timeSinceMotionUpdate = m_animator.m_updateInterval;
        }

        public override void DoExit() { }

        public override void Update_Phase1() { }
    }

    private sealed class StateMatching(KeshAnimator animator) : AnimatorState(animator)
    {
        private const float Overdue = 0.0001f;

        /// <summary>
        /// Skips the base step, so LatErrorWarpAngle is kept. The small excess puts the timer past
        /// the interval even for a strict comparison.
        /// </summary>
        public override void DoEnter() => m_animator.m_timeSinceMotionUpdate = m_animator.m_updateInterval + Overdue;

        public override void Update_Phase1() => m_animator.UpdateMatching_Phase1();

        public override void Update_Phase2() => m_animator.UpdateMatching_Phase2();
    }

    private sealed class StateEvent(KeshAnimator animator) : AnimatorState(animator)
    {
        public override void DoEnter()
        {
            base.DoEnter();
            m_animator.LongErrorWarpScale = 1f;
            // Remembered at entry, so that the exit undoes only a pause made here, even if the
            // mode changes during the event.
            m_animator._eventHoldsGenerator = m_animator.PostEventTrajectoryMode == EPostEventTrajectoryMode.Pause;
            if (m_animator._eventHoldsGenerator)
                m_animator.Generator?.Pause();
        }

        public override void Update_Phase2()
        {
            m_animator.UpdateEvent();
            m_animator.UpdatePlaybackSpeed();
        }

        public override void DoExit()
        {
            // While the animator itself is paused, the generator stays paused too.
            if (m_animator._eventHoldsGenerator && !m_animator.IsPaused)
                m_animator.Generator?.UnPause();
            m_animator._eventHoldsGenerator = false;
            m_animator.m_eventPlayback.Type = EKeshEventType.Standard;
            m_animator.StopEventWarping();
            m_animator.RunQueuedSwap();
        }
    }

    private sealed class StateIdle(KeshAnimator animator) : AnimatorState(animator)
    {
        private const float Overdue = 0.00001f;

        public override void DoEnter()
        {
            base.DoEnter();
            m_animator.LongErrorWarpScale = 1f;
        }

        public override void Update_Phase2() => m_animator.UpdateIdle();

        public override void DoExit()
        {
            m_animator.m_timeSinceMotionChosen = m_animator.m_updateInterval + Overdue;
            // A listener may force another transition from here; the FSM then lets that one win.
            m_animator.m_onIdleEnd.Raise();
        }
    }

    private sealed class StateLoopBlend(KeshAnimator animator) : AnimatorState(animator)
    {
        public override void Update_Phase2() => m_animator.UpdateLoopBlend();
    }
}
