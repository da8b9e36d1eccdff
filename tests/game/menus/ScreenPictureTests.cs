/*
 * Walks through the game's screens as a player would and, at every stop, takes a picture and
 * checks the layout. The tests move by launching scenes, pressing buttons and letting time pass;
 * Visit bundles a press, an inspection and the way out. Inspect goes through the window sizes, and
 * CheckLayout compares the pixel rectangles of controls, banners and labels. The steps within a
 * test depend on each other, because each button must be on the screen that the step before has
 * left open.
 */
using Overvault.Engine.Graphics;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Menus;

/// <summary>Photographs every screen, and checks at each shape of window that no control is cut off, overlapped or under a banner.</summary>
public sealed class ScreenPictureTests : MenuTest
{
    /// <summary>
    /// Inspect leaves the window at the last of these sizes, so the presses between two pictures
    /// happen at 1280×720.
    /// </summary>
    private static readonly (int Width, int Height)[] s_sizes = [(960, 540), (1024, 768), (2560, 1080), (1280, 720)];

    [Fact]
    public void Boot()
    {
        // The announced version has to be written before the launch, since the update prompt is
        // the first thing the test looks for. LATER then lets the start go on to the logo.
        WriteRemoteValues("""{ "version_check": true, "live_version": 9 }""");
        Launch(SceneNames.Logo);
        Inspect("update");
        Press("LATER");
        World.Run(2f);
        Inspect("logo");
        World.Run(1.5f);
        Inspect("consent");
        Press("ALLOW");
        World.Run(1f);
        Inspect("splash-scene");
        World.Run(5f);
        Inspect("splash-screen");
    }

    [Fact]
    public void Calendar()
    {
        Launch(SceneNames.MainMenu);
        Press("CLAIM 50");
        // The first reward is claimed a day earlier, so that the relaunched menu has the second
        // one, 100 coins, ready to claim.
        PassTime(TimeSpan.FromDays(1));
        Launch(SceneNames.MainMenu);
        Inspect("calendar-ready");
        Press("CLAIM 100");
        Inspect("calendar-won");
        World.Run(4.2f);
        Inspect("calendar-waiting");
    }

    [Fact]
    public void Main_menu()
    {
        LaunchMenu(() => Stored.SetInt("coins", 12450));
        Inspect("main-menu");
        Press("WATCH AN AD");
        Inspect("wait-overlay");
        WatchAdvertisement();
        Visit("SETTINGS", "settings");
        Visit("ADVERTISING", "ad-options", "Close", "Close");
        Visit("Exit", "exit", "STAY");
        Visit("Rate us", "rate-us", "NOT NOW");
        Visit("FREE COINS", "free-coins");
        Press("WATCH VIDEO");
        World.Run(0.5f);
        Inspect("advertisement");
        WatchAdvertisement();
        Inspect("coins-won");
        Press("COLLECT");
        // The menu notices a lost or regained connection only after a while, hence the 3 s run
        // after each change.
        Services.Device.IsReachable = false;
        World.Run(3f);
        Visit("WATCH VIDEO", "offline");
        Visit("RETRY", "network-settings", "OK", "Close");
        Press("SETTINGS");
        Press("ADVERTISING");
        Visit("CHECK", "reminder", "Close", "Close");
        Services.Device.IsReachable = true;
        World.Run(3f);
        Press("Rate us");
        Visit("Star 5", "store-review", "OK");
    }

    [Fact]
    public void Selections()
    {
        Launch(SceneNames.PlayerSelection);
        Inspect("player-selection");
        Press("Juno");
        Press("FLEX");
        World.Run(0.6f);
        Inspect("player-selection-locked");
        Press("TRY OUT");
        WatchAdvertisement();
        Inspect("runner-tried");
        Launch(SceneNames.EnvSelection);
        World.PointAt(World.Control("SHIPYARD").Owner);
        World.Run(0.3f);
        Inspect("env-selection");

        Stored.SetInt("currentlevel1", 2);
        Stored.SetInt("star10", 3);
        Stored.SetInt("star11", 2);
        Launch(SceneNames.ModeSelection);
        Inspect("mode-selection");
        // The stars stored above show on the level screens. The last site's screen stays open
        // after the loop, and Back is pressed on that one.
        for (int site = 0; site < SceneNames.Gameplay.Count; site++)
        {
            Launch(SceneNames.LevelSelection, () => GameConstants.SelectedEnv = site);
            Inspect($"level-selection-{site}");
        }
        Press("Back");
        World.Run(2f);
        Inspect("loading");
    }

    /// <summary>
    /// An element's own origin is its centre, so half its extent to either side gives two opposite
    /// corners. They are the true minimum and maximum only while the element is neither turned nor
    /// mirrored on screen.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) PixelsOf(Element element) =>
        (
            Vector2.Transform(-element.Extent / 2f, element.ToScreen),
            Vector2.Transform(element.Extent / 2f, element.ToScreen)
        );

    /// <summary>
    /// The comparison is strict on both axes, so elements that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Element a, Element b) =>
        Vector2.LessThanAll(PixelsOf(a).Min, PixelsOf(b).Max) && Vector2.LessThanAll(PixelsOf(b).Min, PixelsOf(a).Max);

    /// <summary>
    /// Presses a button, inspects what it opens and then presses the ways out in the order given.
    /// Without any, the opened screen stays for the next step, as the settings do for ADVERTISING,
    /// which then needs Close twice.
    /// </summary>
    private void Visit(string button, string picture, params string[] waysOut)
    {
        Press(button);
        Inspect(picture);
        Array.ForEach(waysOut, Press);
        World.Run(0.5f);
    }

    private void Inspect(string name)
    {
        foreach (var (width, height) in s_sizes)
        {
            World.ScreenSize = new Vector2(width, height);
            // A step of no length lets the layout take up the new size without moving the game on,
            // so all sizes show the same moment.
            World.Step(0f);
            World.Photograph($"screens/{width}x{height}/{name}");
            CheckLayout($"{name} at {width}×{height}");
        }
    }

    private void CheckLayout(string screen)
    {
        var banners = World
            .Shown<Image>()
            .Where(image => image.Owner.Name.EndsWith(" banner"))
            .Select(image => image.Element);
        List<Element> solid =
        [
            .. World.Shown<Control>().Select(control => control.Element).Where(element => element.IsInReach),
            .. banners,
        ];
        // Labels are held to the window's edges but left out of the overlap check, because a
        // button's caption lies on the button.
        foreach (var element in solid.Concat(World.Shown<Label>().Select(label => label.Element)))
        {
            var (min, max) = PixelsOf(element);
            // The first half holds only if neither coordinate of the lower corner is negative, the
            // second only if neither coordinate of the upper one exceeds the window.
            Assert.True(
                Vector2.Min(min, default) == default && Vector2.Max(max, World.ScreenSize) == World.ScreenSize,
                $"{element.Owner} is cut off in {screen}."
            );
        }
        // Comparing each element with those before it covers every pair once and never an element
        // with itself.
        foreach (var (i, element) in solid.Index())
            Assert.All(
                solid.Take(i),
                other => Assert.False(Overlap(element, other), $"{element.Owner} overlaps {other.Owner} in {screen}.")
            );
    }
}
