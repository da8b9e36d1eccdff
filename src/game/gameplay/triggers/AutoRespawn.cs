namespace Overvault.Game.Gameplay;

/// <summary>A fall volume: it takes a life where lives count, and respawns the runner.</summary>
public sealed class AutoRespawn : PlayerTrigger
{
    private const int FallsPerAdvertisement = 2;

    public int adCounter;

    /// <summary>The next respawn comes from a fall, and ignores the cooldown.</summary>
    public static bool AutoReset
    {
        get => CarriedState.Current.AutoReset;
        set => CarriedState.Current.AutoReset = value;
    }

    /// <summary>The next respawn in free roam comes from a fall, and is reported as one.</summary>
    public static bool AutoResetInOpenWorld
    {
        get => CarriedState.Current.AutoResetInOpenWorld;
        set => CarriedState.Current.AutoResetInOpenWorld = value;
    }

    protected override void OnPlayerEntered()
    {
        AutoReset = AutoResetInOpenWorld = true;
        if (Game.PlayerLives.IsActive)
            Game.CheckPlayerLives();
        Game.PlayerRespawnBtn();
        if (++adCounter < FallsPerAdvertisement)
            return;
        Game.ShowInt();
        adCounter = 0;
    }
}
