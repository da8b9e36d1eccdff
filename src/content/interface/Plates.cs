using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <param name="Root">Covers the screen and blocks what is beneath. Switch this to open and close the dialog.</param>
/// <param name="Card">Where the content goes. A title takes the top <see cref="TitleHeight"/> units.</param>
public readonly record struct Dialog(SceneObject Root, SceneObject Card)
{
    public const float TitleHeight = 88f;

    public void Open() => Root.SetActive(true);

    public void Close() => Root.SetActive(false);
}

/// <summary>The themed things that are only looked at: cards, dialogs, bars and readouts.</summary>
public static class Plates
{
    /// <summary>Blends downwards to a second colour.</summary>
    public static Image Graded(this Image image, Colour end, bool sideways = false)
    {
        (image.EndColour, image.GradesSideways) = (end, sideways);
        return image;
    }

    public static Image Bordered(this Image image, Colour colour, float width = 1.5f)
    {
        (image.BorderColour, image.BorderWidth) = (colour, width);
        return image;
    }

    public static Image Casting(this Image image, Shadow shadow)
    {
        image.Shadow = shadow;
        return image;
    }

    public static Image Slanted(this Image image)
    {
        image.Slant = Theme.Slant;
        return image;
    }

    extension(SceneObject parent)
    {
        /// <summary>An opaque panel that floats above the scene.</summary>
        public Image AddCard(string name, Spot spot) =>
            parent
                .AddImage(name, spot, Theme.PanelLight, Theme.Radius)
                .Graded(Theme.Panel)
                .Bordered(Theme.Hairline)
                .Casting(Theme.Float);

        /// <summary>A dark, see-through backing for a few words over the scene.</summary>
        public Image AddPlate(string name, Spot spot, float radius = 14f) =>
            parent.AddImage(name, spot, Theme.Glass, radius).Bordered(Theme.Hairline);

        /// <summary>A recess in a card.</summary>
        public Image AddWell(string name, Spot spot, float radius = 12f) =>
            parent.AddImage(name, spot, Theme.Ink.WithAlpha(0.45f), radius);

        /// <summary>Darkens the whole screen and blocks clicks, keys and on-screen controls beneath it.</summary>
        public SceneObject AddScrim(string name, float darkness = 0.68f)
        {
            var scrim = parent.AddImage(name, At.Fill(), Theme.Ink.WithAlpha(darkness));
            scrim.Element.BlocksPointer = true;
            return scrim.Owner.Entering(seconds: 0.16f);
        }

        /// <summary>A card in the middle of a scrim, hidden to begin with.</summary>
        public Dialog AddDialog(string name, string title, float width, float height)
        {
            var root = parent.AddScrim(name).Hidden();
            var card = root.AddCard("Card", At.Centre(0f, 0f, width, height)).Owner.Popping();
            if (title != "")
            {
                card.AddLabel(title, At.TopRow(22f, 44f, margin: 64f), Theme.Title with { Size = 34f });
                card.AddAccentRule(At.Top(0f, 70f, 64f, 5f));
            }
            return new Dialog(root, card);
        }

        public Image AddAccentRule(Spot spot) =>
            parent.AddImage("Rule", spot, Theme.AccentLight, 1.5f).Graded(Theme.Accent, sideways: true).Slanted();

        /// <summary>A progress bar. The image returned is its fill.</summary>
        public Image AddBar(string name, Spot spot) =>
            parent
                .AddImage(name, spot, Theme.Paper.WithAlpha(0.16f), 4f)
                .Slanted()
                .Owner.AddImage("Fill", At.Fill(), Theme.Accent, 4f)
                .Graded(Theme.Gold, sideways: true)
                .Slanted();

        /// <summary>An icon and a figure on a plate, which is the label's parent. The spot must state a height.</summary>
        public Label AddReadout(string name, Drawing icon, Spot spot, string text = "0", Colour? tint = null)
        {
            float height = spot.Size.Y;
            var plate = parent.AddPlate(name, spot, height / 2f).Owner;
            plate.AddIcon(icon, At.Left(0.16f * height, 0f, 0.68f * height, 0.68f * height), tint);
            return plate.AddLabel(
                text,
                At.Fill(0.9f * height, 0f, 0.35f * height, 0f),
                Theme.Figure with
                {
                    Size = height / 2f,
                }
            );
        }

        /// <summary>A row of empty stars across the spot. The objects returned are the gold ones that fill them.</summary>
        public SceneObject[] AddStars(Spot spot, int count = 3)
        {
            var row = parent.AddElement("Stars", spot);
            return
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i => row.AddStar(At.Share((float)i / count, 0f, (i + 1f) / count, 1f), 0.12f * i)),
            ];
        }

        /// <summary>An empty star. The object returned is the gold one that fills it.</summary>
        public SceneObject AddStar(Spot spot, float delay = 0f) =>
            parent
                .AddIcon(Icons.Star, spot, Theme.Paper.WithAlpha(0.18f))
                .Owner.AddIcon(Emblems.GoldStar, At.Fill())
                .Owner.Popping(delay, fromScale: 0.3f);

        /// <summary>The name of a key, on a little cap.</summary>
        public SceneObject AddKeyCap(string key, Spot spot)
        {
            var cap = parent
                .AddImage("Key", spot, Theme.Paper, 6f)
                .Graded(Theme.Muted.Shaded(1.15f))
                .Casting(Theme.Lift with { Blur = 3f, Drop = 2f })
                .Owner;
            cap.AddLabel(key, At.Fill(4f, 0f, 4f, 0f), new TextStyle(Typeface.Bold, 0.56f * spot.Size.Y, Theme.Ink));
            return cap;
        }

        /// <summary>Each time that it is switched on, it covers the screen, fades away and switches itself off.</summary>
        public SceneObject AddFade(float seconds = 0.45f) =>
            parent.AddImage("Fade", At.Fill(), Theme.Ink).Owner.Add(new FadeAway { Seconds = seconds }).Owner;
    }
}
