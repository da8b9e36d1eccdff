/*
 * Builds the main menu's dialogs, each once, on the canvas that the caller gives. Their buttons
 * call methods of the shared mainMenu component, and the builders store in it the controls it
 * works with, such as the sliders, the quality text and the store's balance. The store, settings
 * and exit dialogs are returned for the menu to open, while the advertising dialog is reached only
 * through settings. Row gives settings and advertising the same row layout.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Ads;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

internal static partial class MainMenuScene
{
    private const float RowHeight = 60f;
    private const float RowMargin = 36f;

    /// <summary>
    /// Rows step by 70, the height plus a gap of 10, so row 2 starts 152 below the title.
    /// </summary>
    private static Spot Row(int index) =>
        At.TopRow(Dialog.TitleHeight + 12f + (RowHeight + 10f) * index, RowHeight, RowMargin);

    private static Dialog AddStore(SceneObject canvas, mainMenu menu)
    {
        var store = canvas.AddDialog("Store", "FREE COINS", 520f, 490f);
        var card = store.Card;
        card.AddCloseButton(store.Close).WithSound();
        card.AddIcon(Emblems.Rays, At.Top(0f, 50f, 250f, 250f), Theme.Gold.WithAlpha(0.4f)).Owner.Spinning(-10f);
        card.AddIcon(Emblems.Coins(6), At.Top(0f, 108f, 150f, 132f)).Owner.Bobbing();
        // The offer and the congratulation below both print VideoCoins, so the two figures cannot
        // differ.
        card.AddLabel($"+{mainMenu.VideoCoins}", At.TopRow(246f, 56f), Theme.Hero.In(Theme.Gold) with { Size = 52f });
        card.AddLabel("YOU HAVE", At.Top(-96f, 322f, 110f, 40f), Theme.Caption, Align.Right);
        menu.StoreCoins = card.AddReadout("Balance", Emblems.Coin, At.Top(52f, 322f, 160f, 40f));
        card.AddButton(
                "WATCH VIDEO",
                At.Bottom(0f, 32f, 320f, 64f),
                menu.RewardVideoCoins,
                ButtonLook.Reward,
                Icons.Video
            )
            .WithKeys(Buttons.AcceptKeys)
            .WithSound();

        // This goes on the canvas and not on the store's card, so it does not depend on the store
        // staying open. The menu keeps its root to show it.
        canvas.AddCongratulation("Coins won", Emblems.Coins(6), $"+{mainMenu.VideoCoins} COINS", out var won);
        won.AddAcknowledgement("COLLECT", won.Close);
        menu.CongratulationPanel = won.Root;
        return store;
    }

    private static Dialog AddSettings(SceneObject canvas, mainMenu menu)
    {
        var settings = canvas.AddDialog("Settings", "SETTINGS", 600f, 410f);
        var card = settings.Card;
        card.AddCloseButton(settings.Close).WithSound();
        menu.SoundSlider = card.AddSliderRow("Sound", Icons.Speaker, Row(0));
        // The handler drops the new value and calls menu.Sound() without arguments, so the slider
        // must already be in its field when a change arrives. The music row works the same way.
        menu.SoundSlider.Changed.Add(_ => menu.Sound());
        menu.MusicSlider = card.AddSliderRow("Music", Icons.Music, Row(1));
        menu.MusicSlider.Changed.Add(_ => menu.Music());

        var quality = card.AddSettingRow("Quality", Icons.Display, Row(2));
        quality
            .AddIconButton(
                "Previous quality",
                Icons.Left,
                At.Left(-10f, 0f, 40f, 40f),
                menu.LeftClick,
                ButtonLook.Secondary
            )
            .WithSound();
        quality
            .AddIconButton(
                "Next quality",
                Icons.Right,
                At.Right(-10f, 0f, 40f, 40f),
                menu.RightClick,
                ButtonLook.Secondary
            )
            .WithSound();
        // The first text is looked up at build time, so currentQuality must already be a valid
        // index into statuses. The side insets of 50 keep the text clear of the arrows.
        menu.QualityText = quality.AddLabel(
            menu.statuses[menu.currentQuality],
            At.Fill(50f, 0f, 50f, 0f),
            Theme.Heading with
            {
                Size = 22f,
            }
        );

        card.AddLabel(
            $"Version {canvas.World.Release().version}",
            At.BottomLeft(RowMargin + 4f, 34f, 200f, 44f),
            Theme.Small,
            Align.Left
        );
        // AddAdOptions runs here, while settings is being built, and not on each press. The button
        // keeps only the Open of that one dialog.
        card.AddButton(
                "ADVERTISING",
                At.BottomRight(RowMargin + 4f, 34f, 210f, 44f),
                AddAdOptions(canvas).Open,
                icon: Icons.Video
            )
            .WithSound();
        return settings;
    }

    private static Dialog AddAdOptions(SceneObject canvas)
    {
        var options = canvas.AddDialog("Ad options", "ADVERTISING", 600f, 410f);
        // The component lives on the dialog's own root, and the buttons below call straight into
        // it.
        var hooks = options.Root.Add<showAD>();
        options.Card.AddCloseButton(options.Close).WithSound();
        AddRow(0, "Left banner", Icons.Left, ("SHOW", hooks.showBanner1), ("HIDE", hooks.hideBanner1));
        AddRow(1, "Right banner", Icons.Right, ("SHOW", hooks.showBanner2), ("HIDE", hooks.hideBanner2));
        AddRow(
            2,
            "Preview",
            Icons.Video,
            ("INTERSTITIAL", hooks.showInterstitial),
            ("REWARDED", hooks.showRewardVideo)
        );
        AddRow(3, "Connection", Icons.Globe, ("CHECK", hooks.reminder));
        return options;

        // Buttons are placed from the right edge, so the list is reversed to read left to right as
        // written. With SHOW and HIDE, HIDE gets index 0 at -10 and SHOW index 1 at 150, which
        // leaves 10 between buttons 150 wide.
        void AddRow(int index, string caption, Drawing icon, params (string Caption, Action Action)[] buttons)
        {
            var row = options.Card.AddSettingRow(caption, icon, Row(index));
            foreach (var (i, button) in buttons.Reverse().Index())
                row.AddButton(button.Caption, At.Right(160f * i - 10f, 0f, 150f, 40f), button.Action).WithSound();
        }
    }

    private static Dialog AddExit(SceneObject canvas, mainMenu menu)
    {
        var exit = canvas.AddNotice(
            "Exit",
            "LEAVING ALREADY?",
            Icons.Power,
            "Your coins and stars are saved. The rooftops will be here when you get back."
        );
        var banner = exit.Root.Add<ShowBigBanner>();
        // The two actions are joined into one delegate and run in order: the dialog closes, then
        // the banner is hidden. Closing alone would skip the call to HideBigBanner.
        exit.AddChoice("STAY", exit.Close + (Action)banner.HideBigBanner, "QUIT", menu.exitGame);

        // The negative offset puts the button below the card: 46 tall from -66, it ends 20 under
        // the card's edge.
        var plea = exit
            .Card.AddButton(
                "RATE US BEFORE YOU GO",
                At.Bottom(0f, -66f, 330f, 46f),
                AskForRating,
                ButtonLook.Glass,
                Icons.Star
            )
            .WithSound();
        // The component gets the button's object as its ReviewPanel, so the button has to be built
        // first.
        exit.Root.Add(new PromoAdsRemove { isReview = true, ReviewPanel = plea.Owner });
        return exit;
    }
}
