namespace Overvault.Engine.Services;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    bool IsReachable { get; }

    /// <summary>Asks that the screen never go to sleep.</summary>
    bool KeepsScreenAwake { get; set; }

    /// <summary>Opens an http or https link; any other is logged and left alone.</summary>
    void OpenLink(string link);

    void OpenNetworkSettings();
}
