namespace Overvault.Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="Scene">The scene to start in; the game boots as usual without one.</param>
/// <param name="DataFolder">Where progress is saved.</param>
/// <param name="Offline">Whether the device reports that it has no connection.</param>
public sealed record LaunchOptions(string? Scene, string DataFolder, bool Offline);
