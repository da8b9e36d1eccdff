/*
 * One loaded advertisement that can be shown once. Show hands the stock callbacks that raise the
 * signals, and either Show or Destroy marks it spent, after which CanShow is false.
 */
namespace Overvault.Engine.Services;

internal sealed class LocalFullScreenAd(AdStock stock, AdFormat format, string unit) : IFullScreenAd
{
    private bool _spent;

    public string Response => unit;
    public bool CanShow => !_spent && stock.Hub.Device.IsReachable;

    public Signal Opened { get; } = new();
    public Signal Impression { get; } = new();
    public Signal<AdPayment> Paid { get; } = new();
    public Signal Clicked { get; } = new();
    public Signal Closed { get; } = new();
    public Signal<ServiceError> FailedToOpen { get; } = new();

    public void Show(Action<AdReward>? rewarded = null)
    {
        // The format is picked before the flag is set, so the first call passes it on; any later
        // call passes null and ends in FailedToOpen.
        stock.Show(_spent ? null : format, OnOpened, Clicked.Raise, OnClosed, FailedToOpen.Raise);
        _spent = true;

        void OnClosed(AdCompletion completion)
        {
            // The reward comes before Closed, and a skipped advertisement gives none.
            if (completion == AdCompletion.Completed && AdStock.IsRewarded(format))
                rewarded?.Invoke(new AdReward(1, "Reward"));
            Closed.Raise();
        }
    }

    public void Destroy() => _spent = true;

    private void OnOpened()
    {
        Opened.Raise();
        Impression.Raise();
        Paid.Raise(new AdPayment(0, "USD"));
    }
}
