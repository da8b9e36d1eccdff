/*
 * Answers through a listener what an AdStock decides about loads and showings, a frame or more
 * after the call. A successful load records the unit with its format, and a showing takes that
 * record away, so each showing needs a load of its own.
 */
namespace Overvault.Engine.Services;

/// <summary>A second network whose advertisements are the game's own cards.</summary>
public sealed class LocalBackupAdNetwork(AdStock stock) : IBackupAdNetwork
{
    private readonly Dictionary<string, AdFormat> _loaded = [];

    public AdStock Stock => stock;

    /// <summary>
    /// Reachability is read at the call, so a change before the answer arrives makes no difference.
    /// </summary>
    public void Initialise(string gameId, bool testMode, IBackupAdListener listener) =>
        stock.Hub.Defer(
            stock.Hub.Device.IsReachable
                ? listener.OnInitialised
                : () => listener.OnInitialisationFailed(LocalServices.Offline)
        );

    public void Load(AdFormat format, string unit, IBackupAdListener listener) =>
        stock.Load(
            unit,
            error =>
            {
                if (error is not null)
                {
                    listener.OnLoadFailed(unit, error);
                    return;
                }
                _loaded[unit] = format;
                listener.OnLoaded(unit);
            }
        );

    /// <summary>
    /// The record goes even if the showing then fails. Without one the format is null, which ends
    /// in OnShowFailed.
    /// </summary>
    public void Show(string unit, IBackupAdListener listener) =>
        stock.Show(
            _loaded.Remove(unit, out var format) ? format : null,
            () => listener.OnShowStarted(unit),
            () => listener.OnClicked(unit),
            completion => listener.OnShowCompleted(unit, completion),
            error => listener.OnShowFailed(unit, error)
        );
}
