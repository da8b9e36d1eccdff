namespace Overvault.Samples;

/// <summary>The demonstration scenes.</summary>
public static class Scenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } = [new("Showcase", ShowcaseScene.Build)];
}
