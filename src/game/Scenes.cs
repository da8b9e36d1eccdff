/*
 * Pairs each scene name with the method that builds the scene in a given world. The order matters,
 * because a scene's index is its place in the list. The gameplay scenes share one builder and
 * differ only in the environment number passed to it.
 */
using Overvault.Game.Screens;

namespace Overvault.Game;

/// <summary>The game's scenes. A scene's index is its place here, and the boot scenes come first.</summary>
public static class Scenes
{
    /// <summary>
    /// Select supplies each gameplay name's position as its environment. Nine scenes come before
    /// them, so Gameplay_Shipyard is environment 1 and scene index 10.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new(SceneNames.Logo, BootScenes.BuildLogo),
        new(SceneNames.SplashScene, BootScenes.BuildSplashScene),
        new(SceneNames.SplashScreen, BootScenes.BuildSplashScreen),
        new(SceneNames.MainMenu, MainMenuScene.Build),
        new(SceneNames.PlayerSelection, PlayerSelectionScene.Build),
        new(SceneNames.EnvSelection, SiteSelectionScenes.BuildEnvSelection),
        new(SceneNames.ModeSelection, SiteSelectionScenes.BuildModeSelection),
        new(SceneNames.LevelSelection, LevelSelectionScene.Build),
        new(SceneNames.FakeLoading, LoadingScene.Build),
        .. SceneNames.Gameplay.Select(
            (name, environment) => new SceneDefinition(name, world => GameplayScene.Build(world, environment))
        ),
    ];
}
