using Overvault.Engine.Services;

namespace Overvault.Game.Boot;

/// <summary>Shows a strip for as long as the device is offline. It lasts for the whole run.</summary>
public sealed class internetCheck : Component
{
    public SceneObject internetPopup = null!;

    /// <summary>This and the next two are lines on the first boot screen, and go with it.</summary>
    public SceneObject? updateVersion;
    public SceneObject? checkInternet;
    public SceneObject? latestVersion;

    /// <summary>Seconds of game time.</summary>
    public float checkInterval = 3f;

    public void CheckInternetConnection()
    {
        if (World.Services.Device.IsReachable)
            ShowConnected();
        else
            ShowInternetPopup();
    }

    public void ShowInternetPopup() => internetPopup.SetActive(true);

    public void RetryInternetCheck()
    {
        if (World.Services.Device.IsReachable)
            ShowConnected();
        else
            World.Services.Device.OpenNetworkSettings();
    }

    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        ShowStatus(connected: false);
        StartRoutine(Watch());
    }

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(checkInterval);
            CheckInternetConnection();
        }
    }

    private void ShowConnected()
    {
        updateVersion.IfPresent()?.SetActive(true);
        internetPopup.SetActive(false);
        ShowStatus(connected: true);
    }

    private void ShowStatus(bool connected)
    {
        checkInternet.IfPresent()?.SetActive(!connected);
        latestVersion.IfPresent()?.SetActive(connected);
    }
}
