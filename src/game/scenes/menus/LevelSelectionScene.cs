/*
 * Builds the level screen with a page for each site, though only the chosen site's scenery is
 * built behind them. AddPage makes a hidden page with its own LevelManager and start button, and
 * AddLevel fills it with cards. Each card carries three looks, locked, unlocked and active, which
 * go into a LevelLockSystem for the manager to hold. Sites, map colours, titles and start actions
 * are matched by index, so they must keep the same order and length.
 */
using Overvault.Content.Interface;
using Overvault.Content.Props;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;
using Overvault.Game.Levels;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>A card for each of an environment's courses, over a view of the place itself.</summary>
internal static class LevelSelectionScene
{
    public const int StarsALevel = 3;

    private const float CardPitch = 242f;
    private const float Inset = 18f;

    // By environment, after the skies of their posters.
    private static readonly Colour[] s_mapColours = [Colour.Hex(0x8A4FC4), Colour.Hex(0x1F84E0), Colour.Hex(0x239C98)];

    public static void Build(World world)
    {
        // The clamped index is written back, so later readers of SelectedEnv also get one that
        // exists.
        int chosen = GameConstants.SelectedEnv = Math.Clamp(GameConstants.SelectedEnv, 0, Sites.All.Count - 1);
        // Made before the screen, since the heading's back button needs its goToMenuScene.
        var manager = new LevelSelection_Manager();
        var canvas = SiteSelectionScenes.AddScreen(
            world,
            manager,
            $"CAREER  •  {ScreenParts.SiteTitles[chosen]}",
            "CHOOSE A LEVEL",
            manager.goToMenuScene
        );
        AddBackdrop(world.Create("Site"), Sites.All[chosen]);
        manager.Coins = canvas.AddPurse(manager);
        // Pages are in the order of Sites.All, so a site's index also finds its page.
        manager.Levels = [.. Sites.All.Select((_, site) => AddPage(canvas, site))];
        canvas.AddFade();
    }

    private static void AddBackdrop(SceneObject place, Site site)
    {
        place.Light(site.Atmosphere);
        site.BuildScenery(place);
        // The camera takes the last of the site's views.
        place.Watch(site.Views[^1].Eye, site.Views[^1].Target, 45f);
    }

    private static SceneObject AddPage(SceneObject canvas, int site)
    {
        var page = canvas.AddElement(ScreenParts.SiteTitles[site], At.Fill()).Hidden();
        var levels = page.Add<LevelManager>();
        levels.Levels = [.. Sites.All[site].Courses.Select((_, level) => AddLevel(page, levels, site, level))];
        // One action for each site, by index. A further site needs an entry here and in
        // s_mapColours, or building its page fails.
        Action[] starts = [levels.goToRoofTopScene, levels.goToShipYardScene, levels.goToConstructionScene];
        var start = page.AddButton(
            "START",
            At.Centre(0f, -240f, 340f, 76f),
            starts[site],
            ButtonLook.Primary,
            Icons.Play
        );
        start.WithKeys(Buttons.AcceptKeys).WithSound().Owner.Pulsing(0.012f);
        return page;
    }

    private static LevelLockSystem AddLevel(SceneObject page, LevelManager levels, int site, int level)
    {
        var courses = Sites.All[site].Courses;
        // Centres the row whatever the count: four courses stand at -363, -121, 121 and 363, three
        // at -242, 0 and 242. The float division keeps the half steps. The card has the map's own
        // 222 by 390 size, which leaves 20 between cards.
        var spot = At.Centre(CardPitch * (level - (courses.Count - 1) / 2f), 32f, 222f, 390f);
        var card = page.AddPoster(
            $"Level {level + 1}",
            CourseMap.Draw(courses[level], s_mapColours[site]),
            spot,
            shadedShare: 0.58f
        );
        card.Entering(y: -50f, delay: 0.06f * level);
        Describe(card, courses[level], level);
        // The stars belong to the card and not to one of its looks, so switching looks leaves them
        // alone.
        var stars = card.AddStars(At.Bottom(0f, 48f, 144f, 46f), StarsALevel);

        // The only look that starts visible, so a card reads as locked until its state is applied.
        var locked = card.AddImage("Locked", At.Fill(), Theme.Panel.WithAlpha(0.68f), Theme.Radius).Owner;
        locked
            .AddImage("Padlock", At.Top(0f, 72f, 76f, 76f), Theme.Ink.WithAlpha(0.85f), 38f)
            .Owner.AddIcon(Icons.Lock, At.Fill(20f), Theme.Muted);
        AddStanding(locked, "LOCKED", Theme.Muted);

        var unlocked = card.AddElement("Unlocked", At.Fill()).Hidden();
        AddStanding(unlocked, "COMPLETED", Theme.Teal);
        // The click and the key sit on the unlocked look alone, so the locked and active looks add
        // no action of their own. Level 0 answers to the 1 key.
        var button = unlocked.OnClick(() => levels.SelectLevel(level)).WithKeys(Key.Digit1 + level);
        unlocked
            .AddImage("Hover", At.Fill(), Colour.Clear, Theme.Radius)
            .Bordered(Theme.Paper, 3f)
            .Owner.While(() => button.IsHovered);

        var active = card.AddElement("Active", At.Fill()).Hidden().Popping(fromScale: 1.05f);
        active.AddHighlight();
        AddStanding(active, "SELECTED", Theme.AccentLight);
        return new LevelLockSystem
        {
            Locked = locked,
            Unlocked = unlocked,
            Active = active,
            Stars = stars,
        };
    }

    /// <summary>
    /// Rows are measured from the card's bottom: the name covers 106 to 134 and the figures start
    /// at 136, above the stars, which end at 94.
    /// </summary>
    private static void Describe(SceneObject card, Course course, int level)
    {
        var line = card.AddElement("Figures", At.BottomRow(136f, 52f, Inset));
        line.AddLabel($"{level + 1:00}", At.Fill(), Theme.Hero with { Size = 52f }, Align.Left);
        line.AddIcon(Icons.Clock, At.BottomRight(52f, 9f, 18f, 18f), Theme.Gold);
        line.AddLabel(
            StopwatchTimer.Format(course.TimeLimit),
            At.BottomRight(0f, 6f, 48f, 22f),
            Theme.Strong with
            {
                Size = 17f,
            },
            Align.Right
        );
        card.AddLabel(
            course.Name.ToUpperInvariant(),
            At.BottomRow(106f, 28f, Inset),
            Theme.Heading with
            {
                Size = 20f,
            },
            Align.Left
        );
    }

    /// <summary>
    /// The three looks write on the same row, so two active at once would overprint.
    /// </summary>
    private static void AddStanding(SceneObject look, string text, Colour colour) =>
        look.AddLabel(text, At.BottomRow(16f, 22f), Theme.Caption.In(colour));
}
