using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>The overlay that warns of an interstitial for a second, and asks for it as it goes.</summary>
public sealed class LoadingAds : Component
{
    private const float WaitSeconds = 1f;

    public Handler handler = null!;
    public Handler.AfterLoading? Notify;

    /// <summary>It was opened for a plain interstitial.</summary>
    public bool interstitial;

    /// <summary>It was opened in place of a rewarded advertisement, so the interstitial pays.</summary>
    public bool rewardBaseInterstitial;

    public void Open(bool paysReward)
    {
        (interstitial, rewardBaseInterstitial) = (!paysReward, paysReward);
        Owner.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (World.Services.Device.IsReachable)
            CallAfter(Wait.RealSeconds(WaitSeconds), () => Owner.SetActive(false));
        else
            Owner.SetActive(false);
    }

    protected override void OnDisable()
    {
        CancelDelayedCalls();
        if (!World.IsClosing)
            handler.ShowInterstitialAd();
    }
}
