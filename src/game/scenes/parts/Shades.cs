using Overvault.Content.Interface;
using Overvault.Engine.Ui;

namespace Overvault.Game.Screens;

/// <summary>Veils that darken a picture or the scene, so that text can be read over it.</summary>
internal static class Shades
{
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
    }
}
