/*
 * Holds the advertising configuration: two full sets of unit identifiers, the switch between them,
 * and the corners of the small banners. AdNetworksManager has fields of the same names and uses
 * one set for the whole run.
 */
using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>The identifiers of both networks. The banners' units are tried in order.</summary>
public sealed class AdUnitIds
{
    [MaxLength(100)]
    public string AmbrelId = "";

    [MaxLength(100)]
    public string Ambrel_Interstitial_ID = "";

    [MaxLength(100)]
    public string Ambrel_RewardedVideo = "";

    [MaxLength(100)]
    public string FirstNetworkAppId = "";

    [MaxLength(100)]
    public string Intersitial = "";

    /// <summary>
    /// BannerSlot starts at the first entry and moves on when one fails. With an empty list that
    /// banner is never requested.
    /// </summary>
    [MaxLength(100)]
    public List<string> SmallBanner_1 = [];

    [MaxLength(100)]
    public List<string> SmallBanner_2 = [];

    [MaxLength(100)]
    public List<string> MediumBanner = [];

    [MaxLength(100)]
    public string RewardedVideo = "";

    [MaxLength(100)]
    public string RewardedInt = "";
}

/// <summary>What the advertising service is set up with.</summary>
public sealed class AdSettings : Asset
{
    /// <summary>
    /// In AdNetworksManager this selects TestAd_ID over LiveAd_ID and is also passed to the second
    /// network.
    /// </summary>
    public bool EnableTestModeAds;
    /// <summary>
    /// SwapInMediumBanner puts the medium banner at BottomLeft, so it takes this banner's place
    /// only while the corner stays the same.
    /// </summary>
    public BannerPosition banner1 = BannerPosition.BottomLeft;
    public BannerPosition banner2 = BannerPosition.BottomRight;
    public AdUnitIds LiveAd_ID = new();
    public AdUnitIds TestAd_ID = new();

    [MaxLength(100)]
    public string appOpenUnit = "";
}
