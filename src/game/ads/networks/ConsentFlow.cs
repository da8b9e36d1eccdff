/*
 * Asks for a consent update when the component starts, loads a form if one is available, and shows
 * it while the status is Required. A form dismissed without an error leads to another load and
 * another look at the status, so the loop ends at any other status or at an error. Subclasses
 * choose how update and dismissal errors are reported; a failed load goes straight to the log.
 */
using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>Shows the consent form, again and again for as long as consent is required.</summary>
public abstract class ConsentFlow(params string[] testDevices) : Component
{
    private IConsentForm? _consentForm;

    private IConsent Consent => World.Services.Consent;

    protected override void OnStart() =>
        Consent.Update(
            new ConsentRequest(UnderAgeOfConsent: false, DebugGeography.Eea, testDevices),
            error =>
            {
                if (error is not null)
                    ReportUpdateError(error);
                else if (Consent.IsFormAvailable)
                    LoadConsentForm();
            }
        );

    protected virtual void ReportUpdateError(ServiceError error) => Log.Error(error.ToString());

    protected virtual void ReportDismissalError(ServiceError error) => Log.Error(error.ToString());

    private void LoadConsentForm() =>
        Consent.LoadForm(
            (form, error) =>
            {
                if (error is not null)
                {
                    Log.Error(error.ToString());
                    return;
                }
                _consentForm = form;
                if (Consent.Status == ConsentStatus.Required)
                    _consentForm?.Show(OnDismissed);
            }
        );

    private void OnDismissed(ServiceError? error)
    {
        if (error is null)
            LoadConsentForm();
        else
            ReportDismissalError(error);
    }
}

public sealed class GDPR_Manager : ConsentFlow;

public sealed class GDPRConsentMessage() : ConsentFlow(testDevices: "")
{
    protected override void ReportUpdateError(ServiceError error)
    {
        Log.Info(error.ToString());
        Log.Error($"{error} {error.Message} {error.Code}");
    }

    /// <summary>
    /// Silences the base class's log entry; the loop still ends here, since only a dismissal
    /// without an error loads again.
    /// </summary>
    protected override void ReportDismissalError(ServiceError error) { }
}
