/*
 * Runs the life of one banner: Load creates a hidden view, Show and Hide change its visibility,
 * and the load events update its status in AdState. When a unit fails, OnFailed moves to the next
 * and calls Load again, until the list wraps round to its start. AdNetworksManager creates one
 * slot for each BannerPlace.
 */
using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>What one banner logs. Null stands for no line.</summary>
internal sealed record BannerTexts(string Loaded, string Failed)
{
    public bool FailureIsError { get; init; } = true;
    public string? Created { get; init; }
    public string? Requested { get; init; }
    public string? Showing { get; init; }
    public string? Hiding { get; init; }
}

/// <summary>One banner, which is loaded hidden from the first of its units that has anything.</summary>
internal sealed class BannerSlot(
    World world,
    BannerPlace place,
    List<string> units,
    BannerPosition home,
    BannerTexts texts
)
{
    private readonly AdState _state = world.System<AdState>();

    public IBanner? View { get; private set; }

    /// <summary>The unit that is tried next.</summary>
    public int Index { get; private set; }

    public void Load()
    {
        bool busy = _state[place] is LoadingStatus.Loading or LoadingStatus.Loaded;
        // The test for an empty list also protects units[Index] below and the remainder in
        // OnFailed, which would divide by zero.
        if (busy || units.Count == 0 || !PreferenceManager.GetAdsStatus() || !world.Services.Device.IsReachable)
            return;
        // A view is still here when an earlier unit failed, and it is destroyed before its
        // replacement is made.
        if (View is not null)
        {
            Log.Info("Destroying banner ad.");
            View.Destroy();
        }

        var size = place == BannerPlace.Medium ? BannerSize.MediumRectangle : BannerSize.Standard;
        View = world.Services.Ads.CreateBanner(units[Index], size, home);
        Say(texts.Created);
        View.Loaded.Add(OnLoaded);
        View.Failed.Add(OnFailed);
        View.Load();
        // Keeps the banner out of sight until Show is called, even once it has loaded.
        View.Hide();
        Say(texts.Requested);
    }

    public void Show(BannerPosition? position = null)
    {
        if (View is null || !_state.IsInitialised || !PreferenceManager.GetAdsStatus())
            return;
        Say(texts.Showing);
        View.Hide();
        View.Show();
        // Without a position the banner goes back to its home, so a place given to one call does
        // not carry over to the next.
        View.MoveTo(position ?? home);
    }

    public void Hide()
    {
        if (View is null)
            return;
        View.Hide();
        Say(texts.Hiding);
    }

    private static void Say(string? text)
    {
        if (text is not null)
            Log.Info(text);
    }

    private void OnLoaded(string response)
    {
        Log.Info(texts.Loaded + response);
        _state[place] = LoadingStatus.Loaded;
    }

    private void OnFailed(ServiceError error)
    {
        if (texts.FailureIsError)
            Log.Error(texts.Failed + error);
        else
            Log.Info(texts.Failed + error);
        // Set ahead of the retry, because Load returns at once while the status is Loading or
        // Loaded.
        _state[place] = LoadingStatus.NoInventory;
        // With three units, failures at 0 and 1 try the next one, and a failure at 2 wraps to 0
        // and stops. A single unit gives (0 + 1) % 1 = 0, so it is not retried here. A later Load
        // starts again from the first.
        Index = (Index + 1) % units.Count;
        if (Index > 0)
            Load();
    }
}
