using Overvault.Engine.Services;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Menus;

/// <summary>The real scenes, with a data folder of their own and a wall clock that moves only when it is told to.</summary>
public abstract class MenuTest : WorldTest
{
    private readonly SetClock _wall = new();

    protected TemporaryFolder Data { get; } = new();
    protected LocalServices Services => World.Services.Local;
    protected AdStock First => Services.Ads.Stock;
    protected AdStock Second => Services.BackupAds.Stock;
    protected Preferences Stored => World.Preferences;
    protected string Scene => World.Scenes.ActiveName;
    protected int Coins => Stored.GetInt("coins");

    public override void Dispose()
    {
        // The real program warns at each start of a saved key that the game does not know.
        List<string> unknown = [];
        bool Known(string key)
        {
            if (!Saved.IsKnown(key))
                unknown.Add(key);
            return true;
        }
        using (new Preferences(Data.Path, Known)) { }
        Assert.Empty(unknown);
        Data.Dispose();
        base.Dispose();
    }

    /// <summary>Starts the program afresh in a scene, and lets that settle.</summary>
    protected void Launch(string scene, Action? prepare = null, float settle = 1f)
    {
        Restart(
            new WorldSettings
            {
                Scenes = Scenes.All,
                Assets = new AssetLibrary(AssetLibrary.ShippedFolder),
                Preferences = new Preferences(Data.Path),
                WallClock = _wall,
            }
        );
        Services.RemoteConfig.Folder = Data.Path;
        prepare?.Invoke();
        World.Scenes.LoadNow(scene);
        World.Run(settle);
    }

    /// <summary>The main menu, with the calendar out of the way.</summary>
    protected void LaunchMenu(Action? prepare = null)
    {
        Launch(SceneNames.MainMenu, prepare);
        if (RewardTimer.Instance!.rewardPanel.Enabled)
            Press("Close");
    }

    protected void WriteRemoteValues(string json) => Data.Write("remote-config.json", json);

    protected void PassTime(TimeSpan time) => _wall.Now += time;

    /// <summary>Clicks, and waits for whatever slides or pops in.</summary>
    protected void Press(string control)
    {
        World.Click(control);
        World.Run(0.4f);
    }

    /// <summary>Waits for a full-screen advertisement and closes it as soon as that is possible.</summary>
    protected void WatchAdvertisement()
    {
        World.RunUntil(() => World.IsSuspended && World.ShowsControl("CLOSE"), limit: 6f);
        Press("CLOSE");
    }

    /// <summary>Sits through the loading scene and any advertisement in it.</summary>
    protected void Arrive(string scene)
    {
        Assert.Equal(SceneNames.FakeLoading, Scene);
        World.RunUntil(() => Scene != SceneNames.FakeLoading || World.IsSuspended, limit: 6f);
        if (World.IsSuspended)
            WatchAdvertisement();
        World.RunUntil(() => Scene != SceneNames.FakeLoading, limit: 2f);
        Assert.Equal(scene, Scene);
        World.Run(1f);
    }

    private sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 1, 10, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
