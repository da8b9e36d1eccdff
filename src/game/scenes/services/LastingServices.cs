/*
 * Creates the objects that outlive single scenes: service cards, advertising, the connectivity
 * strip, the rating and update dialogs, and sound. EnsureIn is the entry for scenes that may run
 * without the boot; it looks for a Handler and a soundManager and adds only what is absent, so
 * later calls change nothing while both are found. AddOutsideServices builds everything but the
 * sound, with one helper for each part. The helpers make a component, build its hidden interface,
 * and connect the two through fields and button callbacks.
 */
using Overvault.Content.Interface;
using Overvault.Content.Sounds;
using Overvault.Engine.Audio;
using Overvault.Engine.Ui;
using Overvault.Game.Ads;
using Overvault.Game.Boot;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>Builds what the boot scenes leave behind for the rest of the run.</summary>
public static class LastingServices
{
    private const float MusicVolume = 0.5f;

    /// <summary>For a scene that the game may be started in: adds whatever the boot would have left.</summary>
    public static void EnsureIn(World world)
    {
        // Handler stands for the whole group that AddOutsideServices builds, and sound is checked
        // on its own, so either can be added without the other.
        if (world.Find<Handler>() is null)
        {
            // Only this path sets oneTime; other callers get the VersionManager back as it was
            // built. Banners are then asked for only if the active scene is the main menu or comes
            // after it in the scene order.
            AddOutsideServices(world).oneTime = true;
            if (world.Scenes.ActiveIndex >= world.Scenes.IndexOf(SceneNames.MainMenu))
                ShowBannersOnceLoaded(world.Find<Handler>()!);
        }
        if (world.Find<soundManager>() is null)
            AddSound(world);
    }

    /// <summary>
    /// Read for the version check, and by ServiceCards for the link its advertisement opens.
    /// </summary>
    internal static ReleaseSettings Release(this World world) => world.Assets.Get<ReleaseSettings>("Release");

    internal static VersionManager AddOutsideServices(World world)
    {
        // Comes first because ServiceCards registers itself with the local services, which the
        // parts built below may call on.
        world.Create("Service cards").Add<ServiceCards>();
        AddAdvertising(world.Create("Advertising"), world.Assets.Get<AdSettings>("Advertising"));
        AddConnectivityWatcher(world.CreateCanvas("Connectivity", Layer.OfflineStrip));
        RatingPrompt.Build(world.CreateCanvas("Rate us", Layer.RateUs));
        return AddVersionManager(world.CreateCanvas("Version", Layer.Update), world.Release());
    }

    // The main menu shows them for good, but without the boot before it they have not loaded by then.
    private static void ShowBannersOnceLoaded(Handler ads) =>
        ads.CallAfter(
            Wait.Until(() => ads.IsSmallFirstBannerReady() && ads.IsSecondBannerReady()),
            ads.ShowSmallBanners
        );

    private static void AddSound(World world)
    {
        var owner = world.Create("Sound");
        // The initialiser runs before the outer Add, so both sources are on the owner and assigned
        // when the manager joins it. Separate sources keep MusicVolume from lowering the effects.
        owner.Add(
            new soundManager
            {
                MusicSource = owner.Add(new AudioSource { Volume = MusicVolume }),
                SoundSource = owner.Add<AudioSource>(),
                buttonClip = SoundEffects.Button,
                menuClip = Music.Theme,
            }
        );
    }

    private static void AddAdvertising(SceneObject owner, AdSettings settings)
    {
        // The settings are in place when Add runs, but Loading, Reward_NoInternet and
        // Reminder_NoInternet are assigned further down, so code that runs during Add must not
        // count on them.
        var ads = owner.Add(
            new AdNetworksManager
            {
                EnableTestModeAds = settings.EnableTestModeAds,
                banner1 = settings.banner1,
                banner2 = settings.banner2,
                LiveAd_ID = settings.LiveAd_ID,
                TestAd_ID = settings.TestAd_ID,
            }
        );
        owner.Add(new AppOpenAdController(settings.appOpenUnit) { handler = ads });

        var canvas = owner.AddCanvas("Notices", Layer.AdNotices);
        var overlay = canvas.AddScrim("Wait overlay", darkness: 0.82f).Hidden();
        overlay.AddIcon(Icons.Spinner, At.Centre(0f, 30f, 60f, 60f), Theme.AccentLight).Owner.Spinning(-420f);
        overlay.AddLabel(
            "LOADING ADVERTISEMENT",
            At.Centre(0f, -36f, 500f, 30f),
            Theme.Caption.In(Theme.Paper) with
            {
                Size = 17f,
            }
        );
        ads.Loading = overlay.Add(new LoadingAds { handler = ads });

        var offline = canvas.AddNotice(
            "No reward",
            "NO CONNECTION",
            Icons.Offline,
            "Rewards come with an advertisement, and that needs the internet."
        );
        // RETRY only starts the check; unlike CLOSE, it does not close the dialog from here.
        offline.AddChoice("CLOSE", offline.Close, "RETRY", ads.RetryInternetCheck);
        ads.Reward_NoInternet = offline.Root;

        var reminder = canvas.AddCard("Reminder", At.Top(0f, 20f, 420f, 52f)).Owner.Hidden().Entering(y: 30f);
        reminder.AddLabel("Connect to the internet to earn rewards", At.Fill(16f, 0f, 16f, 0f), Theme.Strong);
        ads.Reminder_NoInternet = reminder.Add<autoOff>().Owner;
    }

    private static void AddConnectivityWatcher(SceneObject canvas)
    {
        // The watcher sits on the canvas and not on the strip, so hiding the strip leaves the
        // watcher's own object shown.
        var watcher = canvas.Add<internetCheck>();
        var strip = canvas.AddPlate("Offline", At.Bottom(0f, 8f, 330f, 40f), 20f).Owner.Hidden().Entering(y: -30f);
        strip.AddIcon(Icons.Offline, At.Left(16f, 0f, 22f, 22f), Theme.Danger);
        strip.AddLabel("No internet connection", At.Fill(48f, 0f, 100f, 0f), Theme.Small.In(Theme.Paper), Align.Left);
        var retry = strip.AddFace("Reconnect", At.Right(5f, 0f, 86f, 30f), ButtonLook.Secondary, 15f).Owner;
        retry.AddLabel("RETRY", At.Fill(), Theme.Caption.In(Theme.Paper) with { Size = 13f });
        retry.OnClick(watcher.RetryInternetCheck).WithSound();
        watcher.internetPopup = strip;
    }

    private static VersionManager AddVersionManager(SceneObject canvas, ReleaseSettings release)
    {
        // The order matters: the manager needs the dialog's root in its initialiser, and the
        // UPDATE button needs the manager, so the buttons are added last.
        var dialog = canvas.AddNotice(
            "Update",
            "UPDATE AVAILABLE",
            Icons.Download,
            "A newer version of Overvault is out. Get it for the latest fixes and features."
        );
        var manager = canvas.Add(
            new VersionManager(release.version)
            {
                versionCheckConfigKey = release.versionCheckConfigKey,
                liveVersionKey = release.liveVersionKey,
                appOpenKey = release.appOpenKey,
                gameLink = release.gameLink,
                updateDialogueBox = dialog.Root,
            }
        );
        dialog.AddChoice("LATER", dialog.Close, "UPDATE", manager.applicationLink);
        return manager;
    }
}
