using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>Holds the first network's next advertisement of one format, and loads another when it has been closed.</summary>
/// <param name="title">What the log calls the format, as at the start of a sentence.</param>
internal sealed class FullScreenSlot(World world, AdFormat format, string unit, string title)
{
    public IFullScreenAd? Ad { get; private set; }
    public bool CanShow => Ad is { CanShow: true };

    /// <summary>Raised once the next one has been asked for.</summary>
    public Signal Closed { get; } = new();

    /// <summary>Logs all that happens to an advertisement but its closing.</summary>
    public static void LogEvents(IFullScreenAd ad, string title)
    {
        ad.Paid.Add(payment => Log.Info($"{title} ad paid {payment.Value} {payment.CurrencyCode}."));
        ad.Impression.Add(() => Log.Info($"{title} ad recorded an impression."));
        ad.Clicked.Add(() => Log.Info($"{title} ad was clicked."));
        ad.Opened.Add(() => Log.Info($"{title} ad full screen content opened."));
        ad.FailedToOpen.Add(error => Log.Error($"{title} ad failed to open full screen content with error : {error}"));
    }

    public void Load()
    {
        if (!world.Services.Device.IsReachable)
        {
            if (format == AdFormat.Interstitial)
                Log.Error("No internet connection. Cannot load ad.");
            return;
        }

        string name = title.ToLowerInvariant();
        if (Ad is not null && format != AdFormat.Rewarded)
            Log.Info($"Destroying {name} ad.");
        Ad?.Destroy();
        Ad = null;
        Log.Info($"Loading {name} ad.");
        world.Services.Ads.Load(format, unit, OnLoadCompleted);
    }

    private void OnLoadCompleted(IFullScreenAd? ad, ServiceError? error)
    {
        if (error is not null)
        {
            Log.Error($"{title} ad failed to load an ad with error : {error}");
        }
        else if (ad is null)
        {
            Log.Error($"Unexpected error: {title} load event fired with null ad and null error.");
        }
        else
        {
            Log.Info($"{title} ad loaded with response : {ad.Response}");
            Ad = ad;
            LogEvents(ad, title);
            ad.Closed.Add(OnClosed);
        }
    }

    private void OnClosed()
    {
        Log.Info($"{title} ad full screen content closed.");
        Load();
        Closed.Raise();
    }
}
