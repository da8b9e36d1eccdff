namespace Overvault.Engine.Services;

/// <summary>A first network whose advertisements are the game's own cards. Offline it never finishes initialising.</summary>
public sealed class LocalAdNetwork(AdStock stock) : IAdNetwork
{
    public AdStock Stock => stock;

    public void Initialise(Action completed)
    {
        if (stock.Hub.Device.IsReachable)
            stock.Hub.Defer(completed);
    }

    public IBanner CreateBanner(string unit, BannerSize size, BannerPosition position) =>
        new LocalBanner(stock, unit, size, position);

    public void Load(AdFormat format, string unit, Action<IFullScreenAd?, ServiceError?> completed) =>
        stock.Load(unit, error => completed(error is null ? new LocalFullScreenAd(stock, format, unit) : null, error));
}
