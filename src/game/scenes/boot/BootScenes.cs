/*
 * Builds the scenes that come before the main menu, one method for each. Each method sees to the
 * lasting services first, then sets up a backdrop and a canvas over it, and ends by adding a fade.
 * In between, a component of the scene's own is given the fill of a loading bar that starts empty.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Ads;
using Overvault.Game.Boot;

namespace Overvault.Game.Screens;

/// <summary>The three scenes before the main menu.</summary>
internal static class BootScenes
{
    public static void BuildLogo(World world)
    {
        LastingServices.AddOutsideServices(world);
        Terrace.Overlook(world);
        var canvas = world.CreateCanvas("Logo");
        canvas.AddDusk(0.15f, 0.98f);
        // The logo settles after 0.95 seconds, while the line below it is already on its way from
        // 0.7 to 1.6.
        canvas.AddIcon(Logo.Full, At.Centre(0f, 70f, 620f, 318f)).Owner.Entering(x: -120f, delay: 0.15f, seconds: 0.8f);
        canvas
            .AddLabel(
                "THE CITY IS YOUR COURSE",
                At.Centre(0f, -116f, 600f, 30f),
                Theme.Caption.In(Theme.Paper) with
                {
                    Size = 19f,
                    Tracking = 0.42f,
                }
            )
            .Owner.Entering(delay: 0.7f, seconds: 0.9f);

        var bar = canvas.AddBar("Bar", At.Bottom(0f, 110f, 360f, 8f));
        bar.FillAmount = 0f;
        canvas.Add(new logoManager { fillBar = bar });

        // An internetCheck must be in the world by now, or the next line throws on null.
        var watcher = world.Find<internetCheck>()!;
        watcher.checkInternet = AddStatus("Checking the connection", 74f);
        // Shares its spot with the label above, so the two would overprint if both were shown.
        watcher.latestVersion = AddStatus("Connected", 74f);
        watcher.updateVersion = AddStatus($"Version {world.Release().version}", 50f);
        canvas.AddFade(0.8f);

        SceneObject AddStatus(string text, float height) =>
            canvas.AddLabel(text, At.Bottom(0f, height, 400f, 24f), Theme.Small).Owner.Hidden();
    }

    public static void BuildSplashScene(World world)
    {
        LastingServices.EnsureIn(world);
        // Zip pairs runners with lanes in order: runner 0 leads, and a fifth would be dropped
        // silently.
        Crew.Race(world, 0, 1, 2, 3);
        var canvas = world.CreateCanvas("Splash").Add<GDPR_Manager>().Owner;
        canvas.AddIcon(Logo.Full, At.TopLeft(Theme.Margin, 24f, 280f, 144f));
        // The strip is built before Add is called, so the component has its bar when it joins the
        // canvas.
        canvas.Add(
            new splashScene
            {
                fillBar = canvas.AddLoadingStrip(
                    "WARMING UP",
                    "Four runners. Three worlds. Fifteen races against the clock.",
                    Theme.Margin
                ),
            }
        );
        canvas.AddFade();
    }

    public static void BuildSplashScreen(World world)
    {
        LastingServices.EnsureIn(world);
        Terrace.Overlook(world);
        var canvas = world.CreateCanvas("Splash");
        // Lighter at the bottom than in BuildLogo, as AddLoadingStrip lays a shade of its own
        // there.
        canvas.AddDusk(0.2f, 0.6f);
        canvas.Add(
            new splashScreen
            {
                fillBar = canvas.AddLoadingStrip(
                    "ALMOST THERE",
                    "Bright edges can be vaulted or climbed. Run at them and jump.",
                    Theme.Margin
                ),
            }
        );
        foreach (var (i, art) in SiteArt.All.Index())
        {
            // Centres fall at -340, 0 and 340, leaving gaps of 30, and delays are 0.2, 0.5 and 0.8
            // seconds. A fourth picture would put the row off centre and run past the three
            // SiteTitles, which throws.
            var poster = canvas
                .AddPoster("Poster", art, At.Centre(340f * (i - 1), 70f, 310f, 390f), 0.4f)
                .Entering(y: -50f, delay: 0.2f + 0.3f * i, seconds: 0.7f);
            poster.AddLabel(ScreenParts.SiteTitles[i], At.BottomRow(22f, 40f, 20f), Theme.Title with { Size = 32f });
        }
        canvas.Add<GDPRConsentMessage>();
        canvas.AddFade();
    }
}
