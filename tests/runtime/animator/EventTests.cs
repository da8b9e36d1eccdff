/*
 * Follows events, such as a vault, from the request to their end: which wind-up is chosen, when
 * phases and contacts are reported, what may interrupt, and what the glider does afterwards. A
 * test usually spawns a glider, adds listeners, sets up a definition and begins it, then runs the
 * world until a phase or a time is reached. Events play either on the glider itself or on
 * KeshEventLayers, which has slots of its own. The expected times follow from the records: a vault
 * has its contacts 1 s and 1.6 s into its clip and ends at 2.2 s, less the part skipped at the
 * start.
 */
using Overvault.Authoring;
using Overvault.Data;
using Overvault.Engine.Animation;

namespace Overvault.Runtime.Tests;

public class EventTests : GliderTest
{
    /// <summary>
    /// A change shows only at the end of a frame, so times are compared with room for two frames
    /// and a little rounding.
    /// </summary>
    private const float TwoFrames = 2.1f * Stepping.Frame;

    [Fact]
    public void An_event_goes_through_its_phases_from_the_wind_up_that_fits_its_contact()
    {
        var heard = new List<string>();
        Spawn();
        Glider.OnEventStateChanged.Add(phase => heard.Add($"{phase}"));
        Glider.OnEventContactReached.Add(contact => heard.Add($"{contact}"));
        Glider.OnEventComplete.Add(() => heard.Add("Complete"));

        // At 3 m/s, a contact 1.5 m ahead fits the wind-up that lies 0.5 s before it, 0.3 s after
        // the first one. The height of 2 m decides for the other vault.
        var vault = Definition("Vault", new EventContact(new Vector3(0f, 2f, 1.5f), 0f));
        (vault.MatchPose, vault.MatchPosition, vault.PositionWeight) = (true, true, 10f);
        Glider.BeginEvent(vault);
        Assert.Equal("Other vault", Clip);
        Assert.Equal(0.3f, Glider.EventStartTimeOffset, 1e-3f);
        // 0.5 s to the first contact and 0.6 s from there to the second. Another 0.2 s of
        // follow-through and 0.4 s of recovery make the 1.7 s below.
        Assert.Equal(1.1f, Glider.TimeToLastContact, 1e-3f);
        Assert.Equal(0f, Glider.TimeSinceMotionChosen);

        Assert.Equal(1.7f, World.RunUntil(() => Glider.IsEventComplete, 3f), TwoFrames);
        // A contact is reported with the number of contacts still to come, so the last one is 0.
        Assert.Equal(["Action", "1", "0", "FollowThrough", "Recovery", "Complete"], heard);
    }

    [Theory]
    [InlineData(ETransitionMethod.Blend)]
    [InlineData(ETransitionMethod.None)]
    [InlineData(ETransitionMethod.Inertialization)]
    public void Clock_clip_and_user_tags_keep_together_at_the_records_speed_and_a_warped_one(ETransitionMethod method)
    {
        Spawn(new() { TransitionMethod = method });
        var quick = Definition("Quick");
        (quick.TimingWarpType, quick.DesiredDelay) = (EEventWarpType.Linear, 0.8f);
        Glider.BeginEvent(quick);

        World.Run(0.5f);
        Assert.False(Glider.QueryUserTag("Airborne"));
        // The linear warp puts the contact 0.8 s after the start. 0.5 s have passed, and the
        // follow-through begins at the contact.
        Assert.Equal(0.3f, World.RunUntil(() => Glider.CurrentEventState == EEventState.FollowThrough, 1f), TwoFrames);
        World.Run(0.05f);
        Assert.True(Glider.QueryUserTag("Airborne") && Glider.QueryUserTag(3));
        Assert.Equal(GlidingDatabase.EventSpeed, Speed, 0.01f);
    }

    // Three records of one event, slower than the run that they start from. One turns: a pose like the run's on another
    // path. One is bent: another pose on the run's path. One stands bent, unlike the run in both, and comes first, so
    // that a cost which counts for nothing picks it.
    private static readonly KeshAnimData s_leaps = Leaps(favourOfBentLeap: 1f);
    /// <summary>
    /// The same records, but with the bent leap's costs multiplied by 0.01. Scored by pose alone it
    /// would lose to the turning leap, and the favour makes it win.
    /// </summary>
    private static readonly KeshAnimData s_favouredLeaps = Leaps(favourOfBentLeap: 0.01f);

    [Theory]
    [InlineData(true, false, false, "Turning leap")]
    [InlineData(false, true, false, "Bent leap")]
    [InlineData(true, false, true, "Bent leap")]
    public void A_wind_up_is_scored_by_its_pose_and_its_path_times_its_favour(
        bool matchPose,
        bool matchTrajectory,
        bool favoured,
        string clip
    )
    {
        Spawn(new() { AnimData = [favoured ? s_favouredLeaps : s_leaps] });
        RunAhead();
        var leap = Asset.Create<KeshEventDefinition>("Leap");
        (leap.EventName, leap.MatchPose, leap.MatchTrajectory) = ("Leap", matchPose, matchTrajectory);
        // The id is looked up by name in the glider's database, so the name has to be set and the
        // glider spawned before this.
        leap.ValidateEventId(Glider.CurrentAnimData!);

        Glider.BeginEvent(leap);
        Assert.Equal(clip, Clip);
    }

    private static KeshAnimData Leaps(float favourOfBentLeap)
    {
        const float Speed = GlidingDatabase.EventSpeed;
        var leaps = new[]
        {
            Mannequin.Bent(30f, 0f, 3f, false, "Bent standing leap"),
            Mannequin.Glide(Speed, 90f, 3f, false, "Turning leap"),
            Mannequin.Bent(30f, Speed, 3f, false, "Bent leap"),
        }
            .Select(motion => GlidingDatabase.Event(motion.Name, "Leap", [0.3f], motion: motion))
            .ToArray();
        // Index 2 is the bent leap that follows the run's path. The favour covers the whole 3 s of
        // its motion, and so each of its wind-up poses.
        leaps[2].PoseFavourTrack!.AddTag(0f, 3f, favourOfBentLeap);
        return GlidingDatabase.Create(amend: settings =>
        {
            settings.EventNames.Add("Leap");
            settings.CompositeCategories[0].Composites.AddRange(leaps);
        });
    }

    [Fact]
    public void A_request_that_is_refused_or_finds_nothing_leaves_the_playing_event_alone()
    {
        Spawn();
        var (vault, quick, tagged) = (Definition("Vault"), Definition("Quick"), Definition("Quick"));
        (vault.Priority, quick.Priority, tagged.MatchRequireTags) = (1, 1, true);
        Glider.BeginEvent(vault);
        World.Run(0.9f);

        // An equal priority is refused and a null definition ignored, both without a message.
        // Asking for the source animation only searches and starts nothing.
        Glider.BeginEvent(quick);
        Glider.BeginEvent(eventDefinition: null);
        Assert.Equal("Quick", Glider.SourceAnimationFromKeshEvent(quick).Clip!.Name);
        Logged.AssertQuiet();
        // These requests fail in the search instead: one event has no marker, one name is unknown,
        // and the last requires tags that no quick record meets. Each logs its failure.
        foreach (var hopeless in new[] { Definition("Unmarked"), Definition("Misspelt"), tagged })
        {
            Glider.BeginEvent(hopeless);
            Logged.Expect("Could not find an event to match event definition: ");
        }
        Assert.True(Glider.CheckEventPlaying("Vault"));
        // 0.9 s and 0.7 s make 1.6 s, when a vault begun at its first wind-up recovers anyway, so
        // the refused requests have not shifted it.
        Assert.Equal(0.7f, World.RunUntil(() => Glider.CurrentEventState == EEventState.Recovery, 1f), TwoFrames);

        // The priority that was refused during the action is enough once the vault is recovering.
        Glider.BeginEvent(quick);
        Assert.True(Glider.CheckEventPlaying("Quick"));
    }

    /// <summary>The two vaults differ only in where their second contact lies, or how it is turned.</summary>
    [Theory]
    [InlineData(0.8f, 0f)]
    [InlineData(0f, 30f)]
    public void A_later_contact_chooses_between_wind_ups_that_fit_the_first_alike(float aside, float yaw)
    {
        // Left comes first and is the mirror image of Right, so it would win if the second contact
        // did not count.
        Spawn(new() { AnimData = [GlidingDatabase.With(Vault("Left", -aside, -yaw), Vault("Right", aside, yaw))] });
        var request = Definition(
            "Unmarked",
            new EventContact(new Vector3(0f, 0f, 2.4f), 0f),
            new EventContact(new Vector3(aside, 0f, 4.2f), yaw)
        );
        (request.ContactCountToMatch, request.MatchPosition, request.MatchRotation) = (2, true, true);
        (request.PositionWeight, request.RotationWeight) = (1f, 0.1f);

        Glider.BeginEvent(request);

        Assert.Equal(("Right", 0f), (Clip, Glider.EventStartTimeOffset));

        static KeshAnimationClipComposite Vault(string name, float aside, float yaw)
        {
            var vault = GlidingDatabase.Glide(name, GlidingDatabase.EventSpeed, 3f, loops: false);
            // The clip covers 3 m in a second. At the first wind-up, 0.2 s in, 0.6 m are behind
            // it, which leaves the 2.4 m and 4.2 m that the request asks for.
            EventContact[] contacts = [new(new(0f, 0f, 3f), 0f), new(new(aside, 0f, 4.8f), yaw)];
            vault.Events.Add(
                new EventMarker(0, 1f, contacts, [0.3f, 0.6f], 0.5f, 0.2f, 0.4f) { EventName = "Unmarked" }
            );
            return vault;
        }
    }

    [Fact]
    public void A_start_can_be_held_to_a_clip_a_tag_and_an_exact_time()
    {
        Spawn();
        var vault = Definition("Vault");
        (vault.MatchRequireTags, vault.ExactTimeMatch, vault.DesiredDelay) = (true, true, 0.62f);
        Glider.BeginEvent(
            vault,
            Array.Find(Gliding.Clips, clip => clip.Name == "Other vault"),
            GlidingDatabase.Scripted
        );
        // No pose lies exactly 0.62 s before the contact. The nearest lies 0.6 s before it, which
        // is 0.4 s into the clip.
        Assert.Equal(PoseOf("Other vault", 0.4f), Glider.ChosenPose.PoseId);
    }

    [Theory]
    [InlineData(EKeshEventType.Loop, 2f)]
    [InlineData(EKeshEventType.Sequence, 1.1f)]
    public void A_repeating_event_rewinds_clock_and_clip_together_until_it_is_let_go(EKeshEventType type, float period)
    {
        Spawn();
        var (vault, times) = (Definition("Vault"), new List<double>());
        vault.EventType = type;
        Glider.OnEventContactReached.Add(next =>
        {
            // The clip has to stand at the contact's own time in every round. If the clock were
            // rewound without the clip, the two would drift apart from the second round on.
            Assert.Equal(next == 1 ? 1f : 1.6f, Glider.CurrentInterpolatedPose.Time, TwoFrames);
            times.Add(World.Clock.Time);
        });
        Glider.BeginEvent(vault);
        World.RunUntil(() => times.Count == 6, 7f);
        // Each round has two contacts, so the second and the sixth are the same contact two rounds
        // apart.
        Assert.Equal(2f * period, times[5] - times[1], TwoFrames);

        // The sixth contact is the last of its round, so only 0.2 s of follow-through and 0.4 s of
        // recovery remain once the loop is let go.
        Glider.EndLoopEvent();
        World.RunUntil(() => Glider.IsEventComplete, 0.7f);
    }

    [Fact]
    public void Input_cuts_only_the_recovery_short_and_a_listener_can_chain_the_next_event()
    {
        Spawn();
        RunAhead();
        var vault = Definition("Vault");
        vault.ExitWithMotion = true;
        Glider.OnEventComplete.Add(() => Glider.BeginEvent(Definition("Quick")));
        Glider.BeginEvent(vault);
        // With the input held, the vault completes when its recovery begins, 1.6 s after the
        // start, and not 0.4 s later. The contacts before it are played in full.
        Assert.Equal(1.6f, World.RunUntil(() => Glider.CheckEventPlaying("Quick"), 2f), 2f * TwoFrames);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_forced_exit_gives_the_input_back(bool toIdle, bool withIdles)
    {
        int idlesEnded = 0;
        Spawn(new() { AnimData = [withIdles ? Gliding : GlidingDatabase.Create(withIdles: false)] });
        var vault = Definition("Vault");
        // This mode pauses the generator during the event. A forced exit skips the normal end, so
        // it has to lift the pause itself, or the run below would never start.
        vault.PostEventTrajectoryMode = EPostEventTrajectoryMode.Pause;
        Glider.BeginEvent(vault);
        World.Run(0.5f);
        Assert.True(Generator.IsPaused);

        // Added only now, because beginning the vault had already ended the idle in which the
        // glider spawned. The count therefore covers the forced exit alone.
        Glider.OnIdleEnd.Add(() => idlesEnded++);
        (toIdle ? (Action)Glider.ForceExitEventToIdle : Glider.ForceExitEvent)();
        // Without idles in the database, an exit to idle falls back to matching.
        Assert.Equal(
            (toIdle && withIdles ? EKeshStates.Idle : EKeshStates.Matching, 0, false),
            (Glider.CurrentState, idlesEnded, Generator.IsPaused)
        );
        RunAhead();
        Assert.InRange(Speed, 3.5f, 4.1f);
    }

    /// <summary>
    /// No pose carries the required tags, so there is nothing to match when the event ends. The
    /// idle is what remains.
    /// </summary>
    [Fact]
    public void An_event_that_ends_under_tags_without_poses_ends_in_an_idle()
    {
        Spawn().BeginEvent(Definition("Quick"));
        Glider.SetRequiredTags(GlidingDatabase.Unused);
        World.Run(1f);
        Assert.True(Glider.IsIdle);
    }

    [Fact]
    public void An_event_begun_by_the_end_of_an_idle_replaces_the_one_that_ended_it()
    {
        // The listener runs inside the call that begins the vault, because that call ends the
        // idle. The outer call must not put the vault back over the quick event when it goes on.
        Spawn().OnIdleEnd.Add(() => Glider.BeginEvent(Definition("Quick")));

        Glider.BeginEvent(Definition("Vault"));
        Assert.Equal((true, "Quick"), (Glider.CheckEventPlaying("Quick"), Clip));
    }

    [Fact]
    public void An_event_begun_at_the_last_contact_of_another_hears_only_its_own_phases()
    {
        var heard = new List<string>();
        Spawn();
        Glider.OnEventStateChanged.Add(phase =>
            heard.Add($"{(Glider.CheckEventPlaying("Quick") ? "Quick" : "Vault")} {phase}")
        );
        Glider.OnEventContactReached.Add(contact =>
        {
            // The quick event's own last contact is reported as 0 too. Without the second
            // condition it would begin itself anew each time and never complete.
            if (contact == 0 && Glider.CheckEventPlaying("Vault"))
                Glider.BeginEvent(Definition("Quick"));
        });

        Glider.BeginEvent(Definition("Vault"));
        World.RunUntil(() => Glider.IsEventComplete, 4f);
        Assert.Equal(["Vault Action", "Quick Action", "Quick FollowThrough", "Quick Recovery"], heard);
    }

    /// <summary>
    /// Neither the marker's name nor the request's is registered, so neither has a valid id. Two
    /// missing ids must not count as a match, on the glider or on the layers.
    /// </summary>
    [Fact]
    public void A_misnamed_request_never_plays_a_misnamed_marker()
    {
        var layers = new KeshEventLayers();
        Spawn(
            new() { AnimData = [GlidingDatabase.With(GlidingDatabase.Event("Stray", "Unlisted", [0.3f]))] },
            prepare: model => model.Add(layers)
        );
        Logged.Expect("does not match any registered events");

        Glider.BeginEvent(Definition("Misspelt"));
        Logged.Expect("Could not find an event");
        layers.BeginEvent(Definition("Misspelt"), null, 0.1f, 1f);
        Logged.Expect("Could not find an event");
        Assert.False(Glider.IsEventPlaying || layers.IsLayerEventActive);
    }

    [Fact]
    public void A_layered_event_from_late_in_a_quick_wind_up_ends_with_its_recovery()
    {
        var layers = new KeshEventLayers();
        Spawn(prepare: model => model.Add(layers));
        var quick = Definition("Quick");
        (quick.MatchTiming, quick.TimingWeight, quick.DesiredDelay) = (true, 1f, 0.4f);

        // The pose at 0.6 s is the one that lies 0.4 s before the contact, and the event ends at 1.6 s.
        layers.BeginEvent(quick, null, 0.1f, 1f);
        // A negative id means that no layered event is playing.
        Assert.Equal(1f, World.RunUntil(() => layers.CurrentEventId < 0, 2f), TwoFrames);
    }

    [Fact]
    public void A_layered_event_with_every_slot_taken_replaces_the_faintest()
    {
        var layers = new KeshEventLayers();
        Spawn(prepare: model => model.Add(layers));

        // Begun 0.1 s apart, the second with the slowest blend-in: the faintest when the fifth comes, at 0.15.
        foreach (float blend in new[] { 0.1f, 2f, 0.5f, 0.1f })
        {
            layers.BeginEvent(Definition("Vault"), null, blend, 1f);
            World.Run(0.1f);
        }
        layers.BeginEvent(Definition("Quick"), null, 0.1f, 1f);
        // The second event has had 0.3 s of its 2 s blend, a weight of 0.15, against 0.4 for the
        // third and full weight for the others. The quick event therefore takes slot 1, and the
        // rest keep their places.
        Assert.Equal(
            ["Vault", "Quick", "Vault", "Vault"],
            Enumerable.Range(0, 4).Select(slot => SlotOf(layers, slot).Clip!.Name)
        );
    }

    /// <summary>
    /// Two records of one event that differ in their tags, the crouched one listed first. The
    /// layered start has to go by the tags, or it would take that one each time.
    /// </summary>
    private static readonly KeshAnimData s_crouchedLeaps = GlidingDatabase.Create(amend: settings =>
    {
        settings.EventNames.Add("Leap");
        var (crouched, upright) = (
            GlidingDatabase.Event("Crouched leap", "Leap", [0.3f]),
            GlidingDatabase.Event("Leap", "Leap", [0.3f])
        );
        (crouched.GlobalTags, upright.GlobalTags) = (GlidingDatabase.Crouch, ETags.None);
        settings.CompositeCategories[0].Composites.AddRange([crouched, upright]);
    });

    // The wind-up poses lie 0.8 s down to 0.3 s before the contact, from 0.2 s to 0.7 s into their clips.
    [Theory]
    [InlineData(ETags.None, 0.4f, "Leap", 0.6f)]
    [InlineData(ETags.None, 0.7f, "Leap", 0.3f)]
    [InlineData(GlidingDatabase.Crouch, 0.5f, "Crouched leap", 0.5f)]
    public void A_layered_event_starts_from_the_wind_up_of_its_tags_nearest_its_delay(
        ETags tags,
        float delay,
        string clip,
        float time
    )
    {
        var layers = new KeshEventLayers();
        Spawn(new() { AnimData = [s_crouchedLeaps] }, prepare: model => model.Add(layers));
        Glider.SetRequiredTags(tags);
        World.Step();
        var leap = Asset.Create<KeshEventDefinition>("Leap");
        (leap.EventName, leap.MatchPose, leap.MatchTrajectory, leap.MatchRequireTags) = ("Leap", false, false, true);
        (leap.MatchTiming, leap.TimingWeight, leap.DesiredDelay) = (true, 1f, delay);
        leap.ValidateEventId(s_crouchedLeaps);

        layers.BeginEvent(leap, null, 0.1f, 1f);
        var playing = SlotOf(layers, 0);
        // The contact lies 1 s into the clip, so the start time is 1 s less the delay: 0.4 s gives
        // 0.6 s.
        Assert.Equal((clip, time), (playing.Clip!.Name, MathF.Round((float)playing.Time, 3)));
    }

    /// <summary>
    /// The base layer's mixer has one input that holds the events, and each slot is an input of
    /// that one.
    /// </summary>
    private static Playable SlotOf(KeshEventLayers layers, int slot) =>
        layers.BaseLayer!.Mixer.Input(layers.BaseLayer.PrimaryInputId).Input(slot);

    [Theory]
    [InlineData(EPostEventTrajectoryMode.Reset, 0f)]
    [InlineData(EPostEventTrajectoryMode.InheritEvent, GlidingDatabase.EventSpeed)]
    [InlineData(EPostEventTrajectoryMode.Maintain, 4f)]
    public void The_trajectory_after_an_event_is_what_the_request_asked_for(EPostEventTrajectoryMode mode, float speed)
    {
        // The glider stands away from the origin and faces along X, so a mix-up of world and local
        // directions would show in the result.
        Spawn(at: new Placement(new Vector3(50f, 0f, 50f), 90f));
        RunAhead(3f);
        var vault = Definition("Vault");
        vault.PostEventTrajectoryMode = mode;

        Glider.BeginEvent(vault);
        World.RunUntil(() => Glider.IsEventComplete, 3f);
        var (ahead, facing) = Generator.ExtractMotion(0.5f);
        // Over half a second, the modes leave 0 m, 1.5 m at the event's speed and 2 m at the
        // run's.
        Check.Near(Vector3.UnitX * speed * 0.5f, ahead, 0.02f);
        Check.NearAngle(90f, facing, 0.5f);
    }

#pragma warning disable CS0618 // The deprecated starts are what is tested.
    [Fact]
    public void The_deprecated_starts_play_the_same_events()
    {
        Spawn().BeginEvent("Vault", desiredDelay: 1.6f, delayWeight: 10f, priority: 2, EEventWarpType.Linear);
        // Priority 1 does not interrupt the vault's 2, so the vault plays on. Its delay of 1.6 s
        // is twice the 0.8 s of its first wind-up, which halves the speed and stretches its 2 s to
        // 4 s.
        Glider.BeginLoopedEvent("Quick", priority: 1);
        World.Run(1f);
        Assert.Equal(GlidingDatabase.EventSpeed / 2f, Speed, 0.01f);
        Assert.Equal(3f, World.RunUntil(() => Glider.IsEventComplete, 4f), TwoFrames);
        Assert.Equal(1f, Glider.PlaybackSpeed);

        // The contact is placed relative to where the root stands now, 1 m to the side and 2 m
        // ahead, because the first vault has already moved it.
        var contact = new EventContact(Root.PointToWorld(new Vector3(1f, 0f, 2f)), 45f);
        Glider.BeginEvent("Vault", contact, 1f, 0, EEventWarpType.Linear, EEventWarpType.Linear);
        var arrived = Placement.Identity;
        // Keeps the root's placement at the first contact only, the one with one more to come, as
        // the root moves on afterwards.
        Glider.OnEventContactReached.Add(next => arrived = next == 1 ? Root.Placement : arrived);
        World.Run(1f);
        Check.Near(contact.Position, arrived.Position);
        Check.NearAngle(45f, arrived.Rotation.Yaw());

        Glider.BeginEvent("Quick", priority: 0);
        Assert.True(Glider.CheckEventPlaying("Quick"));
    }
#pragma warning restore CS0618
}
