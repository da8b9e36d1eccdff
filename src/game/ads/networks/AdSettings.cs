using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>The identifiers of both networks. The banners' units are tried in order.</summary>
public sealed class AdUnitIds
{
    public string AmbrelId = "";
    public string Ambrel_Interstitial_ID = "";
    public string Ambrel_RewardedVideo = "";
    public string FirstNetworkAppId = "";
    public string Intersitial = "";
    public List<string> SmallBanner_1 = [];
    public List<string> SmallBanner_2 = [];
    public List<string> MediumBanner = [];
    public string RewardedVideo = "";
    public string RewardedInt = "";
}

/// <summary>What the advertising service is set up with.</summary>
public sealed class AdSettings : Asset
{
    public bool EnableTestModeAds;
    public BannerPosition banner1 = BannerPosition.BottomLeft;
    public BannerPosition banner2 = BannerPosition.BottomRight;
    public AdUnitIds LiveAd_ID = new();
    public AdUnitIds TestAd_ID = new();
    public string appOpenUnit = "";
}
