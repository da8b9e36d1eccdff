/*
 * Follows event markers through a build and compares the resulting records with values worked out
 * from the clip's steady motion. A marker's time is that of its first contact: the first action
 * and the wind-up lie before it, and the remaining actions and closing phases after it. The build
 * moves the start onto a pose and cuts what does not fit the clip, then stores contact offsets and
 * a table with 60 frames a second. The constructor registers "Jump" and "Vault", which therefore
 * have ids 0 and 1.
 */
namespace Overvault.Authoring.Tests;

public sealed class EventTests : AuthoringTest
{
    private const float Frame = 1f / 60f;

    public EventTests() => Settings.EventNames.AddRange(["Jump", "Vault"]);

    [Fact]
    public void Two_contacts_on_a_moving_clip_give_the_offsets_and_frames_worked_by_hand()
    {
        // At 3 m/s: the wind-up starts at 0.3 s and z 0.9, and the contacts come at z 2.4 and 3.9.
        var composite = Add(OneShot(3f, 2f));
        EventContact[] contacts = [new(new(0f, 1f, 3f), 0f), new(new(1f, 0f, 4f), 90f)];
        composite.Events.Add(
            new EventMarker(0, 0.8f, contacts, [0.2f, 0.5f], 0.3f, 0.2f, 0.1f) { EventName = "Vault" }
        );
        composite.WarpPositionTrack!.AddTag(1.1f, 1.3f);

        var vault = Assert.Single(Build().Events);

        Assert.Equal((1, 3), (vault.EventId, vault.StartPoseId));
        // The time to the hit is 0.3 + 0.2. The length adds the second action and both closing
        // phases: 0.5 + 0.5 + 0.2 + 0.1 = 1.3.
        AssertNear([0.3f, 0.5f, 1.3f], [vault.Windup, vault.TimeToHit, vault.Length]);
        // One offset for each pose of the wind-up, at 0.3, 0.4 and 0.5 s. The root is at z 0.9,
        // 1.2 and 1.5 then, and the contact stays at 3.
        AssertContacts(
            vault.WindupPoseContactOffsets,
            (new(0f, 1f, 2.1f), 0f),
            (new(0f, 1f, 1.8f), 0f),
            (new(0f, 1f, 1.5f), 0f)
        );
        // These give the root as seen from the contact. At the second one the root is at (-1, 0,
        // -0.1) from it, which its yaw of 90° turns into (0.1, 0, -1).
        AssertContacts(vault.RootContactOffset, (new(0f, -1f, -0.6f), 0f), (new(0.1f, 0f, -1f), -90f));
        AssertContacts(vault.SubEventContactOffsets, (new(0f, 0f, 1.5f), 0f));

        // The table runs from the start to the last contact, 0.3 to 1.3 s, and not to the end of
        // the event.
        Assert.Equal(60, vault.WarpingLookupTable.Length);
        AssertFrame(0, ahead: 1.5f, framesToWarp: 30, framesToTurn: 30);
        AssertFrame(29, ahead: 0.05f, framesToWarp: 1, framesToTurn: 1);
        // Before the first contact a frame counts itself, so 30 remain at index 0 and 1 at 29.
        // After it only later frames count: 59 - 31 = 28 for turning. The tag from 1.1 s stops
        // position warping after frame 47, so 47 - 31 = 16 remain for that.
        AssertFrame(31, ahead: 1.45f, framesToWarp: 16, framesToTurn: 28);
        AssertFrame(59, ahead: 0.05f, framesToWarp: 0, framesToTurn: 0);
        Assert.Equal(
            Enumerable.Range(0, 60).Select(i => i < 48),
            vault.WarpingLookupTable.Select(frame => frame.WarpPosThisFrame)
        );

        void AssertFrame(int index, float ahead, int framesToWarp, int framesToTurn)
        {
            var frame = vault.WarpingLookupTable[index];
            Check.Near(ahead * Vector3.UnitZ, frame.relativeContactRoot, 0.001f);
            AssertNear(
                [0.3f + index * Frame, framesToWarp * Frame, framesToTurn * Frame, 0f],
                [frame.Time, frame.RemainingWarpTime, frame.RemainingRotWarpTime, frame.relativeContactRootRotY]
            );
        }
    }

    [Fact]
    public void On_an_arc_the_way_ahead_and_the_wind_up_offsets_are_in_the_roots_frame()
    {
        var marker = new EventMarker(0, 1.5f, [default, default], [0.5f, 1f], 0.5f, 0f, 0f) { EventName = "Vault" };
        Add(OneShot(2f, 3f, turnRate: 90f)).Events.Add(marker);

        var vault = Build().Events[0];

        // In the 1 s to the contact the root turns 90° on a circle of radius 2 / (π/2) = 1.273, so
        // it ends that far ahead and that far to the side.
        var quarterTurn = new Vector3(1.273f, 0f, 1.273f);
        Check.Near(quarterTurn, vault.WarpingLookupTable[0].relativeContactRoot, 0.001f);
        Check.NearAngle(90f, vault.WarpingLookupTable[0].relativeContactRootRotY);
        AssertContacts(vault.SubEventContactOffsets, (quarterTurn, 90f));
        // The contact is at the origin, so its offset is the inverse of the root's placement at
        // 0.5 s, by when the root has turned 45°.
        AssertContacts(vault.WindupPoseContactOffsets[..1], (Mannequin.Arc(2f, 90f, 0.5f).Inverse().Position, -45f));
    }

    /// <summary>
    /// A marker without actions behaves as if it had one of 0.2 s, so at 0.6 the wind-up ends at
    /// 0.4. Wishes of 0.23 and 0.17 both start on the pose at 0.2, and one of 5 is held to the
    /// clip's start. A time of 9 is treated as the clip's end, 1. Even a wind-up of 0 keeps one
    /// offset.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.23f, 0.2f, 0.2f, 2)]
    [InlineData(0.6f, 0.17f, 0.2f, 0.2f, 2)]
    [InlineData(0.6f, 0f, 0.4f, 0f, 1)]
    [InlineData(0.6f, 5f, 0f, 0.4f, 4)]
    [InlineData(0.1f, 0.3f, 0f, 0f, 1)]
    [InlineData(9f, 0.3f, 0.5f, 0.3f, 3)]
    public void The_wind_up_begins_on_the_nearest_pose(float time, float wanted, float start, float windup, int poses)
    {
        Add(OneShot(3f)).Events.Add(Jump(time, wanted));

        var database = Build();

        var jump = database.Events[0];
        AssertNear([start, windup], [database.Poses[jump.StartPoseId].Time, jump.Windup]);
        Assert.Equal(poses, jump.WindupPoseContactOffsets.Length);
    }

    [Fact]
    public void Phases_that_reach_past_the_clip_are_cut()
    {
        var marker = new EventMarker(0, 0.5f, new EventContact[3], [0.2f, 0.8f, 0.3f], 0.1f, 0.2f, 0.2f)
        {
            EventName = "Jump",
        };
        Add(OneShot(3f)).Events.Add(marker);

        var jump = Build().Events[0];

        // The first contact at 0.5 leaves 0.5 s of the clip. The second action takes all of it,
        // and whatever follows gets 0.
        AssertNear([0.2f, 0.5f, 0f, 0f, 0f], [.. jump.Actions, jump.FollowThrough, jump.Recovery]);
    }

    [Fact]
    public void An_event_starts_in_its_own_animation_and_its_offsets_follow_that_ones_poses()
    {
        var clip = OneShot(3f, 2f);
        Add(clip);
        var faster = Add(clip);
        faster.PlaybackSpeed = 2f;
        faster.Events.Add(Jump(1.2f, 0.6f));

        var database = Build();

        var jump = database.Events[0];
        var windup = database.Poses.Skip(jump.StartPoseId).Take(jump.WindupPoseContactOffsets.Length).ToList();
        Assert.Single(database.Clips);
        // Both composites play the same clip, so only the AnimId shows that the event starts among
        // the poses of the second.
        Assert.Equal([1, 1, 1], windup.Select(pose => pose.AnimId));
        AssertNear(
            windup.Select(pose => -3f * pose.Time),
            jump.WindupPoseContactOffsets.Select(offset => offset.Position.Z)
        );
    }

    [Fact]
    public void Modules_add_their_event_names_and_an_unknown_name_gets_no_id()
    {
        var module = Asset.Create<AnimationModule>();
        module.OverrideEventModule = Asset.Create<EventNamingModule>();
        module.EventNames!.AddRange(["Vault", "Roll"]);
        Settings.AddAnimationModule(module);
        var composite = Add(OneShot(3f));
        composite.Events.AddRange([Jump(0.5f, 0.1f, "Roll"), Jump(0.5f, 0.1f, "roll")]);

        var database = Build();

        // "Vault" is known already and keeps its id, so only "Roll" is appended. Names are
        // compared by case, which leaves "roll" with -1 and a warning.
        Assert.Equal(["Jump", "Vault", "Roll"], database.EventNames);
        Assert.Equal([2, -1], database.Events.Select(entry => entry.EventId));
        Logged.Expect("'roll' does not match any registered events");
    }

    private static EventMarker Jump(float time, float windup, string name = "Jump") =>
        new(0, time, null, null, windup, 0f, 0f) { EventName = name };

    private static void AssertContacts(EventContact[] actual, params (Vector3 Position, float Yaw)[] expected)
    {
        // Zip stops at the shorter sequence, so a missing or extra contact would go unnoticed
        // without this check.
        Assert.Equal(expected.Length, actual.Length);
        foreach (var ((position, yaw), contact) in expected.Zip(actual))
        {
            Check.Near(position, contact.Position, 0.001f);
            Assert.Equal(yaw, contact.RotationY, 0.05f);
        }
    }
}
