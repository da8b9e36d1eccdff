/*
 * Reacts to the second network's events and records in AdState whether its rewarded video is
 * loaded. Initialise hands this object over as the listener, and both units are requested once
 * that network is ready. Events are told apart by comparing their unit with ACTIVE_ID. A finished
 * interstitial settles a reward through PayFallbackReward, while a finished video invokes
 * NotifyReward directly.
 */
using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

public sealed partial class AdNetworksManager : IBackupAdListener
{
    /// <summary>1 while the second network has a rewarded video loaded, else 0.</summary>
    public static int AmbrelRewardID => AdState.Current.HasBackupVideo ? 1 : 0;

    void IBackupAdListener.OnInitialised()
    {
        LoadBackupVideo();
        LoadBackupInterstitial();
    }

    void IBackupAdListener.OnInitialisationFailed(ServiceError error) =>
        Log.Info($"Ambrel Ads Initialization Failed: {error.Name} - {error.Message}");

    /// <summary>
    /// For the interstitial this ORs in false, so its loading leaves the video's flag as it was.
    /// </summary>
    void IBackupAdListener.OnLoaded(string unit) => AdState.Current.HasBackupVideo |= IsBackupVideo(unit);

    void IBackupAdListener.OnLoadFailed(string unit, ServiceError error) =>
        Log.Info($"Error loading Ad Unit: {unit} - {error.Name} - {error.Message}");

    void IBackupAdListener.OnShowFailed(string unit, ServiceError error)
    {
        Log.Info($"Error showing Ad Unit {unit}: {error.Name} - {error.Message}");
        // Only the video's unit lowers the flag. For another unit the right side is true, which
        // changes nothing.
        AdState.Current.HasBackupVideo &= !IsBackupVideo(unit);
    }

    void IBackupAdListener.OnShowStarted(string unit) => AdState.Current.HasBackupVideo = false;

    void IBackupAdListener.OnClicked(string unit) { }

    void IBackupAdListener.OnShowCompleted(string unit, AdCompletion completion)
    {
        if (unit == ACTIVE_ID.Ambrel_Interstitial_ID)
        {
            // The second network's interstitial is shown only when the first has none ready, so
            // both fetch a new one here.
            LoadBackupInterstitial();
            Log.Info("Ad_completed");
            _interstitial.Load();
            // The completion is not looked at for an interstitial. Whether it pays depends on how
            // the overlay was opened.
            PayFallbackReward();
        }
        else if (IsBackupVideo(unit) && completion == AdCompletion.Completed)
        {
            Log.Info("Ambrel Ads Rewarded Ad Completed");
            // Reached only with Completed, so a video that ends in another way pays nothing.
            NotifyReward?.Invoke();
            Log.Info("Ad_completed");
            LoadBackupVideo();
        }
    }

    /// <summary>
    /// If one identifier serves both units it counts as the interstitial, which agrees with the
    /// order of the tests in OnShowCompleted.
    /// </summary>
    private bool IsBackupVideo(string unit) =>
        unit == ACTIVE_ID.Ambrel_RewardedVideo && unit != ACTIVE_ID.Ambrel_Interstitial_ID;

    private void LoadBackupVideo() =>
        World.Services.BackupAds.Load(AdFormat.Rewarded, ACTIVE_ID.Ambrel_RewardedVideo, this);

    private void LoadBackupInterstitial() =>
        World.Services.BackupAds.Load(AdFormat.Interstitial, ACTIVE_ID.Ambrel_Interstitial_ID, this);
}
