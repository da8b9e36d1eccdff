/*
 * Keeps one app-open advertisement loaded and shows it on a resume that the game did not cause
 * itself. AdNetworksManager starts the first load, and each closing or failure to open starts
 * another. OnSuspend decides whether to show, using AdShowing, which MarkFullScreenShow sets ahead
 * of other full-screen advertisements. The small banners are hidden while it shows and return when
 * it closes.
 */
using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>Shows an advertisement when the player comes back to the game. It must sit on an object that is kept.</summary>
public sealed class AppOpenAdController(string adUnitId) : Component
{
    private static readonly TimeSpan s_shelfLife = TimeSpan.FromHours(4);

    private readonly string _adUnitId = adUnitId;
    private IFullScreenAd? appOpenAd;
    private DateTimeOffset _expireTime;

    public Handler handler = null!;

    /// <summary>The game itself is about to send the player away, so the next resume brings nothing.</summary>
    public bool AdShowing;

    public static AppOpenAdController? Instance => World.Current.GetStatic<AppOpenAdController>();

    /// <summary>
    /// Wall-clock time is compared, so hours spent in the background count. One loaded at 10:00 is
    /// no longer offered from 14:00.
    /// </summary>
    public bool IsAdAvailable => appOpenAd is { CanShow: true } && Clock.Wall.GetUtcNow() < _expireTime;

    public void LoadAppOpenAd()
    {
        if (!PreferenceManager.GetAdsStatus())
            return;
        // The old advertisement is given up before the new one arrives, so none is available while
        // the load runs.
        appOpenAd?.Destroy();
        appOpenAd = null;
        Log.Info("Loading the app open ad.");
        World.Services.Ads.Load(AdFormat.AppOpen, _adUnitId, OnLoadCompleted);
    }

    public void ShowAppOpenAd()
    {
        // Checked again here because advertisements may have been removed since the load.
        if (!PreferenceManager.GetAdsStatus())
            return;
        if (appOpenAd is not { CanShow: true })
        {
            Log.Error("App open ad is not ready yet.");
            return;
        }
        handler.Hide_SmallBanner1Event();
        handler.Hide_SmallBanner2Event();
        Log.Info("Showing app open ad.");
        appOpenAd.Show();
    }

    protected override void OnCreate() => World.SetStatic(this);

    protected override void OnSuspend(bool suspended)
    {
        if (suspended)
            return;
        (bool expected, AdShowing) = (AdShowing, false);
        // The flag is used up by one resume. With AdShowing true the first return shows nothing,
        // and the next may show the advertisement.
        if (!expected && IsAdAvailable)
            ShowAppOpenAd();
    }

    private void OnLoadCompleted(IFullScreenAd? ad, ServiceError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error($"app open ad failed to load an ad with error : {error}");
            return;
        }
        Log.Info($"App open ad loaded with response : {ad.Response}");
        _expireTime = Clock.Wall.GetUtcNow() + s_shelfLife;
        appOpenAd = ad;
        FullScreenSlot.LogEvents(ad, "App open");
        ad.FailedToOpen.Add(_ => LoadAppOpenAd());
        ad.Closed.Add(OnClosed);
    }

    private void OnClosed()
    {
        // Also destroys the advertisement that just closed, unless advertisements have been
        // removed meanwhile.
        LoadAppOpenAd();
        handler.ShowSmallBanners();
        Log.Info("App open ad full screen content closed.");
    }
}
