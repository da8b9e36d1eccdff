/*
 * Starts the game in its boot scenes, or straight in a later one, and checks that it gets through
 * with one copy of each lasting service, whatever the connection or the remote values are like.
 * The device, the remote file and the installed version are prepared before the first scene loads,
 * because the boot reads them as it goes. The settle time given to Launch then decides how far the
 * boot has come when the assertions run.
 */
using Overvault.Engine.Audio;
using Overvault.Engine.Services;
using Overvault.Game.Ads;
using Overvault.Game.Boot;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Menus;

public sealed class BootTests : MenuTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cold_start_reaches_the_main_menu_in_fourteen_seconds_with_one_of_each_service(bool online)
    {
        // No settling time, so that the wait below measures the boot from its very first frame.
        Launch(SceneNames.Logo, () => Services.Device.IsReachable = online, settle: 0f);

        Assert.InRange(World.RunUntil(() => Scene == SceneNames.MainMenu, limit: 20f), 13.95f, 14.2f);
        World.Run(1f);

        Assert.Single(World.FindAll<Handler>());
        Assert.Same(soundManager.instance, Assert.Single(World.FindAll<soundManager>()));
        // Finding a single voice also shows that a second sound manager has not started the music
        // twice.
        Assert.Equal("Theme", Assert.Single(World.Audio.Voices).Clip.Name);
        // The two texts exclude each other: with a connection the advertisement is on screen,
        // without one the notice is.
        Assert.Equal((online, !online), (World.ShowsText("No brakes"), World.ShowsText("No internet connection")));
        if (!online)
            Logged.Expect("app open ad failed to load");
    }

    [Theory]
    [InlineData(SceneNames.Logo)]
    [InlineData(SceneNames.SplashScene)]
    [InlineData(SceneNames.SplashScreen)]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.PlayerSelection)]
    [InlineData(SceneNames.EnvSelection)]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.FakeLoading)]
    public void Any_scene_can_be_the_first_and_the_run_has_one_of_each_lasting_service(string scene)
    {
        // Long enough for the boot and loading scenes to hand over to the next one.
        Launch(scene, settle: 6f);

        Assert.Single(World.FindAll<AdNetworksManager>());
        // Two failures are caught at once: a duplicate that survived a scene change, and a static
        // instance that points to an object other than the living one.
        Assert.Same(AppOpenAdController.Instance, Assert.Single(World.FindAll<AppOpenAdController>()));
        Assert.Single(World.FindAll<VersionManager>());
        Assert.Single(World.FindAll<internetCheck>());
        Assert.Same(rateUsManager.instance, Assert.Single(World.FindAll<rateUsManager>()));
        Assert.Same(soundManager.instance, Assert.Single(World.FindAll<soundManager>()));
        // The voices are filtered by clip, since some of these scenes may be playing other sounds
        // beside the music.
        Assert.Single(World.Audio.Voices, voice => voice.Clip.Name == "Theme");
        Assert.NotNull(Services.Cards);
    }

    /// <summary>
    /// The dialog needs the switch on and a live version above the installed one, so 1.2 against
    /// 1.2 shows nothing. 1.2.7 counts as 1.2 and is older than 1.3. A value that is no finite
    /// number, such as 1e400, which is beyond the range of a double, is logged and shows no dialog.
    /// </summary>
    [Theory]
    [InlineData("1.2", """{ "version_check": true, "live_version": 1.3 }""", true, null)]
    [InlineData("1.2", """{ "version_check": true, "live_version": 1.2 }""", false, null)]
    [InlineData("1.2", """{ "version_check": false, "live_version": 1.3 }""", false, null)]
    [InlineData("1.2.7", """{ "version_check": true, "live_version": 1.3 }""", true, "compared as 1.2")]
    [InlineData("beta", """{ "version_check": true, "live_version": 1.3 }""", false, "is not a number")]
    [InlineData("1.2", """{ "version_check": true, "live_version": [] }""", false, "is not a Double")]
    [InlineData("1.2", """{ "version_check": true, "live_version": 1e400 }""", false, "is not a Double")]
    [InlineData("1.2", """{ "version_check": true, "live_version": "Infinity" }""", false, "is not a Double")]
    [InlineData("1.2", """{ "version_check": true, "live_version": "NaN" }""", false, "is not a Double")]
    [InlineData("1.2", """{ "version_check": tr""", false, "cannot be read")]
    public void Only_a_newer_live_version_shows_the_dialog_and_nothing_stops_the_boot(
        string installed,
        string remote,
        bool shown,
        string? logged
    )
    {
        WriteRemoteValues(remote);
        Launch(SceneNames.Logo, () => World.Assets.Get<ReleaseSettings>("Release").version = installed, settle: 4.5f);

        // The scene is compared in each row, so a value that cannot be read must also leave the
        // boot on its usual schedule.
        Assert.Equal((SceneNames.SplashScene, shown), (Scene, World.ShowsControl("UPDATE")));
        if (logged is not null)
            Logged.Expect(logged);
    }

    /// <summary>A pipe once froze the boot for ever, waiting for a writer; a device would be read until memory ran out.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("endless device")]
    public async Task A_special_file_in_place_of_the_remote_values_fails_the_fetch_and_the_boot_goes_on(string kind)
    {
        // Windows has neither mkfifo nor /dev/zero.
        if (OperatingSystem.IsWindows())
            return;
        string path = Data.PathOf(LocalRemoteConfig.FileName);
        if (kind == "pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            // The pipe has to exist before the game starts, or the boot would simply find no file.
            mkfifo.WaitForExit();
        }
        else
            File.CreateSymbolicLink(path, "/dev/zero");

        // The boot runs on another thread because a blocked read could not be interrupted here. If
        // the two-minute delay finishes first, WhenAny returns that task and the comparison fails
        // instead of hanging.
        var booting = Task.Run(() => Launch(SceneNames.Logo, settle: 4.5f));
        Assert.Same(booting, await Task.WhenAny(booting, Task.Delay(TimeSpan.FromMinutes(2))));
        // WhenAny does not rethrow, so an exception from the launch comes out here.
        await booting;

        Assert.Equal(SceneNames.SplashScene, Scene);
        Logged.Expect("a pipe or device rather than a file");
    }

    [Fact]
    public void The_remote_values_are_fetched_when_the_connection_comes_and_the_dialog_leads_to_the_store()
    {
        WriteRemoteValues("""{ "version_check": true, "live_version": 2 }""");
        // Eighteen seconds go past the fourteen of a boot, so the menu is reached without the
        // remote values having been fetched.
        Launch(SceneNames.Logo, () => Services.Device.IsReachable = false, settle: 18f);
        Logged.Expect("app open ad failed to load");
        Press("NO, THANKS");
        Press("Reconnect");
        Press("OK");
        Logged.Expect("network settings were asked for");
        Assert.False(VersionManager.isRemoteConfigInitialized);

        List<string> opened = [];
        Services.Device.LinkOpened.Add(link => opened.Add(link.AbsoluteUri));
        Services.Device.IsReachable = true;
        // No scene is reloaded: the running game has to notice the connection and fetch the values
        // by itself within this time.
        World.Run(5.5f);
        Press("UPDATE");
        // A link to a local file must not be opened, so the list compared next still holds the
        // store's address alone.
        Services.Device.OpenLink("file:///etc/passwd");

        Assert.Equal(["https://overvault.example/download"], opened);
        Assert.False(World.ShowsText("No internet connection"));
    }

    [Fact]
    public void Consent_is_asked_for_once_and_remembered()
    {
        Launch(SceneNames.Logo, settle: 11f);
        Press("ALLOW");
        Assert.False(World.ShowsControl("ALLOW"));

        // The second start reads the same data folder, and by the same moment of the boot the
        // question must not have come back.
        Launch(SceneNames.Logo, settle: 11f);
        Assert.Equal((ConsentStatus.Obtained, false), (Services.Consent.Status, World.ShowsControl("ALLOW")));
    }
}
