/*
 * Checks when a trigger volume reports that an object has entered or left. The constructor puts a
 * thin gate across the mover's path with a Recorder on it, which logs an entry as + and an exit as
 * -, followed by the other object's name. The tests move or teleport the mover, step the world and
 * compare the log. Contact is counted by object and not by collider, which is why a box on the
 * mover can take over from its capsule.
 */
using Overvault.Engine.Physics;

namespace Overvault.Engine.Tests.Physics;

public class TriggerTests : WorldTest
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    private readonly CapsuleMover _mover;
    /// <summary>
    /// Has the capsule's width and height and sits on the same object. UseStandIn keeps exactly one
    /// of the two enabled.
    /// </summary>
    private readonly BoxCollider _standIn;
    private readonly BoxCollider _gate;
    private readonly Recorder _atGate;

    public TriggerTests()
    {
        _mover = World.Mover();
        _standIn = _mover.Owner.Add(
            new BoxCollider
            {
                Size = new(0.6f, 1.8f, 0.6f),
                Centre = _mover.Centre,
                Enabled = false,
            }
        );
        _gate = World.Block(Forward * 5.25f, new(4f, 3f, 0.2f));
        _gate.IsTrigger = true;
        _atGate = _gate.Owner.Add<Recorder>();
    }

    [Theory]
    [InlineData("Move")]
    [InlineData("Translate")]
    [InlineData("MoveTo")]
    public void A_thin_volume_is_not_missed_at_speed_and_both_objects_hear_of_it(string how)
    {
        // Disabled on purpose: a listener still hears of triggers in that state.
        var atMover = _mover.Owner.Add(new Recorder { Enabled = false });
        var body = _mover.Owner.Add<KinematicBody>();
        Action<Vector3> move = how switch
        {
            "Move" => _mover.Move,
            "Translate" => _mover.Translate,
            _ => step => body.MoveTo(body.Transform.Position + step),
        };
        UseStandIn(how != "Move");

        // Steps of 1.5 m put the mover at 4.5 and then at 6, both times clear of the gate between
        // 5.15 and 5.35, so the way in between has to be swept.
        World.Run(1f, frame: 0.1f, () => move(Forward * 1.5f));
        Assert.Equal(["+Mover", "-Mover"], _atGate.Events);
        Assert.Equal(["+Block", "-Block"], atMover.Events);
        // The body has a velocity only if it made the move itself: 1.5 m in 0.1 s is 15 m/s.
        Check.Near(how == "MoveTo" ? Forward * 15f : default, body.Velocity, 1e-3f);
    }

    [Fact]
    public void Teleporting_counts_in_and_out_but_not_across_and_swapping_colliders_is_no_new_entry()
    {
        // This jump leads from one side of the gate to the other, and nothing may be logged.
        TeleportTo(10f);
        Assert.Empty(_atGate.Events);
        TeleportTo(5f);
        UseStandIn(true);
        World.Step();
        UseStandIn(false);
        World.Step();
        Assert.Equal(["+Mover"], _atGate.Events);
        TeleportTo(0f);
        Assert.Equal(["+Mover", "-Mover"], _atGate.Events);
    }

    [Fact]
    public void A_volume_switched_on_around_a_visitor_fires_and_may_switch_itself_off()
    {
        _gate.Owner.SetActive(false);
        // Switches the gate off from inside its own callback. Each round then logs a new entry,
        // and no exit is heard in between.
        _atGate.Entered = () => _gate.Owner.SetActive(false);
        TeleportTo(5f);
        for (int round = 0; round < 2; round++)
        {
            _gate.Owner.SetActive(true);
            World.Run(0.1f);
        }
        Assert.Equal(["+Mover", "+Mover"], _atGate.Events);
    }

    [Fact]
    public void A_round_volume_is_as_round_as_it_looks()
    {
        var ball = World.Create("Ball", new(20f, 1f, 0f));
        ball.Add(new SphereCollider { Radius = 1f, IsTrigger = true });
        var atBall = ball.Add<Recorder>();
        // The two radii add up to 1.3. At 45° a square volume of the same width would be entered
        // at 1.31 already, so the pair tells round from square.
        foreach (var (distance, events) in new[] { (1.31f, 0), (1.29f, 1) })
        {
            _mover.Transform.Position = Vector3.UnitX * 20f + Angle.Direction(45f) * distance;
            World.Step();
            Assert.Equal(events, atBall.Events.Count);
        }
    }

    private void UseStandIn(bool standIn) => (_standIn.Enabled, _mover.Enabled) = (standIn, !standIn);

    private void TeleportTo(float z)
    {
        _mover.Transform.Position = Forward * z;
        World.Step();
    }

    private sealed class Recorder : Component, ITriggerListener
    {
        public List<string> Events { get; } = [];
        public Action? Entered { get; set; }

        public void OnTriggerEntered(Collider other)
        {
            Events.Add($"+{other.Owner.Name}");
            Entered?.Invoke();
        }

        public void OnTriggerExited(Collider other) => Events.Add($"-{other.Owner.Name}");
    }
}
