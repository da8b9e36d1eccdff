using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>The pieces that the game's screens have in common.</summary>
public static class ScreenParts
{
    /// <summary>What the player calls each environment.</summary>
    public static IReadOnlyList<string> SiteTitles { get; } = ["ROOFTOP", "SHIPYARD", "CONSTRUCTION"];

    /// <summary>For a button whose operation makes no sound of its own.</summary>
    public static Button WithSound(this Button button) => button.Also(() => button.World.PlayButtonSound());

    public static Icon CoveringWith(this Icon icon, float radius)
    {
        (icon.Covers, icon.Radius) = (true, radius);
        return icon;
    }

    extension(Dialog dialog)
    {
        /// <summary>Two buttons along the bottom: the way out, and the way on.</summary>
        public void AddChoice(string decline, Action declined, string accept, Action accepted)
        {
            dialog
                .Card.AddButton(decline, At.Bottom(-118f, 32f, 220f, 56f), declined)
                .WithKeys(Buttons.BackKeys)
                .WithSound();
            dialog
                .Card.AddButton(accept, At.Bottom(118f, 32f, 220f, 56f), accepted, ButtonLook.Primary)
                .WithKeys(Buttons.AcceptKeys)
                .WithSound();
        }

        public void AddAcknowledgement(string caption, Action action) =>
            dialog
                .Card.AddButton(caption, At.Bottom(0f, 32f, 220f, 56f), action, ButtonLook.Primary)
                .WithKeys([.. Buttons.AcceptKeys, .. Buttons.BackKeys])
                .WithSound();
    }

    extension(SceneObject parent)
    {
        /// <summary>Darkens towards the bottom, for text to stand on.</summary>
        public Image AddShade(Spot spot, float radius = 0f, float darkness = 0.95f) =>
            parent.AddImage("Shade", spot, Theme.Ink.WithAlpha(0f), radius).Graded(Theme.Ink.WithAlpha(darkness));

        /// <summary>Dims the whole scene, by a share at the top and another at the bottom.</summary>
        public Image AddDusk(float top, float bottom) =>
            parent.AddImage("Dusk", At.Fill(), Theme.Dusk.WithAlpha(top)).Graded(Theme.Dusk.WithAlpha(bottom));

        /// <summary>Darkens the left of the screen, for text to stand on.</summary>
        public Image AddSideShade(float share) =>
            parent
                .AddImage("Side shade", At.Share(0f, 0f, share, 1f), Theme.Dusk.WithAlpha(0.88f))
                .Graded(Theme.Dusk.WithAlpha(0f), sideways: true);

        /// <summary>A dialog that says one thing, with room for buttons below.</summary>
        public Dialog AddNotice(string name, string title, Drawing icon, string text)
        {
            var dialog = parent.AddDialog(name, title, 540f, 380f);
            var disc = dialog
                .Card.AddImage("Disc", At.Top(0f, 98f, 84f, 84f), Theme.AccentLight.WithAlpha(0.14f), 42f)
                .Owner;
            disc.AddIcon(icon, At.Fill(20f), Theme.AccentLight);
            dialog.Card.AddLabel(text, At.TopRow(190f, 88f, 44f), Theme.Body);
            return dialog;
        }

        /// <summary>A dialog that celebrates a prize. The label returned names it.</summary>
        public Label AddCongratulation(string name, Drawing prize, string text, out Dialog dialog)
        {
            dialog = parent.AddDialog(name, "CONGRATULATIONS!", 520f, 450f);
            dialog
                .Card.AddIcon(Emblems.Rays, At.Top(0f, 44f, 290f, 290f), Theme.Gold.WithAlpha(0.6f))
                .Owner.Spinning(-14f);
            dialog.Card.AddIcon(prize, At.Top(0f, 120f, 150f, 136f)).Owner.Popping(0.1f, fromScale: 0.2f);
            return dialog.Card.AddLabel(text, At.TopRow(288f, 48f, 30f), Theme.Title.In(Theme.Gold));
        }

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

        /// <summary>A card filled by a poster that darkens towards the bottom.</summary>
        public SceneObject AddPoster(string name, Drawing art, Spot spot, float shadedShare = 0.5f)
        {
            var card = parent.AddImage(name, spot, Theme.Panel, Theme.Radius).Casting(Theme.Float).Owner;
            card.AddIcon(art, At.Fill()).CoveringWith(Theme.Radius);

            // Two coats darken faster than one straight blend, and leave more of the picture clear.
            card.AddShade(At.Share(0f, 0f, 1f, shadedShare), Theme.Radius, darkness: 1f);
            card.AddShade(At.Share(0f, 0f, 1f, 0.85f * shadedShare), Theme.Radius, darkness: 1f);
            card.AddImage("Rim", At.Fill(), Colour.Clear, Theme.Radius).Bordered(Theme.Paper.WithAlpha(0.25f));
            return card;
        }

        /// <summary>A bright frame, for what is chosen or pointed at.</summary>
        public SceneObject AddHighlight(float radius = Theme.Radius) =>
            parent.AddImage("Highlight", At.Fill(-5f), Colour.Clear, radius + 5f).Bordered(Theme.AccentLight, 4f).Owner;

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
