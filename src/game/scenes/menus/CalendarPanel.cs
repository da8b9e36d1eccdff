/*
 * Builds the daily reward dialog on a canvas of its own and wires it to the RewardTimer that Build
 * returns. The timer is made first, because the tiles and footer bind its methods to their buttons
 * and read its reward amounts. AddTile makes one day's tile and returns its three switchable
 * layers, which Build sorts into the timer's arrays by day. AddFooter then hands over the
 * countdown text and the two buttons of the doubling offer. The canvas starts disabled, and the
 * timer holds its element as rewardPanel.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>The main menu's seven-day calendar: six tiles in two rows, and a tall one for the last day.</summary>
internal static class CalendarPanel
{
    private const float Margin = 32f;
    private const float Gap = 12f;
    private const float TileRadius = 14f;
    private const int Columns = 3;
    private static readonly Vector2 s_tile = new(172f, 164f);

    /// <summary>
    /// The caller keeps the returned timer to open the calendar and to read the time remaining.
    /// </summary>
    public static RewardTimer Build(World world)
    {
        const string Settings = "Rewards";
        var canvas = world.CreateCanvas("Calendar", order: 1);
        canvas.Element.Enabled = false;
        var timer = canvas.Add(
            new RewardTimer { rewardPanel = canvas.Element, Rewards = world.Assets.Get<RewardSettings>(Settings).daily }
        );

        var dialog = canvas.AddDialog("Daily reward", "DAILY REWARD", 840f, 548f);
        // Opened once while the canvas element is still disabled, so what hides or shows the
        // calendar is that element and not the dialog.
        dialog.Open();
        dialog.Card.AddCloseButton(timer.back).WithSound();
        // ToList matters: the three queries below would otherwise each run AddTile again and leave
        // three sets of tiles on the card.
        var tiles = Enumerable.Range(0, RewardTimer.Days).Select(day => AddTile(dialog.Card, timer, day)).ToList();
        timer.readyReward = [.. tiles.Select(tile => tile.Ready)];
        timer.ClaimBtns = [.. tiles.Select(tile => tile.Claim)];
        timer.Claimed = [.. tiles.Select(tile => tile.Claimed)];
        AddFooter(dialog.Card.AddElement("Footer", At.BottomRow(28f, 56f, Margin)), timer);

        // The label starts empty, as the sum is known only when Paid passes the coins.
        var amount = canvas.AddCongratulation("Reward won", Emblems.Chest, "", out var won);
        won.AddAcknowledgement("COLLECT", timer.delay1);
        timer.Paid.Add(coins => amount.Text = $"+{coins} COINS");
        timer.congratesPanel = won.Root;
        return timer;
    }

    /// <summary>
    /// The day counts from zero, and timer.Rewards must have an entry for it. The layers come back
    /// separately so that the timer can switch each by its day.
    /// </summary>
    private static (SceneObject Ready, SceneObject Claim, SceneObject Claimed) AddTile(
        SceneObject card,
        RewardTimer timer,
        int day
    )
    {
        const float Top = Dialog.TitleHeight + 8f;
        bool last = day == RewardTimer.Days - 1;
        // Days 0 to 5 fill the grid by column and row: day 4 lands in column 1, row 1, at x = 32 +
        // 184 = 216. The last tile is 2 × 164 + 12 = 340 tall, level with both rows. Its left
        // edge, 840 - 32 - 224 = 584, lies one Gap past the third column's end at 572.
        var spot = last
            ? At.TopRight(Margin, Top, 224f, 2f * s_tile.Y + Gap)
            : At.TopLeft(
                Margin + day % Columns * (s_tile.X + Gap),
                Top + day / Columns * (s_tile.Y + Gap),
                s_tile.X,
                s_tile.Y
            );
        var colour = last ? Colour.Hex(0x7A4FE0) : Theme.Raised;
        var tile = card.AddImage($"Day {day + 1}", spot, colour, TileRadius)
            .Graded(colour.Shaded(0.62f))
            .Bordered(Theme.Hairline)
            .Owner;
        var ready = tile.AddImage("Ready", At.Fill(), Theme.AccentLight, TileRadius)
            .Graded(Theme.Accent.Shaded(0.85f))
            .Bordered(Theme.Gold, 2.5f)
            .Casting(ButtonLook.Primary.Shadow)
            .Owner;

        tile.AddLabel($"DAY {day + 1}", At.TopRow(10f, 20f), Theme.Caption.In(Theme.Paper));
        if (last)
            tile.AddIcon(Emblems.Rays, At.Centre(0f, 30f, 220f, 220f), Theme.Gold.WithAlpha(0.7f)).Owner.Spinning(-10f);
        // The pile grows with the day, from Coins(1) to Coins(6), before the chest takes over.
        tile.AddIcon(
            last ? Emblems.Chest : Emblems.Coins(day + 1),
            last ? At.Centre(0f, 30f, 150f, 132f) : At.Centre(0f, 10f, 92f, 80f)
        );
        tile.AddLabel(
            $"{timer.Rewards[day]}",
            At.BottomRow(last ? 52f : 12f, 36f, 12f),
            Theme.Title with
            {
                Size = last ? 46f : 30f,
            }
        );

        var claim = tile.AddButton(
                $"CLAIM {timer.Rewards[day]}",
                At.Bottom(0f, 10f, 140f, 40f),
                () => timer.ClaimReward(day),
                ButtonLook.Reward
            )
            .WithKeys(Buttons.AcceptKeys)
            .WithSound();
        // Added after everything else on the tile, because it is a translucent veil over the whole
        // of it.
        var claimed = tile.AddImage("Claimed", At.Fill(), Theme.Ink.WithAlpha(0.62f), TileRadius).Owner.Hidden();
        claimed
            .AddImage("Seal", At.Centre(0f, 10f, 56f, 56f), Theme.Teal, 28f)
            .Owner.Popping(fromScale: 0.3f)
            .AddIcon(Icons.Tick, At.Fill(14f), Theme.Ink);
        return (ready, claim.Owner.Hidden().Pulsing(0.03f), claimed);
    }

    private static void AddFooter(SceneObject footer, RewardTimer timer)
    {
        timer.timeText = footer.AddLabel(
            "",
            At.BottomLeft(50f, 0f, 180f, 36f),
            Theme.Figure with
            {
                Size = 30f,
            },
            Align.Left
        );
        // The caption and clock icon are children of the countdown label, so hiding that one
        // object hides all three. The prompt below watches the same flag, so the footer shows
        // either the countdown or the prompt.
        var clock = timer.timeText.Owner;
        clock.AddLabel("NEXT REWARD IN", At.TopLeft(0f, -18f, 180f, 18f), Theme.Caption, Align.Left);
        clock.AddIcon(Icons.Clock, At.Left(-48f, 9f, 36f, 36f), Theme.AccentLight);
        footer
            .AddLabel("Today's reward is ready. Come back every day for a bigger one.", At.Fill(), Theme.Body)
            .Owner.While(() => !clock.IsActiveSelf);

        timer.Reward2XBtn = footer
            .AddButton("DOUBLE IT", At.Right(4f, 0f, 230f, 56f), timer.DoubleRewardBtn, ButtonLook.Reward, Icons.Video)
            .WithSound()
            .Owner.Hidden()
            .Popping();
        // One press runs both NotWantDoubleReward and timer.back.
        timer.noThanksBtn = footer
            .AddButton("NO, THANKS", At.Right(250f, 0f, 170f, 46f), timer.NotWantDoubleReward, ButtonLook.Quiet)
            .Also(timer.back)
            .WithSound()
            .Owner.Hidden()
            .Entering();
    }
}
