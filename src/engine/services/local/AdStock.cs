namespace Overvault.Engine.Services;

/// <summary>What one local network has to offer, how its showings go, and a record of both.</summary>
public sealed class AdStock(ServiceHub hub)
{
    /// <summary>Real seconds before a rewarded advertisement can be closed.</summary>
    public const float RewardWait = 3f;

    private static readonly ServiceError s_noFill = new(3, "NoFill", "There is no advertisement for this unit.");
    private static readonly ServiceError s_refused = new(1, "NotReady", "The advertisement cannot be shown now.");

    /// <summary>Whether a load of this unit finds an advertisement.</summary>
    public Predicate<string> Fills { get; set; } = _ => true;

    public bool FailsToShow { get; set; }

    /// <summary>Whether rewarded advertisements count as left before their end.</summary>
    public bool IsSkipped { get; set; }

    /// <summary>The unit of every load, in order.</summary>
    public List<string> Requested { get; } = [];

    /// <summary>The format of every full-screen advertisement that was shown, in order.</summary>
    public List<AdFormat> Shown { get; } = [];

    internal ServiceHub Hub => hub;

    internal static bool IsRewarded(AdFormat format) => format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    internal void Load(string unit, Action<ServiceError?> completed)
    {
        Requested.Add(unit);
        hub.Defer(() =>
            completed(
                !hub.Device.IsReachable ? LocalServices.Offline
                : Fills(unit) ? null
                : s_noFill
            )
        );
    }

    /// <param name="format">Null when nothing is loaded.</param>
    internal void Show(
        AdFormat? format,
        Action opened,
        Action clicked,
        Action<AdCompletion> closed,
        Action<ServiceError> failed
    ) =>
        hub.Defer(() =>
        {
            if (!hub.Device.IsReachable)
                failed(LocalServices.Offline);
            else if (hub.Local.Cards.IfPresent() is not { } cards)
                failed(LocalServices.NoCards);
            else if (format is not { } loaded || FailsToShow || hub.World.IsSuspendedBy(Suspension.Covered))
                failed(s_refused);
            else
                Open(cards, loaded, opened, clicked, closed);
        });

    private void Open(IServiceCards cards, AdFormat format, Action opened, Action clicked, Action<AdCompletion> closed)
    {
        Shown.Add(format);
        hub.World.SetSuspended(Suspension.Covered, true);
        cards.ShowAdvertisement(IsRewarded(format) ? RewardWait : 0f, () => hub.Defer(clicked), () => hub.Defer(Close));
        opened();

        void Close()
        {
            hub.World.SetSuspended(Suspension.Covered, false);
            closed(IsSkipped ? AdCompletion.Skipped : AdCompletion.Completed);
        }
    }
}
