/*
 * Checks the motion database that the runner's animation is searched from: its numbers, its tags
 * and idle sets, its foot tracks and its trajectories. One test builds a fresh database, while the
 * others read the shared one, so whatever they change in it has to be undone. Poses point to clips
 * by index and to foot tracks by TracksId, and several tests follow those links back to
 * RunnerClips and Footfalls to compare both ends.
 */
using Overvault.Content.Motion;
using Overvault.Data;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

public class RunnerDatabaseTests : WorldTest
{
    private static readonly ETags[] s_modes =
    [
        ETags.None,
        RunnerTags.Crouch,
        RunnerTags.Strafe,
        RunnerTags.Crouch | RunnerTags.Strafe,
    ];

    private static KeshAnimData Database => RunnerDatabase.Shared;

    [Fact]
    public void It_builds_without_a_warning_or_a_number_that_is_not_one()
    {
        // Built anew instead of taken from Shared, so that warnings from the build are logged
        // while this test is watching.
        var database = RunnerDatabase.Build("Fresh", RunnerDatabase.Modules());

        Logged.AssertQuiet(LogLevel.Warning);
        Assert.All(
            database.Poses,
            pose =>
            {
                Assert.True(pose.LocalVelocity.IsFinite());
                // One sum checks both vectors: NaN or infinity in either leaves the sum not
                // finite, even when opposite infinities meet. The product below works likewise, as
                // infinity times zero is NaN.
                Assert.All(pose.JointsData, joint => Assert.True((joint.Position + joint.Velocity).IsFinite()));
                Assert.All(pose.Trajectory, point => Assert.True((point.Position * point.FacingAngle).IsFinite()));
            }
        );
        Assert.Equal(["General", "Sprint", "Strafe"], database.CalibrationSets.Select(set => set.CalibrationName));
        Assert.All(database.CalibrationSets, set => Assert.True(set.IsValid(database)));
        Assert.All(database.Events, marked => Assert.InRange(marked.EventId, 0, database.EventNames.Length - 1));

        // The settings are checked at the start against the outline, which is known without building the database.
        Assert.Equal(database.EventNames.Order(), RunnerDatabase.Outline().EventNames.Order());
    }

    [Fact]
    public void Each_mode_has_poses_to_search_and_an_idle_set_with_variations()
    {
        // Grouped by exact tags, so a pose tagged Crouch and Strafe counts for the combined mode
        // only, and not for either alone.
        var searchable = Database
            .Poses.Where(pose => pose.AnimType != EKeshAnimtype.IdleSet)
            .ToLookup(pose => pose.Tags);

        Assert.InRange(searchable[ETags.None].Count(), 3000, 6000);
        foreach (var mode in s_modes)
        {
            Assert.InRange(searchable[mode].Count(), 500, 6000);
            // Single also fails when a mode has no idle set or more than one.
            Assert.InRange(Assert.Single(Database.IdleSets, set => set.Tags == mode).SecondaryClipIds.Length, 2, 9);
        }

        // The search looks a mode's block up by its exact tags, and a mode without one has nothing to play.
        Database.InitializeNativeData();
        // The native data hangs on the shared database, so it is released even when an assertion
        // fails.
        try
        {
            Assert.All(
                s_modes,
                mode => Assert.True(Database.NativeAnimData[mode].UsedPoseIds.Length >= 500, $"{mode}")
            );
        }
        finally
        {
            Database.ReleaseNativeData();
        }
    }

    // A track that is missing or misspelt gives no error: the steps are silent and the feet are never held.
    [Fact]
    public void Every_locomotion_clip_moves_and_carries_its_contacts_footsteps_and_step_events()
    {
        // One pose for each clip is enough, since it is needed only for its TracksId.
        var first = Database
            .Poses.Where(pose => pose.AnimType != EKeshAnimtype.IdleSet)
            .GroupBy(pose => pose.PrimaryClipId)
            .ToDictionary(group => group.Key, group => group.First());
        Assert.All(
            Locomotion.All.Concat(Turns.All),
            plan =>
            {
                var clip = RunnerClips.Get(plan.Name);
                // Turns on the spot hardly travel, so more than 30 degrees of yaw counts as moving
                // too.
                Assert.True(clip.TopSpeed() > 1f || MathF.Abs(clip.Travel.Yaw) > 30f, plan.Name);

                // A clip that the database lacks gives index -1, and the lookup then throws.
                var pose = first[Array.IndexOf(Database.Clips, clip)];
                int steps = 0;
                foreach (var side in Sides.Both)
                {
                    var falls = Footfalls.Of(clip, side).ToList();
                    var track = (side == Side.Left ? Database.LeftFootSteps : Database.RightFootSteps)[pose.TracksId];
                    // Each tag holds a landing and a lift as X and Y, and must equal the clip's
                    // own footfalls in the same order.
                    Assert.Equal(falls.Select(fall => new Vector2(fall.Land, fall.Lift)), track.Tags);

                    // A stay that the clip's end cuts short may not have reached full weight.
                    foreach (var (land, lift) in falls.Where(fall => fall.Lift - fall.Land > 0.1f))
                        Assert.Equal(1f, Contact(clip.PoseAt((land + lift) / 2f)));
                    // The foot must also be wholly off the ground in some frame, or a contact
                    // stuck at 1 would pass.
                    Assert.Contains(clip.Times(), time => Contact(clip.PoseAt(time)) == 0f);
                    steps += falls.Count;

                    float Contact(Pose at) => side == Side.Left ? at.LeftContact : at.RightContact;
                }
                Assert.True(steps >= 2, plan.Name);
                // Both feet are added up, and each footfall must have its own sound event.
                Assert.Equal(steps, clip.Events.Count(step => step.Message.Name == Footfalls.SoundEventName));
            }
        );
    }

    // Held at a clip's end instead, the trajectory would make every start and plant look like a stop.
    [Theory]
    [InlineData("run_loop", 0f, 5f, 5f)]
    [InlineData("run_start_90r_rf", 90f, 0f, 5f)]
    [InlineData("sprint_stop_lf", 0f, 8f, 0f)]
    [InlineData("strafe_plant_90r_90l_lf", 0f, 3f, 3f)]
    public void Trajectories_run_on_before_and_after_a_clip(string name, float turn, float before, float after)
    {
        int clipId = Array.IndexOf(Database.Clips, RunnerClips.Get(name));
        var poses = Database.Poses.Where(pose => pose.PrimaryClipId == clipId).ToList();
        var (first, last) = (poses[0].Trajectory, poses[^1].Trajectory);

        // The first trajectory point lies half a second back and the last one a second ahead. For
        // run_loop at 5 m/s that is 2.5 m behind the first pose and 5 m ahead of the last.
        Assert.Equal(before * 0.5f, first[0].Position.Length(), 0.1f);
        Assert.Equal(after, last[^1].Position.Length(), 0.1f);
        // Seen from the first pose, the furthest point already faces the way the clip will turn,
        // 90 degrees for run_start_90r_rf.
        Check.NearAngle(turn, first[^1].FacingAngle, 1f);
    }

    [Fact]
    public void A_library_finds_the_database_and_the_clips_by_name()
    {
        var library = new AssetLibrary().WithRunnerMotion();

        Assert.Same(Database, library.Get<KeshAnimData>(RunnerDatabase.Name));
        Assert.Contains(library.Get<AnimationClip>("walk_loop"), Database.Clips);
        // Find answers an unknown name with null.
        Assert.Null(library.Find<AnimationClip>("moonwalk"));
    }
}
