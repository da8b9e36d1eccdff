namespace Overvault.Game.Gameplay;

/// <summary>Entering this volume chooses where free roam respawns.</summary>
public sealed class SpawnPoints : PlayerTrigger
{
    public required Transform RespawnPoint;

    protected override void OnPlayerEntered() => Game.CurrentSpawnPoint = this;
}
