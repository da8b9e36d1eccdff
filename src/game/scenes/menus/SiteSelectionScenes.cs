/*
 * Builds two menu screens on which the player picks how and where to run. Each build method lays
 * the backdrop, creates its manager, lets AddScreen attach it to a canvas with a heading, gives it
 * the coin readout, then adds posters whose clicks call back into that manager. AddChoice makes a
 * bare poster button, and the caller adds its operation, keys and words. One site index picks the
 * title, art, blurb, saved stars and number key, so those lists must share one order.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;
using Overvault.Game.Levels;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>The two screens of posters: career or an open world, and the career's environment.</summary>
internal static class SiteSelectionScenes
{
    /// <summary>
    /// With these two values a poster spans -253 to 197; AddSection works out its caption's height
    /// from them too.
    /// </summary>
    private const float PosterHeight = 450f;
    private const float PosterY = -28f;
    private const float Inset = 22f;

    /// <summary>
    /// Indexed by site in step with ScreenParts.SiteTitles: a title with no blurb here would throw
    /// while its poster is built.
    /// </summary>
    private static readonly string[] s_blurbs =
    [
        "Gaps and ledges at golden hour",
        "Containers, cranes and cold water",
        "Scaffolds, slabs and long drops",
    ];

    public static void BuildEnvSelection(World world)
    {
        Terrace.Overlook(world);
        var manager = new EnvSelection_Manager();
        var canvas = AddScreen(world, manager, "STEP 2", "CHOOSE HOW TO PLAY", manager.goToMenuScene);
        manager.Coins = canvas.AddPurse(manager);

        AddSection(canvas, "AGAINST THE CLOCK", Icons.Trophy, -412f, 376f);
        var career = AddChoice(canvas, "CAREER", SiteArt.Career, -412f, 376f, place: 0);
        career.Also(manager.CareerMode).WithKeys(Buttons.AcceptKeys);
        AddWords(career.Owner, "CAREER", "Fifteen races. Beat three rivals and win every star.", titleSize: 46f);

        AddSection(canvas, "OPEN WORLD", Icons.Globe, 212f, 776f);
        foreach (var (site, title) in ScreenParts.SiteTitles.Index())
        {
            // Centres fall at -52, 212 and 476. Posters 248 wide at a pitch of 264 leave gaps of
            // 16 and span -176 to 600, exactly the width of the section line (212 ± 388). Place
            // starts at 1 because the career poster enters first.
            var poster = AddChoice(canvas, title, SiteArt.All[site], -52f + 264f * site, 248f, place: site + 1);
            // Each pass has its own site, so the lambda keeps the right value after the loop ends.
            poster.Also(() => manager.goToNextScene(site)).WithKeys(Key.Digit1 + site);
            AddWords(poster.Owner, title, s_blurbs[site], titleSize: 27f);
        }
        canvas.AddFade();
    }

    public static void BuildModeSelection(World world)
    {
        Terrace.Overlook(world);
        var manager = new ModeSelection_Manager();
        var canvas = AddScreen(world, manager, "CAREER", "CHOOSE YOUR GROUND", manager.goToMenuScene);
        manager.Coins = canvas.AddPurse(manager);
        foreach (var (site, title) in ScreenParts.SiteTitles.Index())
        {
            // Centres are -404, 0 and 404, with gaps of 24. There are no section captions here, so
            // the posters sit higher than PosterY.
            var poster = AddChoice(canvas, title, SiteArt.All[site], 404f * (site - 1), 380f, site, y: -8f);
            poster
                .Also(() => manager.goToNextScene(site))
                .WithKeys(site == 0 ? [Key.Digit1, .. Buttons.AcceptKeys] : [Key.Digit1 + site])
                .WithSound();
            poster.Owner.AddLabel(title, At.BottomRow(92f, 46f, Inset), Theme.Title, Align.Left);
            poster.Owner.AddLabel(
                s_blurbs[site],
                At.BottomRow(66f, 26f, Inset),
                Theme.Body with
                {
                    Size = 17f,
                },
                Align.Left
            );
            AddProgress(poster.Owner, site);
        }
        canvas.AddFade();
    }

    /// <summary>A menu that dims the scene behind it, with its heading.</summary>
    public static SceneObject AddScreen(World world, MenuScreen manager, string step, string title, Action back)
    {
        // Lets a menu be the first scene of a run: services that are already there are left alone.
        LastingServices.EnsureIn(world);
        var canvas = world.CreateCanvas("Menu").Add(manager).Owner;
        canvas.AddDusk(0.2f, 0.8f);
        canvas.AddHeading(step, title, back);
        return canvas;
    }

    private static void AddSection(SceneObject canvas, string caption, Drawing icon, float x, float width)
    {
        // The centre comes to -28 + 225 + 26 = 223, which leaves 14 between the caption and the
        // poster's top edge.
        var line = canvas.AddElement("Section", At.Centre(x, PosterY + PosterHeight / 2f + 26f, width, 24f)).Entering();
        line.AddIcon(icon, At.Left(4f, 0f, 22f, 22f), Theme.Gold);
        line.AddLabel(
            caption,
            At.Fill(36f, 0f, 0f, 0f),
            Theme.Caption.In(Theme.Paper) with
            {
                Size = 16f,
                HasShadow = true,
            },
            Align.Left
        );
    }

    private static Button AddChoice(
        SceneObject canvas,
        string name,
        Drawing art,
        float x,
        float width,
        int place,
        float y = PosterY
    )
    {
        var poster = canvas
            .AddPoster(name, art, At.Centre(x, y, width, PosterHeight))
            .Entering(y: -50f, delay: 0.07f * place);
        // The button has no operation until the caller chains one with Also. It is made before the
        // highlight, whose condition reads it.
        var button = poster.Add<Button>();
        poster.AddHighlight().While(() => button.IsHovered);
        return button;
    }

    private static void AddWords(SceneObject poster, string title, string blurb, float titleSize)
    {
        poster.AddLabel(
            title,
            At.BottomRow(74f, 1.2f * titleSize, Inset),
            Theme.Title with
            {
                Size = titleSize,
            },
            Align.Left
        );
        // The blurb stops 52 short of the right side to clear the 44-wide Go face. That face gets
        // no click here, because the whole poster is the button.
        var beside = poster.AddElement("Blurb", At.BottomRow(20f, 50f, Inset));
        beside.AddLabel(blurb, At.Fill(0f, 0f, 52f, 0f), Theme.Body with { Size = 16f }, Align.Left);
        beside
            .AddFace("Go", At.Right(0f, 0f, 44f, 44f), ButtonLook.Primary, 22f)
            .Owner.AddIcon(Icons.Play, At.Fill(13f));
    }

    private static void AddProgress(SceneObject poster, int site)
    {
        int levels = Sites.All[site].Courses.Count;
        // This is the divisor of the bar's fill, so a site needs at least one course.
        int most = levels * LevelSelectionScene.StarsALevel;
        int stars = Enumerable
            .Range(0, levels)
            .Sum(level =>
                poster.World.Preferences.GetInRange(Saved.Stars(site, level), 0, LevelSelectionScene.StarsALevel)
            );
        var line = poster.AddElement("Progress", At.BottomRow(22f, 30f, Inset));
        // The cast keeps the division from being a whole-number one: 6 stars of 15 fill 0.4 of the
        // bar, not 0.
        line.AddBar("Bar", At.Fill(0f, 10f, 112f, 10f)).FillAmount = (float)stars / most;
        line.AddIcon(Emblems.GoldStar, At.Right(70f, 1f, 28f, 28f));
        line.AddLabel($"{stars} / {most}", At.Right(0f, 0f, 64f, 30f), Theme.Strong, Align.Right);
    }
}
