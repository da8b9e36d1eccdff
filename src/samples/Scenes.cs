namespace Overvault.Samples;

/// <summary>The demonstration scenes.</summary>
public static class Scenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [new("Yard", YardScene.Build), new("Showcase", ShowcaseScene.Build)];
}
