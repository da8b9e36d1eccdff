using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>All advertising, as the rest of the game sees it. Callers look it up by type at each use, and do without if there is none.</summary>
public abstract class Handler : Component
{
    /// <summary>0 when the next reward is for a video, 1 when it is for a rewarded interstitial.</summary>
    public int a;

    public LoadingAds Loading = null!;
    public SceneObject Reward_NoInternet = null!;
    public SceneObject Reminder_NoInternet = null!;

    public delegate void RewardUserDelegate();

    public delegate void AfterLoading();

    public static LoadingStatus smallBannerleftStatus => AdState.Current[BannerPlace.First];
    public static LoadingStatus smallBanneRightstatus => AdState.Current[BannerPlace.Second];
    public static LoadingStatus Mediumstatus => AdState.Current[BannerPlace.Medium];

    /// <summary>Whether the first network has finished initialising.</summary>
    public static bool adsInitialized => AdState.Current.IsInitialised;

    protected bool IsReachable => World.Services.Device.IsReachable;

    public abstract bool IsSmallFirstBannerReady();

    public abstract void Load_SmallBanner1();

    public abstract void Show_SmallBanner1();

    public abstract void Hide_SmallBanner1Event();

    public abstract bool IsSecondBannerReady();

    public abstract void Load_SmallBanner2();

    public abstract void Show_SmallBanner2();

    public abstract void Hide_SmallBanner2Event();

    public abstract bool IsMediumBannerReady();

    public abstract void LoadMediumBanner();

    public abstract void ShowMediumBanner(BannerPosition position);

    public abstract void HideMediumBannerEvent();

    public abstract void ShowInterstitialAd();

    public abstract void ShowRewardedInterstitialAd(RewardUserDelegate reward);

    public abstract void showRewardedVideoAD(RewardUserDelegate reward);

    /// <summary>Initialises again if the first network never finished.</summary>
    public abstract void ReInitializedADs();

    /// <summary>What every reward button calls. Requests take turns between the two rewarded formats.</summary>
    public void ShowRewardedAdsBoth(RewardUserDelegate rewardAfterAd)
    {
        if (a == 0)
            showRewardedVideoAD(rewardAfterAd);
        else
            ShowRewardedInterstitialAd(rewardAfterAd);
        a = a == 0 ? 1 : 0;
        ReInitializedADs();
    }

    public void ShowRrewardedVideo() => ShowRewardedAdsBoth(() => { });

    /// <summary>The wait overlay and then an interstitial. With a callback, it comes even when advertisements are removed.</summary>
    public void showWaitInterstitial(AfterLoading? afterLoading = null)
    {
        if (afterLoading is null && !PreferenceManager.GetAdsStatus())
            return;
        Loading.Notify = afterLoading;
        Loading.Open(paysReward: false);
        ReInitializedADs();
    }

    /// <summary>The interstitial that the game asks for unprompted, of which it keeps a note.</summary>
    public void RequestInterstitial()
    {
        showWaitInterstitial();
        World.Preferences.SetInt(Saved.LoadInterstitialAd, Saved.Set);
    }

    /// <summary>Puts the medium banner in the first small one's corner.</summary>
    public void SwapInMediumBanner()
    {
        ShowMediumBanner(BannerPosition.BottomLeft);
        Hide_SmallBanner1Event();
    }

    public void SwapOutMediumBanner()
    {
        HideMediumBannerEvent();
        Show_SmallBanner1();
    }

    public void ShowSmallBanners()
    {
        Show_SmallBanner1();
        Show_SmallBanner2();
    }

    public void showInternetReminder()
    {
        if (!IsReachable)
            Reminder_NoInternet.SetActive(true);
    }

    public void RetryInternetCheck()
    {
        if (!IsReachable)
            World.Services.Device.OpenNetworkSettings();
        Reward_NoInternet.SetActive(false);
    }
}
