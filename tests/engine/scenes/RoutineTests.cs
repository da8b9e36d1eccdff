/*
 * Checks when routines start, wait, nest and stop. The tests run the Waiting routine, or one that
 * wraps it, on a Host component, step the world by hand and read the order of events from _record.
 * xUnit builds the class anew for each test, so every case begins with an empty record and a fresh
 * Host.
 */
namespace Overvault.Engine.Tests.Scenes;

public sealed class RoutineTests : WorldTest
{
    private readonly List<string> _record = [];
    private readonly Host _host;

    public RoutineTests() => _host = World.Create("Host").Add<Host>();

    [Fact]
    public void A_nested_routine_runs_to_its_first_wait_at_once_and_hands_back_without_losing_a_frame()
    {
        _host.StartRoutine(Outer());
        Assert.Equal(["before"], _record);
        World.Step();
        // One step covers the end of the inner wait, the rest of the inner routine and the outer
        // one's next line; a frame lost on the way back would leave "outer" out.
        Assert.Equal(["before", "after", "ended", "outer"], _record);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Waiting(Wait.NextFrame));
            _record.Add("outer");
        }
    }

    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 60)]
    public void Waits_use_scaled_time_unless_they_ask_for_real_time(bool real, int frames)
    {
        World.Clock.TimeScale = 0.5f;
        var routine = _host.StartRoutine(Waiting(real ? Wait.RealSeconds(1f) : Wait.Seconds(1f)));
        World.RunUntil(() => !routine.IsRunning, limit: 3f);
        // A frame is 1/60 s, so a real second takes 60; at half speed a scaled second lasts two
        // real ones, hence 120.
        Assert.Equal(frames, World.Clock.Frame);
    }

    [Fact]
    public void Deactivation_but_not_disabling_ends_a_routine_and_neither_ends_a_delayed_call()
    {
        var routine = _host.StartRoutine(Waiting(Wait.Seconds(1f)));
        _host.CallAfter(1f, () => _record.Add("called"));

        _host.Enabled = false;
        Assert.True(routine.IsRunning);
        _host.Owner.SetActive(false);
        World.Run(2f);

        // There is no "after": the wait was cut short, yet the finally block still ran.
        Assert.Equal(["before", "ended", "called"], _record);
    }

    [Fact]
    public void A_routine_that_stops_itself_goes_no_further_than_its_next_wait()
    {
        _host.StartRoutine(Stopping());
        World.Run(1f);
        // A "before" here would mean that the nested routine had started in spite of the stop.
        Assert.Equal(["stopped"], _record);

        IEnumerator<Wait> Stopping()
        {
            _host.StopRoutines();
            _record.Add("stopped");
            yield return Wait.For(Waiting(Wait.NextFrame));
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        // The condition never comes true, so the routine is still being waited on throughout the
        // measured second.
        _host.StartRoutine(Waiting(Wait.Until(() => false)));
        Check.AllocatesNothing(() => World.Run(1f));
    }

    private IEnumerator<Wait> Waiting(Wait wait)
    {
        try
        {
            _record.Add("before");
            yield return wait;
            _record.Add("after");
        }
        finally
        {
            _record.Add("ended");
        }
    }

    private sealed class Host : Component
    {
        protected override void OnUpdate() => Transform.Position += Vector3.UnitX;
    }
}
