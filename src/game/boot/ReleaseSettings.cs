namespace Overvault.Game.Boot;

/// <summary>What identifies this release, and where it looks for news of the next.</summary>
public sealed class ReleaseSettings : Asset
{
    /// <summary>A decimal number, such as 1.2.</summary>
    [MaxLength(100)]
    public string version = "";

    [MaxLength(100)]
    public string versionCheckConfigKey = "";

    [MaxLength(100)]
    public string liveVersionKey = "";

    [MaxLength(100)]
    public string appOpenKey = "";

    /// <summary>The game's page in the store.</summary>
    public string gameLink = "";

    /// <summary>Where "more games" leads.</summary>
    public string promotionLink = "";
}
