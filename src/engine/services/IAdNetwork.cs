namespace Overvault.Engine.Services;

/// <summary>What a service reports when it fails.</summary>
public sealed record ServiceError(int Code, string Name, string Message)
{
    public override string ToString() => $"{Name}: {Message}";
}

public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}

public enum BannerSize
{
    Standard,
    MediumRectangle,
}

public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

/// <param name="Value">In millionths of the currency.</param>
public readonly record struct AdPayment(long Value, string CurrencyCode);

public readonly record struct AdReward(double Amount, string Type);

/// <summary>The advertising network that is asked first. It hands out an object for each advertisement.</summary>
public interface IAdNetwork
{
    void Initialise(Action completed);

    IBanner CreateBanner(string unit, BannerSize size, BannerPosition position);

    void Load(AdFormat format, string unit, Action<IFullScreenAd?, ServiceError?> completed);
}

/// <summary>Visible from the time it has loaded, unless hidden.</summary>
public interface IBanner
{
    /// <summary>Carries a description of the response.</summary>
    Signal<string> Loaded { get; }

    Signal<ServiceError> Failed { get; }

    void Load();

    void Show();

    void Hide();

    void MoveTo(BannerPosition position);

    void Destroy();
}

/// <summary>An advertisement that suspends the game while it is up. It can be shown once.</summary>
public interface IFullScreenAd
{
    string Response { get; }
    bool CanShow { get; }

    Signal Opened { get; }
    Signal Impression { get; }
    Signal<AdPayment> Paid { get; }
    Signal Clicked { get; }
    Signal Closed { get; }
    Signal<ServiceError> FailedToOpen { get; }

    /// <param name="rewarded">Runs before <see cref="Closed"/> if a rewarded advertisement was watched to its end.</param>
    void Show(Action<AdReward>? rewarded = null);

    void Destroy();
}
