namespace Overvault.Runtime;

/// <summary>
/// A state machine that updates in two phases a frame. State ids are above 0. <see cref="CurrentStateId"/> changes only
/// once a transition has finished: exit and enter steps still see the old id.
/// </summary>
public class FSM
{
    private const uint NoState = 0;

    private uint m_nextState;
    private uint m_curStateId;
    private readonly Dictionary<uint, FsmState> m_states = [];
    private FsmState? m_currentState;
    private Generation m_switches;

    public uint CurrentStateId => m_curStateId;

    /// <summary>A state that is made current here is not entered.</summary>
    public void AddState(FsmState state, uint stateId, bool makeCurrent = false)
    {
        m_states.Add(stateId, state);
        state.SetParent(this);
        if (makeCurrent)
            (m_currentState, m_curStateId) = (state, stateId);
    }

    public FsmState GetState(uint stateId) => m_states[stateId];

    public bool StateExists(uint stateId) => m_states.ContainsKey(stateId);

    /// <summary>Changes state now, or else at the next first phase. The id 0 cancels a pending change.</summary>
    public void GoToState(uint stateId, bool forceNow = false)
    {
        m_nextState = stateId;
        if (forceNow)
            ForceTransitionNow();
    }

    public void ForceTransitionNow()
    {
        if (m_nextState == NoState)
            return;
        SwitchState();
        FinishTransition();
    }

    public void Update_Phase1()
    {
        bool pending = m_nextState != NoState;
        if (pending)
            SwitchState();
        m_currentState?.Update_Phase1();
        if (pending)
            FinishTransition();
    }

    /// <summary>Does nothing while a change of state is pending.</summary>
    public void Update_Phase2()
    {
        if (m_nextState == NoState)
            m_currentState?.Update_Phase2();
    }

    public void DoEnter() => m_currentState?.DoEnter();

    public void DoExit() => m_currentState?.DoExit();

    // An exit step may itself force a transition, through a listener. That one wins; and since the state it leaves is
    // already current no more, it does not exit that state again.
    private void SwitchState()
    {
        var switching = m_switches.Begin();
        var leaving = m_currentState;
        m_currentState = null;
        leaving?.DoExit();
        if (!m_switches.IsCurrent(switching))
            return;
        m_currentState = m_states[m_nextState];
        m_currentState.DoEnter();
    }

    private void FinishTransition()
    {
        if (m_nextState != NoState)
            (m_curStateId, m_nextState) = (m_nextState, NoState);
    }
}
