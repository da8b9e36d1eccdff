using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>What frames the game's screens: the heading, the purse, the loading strip and the buttons' sound.</summary>
public static class ScreenParts
{
    /// <summary>What the player calls each environment.</summary>
    public static IReadOnlyList<string> SiteTitles { get; } = ["ROOFTOP", "SHIPYARD", "CONSTRUCTION"];

    /// <summary>For a button whose operation makes no sound of its own.</summary>
    public static Button WithSound(this Button button) => button.Also(() => button.World.PlayButtonSound());

    extension(SceneObject parent)
    {
        /// <summary>The coins in the top right corner, and beside them the button that asks for an interstitial.</summary>
        public Label AddPurse(MenuScreen menu)
        {
            parent
                .AddButton(
                    "WATCH AN AD",
                    At.TopRight(Theme.Margin + 190f, 33f, 176f, 38f),
                    menu.ShowInt,
                    ButtonLook.Glass,
                    Icons.Heart
                )
                .Also(menu.playBtnSound);
            return parent.AddReadout("Coins", Emblems.Coin, At.TopRight(Theme.Margin, 28f, 172f, 48f));
        }

        /// <summary>The back button and the title, in the top left corner.</summary>
        public void AddHeading(string step, string title, Action back)
        {
            parent
                .AddImage("Top shade", At.TopRow(0f, 170f), Theme.Dusk.WithAlpha(0.65f))
                .Graded(Theme.Dusk.WithAlpha(0f));
            parent
                .AddIconButton("Back", Icons.Left, At.TopLeft(Theme.Margin, 26f, 54f, 54f), back)
                .WithKeys(Buttons.BackKeys)
                .WithSound();
            var words = parent.AddElement("Heading", At.TopLeft(104f, 22f, 620f, 62f)).Entering(x: -30f);
            words.AddLabel(step, At.TopRow(0f, 18f, 3f), Theme.Caption.In(Theme.AccentLight), Align.Left);
            words.AddLabel(title, At.TopRow(18f, 44f), Theme.Title, Align.Left);
        }

        /// <summary>The screen of a loading bar, whose fill is returned: a line of text, and the bar along the bottom.</summary>
        public Image AddLoadingStrip(string caption, string text, float left)
        {
            parent.AddShade(At.BottomRow(0f, 260f), darkness: 0.9f);
            var strip = parent
                .AddElement("Loading", At.BottomRow(Theme.BannerClearance, 90f))
                .AddElement("Inset", At.Fill(left, 0f, Theme.Margin, 0f));
            strip.AddLabel(caption, At.TopRow(0f, 20f), Theme.Caption.In(Theme.AccentLight), Align.Left);
            strip.AddLabel(
                text,
                At.TopRow(24f, 32f),
                Theme.Strong with
                {
                    Face = Typeface.Medium,
                    Size = 21f,
                },
                Align.Left
            );
            strip.AddIcon(Icons.Spinner, At.TopRight(0f, 26f, 28f, 28f)).Owner.Spinning(-360f);
            var fill = strip.AddBar("Bar", At.BottomRow(8f, 12f));
            fill.FillAmount = 0f;
            return fill;
        }
    }
}
