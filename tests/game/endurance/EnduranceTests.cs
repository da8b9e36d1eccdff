/*
 * Runs the whole game for a long time and looks for slow damage. One test lets a Monkey play at
 * random and, after every frame, checks coins, logged errors, screen and runner; the other loads
 * scenes over and over and compares what is still alive. States that may be wrong for a moment go
 * through Within, which remembers in _lastTrue when each was last seen to hold and fails once that
 * is too long ago.
 */
using Overvault.Character;
using Overvault.Engine.Animation;
using Overvault.Engine.Graphics;
using Overvault.Engine.Jobs;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;
using Overvault.Game.Menus;
using Overvault.Game.Tests.Menus;
using Xunit.Abstractions;
using static Overvault.Character.OstelCharacter;

namespace Overvault.Game.Tests.Endurance;

public sealed class EnduranceTests(ITestOutputHelper output) : MenuTest
{
    /// <summary>What the advertising service logs as errors in the ordinary course of things.</summary>
    private static readonly string[] s_serviceErrors =
    [
        "failed to load",
        "failed to open",
        "Interstitial Reward Done",
        "Interstitial Reward Based Done",
    ];

    /// <summary>
    /// The real time at which each condition last held, keyed by its description; two checks with
    /// the same description would share one timer.
    /// </summary>
    private readonly Dictionary<string, double> _lastTrue = [];

    /// <summary>Set MONKEY_MINUTES for a longer run, and MONKEY_SEED for another one.</summary>
    [Fact]
    public void A_monkey_cannot_break_the_game()
    {
        Launch(SceneNames.Logo, settle: 0f);
        // The same seed gives the same random draws, so a failure can be played again.
        var monkey = new Monkey(World, new Random(Setting("MONKEY_SEED", 1)));
        var visited = new HashSet<string>();
        // Coins is stored at the end of each pass, so the next one compares against the frame
        // before and not against the start.
        for (int coins = 0; World.Clock.Time < 60 * Setting("MONKEY_MINUTES", 15); coins = Coins)
        {
            monkey.PlayFrame();
            visited.Add(Scene);
            Assert.True(Coins >= coins, "Coins were lost.");
            // An error is let through if its message contains one of the listed phrases, with
            // matching case.
            Assert.DoesNotContain(
                Logged.Entries,
                entry => entry.Level == LogLevel.Error && !s_serviceErrors.Any(entry.Message.Contains)
            );
            // Keeps the scan above to the entries of one frame, which also stops the log from
            // growing during the run.
            Logged.Clear();
            CheckScreen();
            CheckRunner();
        }

        output.WriteLine(
            $"{World.Clock.Frame} frames; {string.Join(", ", Services.Analytics.Events.CountBy(name => name).Select(each => $"{each.Key} {each.Value}"))}"
        );
        // A run that never got out of the menus would have tested little, so at least one gameplay
        // scene must have been seen.
        Assert.Contains(visited, SceneNames.Gameplay.Contains);
    }

    [Fact]
    public void A_hundred_scene_loads_leave_nothing_behind()
    {
        Launch(SceneNames.MainMenu);
        string[] round =
        [
            SceneNames.PlayerSelection,
            SceneNames.FakeLoading,
            SceneNames.LevelSelection,
            SceneNames.EnvSelection,
            SceneNames.FakeLoading,
            SceneNames.ModeSelection,
            SceneNames.MainMenu,
            .. SceneNames.Gameplay,
        ];
        // The first round fills caches and loads what is kept for good; only growth beyond that
        // counts. Both visits end on the same scene, so the objects still alive can be compared.
        var before = Visit(rounds: 1);
        var after = Visit(rounds: 10);

        output.WriteLine($"Before: {before}. After: {after}.");
        Assert.Equal((before.Arrays, before.Playables), (after.Arrays, after.Playables));
        // Memory may shrink by any amount but grow by no more than 2 MB over the ten rounds.
        Assert.InRange(after.Bytes - before.Bytes, long.MinValue, 2_000_000);

        (int Arrays, int Playables, long Bytes) Visit(int rounds)
        {
            foreach (string scene in Enumerable.Repeat(round, rounds).SelectMany(scenes => scenes))
            {
                // Loads each scene with the same environment, whatever an earlier scene may have
                // selected.
                GameConstants.SelectedEnv = 0;
                World.Scenes.LoadNow(scene);
                World.Run(0.3f);
            }
            return (
                NativeBlock.LiveCount,
                World.FindAll<Animator>(includeInactive: true).Sum(animator => animator.Graph?.PlayableCount ?? 0),
                GC.GetTotalMemory(forceFullCollection: true)
            );
        }
    }

    /// <summary>
    /// Reads a whole number from the environment; an unset or unreadable variable gives the
    /// fallback.
    /// </summary>
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;

    private void CheckScreen()
    {
        var buttons = World.Shown<Button>();
        // A button that is shown but covered or disabled does not count. Scenes with an index
        // under 3 may go without one.
        Within(
            20f,
            "a button to press",
            buttons.Exists(button => button.Interactable && button.Element.IsInReach) || World.Scenes.ActiveIndex < 3
        );

        // Any shown image that blocks the pointer is taken for a dialog, which may slow or stop
        // the clock.
        bool dialogShows = World.Shown<Image>().Exists(image => image.Element.BlocksPointer);
        Within(1f, "full speed without a dialog", World.Clock.TimeScale == 1f || dialogShows);
        Within(
            1f,
            "a paused game behind the pause panel",
            GameManager.instance?.PausePanel.IsActive != true || World.Clock.TimeScale == 0f
        );
    }

    private void CheckRunner()
    {
        var game = GameManager.instance;
        var player = game?.CurrentPlayer;
        // Slow or stopped time, a suspended world or a decided level excuse the runner from the
        // next two checks.
        bool stalled = World.Clock.TimeScale < 1f || World.IsSuspended || game?.HasOutcome == true;
        Within(
            15f,
            "a runner in Locomotion",
            stalled || player is null || player.Owner.Get<OstelCharacter>().currentState == CharacterState.Locomotion
        );
        Within(
            15f,
            "a visible runner with controls",
            stalled || player is null || (player.OriginalModel.IsActive && game!.PlayerControls.IsActive)
        );
        if (player is null)
            return;
        // A single NaN or infinity in a position spreads to whatever is computed from it, so every
        // part under the runner is checked, and then the camera.
        Assert.All(player.Owner.Subtree(), part => Assert.True(part.Transform.Position.IsFinite(), part.Name));
        Assert.True(Camera.Main!.Transform.Position.IsFinite());
    }

    /// <summary>Fails when something has not been true for some real seconds.</summary>
    private void Within(float seconds, string what, bool holds)
    {
        // A condition seen for the first time is stamped even if it is false, so its time starts
        // to run there. With a limit of 15, one that last held at 100 s fails in the first check
        // after 115 s.
        if (holds || !_lastTrue.ContainsKey(what))
            _lastTrue[what] = World.Clock.RealTime;
        else if (World.Clock.RealTime - _lastTrue[what] > seconds)
            Assert.Fail(
                $"No {what} in {Scene} at frame {World.Clock.Frame}, after {string.Join(", ", Services.Analytics.Events.TakeLast(8))}."
            );
    }
}
