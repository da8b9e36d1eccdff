/*
 * Plays scripted events on a gliding test character and checks that warping brings its root to the
 * requested contacts. Tests spawn the character, build a request with Vault or Definition, start
 * it with BeginEvent and compare the root with computed placements, at once or while the world
 * steps. The numbers rest on the event clips of GlidingDatabase, which glide at 3 m/s and wind up
 * from 0.2 s to reach contacts at 1 s and 1.6 s.
 */
using Overvault.Authoring;
using Overvault.Data;

namespace Overvault.Runtime.Tests;

public class EventWarpingTests : GliderTest
{
    // From the first wind-up pose, the vault's contacts lie 2.4 m and 4.2 m ahead. These are 0.5 m and 30° off that.
    private static readonly Placement s_first = new(new Vector3(0.3f, 0f, 2.8f), 30f);
    /// <summary>
    /// The clip goes 1.8 m straight on from its first contact, so this is again 0.5 m off (0.3
    /// aside, 0.4 up), and -30° turns back to the start's heading.
    /// </summary>
    private static readonly Placement s_second = s_first * new Placement(new Vector3(-0.3f, 0.4f, 1.8f), -30f);

    /// <summary>
    /// Starts far from the origin and headings that cross the circle's wrap must change nothing:
    /// 345° plus the first contact's 30° comes to 15°. Snap is left out, as its jump would break
    /// the limits per frame.
    /// </summary>
    public static TheoryData<EEventWarpType, int, float, float> Warps()
    {
        var cases = new TheoryData<EEventWarpType, int, float, float>();
        foreach (var warp in new[] { EEventWarpType.Linear, EEventWarpType.Dynamic })
        {
            cases.Add(warp, 60, 0f, 0f);
            cases.Add(warp, 30, 500f, 345f);
            cases.Add(warp, 47, -500f, 180f);
            cases.Add(warp, 144, 30f, 115f);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Warps))]
    public void Displaced_contacts_are_reached_smoothly_before_the_snap(
        EEventWarpType warp,
        int rate,
        float distance,
        float yaw
    )
    {
        float frame = 1f / rate;
        var start = new Placement(new Vector3(distance, 0f, -distance), yaw);
        Spawn(at: start);
        Placement[] contacts = [start * s_first, start * s_second];
        Glider.BeginEvent(Vault(warp, contacts));

        var (last, reached) = (Root.Placement, 0);
        Glider.OnEventContactReached.Add(_ =>
        {
            // The loop updates last after the step, so it still holds the previous frame's
            // placement here, up to a frame's travel from the contact: 0.1 m at 30 frames per
            // second.
            Check.Near(contacts[reached].Position, last.Position, GlidingDatabase.EventSpeed * frame + 0.02f);
            Check.Near(contacts[reached++].Rotation, last.Rotation, 2f);
        });
        while (Glider.IsEventPlaying)
        {
            World.Step(frame);
            // At 30 frames per second this allows 0.32 m, too little for a 0.5 m correction made
            // in a single frame.
            Check.Near(last.Position, Root.Position, 3f * GlidingDatabase.EventSpeed * frame + 0.02f);
            Check.Near(last.Rotation, Root.Rotation, 3f);
            last = Root.Placement;
        }
        Assert.Equal(2, reached);
    }

    [Fact]
    public void Snapping_takes_up_each_error_at_once_and_through_the_receiver()
    {
        var body = World.Create("Body").Transform;
        var start = new Placement(new Vector3(40f, 0f, 9f), 200f);
        Spawn(
            new() { RootMotion = EKeshRootMotion.RootMotionApplicator },
            start,
            model => model.Add<RootMotionApplicatorTemplate>()
        );
        Glider.BeginEvent(Vault(EEventWarpType.Snap, start * s_first, start * s_second));
        // No frame has run since BeginEvent, so the call itself must snap. The clip has 2.4 m left
        // to its first contact, hence a root that far behind it.
        Check.Near((start * s_first) * new Vector3(0f, 0f, -2.4f), Root.Position, 0.01f);

        World.RunUntil(() => Glider.CurrentEventState == EEventState.FollowThrough, 2f);
        Check.Near((start * s_second).Position, Root.Position, 0.11f);
        Check.NearAngle(200f, Root.Yaw);

        // The applicator now moves body, so the snap must show there and leave the animator's own
        // transform untouched.
        Glider.Owner.Get<RootMotionApplicatorTemplate>().RootTransform = body;
        var left = Root.Placement;
        Glider.BeginEvent(Vault(EEventWarpType.Snap, Placement.Identity));
        Assert.Equal(left, Root.Placement);
        Assert.NotEqual(Vector3.Zero, body.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_contact_that_was_not_given_is_not_warped_to(int given)
    {
        // At a yaw of 90° the glide runs along X, so Z stays at 100 unless something pulls the
        // root aside. A contact that is given lies just where the clip goes; a missing one read as
        // the origin would be 141 m away.
        var start = new Placement(new Vector3(100f, 0f, 100f), 90f);
        Spawn(at: start);
        var vault = Vault(
            EEventWarpType.Linear,
            [.. Enumerable.Repeat(start * new Placement(Vector3.UnitZ * 2.4f), given)]
        );
        vault.WarpTimeScaling = true;
        Glider.BeginEvent(vault);
        RunWithoutJump(2f, 3f * GlidingDatabase.EventSpeed);
        Assert.Equal(100f, Root.Position.Z, 0.01f);
        Check.NearAngle(90f, Root.Yaw);
    }

    [Fact]
    public void A_contact_can_be_moved_on_the_way_and_nothing_is_warped_while_paused()
    {
        Spawn();
        Glider.BeginEvent(Vault(EEventWarpType.Linear, s_first));
        // The first contact comes 0.8 s after the wind-up starts: 0.3 s here and 0.5 s after the
        // pause, which must not count.
        World.Run(0.3f);
        Glider.Pause();
        RunWithoutJump(0.2f, 0f);
        Glider.UnPause();

        Glider.ModifyDesiredEventContact(new EventContact(new Vector3(-1f, 0f, 3f), -20f));
        World.Run(0.5f);
        Check.Near(new Vector3(-1f, 0f, 3f), Root.Position, 0.07f);
        Check.NearAngle(-20f, Root.Yaw, 1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(300f)]
    public void Time_scaling_slows_the_way_to_each_far_contact_anywhere(float distance)
    {
        var start = new Placement(new Vector3(distance, 0f, distance), 70f);
        Spawn(at: start);
        // The clip covers 2.4 m in 0.8 s, then 1.8 m in 0.6 s. Ways of 3 m and 3.6 m give rates of
        // 0.8 and 0.5, above the minimum of 0.1, and so take 1 s and 1.2 s.
        var vault = Vault(
            EEventWarpType.Linear,
            start * new Placement(Vector3.UnitZ * 3f),
            start * new Placement(Vector3.UnitZ * 6.6f)
        );
        (vault.WarpTimeScaling, vault.MinWarpTimeScale, vault.ContactCountToTimeScale) = (true, 0.1f, 2);
        int reached = 0;
        Glider.OnEventContactReached.Add(_ => reached++);
        Glider.BeginEvent(vault);

        Assert.Equal(1f, World.RunUntil(() => reached == 1, 2f), 0.04f);
        Assert.Equal(1.2f, World.RunUntil(() => reached == 2, 2f), 0.04f);
        Assert.Equal(1f, Glider.DesiredPlaybackSpeed);
    }

    [Fact]
    public void Time_scaling_stops_at_its_count_and_the_later_contacts_keep_the_pace_of_the_last_scaled_one()
    {
        Spawn();
        var vault = Vault(EEventWarpType.Linear, new(Vector3.UnitZ * 3f, 0f), new(Vector3.UnitZ * 6.6f, 0f));
        (vault.WarpTimeScaling, vault.MinWarpTimeScale, vault.ContactCountToTimeScale) = (true, 0.1f, 1);
        int reached = 0;
        Glider.OnEventContactReached.Add(_ => reached++);
        Glider.BeginEvent(vault);

        // The first way is 3 m where the clip goes 2.4, and plays at 0.8; the second, 0.6 s of clip, is not rescaled.
        Assert.Equal(1f, World.RunUntil(() => reached == 1, 2f), 0.04f);
        Assert.Equal(0.6f / 0.8f, World.RunUntil(() => reached == 2, 2f), 0.04f);
    }

    [Fact]
    public void Dynamic_warping_leaves_a_turn_that_already_meets_its_contact_alone()
    {
        var turn = KeshAnimationClipComposite.Of(Mannequin.Glide(2f, 90f, 2f, isLooping: false, "Turn"));
        // The contact at 1 s less 0.5 s of action and 0.5 s of wind-up starts the event at 0, so
        // 0.9 s of play at 90° a second gives the 81° below.
        turn.Events.Add(
            new EventMarker(0, 1f, [new(Mannequin.Arc(2f, 90f, 1f).Position, 90f)], [0.5f], 0.5f, 0.2f, 0.2f)
            {
                EventName = "Unmarked",
            }
        );
        Spawn(new() { AnimData = [GlidingDatabase.With(turn)], TransitionMethod = ETransitionMethod.None });
        var request = Definition("Unmarked", turn.Events[0].Contacts[0]);
        request.RotationWarpType = EEventWarpType.Dynamic;

        Glider.BeginEvent(request);
        World.Run(0.9f, afterEachFrame: () => Check.NearAngle(0f, Glider.RotWarpThisFrame));
        Check.NearAngle(81f, Root.Yaw, 0.1f);
    }

    [Fact]
    public void A_snap_from_a_wind_up_that_has_already_turned_puts_the_root_where_its_contact_needs_it()
    {
        // The clip has turned by 45 degrees when its wind-up begins, and by 135 when the contact comes.
        var contact = Mannequin.Arc(2f, 90f, 1.5f) * new Placement(Vector3.UnitY, 0f);
        var turn = KeshAnimationClipComposite.Of(Mannequin.Glide(2f, 90f, 3f, isLooping: false, "Turn"));
        turn.Events.Add(
            new EventMarker(0, 1.5f, [new(contact.Position, contact.Rotation.Yaw())], [0.5f], 0.5f, 0.2f, 0.2f)
            {
                EventName = "Unmarked",
            }
        );
        var start = new Placement(new Vector3(20f, 0f, -7f), 250f);
        Spawn(new() { AnimData = [GlidingDatabase.With(turn)] }, start);

        var wanted = start * new Placement(new Vector3(0.6f, 0f, -0.4f), 20f);
        // Undoes the arc covered by the wind-up's start, then adds the way from the clip's start
        // to its contact, so a root at wanted meets it exactly. In yaw: 270 - 45 + 135 = 360, or
        // 0.
        var there = wanted * Mannequin.Arc(2f, 90f, 0.5f).Inverse() * contact;
        var request = Definition("Unmarked", new EventContact(there.Position, there.Rotation.Yaw()));
        (request.MotionWarpType, request.RotationWarpType) = (EEventWarpType.Snap, EEventWarpType.Snap);
        Glider.BeginEvent(request);

        Assert.Equal("Turn", Clip);
        Check.Near(wanted.Position, Root.Position, 0.02f);
        Check.Near(wanted.Rotation, Root.Rotation, 0.5f);
    }

    private static KeshEventDefinition Vault(EEventWarpType warp, params Placement[] contacts)
    {
        // The count to warp stays 2 however many contacts are passed, so a shorter list makes a
        // request with contacts missing. Of a contact's rotation the yaw alone is kept.
        var vault = Definition(
            "Vault",
            [.. contacts.Select(contact => new EventContact(contact.Position, contact.Rotation.Yaw()))]
        );
        (vault.MotionWarpType, vault.RotationWarpType, vault.ContactCountToWarp) = (warp, warp, 2);
        return vault;
    }
}
