/*
 * Builds whole databases from settings and checks what the records hold, how they refer to each
 * other and what happens to input that cannot be used. Faulty settings make the build fail with a
 * logged reason, while one unusable animation is left out and the rest are kept. Poses, tracks,
 * clips and names refer to each other by index, so many tests put gaps early in the lists, where a
 * wrong shift would show. AddOfEveryKind supplies one of each kind of animation to the tests that
 * need full coverage.
 */
namespace Overvault.Authoring.Tests;

public sealed class DatabaseTests : AuthoringTest
{
    /// <summary>
    /// Pairs a piece of the expected log text with the change that provokes it. The changes are
    /// lambdas, so the clips and blend spaces in them are made when the test runs, not when the
    /// cases are listed. The loop's marker starts with two contacts and two actions; clearing the
    /// actions or adding a contact makes the counts disagree.
    /// </summary>
    public static TheoryData<string, Action<KeshPreProcessData, KeshAnimationClipComposite>> BadInput =>
        new()
        {
            { "no target model", (settings, _) => settings.Prefab = null },
            { "No animation gives a pose", (_, composite) => composite.PrimaryClip = null },
            { "no trajectory times", (settings, _) => settings.TrajectoryPoints.Clear() },
            { "not finite", (settings, _) => settings.TrajectoryPoints.Add(float.PositiveInfinity) },
            { "pose interval", (settings, _) => settings.PoseInterval = 0f },
            { "pose interval", (settings, _) => settings.PoseInterval = -0.1f },
            { "pose interval", (settings, _) => settings.PoseInterval = float.NaN },
            { "malformed", (_, composite) => composite.Events[0].Actions.Clear() },
            { "malformed", (_, composite) => composite.Events[0].Contacts.Add(default) },
            { "malformed", (_, composite) => composite.Events[0].Windup = float.NaN },
            { "scatter spacing", (settings, _) => settings.BlendSpaces.Add(Scattered(0f)) },
            { "scatter spacing", (settings, _) => settings.BlendSpaces.Add(Scattered(-0.5f)) },
            { "No animation gives a pose", (_, composite) => composite.PrimaryClip = Stride(4f, 0.02f) },
            {
                "The settings caused NullReferenceException in Transform.FindByPath",
                (settings, _) =>
                {
                    settings.GetBonesByName = true;
                    settings.PoseJoints.Add(new PoseJoint { BoneName = null! });
                }
            },
        };

    /// <summary>
    /// Discovery enumeration is off because delegates cannot be serialized into separate test
    /// cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadInput), DisableDiscoveryEnumeration = true)]
    public void Bad_input_is_reported_and_leaves_nothing_behind(
        string reason,
        Action<KeshPreProcessData, KeshAnimationClipComposite> spoil
    )
    {
        var composite = AddOfEveryKind();
        var database = Build();
        string before = AssetJson.Write(database);
        // Only the loop is kept, since any other animation would still give poses and the cases
        // that expect none could not fail.
        Settings.CompositeCategories[0].Composites = [composite];
        Settings.BlendSpaces.Clear();
        Settings.AnimationIdleSets.Clear();
        spoil(Settings, composite);

        var preProcessor = new KeshPreProcessor();
        preProcessor.SetupSceneForProcessing(Settings);
        // Both ways in are tried: filling an existing database, which must refuse and leave the
        // old content as it was, and building a new one, which must return null.
        Assert.False(preProcessor.PreProcessData(database));
        Assert.Null(Settings.PreProcessAnimationDataRuntime());

        Logged.Expect(reason);
        Assert.Equal(before, AssetJson.Write(database));
        Assert.True(Spawned!.IsDestroyed);
        // The build must also hand back the test's own world as the current one, even after an
        // exception.
        Assert.Same(World, World.Current);
    }

    [Fact]
    public void Building_again_or_from_saved_settings_gives_the_same_data_which_itself_survives_saving()
    {
        AddOfEveryKind();
        // Saved before the first build, so the copy that is read back later owes nothing to it.
        string settings = AssetJson.Write(Settings);
        var database = Build();
        string first = AssetJson.Write(database);
        var library = new AssetLibrary();
        library.Add(Settings.Prefab!);
        // Saved assets name their clips and model, so the library needs them before either read
        // below. It gets just the clips that the database lists.
        Array.ForEach(database.Clips, clip => library.Add(clip));

        Assert.Equal(first, AssetJson.Write(Build()));
        Assert.Equal(
            first,
            AssetJson.Write(AssetJson.Read<KeshPreProcessData>(settings, library).PreProcessAnimationDataRuntime()!)
        );
        Assert.Equal(first, AssetJson.Write(AssetJson.Read<KeshAnimData>(first, library)));
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void Missing_animations_and_clips_shift_no_record_name_or_footstep_track()
    {
        // The null and the empty composite come first, so that counting them would give the run an
        // AnimId of 2 instead of 0.
        Settings.CompositeCategories[0].Composites.AddRange([null!, Asset.Create<KeshAnimationClipComposite>()]);
        var run = Add(Stride(4f));
        run.LeftFootStepTrack!.AddTag(0.6f, 0.8f, new(EFootstepPace.Run, EFootstepType.Scuff));
        run.LeftFootStepTrack.AddTag(0.1f, 0.3f, new(EFootstepPace.Walk));
        var (far, near) = (Stride(1f), Stride(2f));
        // The clips are out of order and one is missing. The record must drop the null and sort by
        // position, which puts near (0.5) before far (1).
        var falling = BlendSpace((null!, 0f), (far, 1f), (near, 0.5f));
        falling.BlendSpaceName = "Falling";
        falling.RightFootStepTrack!.AddTag(0.2f, 0.4f);
        var scattered = Scattered(1f);
        scattered.Clips[0] = null!;
        Settings.BlendSpaces.AddRange([Asset.Create<KeshBlendSpace>(), null!, falling, scattered]);

        var database = Build();

        Assert.Equal(["Falling"], database.BlendSpaceNames);
        Assert.Equal([near, far], database.BlendSpaces[0].ClipIds.Select(id => database.Clips[id]));
        var (runPose, fallPose) = (database.Poses[0], database.Poses[database.BlendSpaces[0].StartPoseId]);
        // Both ids are 0 because composites and blend spaces are numbered separately.
        Assert.Equal((0, 0), (runPose.AnimId, fallPose.AnimId));
        Assert.Same(near, database.Clips[fallPose.PrimaryClipId]);
        var left = database.LeftFootSteps[runPose.TracksId];
        // The later step was added first. Tags come out sorted by time, and the pace and type of
        // each step have to move along with its tag.
        Assert.Equal([new(0.1f, 0.3f), new(0.6f, 0.8f)], left.Tags);
        Assert.Equal(
            [new(EFootstepPace.Walk, EFootstepType.Step), new(EFootstepPace.Run, EFootstepType.Scuff)],
            left.FootSteps
        );
        Assert.Equal([new(0.2f, 0.4f)], database.RightFootSteps[fallPose.TracksId].Tags);
    }

    [Fact]
    public void Blend_clip_poses_share_their_blend_space_s_track_and_find_its_footsteps()
    {
        Add(Stride(4f)).LeftFootStepTrack!.AddTag(0.1f, 0.3f);
        var scattered = Scattered(0.5f);
        scattered.RightFootStepTrack!.AddTag(0.2f, 0.4f, new(EFootstepPace.Sprint));

        Settings.BlendSpaces.Add(scattered);
        var database = Build();

        // A spacing of 0.5 from -1 to 1 gives five blend clips, each with its own AnimId. Their
        // tracks belong to the blend space, so one TracksId serves them all and must index the
        // footstep arrays.
        var blended = database.Poses.Where(pose => pose.AnimType == EKeshAnimtype.BlendClip).ToList();
        Assert.Equal(5, blended.Select(pose => pose.AnimId).Distinct().Count());
        int track = Assert.Single(blended.Select(pose => pose.TracksId).Distinct());
        Assert.NotEqual(database.Poses[0].TracksId, track);
        Assert.InRange(track, 0, database.RightFootSteps.Length - 1);
        var steps = database.RightFootSteps[track];
        Assert.Equal([new(0.2f, 0.4f)], steps.Tags);
        Assert.Equal([new(EFootstepPace.Sprint, EFootstepType.Step)], steps.FootSteps);
    }

    [Fact]
    public void An_animation_that_gives_no_pose_costs_only_itself_and_a_warning_that_names_it()
    {
        var run = Add(Stride(4f));
        Add(Stride(3f, 0.02f));
        // A gap among the generated clips costs the whole blend space, scattered or not, whereas
        // the null in the Clips of "Falling" above cost only that clip.
        var swerve = Scattered(0.5f);
        (swerve.BlendSpaceName, swerve.GeneratedClips) = ("Swerve", [null!, Stride(5f, 0.6f)]);
        var lean = BlendSpace((Stride(1f), 0f), (Stride(2f), 1f));
        (lean.BlendSpaceName, lean.GeneratedClips) = ("Lean", [Stride(1f), null!]);
        Settings.BlendSpaces.AddRange([swerve, lean]);

        var database = Build();

        // The usable clips of the rejected blend spaces must not remain either, or clip ids would
        // point past the one clip that is played.
        Assert.Equal([run.PrimaryClip!], database.Clips);
        Assert.Equal((1, 0, 0), (database.ClipsData.Length, database.BlendSpaces.Length, database.BlendClips.Length));
        Assert.All(database.Poses, pose => Assert.Equal(0, pose.PrimaryClipId));
        Logged.Expect("'Stride 3 0.02 True 0' is too short to give a pose. It is left out.");
        Logged.Expect("The blend space 'Swerve' is missing a clip that it plays. It is left out.");
        Logged.Expect("The blend space 'Lean' is missing a clip that it plays. It is left out.");
    }

    [Fact]
    public void Idle_sets_list_their_poses_and_a_broken_one_costs_only_itself()
    {
        Add(Stride(4f));
        var clip = Stride(0f);
        var stand = IdleSet(clip);
        // At one pose per 0.1 s the run takes ids 0 to 9 and the primary clip 10 to 20. The
        // transitions of 0.2 s and 0.1 s give 3 + 2 poses, 21 to 25, and the secondary clip starts
        // at 26. The nulls take no ids.
        stand.SecondaryClips = [null!, OneShot(0f, 1.95f)];
        stand.TransitionClips = [OneShot(0f, 0.2f), null!, OneShot(0f, 0.1f)];
        var (crouch, frozen) = (IdleSet(clip), IdleSet(clip));
        (crouch.Tags, crouch.Traits, frozen.PlaybackSpeed) = (ETags.Tag1, ["Tired", "", "Wary"], 0f);
        stand.Traits = ["Wary", "Unlisted"];
        var module = Asset.Create<AnimationModule>();
        module.AnimationIdleSets.AddRange([crouch, frozen]);
        Settings.AnimationIdleSets.AddRange([null!, Asset.Create<KeshAnimationIdleSet>(), stand]);
        Settings.AddAnimationModule(module);

        var database = Build();

        var sets = database.IdleSets;
        // The settings' own set comes before those of the module. The frozen set has a playback
        // speed of 0 and still gets a finite number of poses: 201 of them, spanning 20 s.
        Assert.Equal([11, 11, 201], sets.Select(set => set.PrimaryPoseIds.Length));
        Assert.Equal(10, database.StartPoseId);
        Assert.Equal([21, 22, 23, 24, 25], sets[0].TransitionPoseIds);
        Assert.Equal([26], sets[0].SecondaryPoseIds);
        Assert.Equal(["Tired", "Wary"], database.IdleTraits);
        // Each trait is a bit at its index in IdleTraits: "Wary" alone is 2, "Tired" with "Wary"
        // is 3. The empty trait and "Unlisted" add nothing.
        Assert.Equal([2, 3, 0], sets.Select(set => (int)set.Traits));

        var poses = database.Poses[46..57];
        Assert.Equal(sets[1].PrimaryPoseIds, poses.Select(pose => pose.PoseId));
        // An idle clip loops, so its last pose leads back to its first.
        Assert.Equal(46, poses[^1].NextPoseId);
        Assert.All(poses, pose => Assert.Equal(ETags.Tag1 | ETags.DoNotUse, pose.Tags));
        // Joint velocity is the change since the pose before, divided by 0.1 s. The first pose has
        // none before it and gets zero.
        Assert.All(poses[0].JointsData, joint => Assert.Equal(Vector3.Zero, joint.Velocity));
        Check.Near(
            (poses[1].JointsData[0].Position - poses[0].JointsData[0].Position) / 0.1f,
            poses[1].JointsData[0].Velocity
        );
    }

    [Fact]
    public void A_joint_that_is_not_found_keeps_its_slot()
    {
        // The override replaces the settings' model, times and joints. That is why two joints and
        // a single trajectory point come out, not the three and six set up by the base class.
        var config = Settings.OverrideConfigModule = Asset.Create<VozedeRuvazConfigModule>();
        (config.Prefab, config.GetBonesByName) = (new Template("Other", model => Mannequin.Dress(model)), true);
        config.TrajectoryPoints.Add(0.5f);
        config.PoseJoints.AddRange([new("Hips/Tail"), new("Hips/Spine")]);
        Add(Stride(4f));

        var database = Build();

        Logged.Expect("no joint 'Hips/Tail'");
        Assert.Equal(["Tail", "Spine"], database.MatchBonesGeneric);
        // The missing joint keeps an empty entry; dropping it would move "Spine" to index 0 and
        // out of step with MatchBonesGeneric.
        Assert.Equal(default, database.Poses[3].JointsData[0]);
        Check.Near(new Vector3(0f, 1.11f, 0f), database.Poses[3].JointsData[1].Position);
        // 0.5 s ahead at 4 m/s is 2 m.
        Check.Near(new Vector3(0f, 0f, 2f), Assert.Single(database.Poses[3].Trajectory).Position, 0.001f);
    }

    [Fact]
    public void Curves_of_one_name_share_a_handle_in_every_kind_of_record()
    {
        AddOfEveryKind();
        var owners = Settings.CompositeCategories[0].Composites.Concat<TrackedAnimation>(Settings.BlendSpaces);
        // The null and the nameless curve come first, so "Effort" gets handle 0 only if both are
        // skipped. Its value rises from 0 to 2 over the second, hence 1 at 0.5.
        foreach (var owner in owners)
            owner.Curves = [null!, new() { CurveName = null }, new("Effort", Curve.Linear((0f, 0f), (1f, 2f)))];

        var database = Build();
        database.InitializeNativeData();

        Assert.Equal(["Effort"], database.CurveNames);
        // OfType also skips the poses that have no such record.
        var records = database.Poses.Select(pose => database.GetComplexAnim(pose)).OfType<IComplexAnimData>().ToList();
        Assert.Equal(4, records.DistinctBy(record => record.ComplexAnimType).Count());
        Assert.All(records, record => Assert.Equal(1f, record.GetMotionCurveData()!.GetCurveValue(0, 0.5f), 1e-5f));
        // Released last, since the curve values above are read from the native data.
        database.ReleaseNativeData();
    }

    [Fact]
    public void Thinning_keeps_the_ends_of_an_inner_run_and_all_of_a_last_one()
    {
        // Ids are positions in the string. The run 1 to 9 lies between usable poses and loses its
        // middle, keeping three at each end. The run 11 to 16 is just six long, so nothing goes,
        // and the last run, 18 to 24, has no usable pose after it and stays whole.
        var poses = ".xxxxxxxxx.xxxxxx.xxxxxxx"
            .Select((mark, id) => new PoseData { PoseId = id, Tags = mark == 'x' ? ETags.DoNotUse : ETags.None })
            .ToList();

        KeshPreProcessor.RemoveEmbededDoNotUsePoses(poses, 0.1f);

        Assert.Equal([4, 5, 6], Enumerable.Range(0, 25).Except(poses.Select(pose => pose.PoseId)));
    }

    /// <summary>
    /// The clips differ in length, 0.9 s and 0.6 s, as well as in speed, so blending them also has
    /// to reconcile their timing.
    /// </summary>
    private static KeshBlendSpace Scattered(float spacing)
    {
        var blendSpace = BlendSpace((Stride(2f, 0.9f), -1f), (Stride(5f, 0.6f), 1f));
        (blendSpace.ScatterSpace, blendSpace.ScatterSpacing) = (EBlendSpaceType.ScatterX, new Vector2(spacing, 0f));
        return blendSpace;
    }

    /// <summary>Gives the loop, which has a marker that needs both cutting and shifting.</summary>
    private KeshAnimationClipComposite AddOfEveryKind()
    {
        // The splice continues from a turning one-shot into a looping clip.
        var splice = Add(OneShot(3f, 0.7f, turnRate: -40f));
        (splice.AfterClips, splice.RuntimeSplicing) = ([Stride(3f)], true);
        splice.AddUserTag("User Tag 2", 0.1f, 0.3f);
        splice.AddTag(ETags.Tag2, 0.2f, 0.5f);
        splice.PoseFavourTrack!.AddTag(0.1f, 0.4f, 0.8f);
        splice.LeftFootStepTrack!.AddTag(0.1f, 0.2f, new(EFootstepPace.Jog));
        splice.Curves.Add(new KeshCurveTrack("Effort", 0.7f));
        Settings.BlendSpaces.AddRange([Scattered(0.5f), BlendSpace((Stride(0.5f), 0f))]);
        Settings.AnimationIdleSets.Add(IdleSet(Stride(0f)));

        var loop = Add(Stride(4f, 1.1f));
        Settings.EventNames.Add("Vault");
        // The first contact is at 0.61, so the wind-up would start at 0.61 - 0.17 - 0.27 = 0.17
        // and moves to the pose at 0.2. The second contact comes at 0.92 and the next phase ends
        // at 1.05, which leaves 0.05 of the final 0.9 before the clip ends at 1.1.
        loop.Events.Add(
            new EventMarker(0, 0.61f, new EventContact[2], [0.17f, 0.31f], 0.27f, 0.13f, 0.9f) { EventName = "Vault" }
        );
        return loop;
    }
}
