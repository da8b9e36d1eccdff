/*
 * Assembles the main menu on three canvases: the menu itself, the reward calendar at order 1, and
 * the dialogs with the closing fade at order 2. The mainMenu component is added first because the
 * dialogs and buttons bind to its methods. Calendar and dialogs come next, since the column and
 * corner buttons open them and the column watches the exit dialog. SlideIn finally gives the
 * column's buttons their sound and entrance.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Ads;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

internal static partial class MainMenuScene
{
    private const float ColumnLeft = 72f;

    public static void Build(World world)
    {
        LastingServices.EnsureIn(world);
        Crew.Gather(world);

        var canvas = world.CreateCanvas("Main menu");
        var menu = canvas.Add<mainMenu>();
        canvas.AddSideShade(0.58f);
        var calendar = CalendarPanel.Build(world);
        var dialogs = world.CreateCanvas("Dialogs", order: 2);
        // The tuple is evaluated from left to right, so the dialogs are added to their canvas in
        // this order.
        var (store, settings, exit) = (AddStore(dialogs, menu), AddSettings(dialogs, menu), AddExit(dialogs, menu));
        dialogs.AddFade();

        menu.MenuCoins = canvas.AddPurse(menu);
        canvas.AddIcon(Logo.Full, At.Left(40f, 196f, 460f, 236f)).Owner.Entering(x: -80f, seconds: 0.7f);

        // The exit dialog's banner takes the column's place.
        AddColumn(
            canvas.AddElement("Column", At.Fill()).While(() => !exit.Root.IsActiveSelf),
            menu,
            calendar,
            store,
            settings
        );

        var promotion = canvas.Add(new openAD { adLink = world.Release().promotionLink });
        AddCorner(canvas, 0, "Exit", Icons.Power, exit.Open).WithKeys(Buttons.BackKeys);
        AddCorner(canvas, 1, "More games", Icons.Grid, promotion.openLink);
        // Goes once the world counts as rated. It is the lowest corner button, so no gap opens
        // between the others.
        AddCorner(canvas, 2, "Rate us", Icons.Star, AskForRating).Owner.While(() => !world.HasRated);
    }

    /// <summary>
    /// Does nothing when there is no rateUsManager instance.
    /// </summary>
    private static void AskForRating() => rateUsManager.instance?.activeRateUs();

    private static void AddColumn(
        SceneObject column,
        mainMenu menu,
        RewardTimer calendar,
        Dialog store,
        Dialog settings
    )
    {
        var play = column.AddButton(
            "PLAY",
            At.Left(ColumnLeft + 22f, 10f, 372f, 88f),
            menu.goToNextScene,
            ButtonLook.Primary,
            Icons.Play
        );
        play.WithKeys(Buttons.AcceptKeys).Owner.Pulsing(0.012f);
        var daily = AddEntry(column, 0, "DAILY REWARD", Icons.Calendar, calendar.come);
        var dot = daily
            .Owner.AddImage("Ready", At.TopRight(-9f, -6f, 20f, 20f), Theme.Danger, 10f)
            .Bordered(Theme.Paper, 2f);
        // Checked against the calendar's running time, so the dot shows only while no wait
        // remains.
        dot.Owner.Pulsing(0.12f).While(() => calendar.timeRemaining <= 0f);
        var coins = AddEntry(column, 1, "FREE COINS", Icons.Video, store.Open);
        // Play has to come first, because SlideIn makes the others wait for the first button.
        SlideIn(menu, play, daily, coins, AddEntry(column, 2, "SETTINGS", Icons.Gear, settings.Open));
    }

    // Each stands a little further left than the one above, along the buttons' slant.
    private static Button AddEntry(SceneObject canvas, int row, string caption, Drawing icon, Action action) =>
        canvas.AddButton(
            caption,
            At.Left(ColumnLeft + 6f - 12f * row, -78f - 66f * row, 320f, 54f),
            action,
            ButtonLook.Glass,
            icon
        );

    /// <summary>
    /// Corner buttons are 48 tall at a pitch of 58: rows 0, 1 and 2 start at 96, 154 and 212.
    /// </summary>
    private static Button AddCorner(SceneObject canvas, int row, string name, Drawing icon, Action action) =>
        canvas.AddIconButton(name, icon, At.TopRight(Theme.Margin, 96f + 58f * row, 48f, 48f), action).WithSound();

    /// <summary>
    /// The first button's playWhenThisEnds is null. The rest all point to that first slide and not
    /// to one another, so they follow it together. The click sound is added here, which is why the
    /// column's buttons have no WithSound.
    /// </summary>
    private static void SlideIn(mainMenu menu, params Button[] buttons)
    {
        ButtonSlideAnimation? first = null;
        foreach (var button in buttons)
        {
            button.Also(menu.playBtnSound);
            var slide = button.Owner.Add(new ButtonSlideAnimation { actWhenEnabled = true, playWhenThisEnds = first });
            first ??= slide;
        }
    }
}
