/*
 * Forwards button presses to whichever Handler the world has at that moment, and does nothing when
 * there is none.
 */
namespace Overvault.Game.Ads;

/// <summary>The advertising service's operations for buttons, to try each by hand.</summary>
public sealed class showAD : Component
{
    private Handler? Ads => World.Find<Handler>();

    public void showBanner1() => Ads?.Show_SmallBanner1();

    public void showBanner2() => Ads?.Show_SmallBanner2();

    public void hideBanner1() => Ads?.Hide_SmallBanner1Event();

    public void hideBanner2() => Ads?.Hide_SmallBanner2Event();

    /// <summary>
    /// Passing a callback gets past the check for removed advertisements in showWaitInterstitial,
    /// so this one opens the overlay regardless of that switch.
    /// </summary>
    public void showInterstitial() => Ads?.showWaitInterstitial(() => Log.Error("Interstitial Reward Done"));

    public void showRewardVideo() => Ads?.ShowRewardedAdsBoth(() => Log.Error("Interstitial Reward Based Done"));

    public void reminder() => Ads?.showInternetReminder();
}
