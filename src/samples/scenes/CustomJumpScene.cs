/*
 * Sets up a player stage whose jump is played by event layers, and describes it in a legend.
 */
namespace Overvault.Samples;

/// <summary>The game's character with <see cref="CustomJumpAnimations"/> on its jump button.</summary>
public static class CustomJumpScene
{
    public static void Build(World world)
    {
        var stage = new PlayerStage(world, runner: 3);
        // The order of Create is kept, since it puts the landing layer below the jump layer.
        foreach (var layer in DemoJumpLayers.Create())
            layer.AddToCharacter(stage.Rig.Character);
        stage.Player.Add<CustomJumpAnimations>();
        world.AddLegend(
            "Custom jump",
            "Three plain clips take the place of the matched jump. At a wall, parkour wins.",
            Legend.Move,
            Legend.Jump,
            ("Shift", "Sprint")
        );
    }
}
