/*
 * Bakes synthetic clips of known speed, turn rate and length into a pose database and checks the
 * poses against values worked out by hand. Each test adds composites or blend spaces to the shared
 * Settings and then calls Build, so a test can change an option and build again to see its effect.
 * AssertSteady compares a pose's velocity and trajectory with straight motion at one speed, while
 * AssertReplays rebuilds a pose from the baked clip ids, weights and times and compares its
 * joints.
 */
namespace Overvault.Authoring.Tests;

public sealed class SamplingTests : AuthoringTest
{
    [Theory]
    [InlineData(0.5f, 1f, 0.1f)]
    [InlineData(0.73f, 1f, 0.1f)]
    [InlineData(1f, 1f, 0.05f)]
    [InlineData(1.1f, 1f, 0.1f)]
    [InlineData(2f, 1f, 0.1f)]
    [InlineData(1f, 1.5f, 0.1f)]
    [InlineData(1f, 0.5f, 0.1f)]
    public void A_straight_loop_has_its_speed_and_its_path_in_every_pose(float length, float playback, float interval)
    {
        Settings.PoseInterval = interval;
        Add(Stride(4f, length)).PlaybackSpeed = playback;

        var poses = Build().Poses;

        // A faster clip covers more of itself between two poses, hence the product. The count may
        // miss the quotient by less than one: 0.73 s at 0.1 gives 7.3, so 7 or 8 poses pass, while
        // 0.5 s at 0.1 allows 5 alone.
        Assert.InRange(poses.Length - length / (interval * playback), -0.999f, 0.999f);
        Assert.All(poses, pose => AssertSteady(pose, 4f * playback));
        Assert.All(poses, pose => Assert.Equal(ETags.None, pose.Tags));
    }

    [Fact]
    public void An_arc_predicts_the_same_quarter_turn_from_every_pose()
    {
        Add(Stride(2f, length: 3f, turnRate: 90f));

        foreach (var pose in Build().Poses)
        {
            // At 2 m/s and 90 degrees per second the radius is 2 / (pi / 2) = 1.273 m. The last
            // trajectory point lies 1 s ahead, a quarter circle on, which is one radius forward
            // and one to the side.
            Check.Near(new Vector3(1.273f, 0f, 1.273f), pose.Trajectory[^1].Position, 0.002f);
            AssertNear(Times.Select(time => 90f * time), pose.Trajectory.Select(point => point.FacingAngle), 0.05f);
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.73f)]
    [InlineData(1.1f)]
    [InlineData(2f)]
    public void Loops_and_blend_clips_link_round_within_themselves_and_replay_exactly(float length)
    {
        Add(Stride(4f, length));
        Add(Stride(3f, length)).PlaybackSpeed = 1.3f;
        var blendSpace = BlendSpace(
            (Stride(2f, length), 0f),
            (Stride(5f, 0.7f * length), 1f),
            (Stride(1f, 1.4f * length), -1f)
        );
        (blendSpace.ScatterSpace, blendSpace.ScatterSpacing) = (EBlendSpaceType.ScatterX, new Vector2(0.5f, 1f));
        Settings.BlendSpaces.Add(blendSpace);

        var database = Build();

        // Clips placed at -1, 0 and 1 with a spacing of 0.5 are baked at -1, -0.5, 0, 0.5 and 1.
        Assert.Equal(5, database.BlendClips.Length);
        foreach (var animation in database.Poses.GroupBy(pose => (pose.AnimType, pose.AnimId)))
        {
            // The next ids are this list turned left by one and the last ids turned right by one:
            // poses 0, 1, 2 have next ids 1, 2, 0 and last ids 2, 0, 1.
            int[] ids = [.. animation.Select(pose => pose.PoseId)];
            Assert.Equal([.. ids[1..], ids[0]], animation.Select(pose => pose.NextPoseId));
            Assert.Equal([ids[^1], .. ids[..^1]], animation.Select(pose => pose.LastPoseId));
        }
        Assert.All(database.Poses, pose => AssertReplays(database, pose));
    }

    [Fact]
    public void A_blend_clip_moves_at_the_blend_of_its_clips()
    {
        var blendSpace = BlendSpace((Stride(2f, 1f), -1f), (Stride(4f, 2f), 1f));
        (blendSpace.ScatterSpace, blendSpace.ScatterSpacing) = (EBlendSpaceType.ScatterX, Vector2.One);
        Settings.BlendSpaces.Add(blendSpace);

        var database = Build();

        // Half of 2 m and half of 8 m, in a cycle of 1.5 s.
        var middle = database.Poses.Where(pose => pose.AnimId == 1).ToList();
        Assert.Equal((15, 1.5f), (middle.Count, database.BlendClips[1].Length));
        Assert.All(middle, pose => AssertSteady(pose, 5f / 1.5f));
    }

    [Fact]
    public void A_splice_keeps_its_pace_over_the_seams_and_plays_its_second_clip_whole()
    {
        var composite = Add(OneShot(4f, 0.62f));
        composite.BeforeClips.Add(OneShot(4f, 0.77f));
        composite.AfterClips.Add(OneShot(4f, 1.5f));
        composite.RuntimeSplicing = true;

        var database = Build();

        // The clip and its after clip last 0.62 + 1.5 = 2.12 s together, which gives poses from
        // 0.1 to 2.1 s. The before clip adds none of its own.
        AssertNear(Enumerable.Range(1, 21).Select(i => 0.1f * i), database.Poses.Select(pose => pose.Time));
        Assert.All(database.Poses[..^1], pose => Check.Near(4f * Vector3.UnitZ, pose.LocalVelocity, 0.01f));
        // The eleventh pose is at 1.1 s and looks 1 s ahead to 2.1 s, the last one whose future
        // still fits into 2.12 s.
        Assert.All(database.Poses[..11], pose => AssertSteady(pose, 4f));
        Assert.All(database.Poses, pose => AssertReplays(database, pose));
        Assert.Equal(3, database.Poses.Count(pose => pose.Tags == ETags.DoNotUse));
        Assert.Equal((0, 20), (database.Composites[0].StartPoseId, database.Composites[0].EndPoseId));
        // This animation does not loop, so its first pose is its own predecessor and its last pose
        // its own successor.
        Assert.Equal((0, 20), (database.Poses[0].LastPoseId, database.Poses[20].NextPoseId));
    }

    [Fact]
    public void Before_clips_too_short_for_the_past_shift_nothing()
    {
        var composite = Add(OneShot(4f));
        composite.BeforeClips.Add(OneShot(2f, 0.2f));
        composite.AfterClips.Add(Stride(4f, 0.3f));

        var database = Build();

        AssertNear(Enumerable.Range(1, 10).Select(i => 0.1f * i), database.Poses.Select(pose => pose.Time));
        Assert.All(database.Poses, pose => AssertReplays(database, pose));
        // Of this past, 0.4 m is the 0.1 s already played at 4 m/s, and 0.3 m is 0.15 s of the
        // before clip at 2 m/s.
        Check.Near(new Vector3(0f, 0f, -0.4f - 0.3f), PoseAt(database, 0.1f).Trajectory[1].Position, 0.001f);
        AssertSteady(PoseAt(database, 1f), 4f);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.03f, 1f)]
    [InlineData(1f, 2f)]
    public void A_lone_clip_continues_its_path_past_both_ends_or_holds_it(float length, float playback)
    {
        var composite = Add(OneShot(4f, length));
        composite.PlaybackSpeed = playback;
        Assert.All(Build().Poses[..^1], pose => AssertSteady(pose, 4f * playback));

        composite.ExtrapolateTrajectory = false;
        // Without extrapolation the path stops at the clip's ends. From 0.2 s that is 0.8 m back
        // to the start and, in a 1 s clip, 3.2 m on to the end. Playback speed changes neither,
        // since both are distances within the clip.
        var held = PoseAt(Build(), 0.2f).Trajectory;
        AssertNear([-0.8f, 4f * (length - 0.2f)], [held[0].Position.Z, held[^1].Position.Z], 0.001f);
    }

    [Fact]
    public void Standing_after_a_turn_predicts_no_further_turn()
    {
        Add(OneShot(0f, turnRate: 90f));

        var database = Build();

        Check.NearAngle(0f, PoseAt(database, 1f).Trajectory[^1].FacingAngle);
        // By 0.2 s the body has turned 0.2 * 90 = 18 degrees, and the turn is not continued back
        // beyond the clip's start.
        Check.NearAngle(-18f, PoseAt(database, 0.2f).Trajectory[0].FacingAngle);
        // A pose that stands still is baked with this tiny sideways velocity, not with zero.
        Check.Near(0.0001f * Vector3.UnitX, PoseAt(database, 1f).LocalVelocity, 1e-6f);
    }

    [Fact]
    public void Poses_near_an_open_edge_cannot_be_chosen()
    {
        var composite = Add(OneShot(4f, 2f));
        composite.GlobalTags = composite.GlobalFavourTags = ETags.Tag1;
        Assert.Equal("..................xxx", Usable());

        composite.IgnoreEdges = true;
        // Now a pose is also barred when its trajectory would leave the clip. The past reaches
        // back 0.5 s and the future 1 s, so in a 2 s clip only the poses from 0.5 to 1 s remain.
        Assert.Equal("xxxxx......xxxxxxxxxx", Usable());

        composite.AfterClips.Add(Stride(4f));
        // The after clip supplies the missing future, but the poses short of a past and the last
        // three stay barred.
        Assert.Equal("xxxxx.............xxx", Usable());

        // A barred pose must have lost its global tag and its favour tag together; any other mix
        // shows as a question mark and fails the comparison.
        string Usable() =>
            string.Concat(
                Build()
                    .Poses.Select(pose =>
                        (pose.Tags, pose.FavourTags) switch
                        {
                            (ETags.Tag1, ETags.Tag1) => '.',
                            (ETags.DoNotUse, ETags.None) => 'x',
                            _ => '?',
                        }
                    )
            );
    }

    [Fact]
    public void Tracks_mark_the_poses_in_their_ranges_ends_included()
    {
        Settings.UserTagNames[31] = "DisableGravity";
        var composite = Add(Stride(4f));
        composite.AddTag(ETags.Tag3, 0.2f, 0.4f);
        composite.AddFavourTag(ETags.Tag2, 0.5f, 0.6f);
        composite.AddUserTag("DisableGravity", 0.7f, 1f);
        composite.AddUserTag("Misspelt", 0f, 1f);
        composite.PoseFavourTrack!.AddTag(0.3f, 0.7f, 0.5f);
        composite.EnableRootMotionTrack!.AddTag(0f, 0.1f);
        composite.WarpTrajLongTrack!.AddTag(0f, 0.2f);
        composite.WarpPositionTrack!.AddTag(0f, 1f);

        var poses = Build().Poses;

        // The poses of this loop lie at 0.1 to 1.0 s, so the first mark stands for 0.1 and the
        // range from 0.2 to 0.4 takes the second to the fourth.
        Assert.Equal(".xxx......", Marked(pose => pose.Tags == ETags.Tag3));
        Assert.Equal("....xx....", Marked(pose => pose.FavourTags == ETags.Tag2));
        // Index 31 in the name list is UserTag32. As the test is for equality, it also shows that
        // a name missing from the list sets no bit.
        Assert.Equal("......xxxx", Marked(pose => pose.UserTags == EUserTags.UserTag32));
        Assert.Equal("..xxxxx...", Marked(pose => pose.Favour == 0.5f));
        // The pose at 0.1 s lies in the root motion range and in the long warp range, the one at
        // 0.2 s only in the latter, and the one at 0.3 s in neither.
        Assert.Equal([16 + 128, 128, 0], poses[..3].Select(pose => (int)pose.GenericTags));

        string Marked(Predicate<PoseData> test) => string.Concat(poses.Select(pose => test(pose) ? 'x' : '.'));
    }

    [Fact]
    public void Joint_velocities_leave_out_the_body_unless_asked_and_flattening_leaves_out_height()
    {
        var climb = AnimationClip.Record(
            "Climb",
            1f,
            true,
            t => new(Mannequin.Avatar.RestPose, new(new(0f, t, 4f * t)))
        );
        var composite = Add(climb);
        var pose = PoseAt(Build(), 0.5f);
        // The skeleton keeps its rest pose throughout, so a joint moves only as the body carries
        // it, and by default that share is left out.
        Check.Near(Vector3.Zero, pose.JointsData[2].Velocity, 0.001f);
        Check.Near(new Vector3(0f, 1f, 4f), pose.Trajectory[^1].Position, 0.001f);

        Settings.UseGlobalJointVelocity = EJointVelocityCalculationMethod.Independent;
        composite.FlattenTrajectory = true;
        pose = PoseAt(Build(), 0.5f);
        Check.Near(new Vector3(0f, 1f, 4f), pose.JointsData[2].Velocity, 0.001f);
        Assert.Single(pose.Trajectory.DistinctBy(point => point.Position.Y));
    }

    private static void AssertSteady(PoseData pose, float speed)
    {
        Check.Near(speed * Vector3.UnitZ, pose.LocalVelocity, 0.01f);
        foreach (var (time, point) in Times.Zip(pose.Trajectory))
            Check.Near(speed * time * Vector3.UnitZ, point.Position, 0.01f);
    }

    // Plays the pose from its record alone, as the animator would.
    private void AssertReplays(KeshAnimData database, PoseData pose)
    {
        var graph = new PlayableGraph();
        var mixer = graph.CreateMixer();
        switch (database.GetComplexAnim(pose))
        {
            case BlendClipData blend:
                // Clips of unequal length are kept in step by phase: at 0.75 s of a 1.5 s cycle, a
                // 1 s clip is sampled at 0.5 s and a 2 s clip at 1 s.
                foreach (var (id, weight) in blend.ClipIds.Zip(blend.Weightings))
                    Mix(id, pose.Time / blend.Length * database.Clips[id].Length, weight);
                break;
            // The comparison is strict, so a pose exactly on the seam is still played from the
            // primary clip by the default case.
            case CompositeData splice when pose.Time > splice.ClipALength:
                Mix(splice.ClipIdB, pose.Time - splice.ClipALength, 1f);
                break;
            default:
                Mix(pose.PrimaryClipId, pose.Time, 1f);
                break;
        }

        var animator = Mannequin.Dress(World.Create("Replay"));
        graph.SetOutput(animator, mixer);
        graph.Evaluate();
        foreach (var (bone, joint) in Joints.Zip(pose.JointsData))
            Check.Near(animator.Bone(bone)!.Position, joint.Position, 0.001f);

        void Mix(int clipId, float time, float weight)
        {
            var playable = graph.CreateClip(database.Clips[clipId]);
            playable.JumpTo(time);
            mixer.AddInput(playable, weight);
        }
    }
}
