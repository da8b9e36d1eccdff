/*
 * Walks through the menu scenes as a player would, by pressing labelled controls, and checks where
 * they lead and what they leave behind. Choices pass from scene to scene through the static game
 * constants and the saved preferences, and the name stored under fakeScene tells the loading scene
 * where to go. The tests prepare those values before a scene loads and read them back after the
 * presses.
 */
using Overvault.Engine.Animation;
using Overvault.Engine.Audio;
using Overvault.Engine.Input;
using Overvault.Engine.Services;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Menus;

public sealed class NavigationTests : MenuTest
{
    [Fact]
    public void Every_screen_can_be_reached_and_left_with_an_interstitial_only_where_one_is_flagged()
    {
        (string Button, string Scene, int Interstitials)[] way =
        [
            ("PLAY", SceneNames.PlayerSelection, 0),
            ("SELECT", SceneNames.EnvSelection, 1),
            ("CAREER", SceneNames.ModeSelection, 1),
            ("SHIPYARD", SceneNames.LevelSelection, 2),
            ("Back", SceneNames.ModeSelection, 3),
            ("Back", SceneNames.EnvSelection, 4),
            ("Back", SceneNames.PlayerSelection, 4),
            ("Back", SceneNames.MainMenu, 5),
        ];
        LaunchMenu();
        // The last column is a running total, not a count for the step: SELECT brings the first
        // interstitial, CAREER adds none and the way ends at five. Arrive closes the advertisement
        // that may come up during loading.
        foreach (var (button, scene, interstitials) in way)
        {
            Press(button);
            Arrive(scene);
            Assert.Equal(Enumerable.Repeat(AdFormat.Interstitial, interstitials), First.Shown);
        }
        Assert.Contains("Shipyard_Level_Selection_Scene", Services.Analytics.Events);

        World.Tap(Key.Escape);
        World.Tap(Key.Escape);
        Press("QUIT");
        Assert.True(World.WantsToQuit);
    }

    [Theory]
    [InlineData("EnvSelection", "EnvSelection")]
    [InlineData("Nowhere", "MainMenu")]
    [InlineData("FakeLoading", "MainMenu")]
    [InlineData("", "MainMenu")]
    public void A_loading_pass_takes_five_seconds_and_falls_back_on_the_main_menu(string stored, string reached)
    {
        // The target is stored before the loading scene starts, and no settling time is given, so
        // the whole five seconds are measured.
        Launch(SceneNames.FakeLoading, () => Stored.SetString("fakeScene", stored), settle: 0f);
        Assert.InRange(World.RunUntil(() => Scene == reached, limit: 6f), 4.98f, 5.1f);
        // A warning must appear exactly when the stored name was not followed. FakeLoading is
        // refused as well, since loading itself would never lead anywhere.
        Assert.Equal(stored != reached, Logged.Entries.Any(entry => entry.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.PlayerSelection)]
    [InlineData(SceneNames.LevelSelection)]
    public void A_menu_at_rest_allocates_nothing(string scene)
    {
        // The launch settles for a second first, which keeps what is allocated while the scene
        // starts out of the measurement.
        Launch(scene);
        Check.AllocatesNothing(() => World.Run(0.2f));
    }

    [Fact]
    public void An_open_world_poster_chooses_its_environment()
    {
        // The mode is chosen beforehand, so the check below covers what the poster does to an
        // earlier choice.
        Launch(SceneNames.EnvSelection, () => GameConstants.SelectedMode = GameConstants.Career);
        Press("CONSTRUCTION");
        Assert.Equal(
            (2, 0, "Gameplay_Construction"),
            (GameConstants.SelectedEnv, GameConstants.SelectedMode, Stored.GetString("fakeScene"))
        );
    }

    [Fact]
    public void The_level_page_shows_the_progress_and_only_unlocked_levels_can_be_chosen()
    {
        Launch(
            SceneNames.LevelSelection,
            () =>
            {
                // The saved keys end in the environment, and for stars in the level too:
                // currentlevel2 is the progress in environment 2, and star21 holds the stars of
                // its level 1.
                GameConstants.SelectedEnv = 2;
                Stored.SetInt("currentlevel2", 3);
                Stored.SetInt("star21", 2);
            }
        );
        var levels = World.Find<LevelManager>()!.Levels;
        Assert.Equal([0, 2, 0, 0, 0], levels.Select(level => level.Stars.Count(star => star.IsActive)));
        // Progress 3 opens the levels from 0 to 3 and leaves the last of the five locked.
        Assert.Equal([false, false, false, false, true], levels.Select(level => level.Locked.IsActive));

        // The pointer is put on the lock picture itself, so the tap goes through the ordinary
        // input. The selection has to stay at 3, the level chosen from the progress.
        World.Input.Devices.Pointer = levels[4].Locked.Element.ScreenCentre;
        World.Tap(Key.MouseLeft);
        Assert.Equal((3, false), (GameConstants.SelectedLevel, World.ShowsText("UNLOCKED")));

        World.Click(levels[1].Unlocked);
        Assert.True(World.ShowsText("UNLOCKED"));
        Press("START");
        Assert.Equal(
            (1, 1, "Gameplay_Construction"),
            (GameConstants.SelectedLevel, GameConstants.SelectedMode, Stored.GetString("fakeScene"))
        );
        Arrive("Gameplay_Construction");
    }

    [Theory]
    [InlineData(99, 4)]
    [InlineData(-3, 0)]
    public void Progress_beyond_the_page_is_clamped(int stored, int selected)
    {
        // The page has five levels, so 99 becomes index 4 and -3 becomes 0, with a log entry in
        // both cases.
        Launch(SceneNames.LevelSelection, () => Stored.SetInt("currentlevel0", stored));
        Assert.Equal(selected, GameConstants.SelectedLevel);
        Logged.Expect("out of range");
    }

    [Fact]
    public void The_settings_set_the_volumes_and_the_quality_label_wraps()
    {
        LaunchMenu();
        Press("SETTINGS");
        // Dragging far to the left takes the slider to its lower end, which must silence the music
        // voice.
        World.Drag(World.Control("Music").Owner, new Vector2(-500f, 0f));
        World.Input.Devices.ReleaseAll();
        // The game needs a frame to see the button released before the next press.
        World.Step();
        Press("Sound");
        Press("Previous quality");

        Assert.Equal(0f, World.Audio.Voices[0].Loudness);
        Assert.Equal(0.5f, soundManager.instance!.SoundSource.Volume, 0.01f);
        Assert.Equal("Low", mainMenu.instance!.QualityText.Text);
        // One step on from Low is High, so the two are neighbours where the list wraps.
        Press("Next quality");
        Assert.Equal("High", mainMenu.instance.QualityText.Text);
    }

    [Fact]
    public void The_locked_runner_is_unlocked_for_the_run_and_the_locked_emote_for_good()
    {
        Launch(SceneNames.PlayerSelection);
        Press("DANCE");
        WatchAdvertisement();
        Press("Previous runner");
        Assert.False(World.ShowsControl("SELECT"));
        Press("TRY OUT");
        WatchAdvertisement();
        World.Run(2f);
        Press("SELECT");
        Arrive(SceneNames.EnvSelection);
        Assert.Equal(3, GameConstants.SelectedPlayer);
        Assert.Contains("RewardVideo_TestCharacter3", Services.Analytics.Events);
        Press("Back");
        Arrive(SceneNames.PlayerSelection);
        // The runner was unlocked by the video and must still be selectable after leaving the
        // scene and returning within the same run.
        Assert.True(World.ShowsControl("SELECT"));

        Launch(SceneNames.PlayerSelection);
        Press("Juno");
        Press("DANCE");
        // After a fresh start the runner has to be tried out again, while the dance plays without
        // suspending the world for an advertisement.
        Assert.Equal((true, false), (World.ShowsControl("TRY OUT"), World.IsSuspended));
    }

    [Fact]
    public void An_emote_plays_and_returns_to_rest_by_itself()
    {
        Launch(SceneNames.PlayerSelection);
        var animator = PlayerSelection_Manager.instance!.animator;
        // Reads the bone anew at each call, so the height belongs to the current frame of the
        // animation.
        float HandHeight() => animator.Bone(HumanBone.RightHand)!.Position.Y;

        Press("WAVE");
        World.Run(0.8f);
        Assert.True(HandHeight() > 1.5f);
        // Nothing is pressed during this time, so the lowered hand and the changed state come from
        // the emote ending by itself.
        World.Run(2.8f);
        Assert.True(HandHeight() < 1.2f);
        Assert.NotEqual("Emotes", animator.CurrentState);
    }
}
