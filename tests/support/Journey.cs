using Overvault.Game;

namespace Overvault.Testing;

/// <summary>The clicks that take a new player from the boot to a level.</summary>
public static class Journey
{
    /// <summary>Whatever comes up unasked on the way, by the button that gets rid of it.</summary>
    private static readonly string[] s_interruptions = ["CLOSE", "ALLOW", "Close"];

    /// <summary>Ends on the starting panel of the rooftop's first level.</summary>
    /// <param name="pressing">Is told the name of each button just before it is clicked.</param>
    public static void ToFirstLevel(World world, Action<string>? pressing = null)
    {
        (string Scene, string Button)[] way =
        [
            (SceneNames.MainMenu, "PLAY"),
            (SceneNames.PlayerSelection, "SELECT"),
            (SceneNames.EnvSelection, "CAREER"),
            (SceneNames.ModeSelection, "ROOFTOP"),
            (SceneNames.LevelSelection, "START"),
        ];
        foreach (var (scene, button) in way)
        {
            Reach(world, scene, pressing);
            pressing?.Invoke(button);
            world.Click(button);
        }
        Reach(world, SceneNames.Gameplay[0], pressing);
    }

    private static void Reach(World world, string scene, Action<string>? pressing)
    {
        for (int second = 0, settled = 0; settled < 2; second++)
        {
            Assert.True(second < 30, $"{scene} was not reached from {world.Scenes.ActiveName}.");
            world.Run(1f);
            string? interruption = s_interruptions.FirstOrDefault(name =>
                world.ShowsControl(name) && world.Control(name).Element.IsInReach
            );
            if (interruption is not null)
            {
                pressing?.Invoke(interruption);
                world.Click(interruption);
            }
            settled = world.Scenes.ActiveName == scene && interruption is null ? settled + 1 : 0;
        }
    }
}
