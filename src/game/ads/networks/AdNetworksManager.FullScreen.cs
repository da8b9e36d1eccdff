/*
 * Shows interstitials and the two rewarded formats, turning to the second network when the first
 * has nothing ready. A rewarded request stores its reward in AdState, then shows an advertisement,
 * the offline panel or a fallback. The last fallback is the wait overlay, whose closing leads to
 * ShowInterstitialAd; the end of that interstitial then pays the reward. The two flags on Loading
 * tell such a paying interstitial from a plain one.
 */
using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

public sealed partial class AdNetworksManager
{
    private FullScreenSlot _interstitial = null!;
    private FullScreenSlot _video = null!;
    private FullScreenSlot _rewardedInterstitial = null!;

    /// <summary>The reward that was asked for last.</summary>
    public static RewardUserDelegate? NotifyReward => AdState.Current.PendingReward;

    public IFullScreenAd? InterstitialAD => _interstitial.Ad;
    public IFullScreenAd? rewardBasedVideo => _video.Ad;
    public IFullScreenAd? rewardedInterstitialAd => _rewardedInterstitial.Ad;

    public override void ShowInterstitialAd()
    {
        // Comes before showing, so that the app-open controller already knows when the game
        // resumes. It sets AdShowing to true, also while version is still null, and to false only
        // when appOpenCheck is true.
        MarkFullScreenShow();
        if (_interstitial.CanShow)
        {
            Log.Info("Showing interstitial ad.");
            _interstitial.Ad!.Show();
        }
        else
        {
            World.Services.BackupAds.Show(ACTIVE_ID.Ambrel_Interstitial_ID, this);
        }
    }

    public override void showRewardedVideoAD(RewardUserDelegate reward) =>
        ShowRewarded(_video, reward, earned => $"Rewarded ad granted a reward: {earned.Amount} {earned.Type}");

    public override void ShowRewardedInterstitialAd(RewardUserDelegate reward) =>
        ShowRewarded(_rewardedInterstitial, reward, earned => $"Rewarded interstitial ad rewarded : {earned.Amount}");

    private void CreateFullScreenSlots()
    {
        _interstitial = new(World, AdFormat.Interstitial, ACTIVE_ID.Intersitial, "Interstitial");
        _video = new(World, AdFormat.Rewarded, ACTIVE_ID.RewardedVideo, "Rewarded");
        _rewardedInterstitial = new(
            World,
            AdFormat.RewardedInterstitial,
            ACTIVE_ID.RewardedInt,
            "Rewarded interstitial"
        );
        // Only the interstitial needs this, because its closing can owe a callback or a reward.
        // The rewarded formats pay through the delegate given to Show.
        _interstitial.Closed.Add(OnInterstitialClosed);
    }

    private void ShowRewarded(FullScreenSlot slot, RewardUserDelegate reward, Func<AdReward, string> describe)
    {
        // Stored before anything else, since each way of paying reads it back through
        // NotifyReward. A newer request replaces an older one.
        AdState.Current.PendingReward = reward;
        if (!IsReachable)
        {
            Reward_NoInternet.SetActive(true);
        }
        else if (slot.CanShow)
        {
            MarkFullScreenShow();
            slot.Ad!.Show(earned =>
            {
                Log.Info(describe(earned));
                NotifyReward?.Invoke();
            });
        }
        else
        {
            // The load serves a later request, and this one is met by the fallback at once.
            slot.Load();
            FallBackForReward();
        }
    }

    private void FallBackForReward()
    {
        if (AmbrelRewardID == 1)
        {
            MarkFullScreenShow();
            World.Services.BackupAds.Show(ACTIVE_ID.Ambrel_RewardedVideo, this);
        }
        else
        {
            // Opening with paysReward sets rewardBaseInterstitial and clears interstitial, so
            // OnInterstitialClosed goes on to PayFallbackReward.
            Loading.Open(paysReward: true);
        }
    }

    private void OnInterstitialClosed()
    {
        if (Loading.interstitial && IsReachable)
        {
            (var notify, Loading.Notify, Loading.interstitial) = (Loading.Notify, null, false);
            // Both fields are reset before the call, so a callback that opens the overlay again
            // keeps the values it sets.
            notify?.Invoke();
        }
        else
        {
            PayFallbackReward();
        }
    }

    private void PayFallbackReward()
    {
        if (!Loading.rewardBaseInterstitial || !IsReachable)
            return;
        // Lowered before paying, so one opening of the overlay pays at most once, whichever
        // network reports the end.
        Loading.rewardBaseInterstitial = false;
        NotifyReward?.Invoke();
    }

    // Coming back from an advertisement is a resume like any other, and would bring the app-open one.
    private void MarkFullScreenShow() =>
        AppOpenAdController.Instance?.AdShowing = version is not { appOpenCheck: true };
}
