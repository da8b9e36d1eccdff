using Overvault.Content.Interface;
using Overvault.Engine.Ui;

namespace Overvault.Game.Screens;

/// <summary>Cards that are filled by a picture.</summary>
internal static class PosterCards
{
    public static Icon CoveringWith(this Icon icon, float radius)
    {
        (icon.Covers, icon.Radius) = (true, radius);
        return icon;
    }

    extension(SceneObject parent)
    {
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
    }
}
