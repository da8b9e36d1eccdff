/*
 * Keeps the advertising state that the slots and listeners write and the static properties read,
 * one instance for each world.
 */
namespace Overvault.Game.Ads;

public enum LoadingStatus
{
    /// <summary>
    /// Has to stay the zero value, since a new array of statuses starts out with it.
    /// </summary>
    NotLoaded,
    Loading,
    Loaded,
    NoInventory,
}

/// <summary>
/// The values index the status array, so they must run from 0 without gaps.
/// </summary>
internal enum BannerPlace
{
    First,
    Second,
    Medium,
}

/// <summary>What stands behind the advertising service's static properties.</summary>
internal sealed class AdState : WorldSystem
{
    private readonly LoadingStatus[] _banners = new LoadingStatus[Enum.GetValues<BannerPlace>().Length];

    public static AdState Current => World.Current.System<AdState>();

    public bool IsInitialised { get; set; }
    public bool HasBackupVideo { get; set; }
    public Handler.RewardUserDelegate? PendingReward { get; set; }

    /// <summary>
    /// Returns a reference, so assigning to the indexer writes straight into the array.
    /// </summary>
    public ref LoadingStatus this[BannerPlace place] => ref _banners[(int)place];
}
