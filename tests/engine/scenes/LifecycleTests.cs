/*
 * Pins down the order in which components get their callbacks as objects are created, activated,
 * loaded, suspended and destroyed. Probes write each callback into the shared _record, and their
 * On entries let a test act from inside one. World.Step runs a frame; Expect then compares the
 * whole record as one string and empties it, so each call covers what came since the last. The
 * final two tests check lookups and transforms instead.
 */
namespace Overvault.Engine.Tests.Scenes;

public sealed class LifecycleTests : WorldTest
{
    private readonly List<string> _record = [];

    [Fact]
    public void A_template_is_wired_before_it_wakes_and_runs_in_its_declared_order()
    {
        var template = new Template(
            "Pair",
            root =>
            {
                root.Add(new Probe("a", _record));
                // The lower start order puts b first in create, enable and start, and the higher
                // update order puts it last in the physics step, update and late update. The probe
                // c hears nothing, as its object is inactive.
                root.CreateChild("Child").Add(new Probe("b", _record, startOrder: -1, updateOrder: 1));
                root.CreateChild("Hidden").Add(new Probe("c", _record)).Owner.SetActive(false);
                // Nothing may wake while the template is still being built.
                Assert.Empty(_record);
            }
        );

        template.Spawn(World);
        Expect("b.create a.create b.enable a.enable");
        // This frame is long enough for one physics step; the single default steps in the tests
        // below run none.
        World.Step(0.021f);
        Expect("b.start a.start a.physics b.physics a.update b.update a.late b.late");
    }

    [Fact]
    public void A_component_may_deactivate_its_object_as_it_is_enabled()
    {
        // The reaction has to be in place before Add, which creates and enables at once. The step
        // that follows must not start the probe.
        World.Create("Object").Add(new Probe("a", _record) { On = { ["enable"] = a => a.Owner.SetActive(false) } });
        World.Step();
        Expect("a.create a.enable a.disable");
    }

    [Fact]
    public void What_a_start_activates_starts_in_the_same_frame_and_an_exception_stops_nothing()
    {
        var late = World.Create("Late");
        late.SetActive(false);
        // On an inactive object the probe is not even created. When a's start activates it, it
        // goes through create, enable and start before the first update.
        late.Add(new Probe("b", _record));
        var first = World.Create("First").Add(new Probe("a", _record));
        first.On["start"] = _ => late.SetActive(true);
        // The exception must cost neither b's update nor a's own late update, and it ends up in
        // the log.
        first.On["update"] = _ => throw new InvalidOperationException("broken");

        World.Step();

        Expect("a.create a.enable a.start b.create b.enable b.start a.update b.update a.late b.late");
        Logged.Expect("broken");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_counts_everywhere()
    {
        var root = World.Create("Root");
        var probe = root.CreateChild("Child")
            .Add(new Probe("a", _record) { On = { ["update"] = _ => root.Destroy() } });
        World.SetStatic(probe);

        World.Step();

        // Destroy is called during update, yet the late update still comes before disable and
        // destroy.
        Expect("a.create a.enable a.start a.update a.late a.disable a.destroy");
        Assert.False(((object)probe).IsPresent());
        Assert.Null(World.GetStatic<Probe>());
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void A_scene_load_is_deferred_and_spares_kept_roots_and_the_time_scale()
    {
        Restart(new() { Scenes = [new("Next", world => world.Create("New").Add(new Probe("new", _record)))] });
        // It was never enabled, so it is destroyed without a disable.
        World.Create("Old").Add(new Probe("old", _record) { Enabled = false });
        // Called on the child, this keeps the whole root.
        World.Create("Kept").CreateChild("Child").KeepAcrossScenes();
        World.Clock.TimeScale = 0.5f;

        Assert.False(World.Scenes.Load("Nowhere"));
        World.Scenes.Load(0);
        // Load has returned, but until the step only the creation of Old is on record.
        Expect("old.create");
        World.Step();

        Expect("old.destroy new.create new.enable");
        Assert.Equal(["Kept", "New"], World.Roots.Select(root => root.Owner.Name));
        Assert.Equal(0.5f, World.Clock.TimeScale);
        Logged.Expect("no scene \"Nowhere\"");
    }

    [Fact]
    public void Frames_run_at_time_scale_zero_but_not_while_suspended()
    {
        World.Create("Object").Add(new Probe("a", _record));
        World.Clock.TimeScale = 0f;
        World.Step(5f);
        Expect("a.create a.enable a.start a.update a.late");
        // Scaled time stands still, while the 5 s of real time are cut to 0.1 s.
        Assert.Equal((0f, 0.1f), (World.Clock.DeltaTime, World.Clock.RealDeltaTime));

        // The two reasons overlap, yet there is one pause, when the first is set, and one resume,
        // when the last is lifted. The step in between brings no update.
        World.SetSuspended(Suspension.Covered, true);
        World.SetSuspended(Suspension.Unfocused, true);
        World.SetSuspended(Suspension.Covered, false);
        World.Step();
        World.SetSuspended(Suspension.Unfocused, false);
        Expect("a.pause a.resume");
    }

    [Fact]
    public void Lookups_go_depth_first_and_pass_over_inactive_objects()
    {
        var root = World.Create("Root");
        var hidden = root.CreateChild("Hidden").Add(new Probe("hidden", _record));
        var deep = root.CreateChild("A").CreateChild("Deep").Add(new Probe("deep", _record) { Enabled = false });
        root.CreateChild("B").Add(new Probe("shallow", _record));
        hidden.Owner.SetActive(false);

        // Deep is found before the probe on B, which lies nearer to the root but under a later
        // child. Its component is disabled and still counts, since it is inactive objects that are
        // passed over.
        Assert.Same(deep, root.FindBelow<IDestructible>());
        Assert.Same(hidden, World.Find<Component>(includeInactive: true));
        Assert.Equal(2, World.FindAll<Probe>().Count);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_it_leaves()
    {
        var parent = World.Create("Parent", new(10f, 0f, 0f), yaw: 90f).Transform;
        var child = parent.Owner.CreateChild("Child", Vector3.UnitZ).Transform;
        // A yaw of 90° turns +Z into +X, so the child is at 10 + 1. At scale 2 it moves to 12 and
        // its own point to 14, while a direction keeps its length.
        Check.Near(new(11f, 0f, 0f), child.Position);

        parent.LocalScale = new(2f);
        Check.Near(new(14f, 0f, 0f), child.PointToWorld(Vector3.UnitZ));
        Check.Near(Vector3.UnitX, child.DirectionToWorld(Vector3.UnitZ));

        // Place, turn and scale must all survive, or the world point at 14 would no longer be +Z
        // in the child's space.
        child.SetParent(null);
        Check.Near(Vector3.UnitZ, child.PointToLocal(new(14f, 0f, 0f)));
    }

    private void Expect(string callbacks)
    {
        Assert.Equal(callbacks, string.Join(' ', _record));
        _record.Clear();
    }
}
