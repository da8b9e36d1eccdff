namespace Overvault.Engine.Services;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

/// <summary>Where a test pretends that the player is.</summary>
public enum DebugGeography
{
    Disabled,
    Eea,
    NotEea,
}

public sealed record ConsentRequest(
    bool UnderAgeOfConsent,
    DebugGeography Geography,
    IReadOnlyList<string> TestDevices
);

/// <summary>Finds out whether the player must be asked about advertising, and asks.</summary>
public interface IConsent
{
    ConsentStatus Status { get; }
    bool IsFormAvailable { get; }

    void Update(ConsentRequest request, Action<ServiceError?> completed);

    void LoadForm(Action<IConsentForm?, ServiceError?> completed);
}

public interface IConsentForm
{
    void Show(Action<ServiceError?> dismissed);
}
