namespace Overvault.Engine.Scenes;

/// <summary>Everything that a world takes from outside. The defaults touch no file and repeat from run to run.</summary>
public sealed record WorldSettings
{
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];
    public AssetLibrary Assets { get; init; } = new();
    public Preferences Preferences { get; init; } = new();
    public Random Random { get; init; } = new(1);
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
