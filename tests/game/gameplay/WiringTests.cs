/*
 * Loads the gameplay scene of each environment and checks its layout before anything runs: what
 * starts inactive, which arrays match the roster of runners, where the fall volumes lie. Only then
 * does it step the world, close the starting panel and look again three seconds later.
 */
using Overvault.Content.Figures;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Gameplay;

/// <summary>What the manager and the triggers take for granted in every gameplay scene, and nothing checks at run time.</summary>
public sealed class WiringTests : GameplayTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_scene_is_wired_as_its_manager_expects(int environment)
    {
        (GameConstants.SelectedEnv, GameConstants.SelectedMode) = (environment, GameConstants.Career);
        World.Scenes.LoadNow(SceneNames.Gameplay[environment]);
        string[] runners = [.. Runners.All.Select(runner => runner.Name)];

        // Names are compared in order, not just counted, so that one index means the same runner
        // in Players, CharactersIcon and the roster.
        Assert.All(Game.Levels, level => Assert.False(level.Level.IsActive));
        Assert.All(Game.Levels, level => Assert.Single(level.Level.FindAllBelow<CheckPoints_Manager>(true)));
        Assert.All(Game.Players, player => Assert.False(player.IsActive));
        Assert.All(Game.AICharacters, racer => Assert.False(racer.Owner.IsActive));
        Assert.True(Game.AICharacters.Length >= 4);
        Assert.Equal(runners, Game.Players.Select(player => player.Name));
        Assert.Equal(runners, Game.CharactersIcon.Select(icon => icon.Name));
        Assert.All(
            World.FindAll<Zipline>(includeInactive: true),
            line => Assert.Equal(runners.Length, line.Characters.Length)
        );
        Assert.All(
            World.FindAll<SwitchCharacter>(includeInactive: true),
            pickup => Assert.Equal(runners.Length, pickup.Characters.Length)
        );
        Assert.True(IsWithin(Game.ZiplineBtn, Game.PlayerControls), "The zipline button escapes the input lock.");
        Assert.True(Game.MusicSlider is { Value: 0f, Min: 0f, Max: > 0.035f and <= 0.2f });
        // A respawn volume needs a fall detection box on top that covers it in x and z: with its
        // top at y -10, the box's underside must be less than 0.01 from -10.
        foreach (var fall in World.FindAll<AutoRespawn>())
        {
            var (bottom, top) = Extent(fall.Owner);
            Assert.Contains(
                World.FindAll<BoxCollider>(),
                box =>
                    box.Owner.Tag == Player.FallDetectionTag
                    && Extent(box.Owner) is var (low, high)
                    && MathF.Abs(low.Y - top.Y) < 0.01f
                    && low.X <= bottom.X
                    && low.Z <= bottom.Z
                    && high.X >= top.X
                    && high.Z >= top.Z
            );
        }

        // GoldEffect is switched on by hand, so that the run shows it going off again within three
        // seconds.
        World.Step();
        Game.StartingPanelOff();
        Game.GoldEffect.SetActive(true);
        World.Run(3f);
        Assert.False(Game.FadePanel.IsActive || Game.GoldEffect.IsActive);
        Assert.All(AI_Manager.instance!.ActiveAIList, racer => Assert.True(racer.originalSpeed > 1f));
    }

    /// <summary>
    /// Climbs parent by parent until it meets the ancestor or runs out; an object is not within
    /// itself.
    /// </summary>
    private static bool IsWithin(SceneObject child, SceneObject ancestor) =>
        child.Parent is { } parent && (parent == ancestor || IsWithin(parent, ancestor));

    /// <summary>
    /// Takes in position, centre and size, but neither rotation nor scale: at y 4, uncentred by
    /// nothing and 2 high, a box gives 3 to 5.
    /// </summary>
    private static (Vector3 Low, Vector3 High) Extent(SceneObject volume)
    {
        var box = volume.Get<BoxCollider>();
        var centre = volume.Transform.Position + box.Centre;
        return (centre - box.Size / 2f, centre + box.Size / 2f);
    }
}
