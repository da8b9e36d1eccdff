/*
 * Breaks into sprints, jumps and mantles with teleports, deactivation, random input and a
 * competing move, then checks that the character recovers. Reach brings it to a chosen Moment, the
 * test interrupts it there, and AssertClean judges the result. The constructor counts parkour
 * starts and completions, which must match once things are quiet. The long random test builds a
 * row of obstacles with BuildCourse, disturbs play through Meddle, checks the body in AssertWhole
 * and calls LetGo before each verdict.
 */
using Overvault.Content.Figures;
using Overvault.Content.Rigs;
using Overvault.Engine.Animation;

namespace Overvault.Character.Tests;

/// <summary>Whatever the game does to a character in the middle of a jump or a move, it must come out of it clean.</summary>
public class InterruptionTests : PlayerTest
{
    private static readonly Vector3 s_elsewhere = new(100f, 0f, 0f);

    /// <summary>
    /// Both counters begin at zero for every case, as xUnit makes a new instance of the class for
    /// each. A start without a completion means that a move was cut off without being closed.
    /// </summary>
    private int _starts;
    private int _completions;

    public InterruptionTests()
    {
        Character.RegisterNamedEventHandler("PARKOUR_START", () => _starts++);
        Character.RegisterNamedEventHandler("PARKOUR_COMPLETE", () => _completions++);
    }

    /// <summary>
    /// Reach defines what each moment means. All but Sprint need a press of Space, and Mantle needs
    /// an obstacle as well.
    /// </summary>
    public enum Moment
    {
        Sprint,
        WindUp,
        Rise,
        Fall,
        Roll,
        Mantle,
    }

    /// <summary>
    /// A new member of Moment joins the three theories by itself, but counts as reached at once
    /// until Reach has a condition for it.
    /// </summary>
    public static TheoryData<Moment> Moments => [.. Enum.GetValues<Moment>()];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_ride_that_freezes_the_wrapper_ends_at_rest_where_it_was_put(Moment moment)
    {
        Reach(moment);
        // The stick is let go before the ride, so that nothing drives the character away from the
        // spot where it is set down.
        Devices.LeftStick = Vector2.Zero;
        Teleport(s_elsewhere + Vector3.UnitY * 0.05f, yaw: 90f, frozenFor: 4f);
        World.Run(1f);

        Check.Near(s_elsewhere, Position, 0.05f);
        Check.NearAngle(90f, Rig.Root.Transform.Yaw, 2f);
        AssertClean();
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_character_that_is_swapped_out_and_back_in_starts_afresh(Moment moment)
    {
        var spare = World.Create("Spare");
        // Kept inactive while it is built, so that two characters do not answer the same devices
        // and camera at once.
        spare.SetActive(false);
        var other = PlayerRig.Build(spare, Runners.All[1], Camera);
        Reach(moment);

        Rig.Root.SetActive(false);
        spare.Transform.Placement = Rig.Root.Transform.Placement;
        spare.SetActive(true);
        // Only the sprint key is released. The stick stays forward from Reach, which is why the
        // character, once back, is expected to run at 5 rather than 8.
        Devices.Release(Key.LeftShift);
        World.Run(3f);
        Assert.True(other.Character.IsInControl);

        spare.SetActive(false);
        Rig.Root.Transform.Position = s_elsewhere;
        Rig.Root.SetActive(true);
        World.Run(2f);
        Check.Near(new Vector3(0f, 0f, 5f), MeasureVelocity(), 0.5f);
        AssertClean();
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Switching_the_model_off_and_on_leaves_nothing_behind(Moment moment)
    {
        Reach(moment);
        Rig.Model.SetActive(false);
        // A press while there is no model must not open a move that is never closed. The counts
        // have to agree before the model comes back.
        World.Tap(Key.Space);
        World.Run(5f);
        Assert.Equal(_starts, _completions);

        Devices.LeftStick = Vector2.Zero;
        Rig.Model.SetActive(true);
        // Checked after each frame, because fall speed gathered during the five seconds without a
        // model would show only briefly before the landing.
        World.Run(4f, afterEachFrame: () => Assert.InRange(Rig.Wrapper.verticalSpeed, -10f, 7f));
        AssertClean();
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    [InlineData(3, 144)]
    public void Ten_minutes_of_random_play_leave_the_character_in_control(int seed, int rate)
    {
        // The same seeded generator lays out the course and then drives the play, so a failing row
        // can be repeated. One draw more or less in BuildCourse or Meddle changes everything that
        // follows.
        var random = new Random(seed);
        var spots = BuildCourse(random);
        float frame = 1f / rate;
        while (World.Clock.Time < 600)
        {
            // Each round is about 12 seconds of disturbance and 4 of rest, which makes some 37
            // rounds in the ten minutes.
            for (double end = World.Clock.Time + 12; World.Clock.Time < end; )
            {
                Meddle(random, spots);
                World.Run(random.Range(0.04f, 0.35f), frame, AssertWhole);
            }
            LetGo();
            World.Run(4f, frame);
            AssertClean();
        }
        // Guards against a run that passes only because hardly any move was begun.
        Assert.True(_starts > 50, $"Only {_starts} moves were made.");
    }

    [Fact]
    public void A_move_begun_by_a_listener_to_the_start_of_another_is_the_one_made()
    {
        // Of a lower priority than the move it overtakes, which would cut it short were that move's start to go on.
        var other = World.Assets.Get<OstelKeshEventDef>("LowVaultRunning").Copy();
        other.Priority = 0;
        // Set before the second move is executed, since that move raises a start of its own and
        // the listener would otherwise begin yet another from within it.
        bool overtaken = false;
        Rig.Parkour.onStart.Add(() =>
        {
            if (overtaken)
                return;
            overtaken = true;
            Rig.Parkour.SetupContacts(ref other);
            Rig.Parkour.ExecuteSpecificParkourEvent(other);
        });
        // The vault spans 4 to 4.5 and the runner starts at 3, so a position beyond 4.5 at the end
        // proves that it got across.
        Obstacle(4f, height: 1f, depth: 0.5f);
        Teleport(Vector3.UnitZ * 3f);
        World.Run(0.3f);

        World.Tap(Key.Space);
        Assert.True(Rig.Animator.CheckEventPlaying("LowVaultRunning"), "The first move went on with its start.");
        World.RunUntil(() => Character.IsInControl, 5f);
        Assert.Equal(2, _starts);
        AssertClean();
        Assert.True(Position.Z > 4.5f, $"It got no farther than {Position}.");
    }

    /// <summary>
    /// Shared by Meddle and LetGo, so that any key which random play may hold down is also released
    /// before the check.
    /// </summary>
    private static Key[] Buttons => [Key.Space, Key.LeftShift, Key.LeftControl, Key.LeftAlt];

    /// <summary>Rows of every kind of obstacle; gives a place in front of each.</summary>
    private List<Vector3> BuildCourse(Random random)
    {
        var spots = new List<Vector3>();
        float z = 4f;
        for (int i = 0; i < 40; i++)
        {
            // Heights go 1, 2, 3, 4 and round again, while the depth is thin or broad at even
            // odds. With 6 clear behind each obstacle, a spot at most 3 in front of the next one
            // cannot lie inside the last. A first depth of 0.3 puts the second obstacle at 10.3.
            float depth = random.Next(2) == 0 ? 0.3f : 3f;
            Obstacle(z, height: 1f + i % 4, depth);
            spots.Add(Vector3.UnitZ * (z - random.Range(0.5f, 3f)));
            z += depth + 6f;
        }
        return spots;
    }

    private void Meddle(Random random, List<Vector3> spots)
    {
        // The arms are tried in order, so each weighs the difference from the bound before it: 35
        // taps, 5 presses, 15 releases, 20 pushes forward, 5 in any direction, 6 teleports, 2 with
        // the model off and 12 with it on. Releases outweigh presses and the model returns far
        // more often than it goes, so neither a held key nor a missing model lasts long.
        switch (random.Next(100))
        {
            case < 35:
                Devices.Tap(Key.Space);
                break;
            case < 40:
                Devices.Press(Buttons[random.Next(Buttons.Length)]);
                break;
            case < 55:
                Devices.Release(Buttons[random.Next(Buttons.Length)]);
                break;
            case < 75:
                Devices.LeftStick = new Vector2(random.Range(-0.3f, 0.3f), 1f);
                break;
            case < 80:
                Devices.LeftStick = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
                break;
            case < 86:
                Teleport(spots[random.Next(spots.Count)], random.Range(-30f, 30f));
                break;
            case < 88:
                Rig.Model.SetActive(false);
                break;
            default:
                Rig.Model.SetActive(true);
                break;
        }
    }

    private void LetGo()
    {
        Rig.Model.SetActive(true);
        Devices.LeftStick = Vector2.Zero;
        Array.ForEach(Buttons, Devices.Release);
    }

    /// <summary>
    /// Returns with LeftShift held and the stick forward, so callers who want rest must let go
    /// themselves. The mantle's obstacle has to stand before Space is tapped.
    /// </summary>
    private void Reach(Moment moment)
    {
        Devices.Press(Key.LeftShift);
        Steer(0f, 1f, 2.5f);
        if (moment == Moment.Mantle)
            Obstacle(Position.Z + 3f, 2f, 6f);
        if (moment != Moment.Sprint)
            Devices.Tap(Key.Space);
        World.RunUntil(
            () =>
                moment switch
                {
                    Moment.WindUp => State == CharacterState.JumpingFalling,
                    Moment.Rise => Position.Y > 0.5f,
                    Moment.Fall => Rig.Wrapper.verticalSpeed < -4f,
                    Moment.Roll => State == CharacterState.Landing,
                    Moment.Mantle => !Rig.Wrapper.CollisionEnabled && Rig.Ik.IKWeight_LeftHand > 0f,
                    _ => true,
                },
            3f
        );
    }

    private void AssertWhole()
    {
        // Half a unit below ground counts as fallen through. The limb ends must stay within 2.5 of
        // the character, which catches a body left behind by a teleport or torn apart by a blend.
        Assert.True(Position.Y > -0.5f, $"It fell through at {Position}.");
        foreach (var limb in Enum.GetValues<Limb>())
            Check.Near(Position, Rig.Animator.AmbrelAnimator!.Bone(limb.Chain().End)!.Position, 2.5f);
    }

    private void AssertClean()
    {
        AssertInControl();
        Assert.Equal(_starts, _completions);
        // A big jump that was interrupted must not leave its tag to sway the choice of later
        // clips.
        Assert.False(Rig.Animator.FavourTags.HasFlag(Content.Motion.RunnerTags.BigJump));
    }
}
