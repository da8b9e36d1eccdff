namespace Overvault.Game.Gameplay;

/// <summary>One level of a gameplay scene.</summary>
/// <param name="Level">Its root, active only while it is played.</param>
/// <param name="SpawnPoint">Where it starts, and where a respawn lands before the first checkpoint.</param>
/// <param name="Time">Its limit in seconds.</param>
public sealed record LevelData(SceneObject Level, Transform SpawnPoint, float Time);
