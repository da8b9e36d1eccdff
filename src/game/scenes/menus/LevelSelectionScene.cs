using Overvault.Content.Interface;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

internal static class LevelSelectionScene
{
    public const int LevelCount = 5;
    public const int StarsALevel = 3;

    public static void Build(World world)
    {
        int chosen = GameConstants.SelectedEnv = Math.Clamp(GameConstants.SelectedEnv, 0, SiteArt.All.Count - 1);
        var manager = new LevelSelection_Manager();
        var canvas = SiteSelectionScenes.AddScreen(
            world,
            manager,
            $"CAREER  •  {ScreenParts.SiteTitles[chosen]}",
            "CHOOSE A LEVEL",
            manager.goToMenuScene
        );
        manager.Coins = canvas.AddPurse(manager);
        manager.Levels = [.. SiteArt.All.Select((_, site) => AddPage(canvas, site))];
        canvas.AddFade();
    }

    private static SceneObject AddPage(SceneObject canvas, int site)
    {
        var page = canvas.AddElement(ScreenParts.SiteTitles[site], At.Fill()).Hidden();
        var levels = page.Add<LevelManager>();
        levels.Levels = [.. Enumerable.Range(0, LevelCount).Select(level => AddLevel(page, levels, site, level))];
        Action[] starts = [levels.goToRoofTopScene, levels.goToShipYardScene, levels.goToConstructionScene];
        page.AddButton("START", At.Centre(0f, -232f, 340f, 76f), starts[site], ButtonLook.Primary, Icons.Play)
            .WithKeys(Buttons.AcceptKeys)
            .WithSound()
            .Owner.Pulsing(0.012f);
        return page;
    }

    private static LevelLockSystem AddLevel(SceneObject page, LevelManager levels, int site, int level)
    {
        var spot = At.Centre(242f * (level - (LevelCount - 1) / 2f), 38f, 222f, 370f);
        var card = page.AddPoster($"Level {level + 1}", SiteArt.All[site], spot, shadedShare: 0.72f)
            .Entering(y: -50f, delay: 0.06f * level);

        var locked = card.AddImage("Locked", At.Fill(), Theme.Panel.WithAlpha(0.8f), Theme.Radius).Owner;
        locked.AddIcon(Icons.Lock, At.Centre(0f, 66f, 56f, 56f), Theme.Muted);
        AddStanding(locked, "LOCKED", Theme.Muted);

        var unlocked = card.AddImage("Unlocked", At.Fill(), Theme.Ink.WithAlpha(0.22f), Theme.Radius).Owner.Hidden();
        AddStanding(unlocked, "COMPLETED", Theme.Teal);
        var button = unlocked.OnClick(() => levels.SelectLevel(level)).WithKeys(Key.Digit1 + level);
        unlocked
            .AddImage("Hover", At.Fill(), Colour.Clear, Theme.Radius)
            .Bordered(Theme.Paper, 3f)
            .Owner.While(() => button.IsHovered);

        var active = card.AddElement("Active", At.Fill()).Hidden().Popping(fromScale: 1.05f);
        active.AddHighlight();
        AddStanding(active, "SELECTED", Theme.AccentLight);

        card.AddLabel("LEVEL", At.BottomRow(168f, 20f), Theme.Caption.In(Theme.Paper) with { HasShadow = true });
        card.AddLabel($"{level + 1:00}", At.BottomRow(98f, 74f), Theme.Hero with { Size = 72f });
        var stars = card.AddStars(At.Bottom(0f, 50f, 138f, 44f), StarsALevel);

        return new LevelLockSystem
        {
            Locked = locked,
            Unlocked = unlocked,
            Active = active,
            Stars = stars,
        };
    }

    private static void AddStanding(SceneObject look, string text, Colour colour) =>
        look.AddLabel(text, At.BottomRow(18f, 22f), Theme.Caption.In(colour));
}
