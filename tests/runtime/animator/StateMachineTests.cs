/*
 * Drives an FSM through its two update phases and checks the order in which states are left,
 * entered and updated. Each Recorder writes its steps to the one shared list, and xUnit builds a
 * new instance for each test, so every log starts empty.
 */
namespace Overvault.Runtime.Tests;

public class StateMachineTests
{
    private readonly FSM _machine = new();
    private readonly List<string> _calls = [];

    public StateMachineTests()
    {
        // Making state 1 current logs no entry: the expected logs begin with its exit.
        for (uint id = 1; id <= 3; id++)
            _machine.AddState(new Recorder(id, _calls), id, makeCurrent: id == 1);
    }

    [Fact]
    public void A_pending_change_holds_the_second_phase_back_until_the_first_has_made_it()
    {
        _machine.GoToState(2);
        _machine.Update_Phase2();
        _machine.Update_Phase1();
        _machine.GoToState(3);
        // No state has id 0. Asking for it withdraws the pending change to 3; otherwise that
        // change would hold back "second 2".
        _machine.GoToState(0);
        _machine.Update_Phase2();
        Assert.Equal(["exit 1", "enter 2", "first 2", "second 2"], _calls);
        Assert.Equal(2u, _machine.CurrentStateId);
    }

    [Fact]
    public void A_change_forced_from_an_exit_step_wins()
    {
        ((Recorder)_machine.GetState(1)).OnExit = () => _machine.GoToState(3, forceNow: true);
        _machine.GoToState(2, forceNow: true);
        // State 2 is never entered, because the change forced during the exit replaces it.
        Assert.Equal(["exit 1", "enter 3"], _calls);
        Assert.Equal(3u, _machine.CurrentStateId);
    }

    private sealed class Recorder(uint id, List<string> calls) : FsmState
    {
        public Action? OnExit { get; set; }

        public override void DoEnter() => calls.Add($"enter {id}");

        public override void DoExit()
        {
            calls.Add($"exit {id}");
            OnExit?.Invoke();
        }

        public override void Update_Phase1() => calls.Add($"first {id}");

        public override void Update_Phase2() => calls.Add($"second {id}");
    }
}
