namespace Overvault.Engine.Services;

/// <summary>The stand-ins for every outside service.</summary>
public sealed class LocalServices(ServiceHub hub)
{
    /// <summary>Draws what the real services would show of their own. Without it, they have nothing to show.</summary>
    public IServiceCards? Cards { get; set; }

    public LocalAdNetwork Ads { get; } = new(new AdStock(hub));
    public LocalBackupAdNetwork BackupAds { get; } = new(new AdStock(hub));
    public LocalConsent Consent { get; } = new(hub);
    public LocalAnalytics Analytics { get; } = new();
    public LocalRemoteConfig RemoteConfig { get; } = new(hub);
    public LocalStoreReview StoreReview { get; } = new(hub);
    public LocalDevice Device { get; } = new(hub);

    internal static ServiceError Offline { get; } = new(2, "NetworkError", "The device is offline.");
    internal static ServiceError NoCards { get; } = new(4, "NoScreen", "There is nothing to show it on.");
}

/// <summary>The game's own look for what the local services show. A full-screen card removes itself before it calls back.</summary>
public interface IServiceCards
{
    /// <summary>The caller destroys the card.</summary>
    SceneObject ShowBanner(BannerSize size, BannerPosition position);

    /// <param name="wait">Real seconds until it can be closed.</param>
    /// <param name="clicked">Is told each time the player follows the advertisement.</param>
    void ShowAdvertisement(float wait, Action clicked, Action closed);

    /// <param name="answered">Is told whether the player agreed to personalised advertising.</param>
    void ShowConsentForm(Action<bool> answered);

    void ShowStoreReview(Action closed);

    void ShowNetworkSettings();
}
