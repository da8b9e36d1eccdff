/*
 * Assembles the stick, the action buttons and the target markers from faces, images and icons,
 * then hands the pieces to the components that drive them. The stick and the buttons take their
 * proportions from the height of their spot, so it must state one. A marker is given two displays,
 * both hidden at first, one for a target in view and one for a target out of view.
 */
using Overvault.Engine.Input;
using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <summary>The themed parts of a head-up display: the stick, action buttons and markers.</summary>
public static class PlayControls
{
    private static readonly ButtonLook s_faint = new(
        Theme.Ink.WithAlpha(0.36f),
        Theme.Ink.WithAlpha(0.5f),
        Theme.Paper,
        default
    );

    extension(SceneObject parent)
    {
        public OnScreenStick AddStick(Spot spot)
        {
            float size = spot.Size.Y;
            // AddFace has already set a border to suit a see-through look; this second call
            // replaces its colour and width.
            var ring = parent.AddFace("Stick", spot, s_faint, size).Bordered(Theme.Paper.WithAlpha(0.35f), 2f).Owner;
            ring.AddIcon(Icons.Compass, At.Fill(0.04f * size), Theme.Paper.WithAlpha(0.55f));
            var knob = ring.AddImage("Knob", At.Centre(0f, 0f, 0.4f * size, 0.4f * size), Theme.Paper, size)
                .Graded(Theme.Muted)
                .Casting(Theme.Lift);
            return OnScreenStick.AddTo(ring, knob.Element);
        }

        /// <summary>A round button that holds the first of some keys, with <paramref name="hint"/> on a key cap below it.</summary>
        public OnScreenButton AddActionButton(string name, Drawing icon, Spot spot, string hint, params Key[] keys) =>
            OnScreenButton.AddTo(parent.AddActionFace(name, icon, spot, hint), keys);

        /// <summary>The look of such a button alone.</summary>
        public SceneObject AddActionFace(string name, Drawing icon, Spot spot, string hint)
        {
            float size = spot.Size.Y;
            var face = parent.AddFace(name, spot, s_faint, size).Bordered(Theme.Paper.WithAlpha(0.35f), 2f).Owner;
            face.AddIcon(icon, At.Fill(0.24f * size));
            // The cap widens with the text: one letter gives 21.5 units, five give 51.5.
            face.AddKeyCap(hint, At.Bottom(0f, -9f, 14f + 7.5f * hint.Length, 19f));
            return face;
        }

        /// <summary>A name tag over a target, and a portrait with a pointer on the parent's edge while it is out of view.</summary>
        public Marker AddMarker(Transform target, Vector3 offset, Colour colour)
        {
            // Has no size, so the tag and the badge are both laid out around a single point.
            var owner = parent.AddElement("Marker", At.Centre(0f, 0f, 0f, 0f));
            var tag = owner.AddElement("On screen", At.Bottom(0f, 0f, 140f, 36f)).Hidden();
            // The same icon points outwards unturned at the badge's right edge, so here a quarter
            // turn aims it down.
            tag.AddIcon(Icons.Pointer, At.Bottom(0f, 0f, 14f, 14f), colour).Element.Roll = -90f;
            var bottom = new Vector2(0.5f, 0f);
            // Hung by its top edge from the middle of the tag's bottom, 3 units wide and with no
            // height until one is set.
            var leader = tag.AddImage(
                "Leader",
                new Spot(bottom, bottom, new(0.5f, 1f), default, new(3f, 0f)),
                colour,
                1.5f
            );
            var name = tag.AddLabel("", At.TopRow(0f, 22f), Theme.Strong with { Size = 16f, HasShadow = true });

            var badge = owner
                .AddImage("Off screen", At.Centre(0f, 0f, 42f, 42f), colour, 21f)
                .Casting(Theme.Lift)
                .Owner.Hidden();
            // Fills the badge so that turning it about the centre swings the pointer round the
            // rim.
            var arrow = badge.AddElement("Arrow", At.Fill());
            arrow.AddIcon(Icons.Pointer, At.Right(-15f, 0f, 16f, 16f), colour);
            // The inset leaves a portrait 42 - 2 × 2.5 = 37 units across, with a rim of the
            // marker's colour around it.
            var icon = badge.AddElement("Portrait", At.Fill(2.5f)).Add(new Icon { Covers = true, Radius = 21f });
            return owner.Add(
                new Marker
                {
                    Target = target,
                    Offset = offset,
                    OnScreen = tag,
                    OffScreen = badge,
                    OnScreenName = name,
                    OffScreenIcon = icon,
                    Arrow = arrow.Element,
                    Leader = leader.Element,
                }
            );
        }
    }
}
