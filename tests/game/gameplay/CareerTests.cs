/*
 * Plays levels from start to outcome and checks what they pay, report, show and store. A test
 * starts a level with StartLevel, or goes through the menus, then moves the runner by keys, by
 * Teleport or by passing checkpoints, and lets time run before it reads Game, Coins, Stored or the
 * reported events. Levels count from 0 in code and from 1 on the screen. The stored keys join a
 * fixed word with the site's number and, for stars, the level's: "star00" is the first level of
 * the first site.
 */
using Overvault.Content;
using Overvault.Content.Sounds;
using Overvault.Engine.Audio;
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Gameplay;

public sealed class CareerTests : GameplayTest
{
    [Fact]
    public void From_a_cold_start_a_level_is_won_paid_for_and_remembered()
    {
        Launch(SceneNames.Logo, () => Stored.SetInt(Saved.RateUsStatus, 1));
        Journey.ToFirstLevel(World);
        // Read before the level starts, so that the difference below is what this one level paid.
        int coins = Coins;
        World.Photograph("gameplay/starting-panel");
        Press("GO");

        World.PlayLevel();
        World.Run(1.4f);
        World.Photograph("gameplay/victory");
        World.RunUntil(() => World.ShowsControl("NEXT"), limit: 3f);
        World.Run(1.5f);
        World.Photograph("gameplay/complete");

        Assert.Equal((4, 3), (CheckPoints_Manager.instance!.checkPoints.Length, Game.CollectedGold));
        // Three gold pieces at 100 each make 300, which leaves 120 to 169 for the win itself.
        Assert.InRange(Coins - coins, 420, 469);
        World.Click("NEXT");
        Arrive(SceneNames.Gameplay[Rooftop]);
        Assert.True(World.ShowsText("LEVEL 2"));

        coins = Coins;
        // Launches the game a second time, so the values below come from what was stored and not
        // from the running level.
        Launch(SceneNames.MainMenu);
        Assert.Equal((3, 1, coins), (Stored.GetInt("star00"), Stored.GetInt("currentlevel0"), Coins));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_win_reports_the_level_won_and_a_restart_during_its_run_out_replays_that_level(int level)
    {
        World.StartLevel(Rooftop, level);
        PassCheckpoints();
        Assert.Equal(1, TimesReported($"LevelCompleted_{level}"));
        // The run-out: the win is decided and reported, but the level is not yet marked as
        // completed.
        Assert.True(Game.HasOutcome && !Game.isLevelCompleted);

        // The pause asks for an interstitial, which comes over the paused game.
        World.Tap(Key.Escape);
        WatchAdvertisement();
        Press("RESTART");
        Arrive(SceneNames.Gameplay[Rooftop]);

        // The win has already been counted, so a restart that went by the stored progress could
        // open the next level instead.
        Assert.Equal(level, Game.CurrentLevel);
        Assert.True(World.ShowsText($"LEVEL {level + 1}"));
    }

    [Fact]
    public void The_clock_takes_the_stars_one_by_one_and_then_fails_the_level_for_good()
    {
        World.StartLevel(Rooftop, 0);
        foreach (int stars in new[] { 3, 2, 1 })
        {
            // Despite its name, elapsedTime holds the time left and counts down. Each star stands
            // for a third of the total, and the check comes shortly before that third runs out:
            // with 110 s, at 77, about 40.3 and about 3.7 s left. The coarse frames of 0.1 s keep
            // the long wait short.
            World.RunUntil(() => Game.elapsedTime < Game.totalTime * (stars - 0.9f) / 3f, limit: 120f, frame: 0.1f);
            Assert.Equal(stars, Game.TimerStars.Count(star => star.IsActive));
        }
        Assert.Equal(new Colour(1f, 0f, 0f), Game.timerText!.Colour);

        World.RunUntil(() => !Game.isRunning, limit: 20f);
        // Passing every checkpoint after the time is up must not turn the failure into a win or
        // pay any coins.
        PassCheckpoints();
        World.Run(4f);

        Assert.Equal(("00:00", 1, 0), (Game.timerText.Text, TimesReported("Level_Failed"), Coins));
        Assert.True(Game.LevelFailPanel.IsActive && !Game.LevelCompletePanel.IsActive);
        World.Photograph("gameplay/failed");
    }

    [Fact]
    public void The_clock_starts_on_the_limit_that_the_starting_panel_states()
    {
        World.LoadLevel(Rooftop, 0);
        World.Run(0.4f);
        Assert.True(World.ShowsText("Limit 01:50"));
        Assert.Equal("01:50", Game.timerText!.Text);

        Press("GO");
        // The clock rounds up to whole seconds: 109.1 s left still reads 110 s, or 01:50, and
        // 108.9 s reads 01:49.
        World.RunUntil(() => Game.elapsedTime < 109.1f, limit: 2f);
        Assert.Equal("01:50", Game.timerText.Text);
        World.RunUntil(() => Game.elapsedTime < 108.9f, limit: 1f);
        Assert.Equal("01:49", Game.timerText.Text);
    }

    [Theory]
    [InlineData(3600.5f, "00:01")]
    [InlineData(3599.6f, "60:00")]
    [InlineData(3599f, "59:59")]
    [InlineData(3725f, "02:05")]
    [InlineData(60.5f, "01:01")]
    [InlineData(0.5f, "00:01")]
    public void The_clock_drops_whole_hours_but_reads_nought_only_when_the_time_is_up(float remaining, string shown)
    {
        // The total is raised to 4000 because the times set here go beyond the level's own limit.
        // Half a frame is added to the time left so that, after the one step, it lies half a frame
        // below the wanted value, clear of rounding errors at whole seconds.
        World.StartLevel(Rooftop, 0);
        (Game.totalTime, Game.elapsedTime) = (4000f, remaining + Stepping.Frame / 2f);
        World.Step();
        // Rounded up, 3600.5 is 3601 s, and without the whole hour that leaves 00:01. 3599.6
        // becomes 3600, which reads 60:00 and not 00:00, since nought is kept for the end.
        Assert.Equal(shown, Game.timerText!.Text);
    }

    // The third construction level has a floor 5 m over two of its checkpoints.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_checkpoint_does_not_count_a_runner_on_the_floor_above_it(int index)
    {
        World.StartLevel(Construction, 2);
        // Passes as many checkpoints as the index says, so the one under test is the next to be
        // counted.
        PassCheckpoints(index);
        var ring = CheckPoints_Manager.instance!.checkPoints[index].Transform;
        // The upward ray finds the underside of the floor above the ring. The second ray starts
        // 1.5 m higher and looks down, to find the surface on which a runner would stand.
        Assert.True(
            World.Physics.CastRay(ring.Position + Vector3.UnitY * 2f, Vector3.UnitY, out var slab, 6f, Layers.Solid)
        );
        Assert.True(
            World.Physics.CastRay(slab.Point + Vector3.UnitY * 1.5f, -Vector3.UnitY, out var floor, 1.5f, Layers.Solid)
        );

        // Tries five places from the ring's centre line to 1 m aside.
        for (float aside = 0f; aside <= 1f; aside += 0.25f)
            Teleport(floor.Point + ring.Right * aside, ring.Yaw);

        Assert.InRange(floor.Point.Y - ring.Position.Y, 4.5f, 5.5f);
        Assert.Equal(index, CheckPoints_Manager.instance.currentCheckPoint);
        // The same checkpoint does count from its own floor, which shows that it was waiting all
        // along.
        Teleport(ring.Position, ring.Yaw);
        Assert.Equal(index + 1, CheckPoints_Manager.instance.currentCheckPoint);
    }

    [Theory]
    [InlineData(1.8f, 0f)] // running past the ring's edge
    [InlineData(1.7f, 2.6f)] // leaping past over its edge
    [InlineData(1f, 2.9f)] // dropping past by the gem
    public void A_checkpoint_counts_for_a_runner_who_passes_through_any_of_its_ring(float aside, float above)
    {
        World.StartLevel(Rooftop, 0);
        var checkpoint = CheckPoints_Manager.instance!.checkPoints[0].Transform;
        // The loop places the runner itself, so his own movement must not add to it.
        Game.CurrentPlayer.Freeze();
        // Goes through the ring from 5 m before it to 5 m behind it, 0.1 m a frame, about 6 m/s.
        // The offsets are in the ring's own axes, so its heading does not matter.
        for (float along = -5f; along <= 5f; along += 0.1f)
        {
            var place = checkpoint.Placement * new Vector3(aside, above, along);
            Game.CurrentPlayer.Transform.Position = place;
            World.Step();
        }

        // Being inside the ring for many frames still counts once, and the next checkpoint is not
        // touched.
        Assert.Equal(1, CheckPoints_Manager.instance.currentCheckPoint);
    }

    [Fact]
    public void A_fall_respawns_at_the_last_checkpoint_and_the_third_fails_the_level()
    {
        World.StartLevel(Rooftop, 1);
        for (int fall = 0; fall < 4; fall++)
        {
            // The first fall comes before any checkpoint and leads back to the start; the later
            // ones lead to the first checkpoint, which is passed at the end of the first round.
            var safe = fall == 0 ? Site.Courses[1].Start : Site.Courses[1].Checkpoints.First();
            Teleport(Site.FallVolumes[0].Centre);
            PlayOn(1f);

            Check.Near(safe.Position, Position, 0.5f);
            Assert.True(IsInControl);
            // The third fall, number 2 here, fails the level, and the fourth must not report it
            // again.
            Assert.Equal(fall < 2 ? 0 : 1, TimesReported("Level_Failed"));
            PassCheckpoints(fall == 0 ? 1 : 0);
        }
        Assert.False(Game.isRunning);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_key_or_stick_held_since_before_a_respawn_moves_the_runner_only_once_it_is_let_go(
        bool stick,
        bool fall
    )
    {
        World.StartLevel(Rooftop, 1);
        // The input goes down well before the respawn and stays down through it.
        Hold(true);
        World.Run(1f);
        if (fall)
            Teleport(Site.FallVolumes[0].Centre);
        else
            World.Tap(Key.R);
        PlayOn(1.5f);

        var safe = Site.Courses[1].Start.Position;
        // After 1.5 s with the key or stick still held, the runner must not have left the start.
        Check.Near(safe, Position, 0.3f);
        Hold(false);
        // The release has to last some frames to be noticed; after it the same input counts as new
        // and moves him.
        World.Run(0.2f);
        Hold(true);
        PlayOn(1f);
        Assert.True(Vector3.Distance(safe, Position) > 2f, $"Stood at {Position}.");

        void Hold(bool held)
        {
            if (stick)
                World.Input.Devices.LeftStick = held ? Vector2.UnitY : Vector2.Zero;
            else
                World.Input.Devices.Set(Key.W, held);
        }
    }

    // A quick hand, or a slow frame, can bring R and Shift+W down between the same two frames.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Keys_pressed_with_or_just_after_the_respawn_key_sprint_the_runner_off_as_soon_as_he_stands(int frames)
    {
        World.StartLevel(Rooftop, 0);
        var devices = World.Input.Devices;
        devices.Press(Key.W);
        World.Run(1.5f);
        // Let go and given time to stop, so that the W pressed later is a new press and not one
        // held since before the respawn.
        devices.Release(Key.W);
        World.Run(0.5f);

        devices.Tap(Key.R);
        for (int frame = 0; frame < frames; frame++)
            World.Step();
        devices.Press(Key.LeftShift);
        devices.Press(Key.W);
        var start = Site.Courses[0].Start.Position;
        // With no frames in between, R has not been read yet and the runner is still in control,
        // so the wait below could end before the respawn had even begun.
        World.Step();
        World.RunUntil(() => IsInControl, limit: 0.5f);
        Check.Near(start, Position, 0.3f);
        PlayOn(2f);

        float covered = Vector3.Distance(start, Position);
        // More than 10 m in 2 s is an average above 5 m/s, counted from standing.
        Assert.True(covered > 10f, $"Covered {covered:F2} m in 2 s.");
    }

    [Fact]
    public void The_respawn_key_has_a_cooldown_and_costs_no_life()
    {
        World.StartLevel(Rooftop, 0);
        World.Input.Devices.Press(Key.W);
        World.Run(1f);
        World.Tap(Key.R);
        World.Run(1f);
        World.Tap(Key.R);
        // The second tap comes about a second after the first and falls within the cooldown, so
        // one respawn is reported.
        Assert.Equal(1, TimesReported("PlayerRespawnBtn"));

        World.Input.Devices.Release(Key.W);
        // By now more than 3 s have passed since the first respawn, and the key works again.
        World.Run(2.2f);
        World.Tap(Key.R);
        World.Run(0.5f);
        Check.Near(Site.Courses[0].Start.Position, Position, 0.3f);
        Assert.Equal(3, Game.RemainingLives);
    }

    [Fact]
    public void Each_gold_piece_counts_on_the_notice_and_pays_a_hundred_coins()
    {
        World.StartLevel(Rooftop, 0);
        int coins = Coins;
        for (int found = 1; found <= 3; found++)
        {
            Teleport(Site.Gold[found - 1]);
            // Each piece is touched in turn; the notice shows the running count and the coins grow
            // by 100 at a time.
            Assert.Equal(("Gold Found   " + found + "/50", 100 * found), (Game.CollectedGoldText.Text, Coins - coins));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Water_fails_a_level_once_unless_it_was_won(bool won)
    {
        World.StartLevel(Shipyard, 0);
        // int.MaxValue passes all the checkpoints and so wins the level; 0 passes none.
        PassCheckpoints(won ? int.MaxValue : 0);
        Teleport(Site.WaterVolumes[0].Centre);
        Assert.Contains(World.Audio.Voices, voice => voice.Clip == SoundEffects.Splash);
        // Out of the water and in again, because only a second entry can show that the fall is
        // counted once.
        Teleport(Site.Courses[0].Start.Position);
        Teleport(Site.WaterVolumes[0].Centre);
        World.Run(3f);

        // The water is reported in both cases, but it fails the level only if the level had not
        // been won.
        Assert.Equal((won ? 0 : 1, 1), (TimesReported("Level_Failed"), TimesReported("Level_Failed_Water")));
        Assert.Equal((won, !won), (Game.LevelCompletePanel.IsActive, Game.LevelFailPanel.IsActive));
        Assert.True(Game.PlayerCamera.Get<WaterDistortionEffect>().Enabled);
    }

    [Fact]
    public void Pause_freezes_the_runner_the_racers_and_the_clock()
    {
        World.StartLevel(Rooftop, 0);
        // W stays down through the pause, so the runner would move at once if anything let him.
        World.Input.Devices.Press(Key.W);
        World.Run(1.2f);
        World.Photograph("gameplay/playing");
        World.Tap(Key.Escape);
        PlayOn(3f);
        var frozen = Snapshot();
        World.Run(2f);

        // Compared without tolerance: the runner, the first racer and the clock must not drift at
        // all in two seconds.
        Assert.Equal(frozen, Snapshot());
        World.Photograph("gameplay/paused");
        World.Tap(Key.Escape);
        World.Run(0.2f);
        Assert.NotEqual(frozen, Snapshot());

        static (Vector3, Vector3, float) Snapshot() =>
            (Position, AI_Manager.instance!.ActiveAIList[0].Transform.Position, Game.elapsedTime);
    }

    [Fact]
    public void A_replay_and_the_last_level_never_lower_the_stored_progress()
    {
        // Winning level 0 of a site stores 1, so without a guard the replay of level 1 would lower
        // this 4 to 2, and the last level, number 4, would store 5, which is no level.
        Stored.SetInt("currentlevel1", 4);
        foreach (int level in new[] { 1, 4 })
        {
            World.StartLevel(Shipyard, level);
            PassCheckpoints();
            World.Run(1f);
            Assert.Equal((3, 4), (Stored.GetInt($"star1{level}"), Stored.GetInt("currentlevel1")));
        }
    }

    [Fact]
    public void A_selection_out_of_range_falls_back_to_the_first()
    {
        (
            GameConstants.SelectedMode,
            GameConstants.SelectedLevel,
            GameConstants.SelectedPlayer,
            GameConstants.SelectedEnv
        ) = (1, 9, -1, 7);
        // Loads the scene directly, since the menus would not offer these selections.
        World.Scenes.LoadNow(SceneNames.Gameplay[Rooftop]);
        World.Step();

        Assert.True(Game.Levels[0].Level.IsActive && Game.Players[0].IsActive);
        // Each fallback has to say in the log what was missing.
        foreach (string missing in new[] { "no level 9", "no character -1", "no environment 7" })
            Logged.Expect(missing);
    }

    [Fact]
    public void Frames_of_play_allocate_only_when_a_text_changes_or_a_move_or_a_hop_begins()
    {
        World.StartLevel(Rooftop, 0);
        // A first play through the level, so that what is created once and then kept is not
        // counted in the second.
        World.PlayLevel();
        World.StartLevel(Rooftop, 0);
        World.Run(0.3f);
        var (allocating, frames, allocated) = (0, 0, GC.GetAllocatedBytesForCurrentThread());

        // Counts the frames in which this thread's total of allocated bytes went up. The right
        // side is worked out before anything is assigned, so it still compares with the total of
        // the frame before.
        World.PlayLevel(afterEachFrame: _ =>
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            (allocating, frames, allocated) = (allocating + (now > allocated ? 1 : 0), frames + 1, now);
        });

        // The countdown's text takes one frame a second; four runners begin some move about twice a second.
        Assert.InRange(allocating / (frames * Stepping.Frame), 0f, 4f);
    }
}
