/*
 * Runs the first boot scene's clock and the remote configuration side by side. Enabling the
 * component starts WaitForConnection, which polls for a network and then sets off a chain of
 * callbacks: SetDefaults, Fetch, OnFetched, Activate and ReadValues, the last of which may open
 * the update dialogue. Meanwhile OnUpdate counts four seconds and loads the next scene, whether or
 * not the chain has finished.
 */
using System.Globalization;
using Overvault.Engine.Services;

namespace Overvault.Game.Boot;

/// <summary>Fetches the remote values once there is a connection, offers a newer version, and ends the first boot scene.</summary>
public sealed class VersionManager(string installedVersion) : Component
{
    private const float RetrySeconds = 5f;
    private const float BootSeconds = 4f;
    private const int NextScene = 1;

    public string versionCheckConfigKey = "";
    public string liveVersionKey = "";
    public string appOpenKey = "";
    public string gameLink = "";
    public SceneObject updateDialogueBox = null!;

    public bool isVersionCheckEnable;
    public double liveVersionNumber;
    public string currentVersionNumber = "";

    /// <summary>Lets the app-open advertisement follow the game's own.</summary>
    public bool appOpenCheck;

    /// <summary>The next scene has been asked for, or is not wanted.</summary>
    public bool oneTime;
    public bool ReadyForNextScene;
    public float count;

    private bool _hasDefaults;

    /// <summary>
    /// Turns true when the defaults are in place, before the fetch has brought any remote value;
    /// without a manager in the world it is false.
    /// </summary>
    public static bool isRemoteConfigInitialized => World.Current.Find<VersionManager>() is { _hasDefaults: true };

    private IRemoteConfig Remote => World.Services.RemoteConfig;

    public void applicationLink() => World.Services.Device.OpenLink(gameLink);

    protected override void OnEnable()
    {
        StartRoutine(WaitForConnection());
        // The connection or the fetch can take longer than the boot scene lasts, and the callbacks
        // write to this component.
        Owner.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        // oneTime stays set after the load, so enabling the component again, which sets
        // ReadyForNextScene, does not load the scene twice.
        if (!ReadyForNextScene || oneTime)
            return;
        count += Clock.DeltaTime;
        if (count < BootSeconds)
            return;
        (oneTime, ReadyForNextScene) = (true, false);
        World.Scenes.Load(NextScene);
    }

    /// <summary>Reads a version as a decimal number: of one with several dots, only the first two parts count.</summary>
    private static double ParseVersion(string version)
    {
        // For example, "1.2.3" becomes "1.2" and is read as 1.2, so a live version of 1.3 brings
        // up the dialogue.
        string leading = string.Join('.', version.Split('.').Take(2));
        if (!double.TryParse(leading, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double number))
        {
            Log.Warning($"VersionManager: The version \"{version}\" is not a number, so no update is offered.");
            // No finite live version is greater than this, so the comparison in ReadValues fails
            // and the dialogue stays shut.
            return double.MaxValue;
        }
        if (leading != version)
            Log.Warning($"VersionManager: The version \"{version}\" is compared as {leading}.");
        return number;
    }

    private IEnumerator<Wait> WaitForConnection()
    {
        // Set ahead of the loop, so a device that stays offline still leaves the boot scene.
        ReadyForNextScene = true;
        while (!World.Services.Device.IsReachable)
        {
            Log.Info("No internet connection, waiting...");
            yield return Wait.Seconds(RetrySeconds);
        }
        Log.Info("Internet connection available.");
        Remote.SetDefaults(new Dictionary<string, object>(), Fetch);
    }

    private void Fetch()
    {
        Log.Info("RemoteConfig configured and ready!");
        _hasDefaults = true;
        Log.Info("Fetching data...");
        Remote.Fetch(TimeSpan.Zero, OnFetched);
    }

    private void OnFetched(TaskStatus outcome)
    {
        Log.Info(
            outcome switch
            {
                TaskStatus.Canceled => "Fetch canceled.",
                TaskStatus.Faulted => "Fetch encountered an error.",
                _ => "Fetch completed successfully!",
            }
        );
        // The outcome above only picks the log line; what happens next depends on LastFetch, and a
        // state that matches no case is ignored.
        switch (Remote.LastFetch)
        {
            case { Status: FetchStatus.Success }:
                Remote.Activate(ReadValues);
                break;
            case { Status: FetchStatus.Pending }:
                Log.Info("Latest Fetch call still pending.");
                break;
            case { Failure: FetchFailure.Throttled } fetch:
                Log.Info($"Fetch throttled until {fetch.ThrottledUntil}");
                break;
            case { Failure: FetchFailure.Error }:
                Log.Info("Fetch failed for unknown reason");
                break;
        }
    }

    private void ReadValues()
    {
        Log.Info($"Remote data loaded and ready (last fetch time {Remote.LastFetch.FetchTime}).");
        isVersionCheckEnable = Remote.GetBoolean(versionCheckConfigKey);
        // Read before the early return, because it applies even when the version check is off.
        appOpenCheck = Remote.GetBoolean(appOpenKey);
        if (!isVersionCheckEnable)
            return;
        liveVersionNumber = Remote.GetDouble(liveVersionKey);
        currentVersionNumber = installedVersion;
        if (liveVersionNumber > ParseVersion(currentVersionNumber))
            updateDialogueBox.SetActive(true);
    }
}
