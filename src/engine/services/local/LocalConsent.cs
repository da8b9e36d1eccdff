/*
 * Runs the consent steps: Update works out the status, LoadForm hands out this same object as the
 * form, and Show puts up a card and stores the answer in the preferences. A later Update finds
 * that stored answer.
 */
namespace Overvault.Engine.Services;

/// <summary>Asks every player until they have answered, either way, and remembers the answer.</summary>
public sealed class LocalConsent(ServiceHub hub) : IConsent, IConsentForm
{
    /// <summary>The preference that holds the answer: 1 for personalised advertising, 0 against.</summary>
    public const string AnswerKey = "adConsent";

    private bool _isShowing;

    public ConsentStatus Status { get; private set; }
    public bool IsFormAvailable => Status != ConsentStatus.Unknown;

    /// <summary>Makes every step fail.</summary>
    public ServiceError? Error { get; set; }

    public void Update(ConsentRequest request, Action<ServiceError?> completed) =>
        hub.Defer(() =>
        {
            // Only the key's presence counts, so a stored 0 is Obtained just as 1 is. With an
            // error set, the status stays as it was.
            if (Error is null)
                Status = hub.World.Preferences.Has(AnswerKey) ? ConsentStatus.Obtained : ConsentStatus.Required;
            completed(Error);
        });

    public void LoadForm(Action<IConsentForm?, ServiceError?> completed) =>
        hub.Defer(() => completed(Error is null ? this : null, Error));

    void IConsentForm.Show(Action<ServiceError?> dismissed)
    {
        // A second call while the card is up returns without ever calling its dismissed.
        if (_isShowing)
            return;
        if (hub.Local.Cards.IfPresent() is not { } cards)
        {
            hub.Defer(() => dismissed(LocalServices.NoCards));
            return;
        }
        _isShowing = true;
        cards.ShowConsentForm(agreed =>
        {
            // The answer is stored before dismissed runs, and even when Error is set.
            hub.World.Preferences.SetInt(AnswerKey, agreed ? 1 : 0);
            (Status, _isShowing) = (ConsentStatus.Obtained, false);
            hub.Defer(() => dismissed(Error));
        });
    }
}
