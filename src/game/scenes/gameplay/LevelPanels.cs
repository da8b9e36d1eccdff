/*
 * Builds the dialogs that stand before, within and after a level, and stores the root of each in
 * the GameManager, which can then show them. The start and fail panels fill in their own texts: a
 * WhenShown component on the root runs a local function at each opening, so the GameManager's
 * state must be up to date before the panel is activated. The complete panel instead hands its
 * labels over for the GameManager to write. The start and pause panels share the guide to the
 * controls, and the two end panels share their pair of buttons.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>The panels that begin, interrupt and end a level.</summary>
internal static class LevelPanels
{
    private const float ButtonHeight = 56f;
    private const float Inset = 40f;

    /// <summary>The music lies far under the runner's own sounds during play.</summary>
    private const float LoudestMusic = 0.1f;

    /// <summary>
    /// The order decides the place: the first three fill the left column, where the text has more
    /// room, so a long description belongs among them. The grid has room for six. A seventh would
    /// begin at x = 704, outside a card that is 700 wide.
    /// </summary>
    private static readonly (string Keys, string Action)[] s_controls =
    [
        ("W A S D", "Run"),
        ("Space", "Jump, vault and climb"),
        ("Shift", "Sprint"),
        ("Drag", "Look around"),
        ("Ctrl", "Crouch"),
        ("Alt", "Strafe"),
    ];

    public static void AddStartingPanel(this SceneObject canvas, GameManager game, IReadOnlyList<Course> courses)
    {
        var (root, card) = canvas.AddDialog("Starting panel", "", 700f, 470f);
        game.ChallangeStartingPanel = root;
        var caption = card.AddLabel("", At.TopRow(28f, 20f), Theme.Caption.In(Theme.AccentLight));
        var name = card.AddLabel("", At.TopRow(50f, 54f, Inset), Theme.Title with { Size = 44f });
        var hint = card.AddLabel("", At.TopRow(106f, 50f, Inset), Theme.Body);
        var limit = card.AddReadout("Limit", Icons.Clock, At.Top(-115f, 164f, 210f, 38f));
        var threeStars = card.AddReadout("Three stars", Emblems.GoldStar, At.Top(115f, 164f, 210f, 38f));
        card.AddControlsGuide(At.TopRow(220f, 136f, Inset));
        card.AddButton("GO", At.Bottom(0f, 28f, 260f, 62f), game.StartingPanelOff, ButtonLook.Primary, Icons.Play)
            .WithSound()
            .WithKeys([.. Buttons.AcceptKeys, Key.Space]);
        root.Add(new WhenShown(Describe));

        void Describe()
        {
            // LevelInPlay counts from zero and must lie within the courses. Index 0 reads as
            // "LEVEL 1". A challenge changes only the caption, and the rest still comes from the
            // course at that index.
            var course = courses[game.LevelInPlay];
            caption.Text = GameConstants.isChallangeStarted ? "CHALLENGE" : $"LEVEL {game.LevelInPlay + 1}";
            name.Text = course.Name.ToUpperInvariant();
            hint.Text = course.Hint;
            limit.Text = $"Limit {StopwatchTimer.Format(course.TimeLimit)}";
            // The time for three stars is worked out here as a third of the limit, so a limit of
            // 90 seconds promises them within 30. If the rule that awards stars changes, this text
            // has to change with it.
            threeStars.Text = $"3 stars in {StopwatchTimer.Format(course.TimeLimit / 3f)}";
        }
    }

    public static void AddPausePanel(this SceneObject canvas, GameManager game)
    {
        var (root, card) = canvas.AddDialog("Pause panel", "PAUSED", 700f, 480f);
        game.PausePanel = root;
        game.SoundSlider = card.AddSliderRow("Sound", Icons.Speaker, At.TopRow(98f, 54f, Inset));
        game.MusicSlider = card.AddSliderRow("Music", Icons.Music, At.TopRow(160f, 54f, Inset), LoudestMusic);
        // Set before the handlers are attached, so that the starting value cannot call game.Sound
        // while the scene is still being built.
        game.SoundSlider.Value = 1f;
        // The handlers drop the new value that they are given. The GameManager has the sliders
        // themselves and can read them there.
        game.SoundSlider.Changed.Add(_ => game.Sound());
        game.MusicSlider.Changed.Add(_ => game.Music());
        card.AddControlsGuide(At.TopRow(228f, 136f, Inset));
        card.AddButton("HOME", At.Bottom(-222f, 30f, 176f, ButtonHeight), game.Home, icon: Icons.Home);
        card.AddButton("RESTART", At.Bottom(-22f, 30f, 200f, ButtonHeight), game.Restart, icon: Icons.Restart);
        // JoystickButton7 is also the key of the Pause button on the play screen, so one button
        // both halts the game and carries on.
        card.AddButton("RESUME", At.Bottom(200f, 30f, 220f, ButtonHeight), game.Resume, ButtonLook.Primary, Icons.Play)
            .WithKeys([.. Buttons.BackKeys, .. Buttons.AcceptKeys, Key.JoystickButton7]);
    }

    public static void AddCompletePanel(this SceneObject canvas, GameManager game)
    {
        var (root, card) = canvas.AddDialog("Complete panel", "LEVEL COMPLETE", 520f, 530f);
        game.LevelCompletePanel = root;
        game.Stars = card.AddStars(At.Top(0f, 92f, 300f, 96f));
        game.TimeRewardText = Reward(0, "Time", Icons.Clock);
        game.CheckPointRewardText = Reward(1, "Checkpoints", Icons.Flag);
        game.GoldRewardText = Reward(2, "Gold", Icons.Trophy);
        game.TotalRewardText = Reward(3, "Total", Emblems.Coin);
        game.TotalRewardText.Style = Theme.Heading.In(Theme.Gold);
        card.AddWaysOn(game, "NEXT", Icons.Forward, game.LevelCompleteNextBtn);

        Label Reward(int line, string name, Drawing icon)
        {
            var row = card.AddWell(name, At.TopRow(204f + 54f * line, 46f, Inset))
                .Owner.Entering(x: -30f, delay: 0.3f + 0.12f * line);
            row.AddIcon(icon, At.Left(14f, 0f, 26f, 26f));
            row.AddLabel(name, At.Left(54f, 0f, 200f, 30f), Theme.Strong, Align.Left);
            return row.AddLabel("0", At.Right(20f, 0f, 120f, 34f), Theme.Figure, Align.Right);
        }
    }

    public static void AddFailPanel(this SceneObject canvas, GameManager game)
    {
        var (root, card) = canvas.AddDialog("Fail panel", "LEVEL FAILED", 520f, 340f);
        game.LevelFailPanel = root;
        var icon = card.AddIcon(Icons.Heart, At.Top(0f, 100f, 72f, 72f), Theme.Danger);
        var reason = card.AddLabel("", At.TopRow(182f, 40f, Inset), Theme.Body);
        card.AddWaysOn(game, "RETRY", Icons.Restart, game.Restart);
        root.Add(new WhenShown(Explain));

        // The first cause that fits wins, so a runner who is in the water when the clock reaches
        // zero is told of the water. Lost lives are not tested but taken as what remains, so a new
        // way to fail needs a case above the last one.
        void Explain() =>
            (icon.Drawing, reason.Text) =
                game.inWater ? (Icons.Close, "You fell into the water.")
                : game.elapsedTime <= 0f ? (Icons.Clock, "The time ran out.")
                : (Icons.Heart, "You have no lives left.");
    }

    /// <summary>
    /// The buttons at the foot of both end panels. Only the way on answers to the accept keys, so
    /// HOME must be picked on purpose. The widths differ, but the pair spans from -220 to 220 about
    /// the middle with 20 between.
    /// </summary>
    private static void AddWaysOn(this SceneObject card, GameManager game, string caption, Drawing icon, Action goOn)
    {
        card.AddButton("HOME", At.Bottom(-130f, 30f, 180f, ButtonHeight), game.Home, icon: Icons.Home);
        card.AddButton(caption, At.Bottom(100f, 30f, 240f, ButtonHeight), goOn, ButtonLook.Primary, icon)
            .WithKeys(Buttons.AcceptKeys);
    }

    private static void AddControlsGuide(this SceneObject card, Spot spot)
    {
        var well = card.AddWell("Controls", spot).Owner;
        foreach (var (index, (keys, action)) in s_controls.Index())
        {
            // Fills three rows downwards before it starts the next column. Index 4 gives column 1
            // and row 1, so x = 364 and y = 54. The whole-number division must come before the
            // multiplication, as it does here.
            var (x, y) = (24f + index / 3 * 340f, 16f + index % 3 * 38f);
            well.AddKeyCap(keys, At.TopLeft(x, y, 84f, 27f));
            // The left column's text may run to 122 + 220 = 342, short of the second column at
            // 364. The right column has to fit within the well's edge and gets only 140.
            well.AddLabel(
                action,
                At.TopLeft(x + 98f, y, index < 3 ? 220f : 140f, 27f),
                Theme.Strong with
                {
                    Size = 17f,
                },
                Align.Left
            );
        }
    }

    /// <summary>Fills in a panel's texts each time that it opens.</summary>
    private sealed class WhenShown(Action fillIn) : Component
    {
        /// <summary>
        /// The state is read only at this moment. A change while the panel is open does not show
        /// until it is opened again.
        /// </summary>
        protected override void OnEnable() => fillIn();
    }
}
