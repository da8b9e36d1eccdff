/*
 * Sets up both networks and owns the slots that the banner and full-screen operations use.
 * OnCreate picks the identifiers and builds the slots, then OnStart initialises the networks and
 * queues the first loads. Handler calls ReInitializedADs along with its requests, which repeats
 * the set-up until the first network has reported back.
 */
using Overvault.Engine.Services;
using Overvault.Game.Boot;

namespace Overvault.Game.Ads;

/// <summary>Serves advertisements from the first network, and from the second when the first has none ready. It lasts for the whole run.</summary>
public sealed partial class AdNetworksManager : Handler
{
    public bool EnableTestModeAds;
    public BannerPosition banner1;
    public BannerPosition banner2;
    public AdUnitIds LiveAd_ID = new();
    public AdUnitIds TestAd_ID = new();
    public VersionManager? version;

    public AdUnitIds ACTIVE_ID { get; private set; } = null!;

    public bool isFirstNetworkInitialized => adsInitialized;

    public override void ReInitializedADs()
    {
        if (!adsInitialized)
            Initialise(Load_SmallBanner2, LoadMediumBanner, Load_SmallBanner1, _interstitial.Load);
    }

    protected override void OnCreate()
    {
        World.Services.Device.KeepsScreenAwake = true;
        Owner.KeepAcrossScenes();
        // Must come before the slots are created, because they take their units from it.
        ACTIVE_ID = EnableTestModeAds ? TestAd_ID : LiveAd_ID;
        CreateBannerSlots();
        CreateFullScreenSlots();
    }

    /// <summary>
    /// Naming _interstitial.Load binds to the slot right here, so the slot must already exist.
    /// </summary>
    protected override void OnStart() =>
        Initialise(_interstitial.Load, Load_SmallBanner1, Load_SmallBanner2, LoadMediumBanner);

    /// <summary>
    /// Searches on each update until a VersionManager turns up, then keeps that one.
    /// </summary>
    protected override void OnUpdate() => version ??= World.Find<VersionManager>();

    /// <param name="loads">What to load, in order, ahead of the rewarded formats.</param>
    private void Initialise(params Action[] loads)
    {
        World.Services.Ads.Initialise(() =>
        {
            // From here on ReInitializedADs does nothing, and BannerSlot.Show stops refusing.
            AdState.Current.IsInitialised = true;
            Array.ForEach(loads, load => load());
            _video.Load();
            _rewardedInterstitial.Load();
        });
        // Outside the callback, so the second network and the app-open advertisement do not wait
        // for the first network.
        World.Services.BackupAds.Initialise(ACTIVE_ID.AmbrelId, EnableTestModeAds, this);
        AppOpenAdController.Instance?.LoadAppOpenAd();
    }
}
