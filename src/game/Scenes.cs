namespace Overvault.Game;

/// <summary>The game's scenes. A scene's index is its place here, and the boot scenes come first.</summary>
public static class Scenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } = [];
}
