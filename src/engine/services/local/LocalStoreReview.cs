/*
 * Hands out a review permission when the device is reachable, then shows a card for it. Both
 * answers are deferred through the hub.
 */
namespace Overvault.Engine.Services;

/// <summary>Shows a card where a store would take the review.</summary>
public sealed class LocalStoreReview(ServiceHub hub) : IStoreReview
{
    public void Request(Action<ReviewInfo?, ServiceError?> completed) =>
        hub.Defer(
            hub.Device.IsReachable
                ? () => completed(new ReviewInfo(), null)
                : () => completed(null, LocalServices.Offline)
        );

    public void Launch(ReviewInfo info, Action completed)
    {
        // Completion arrives with or without a card, so the caller is not left waiting.
        if (hub.Local.Cards.IfPresent() is { } cards)
            cards.ShowStoreReview(() => hub.Defer(completed));
        else
            hub.Defer(completed);
    }
}
