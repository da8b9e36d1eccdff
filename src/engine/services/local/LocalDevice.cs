namespace Overvault.Engine.Services;

/// <summary>A machine that is online unless told otherwise.</summary>
public sealed class LocalDevice(ServiceHub hub) : IDevice
{
    public bool IsReachable { get; set; } = true;
    public bool KeepsScreenAwake { get; set; }

    /// <summary>For whoever can start a browser.</summary>
    public Signal<Uri> LinkOpened { get; } = new();

    public void OpenLink(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            LinkOpened.Raise(address);
        else
            Log.Warning($"LocalDevice: \"{link}\" is not a web link, so it was not opened.");
    }

    /// <summary>A desktop game may not open the system's settings, so the player is told where to go.</summary>
    public void OpenNetworkSettings()
    {
        Log.Info("LocalDevice: The network settings were asked for.");
        hub.Local.Cards.IfPresent()?.ShowNetworkSettings();
    }
}
