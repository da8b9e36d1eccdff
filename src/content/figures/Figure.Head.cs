/*
 * Sculpts all that belongs to the head: the face, hair, beard and headgear. Public methods add
 * shapes to the figure's one sculptor and return the figure, so that they can be chained; they
 * keep no state of their own. Most places are given as a height in metres and a bearing in
 * degrees, which the head's profile turns into points, so the features follow the width of the
 * jaw. Paired features are described for the right side and pass through OnBothSides, while
 * lopsided ones are drawn once.
 */
namespace Overvault.Content.Figures;

internal sealed partial class Figure
{
    /// <summary>
    /// The lid line in Eye and the brows in Face have heights and bearings of their own, so moving
    /// the eyes means moving those too.
    /// </summary>
    private const float EyeHeight = 1.676f;
    private const float EyeBearing = 24f;

    /// <summary>The neck and the head, with ears, nose, eyes, brows and a half smile.</summary>
    public Figure Face(Colour eyes, Colour brows, Colour? lips = null, float browWeight = 0.0055f)
    {
        // The skin starts below the neckline of a top at 1.512 and ends above the chin at 1.548,
        // so neither join leaves a gap.
        _sculptor.Cover(_trunk, 1.47f, 1.62f, complexion.Shaded(0.95f));
        _sculptor.Whole(_head, complexion);

        var nose = complexion * new Colour(1f, 0.94f, 0.92f);
        // Each knot is height, bearing, radius and lift. The bridge is sunk 3 mm with a radius of
        // 7 mm and so stands out 4 mm; the tip stands out 5 + 13 = 18 mm.
        Line(nose, (1.672f, 0f, 0.007f, -0.003f), (1.652f, 0f, 0.0105f, 0.002f), (1.64f, 0f, 0.013f, 0.005f));

        var mouth = lips ?? complexion * new Colour(0.58f, 0.4f, 0.4f);
        float fullness = lips is null ? 0.0032f : 0.0052f;
        // The right corner is higher and further round than the left (1.613 at 21 degrees against
        // 1.61 at 19), so this must stay outside OnBothSides.
        Line(
            mouth,
            (1.61f, -19f, 0.002f, 0f),
            (1.604f, -8f, fullness, 0f),
            (1.604f, 8f, fullness, 0f),
            (1.613f, 21f, 0.002f, 0f)
        );

        return OnBothSides(() =>
        {
            _sculptor.Blob(_head.Shape.FrameAt(1.662f, 93f, 0.002f), new(0.016f, 0.025f, 0.011f), nose, Skinning.Head);
            Eye(eyes);
            Line(
                brows,
                (1.703f, 10f, browWeight, 0f),
                (1.711f, 26f, browWeight, 0f),
                (1.708f, 41f, browWeight * 0.6f, 0f)
            );
        });
    }

    /// <summary>Hair that lies on the skull, from the forehead round the ears to the nape.</summary>
    public Figure Scalp(Colour colour, float volume = 0.012f)
    {
        // Keys are bearing and height. The line drops to 1.672 before the ear, then rises to 1.694
        // to clear the ear's top at about 1.662 + 0.025 = 1.687.
        var hairline = Curve.Linear(
            (0f, 1.748f),
            (45f, 1.742f),
            (60f, 1.712f),
            (75f, 1.672f),
            (90f, 1.694f),
            (105f, 1.68f),
            (135f, 1.622f),
            (180f, 1.606f)
        );
        // Taking the bearing without its sign lets one half of the curve serve both sides. The
        // thickness grows with height: with a volume of 12 mm it is 4 mm at 1.66 and 8 mm at
        // 1.715.
        _sculptor.Cover(
            _head,
            bearing => hairline.Evaluate(MathF.Abs(bearing)),
            _head.Shape.Top,
            colour,
            y => Scalar.Lerp(0.004f, volume, Scalar.InverseLerp(1.66f, 1.77f, y))
        );
        return this;
    }

    /// <summary>Tufts swept up from the brow and back over the crown.</summary>
    public Figure Tufts(Colour colour)
    {
        (float Y, float[] Bearings)[] rows =
        [
            (1.762f, [-48f, -22f, 4f, 30f, 54f]),
            (1.788f, [-100f, -45f, 10f, 60f, 110f, 180f]),
            (1.758f, [-150f, -112f, 112f, 150f, 180f]),
        ];
        foreach (var (y, bearings) in rows)
        {
            foreach (float bearing in bearings)
            {
                var root = _head.Shape.FrameAt(y, bearing);
                var outward = root.Rotation * Vector3.UnitZ;
                // The steps outward follow the surface, but the added vectors are fixed in model
                // space, so all tufts sweep up and back alike. Where the normal points straight
                // ahead, a tuft goes 18 mm forward and then 12 mm back.
                var middle = root.Position + outward * 0.022f + new Vector3(0.002f, 0.012f, -0.004f);
                var tip = middle + outward * 0.016f + new Vector3(0.008f, 0.022f, -0.028f);
                _sculptor.Strand(colour, Skinning.Head, (root.Position, 0.03f), (middle, 0.022f), (tip, 0.003f));
            }
        }
        return this;
    }

    /// <summary>A high tail that streams out behind, and a lock across the brow.</summary>
    public Figure Ponytail(Colour colour, Colour tie)
    {
        // The tie and tail are placed in model space, not on the profile. That suits every build
        // because a physique alters only the width of the head, not its depth or height.
        _sculptor.Blob(new(new(0f, 1.778f, -0.1f)), new(0.028f), tie, Skinning.Head);
        _sculptor.Strand(
            colour,
            Skinning.Head,
            (new(0f, 1.785f, -0.11f), 0.02f),
            (new(0f, 1.795f, -0.16f), 0.042f),
            (new(0f, 1.735f, -0.21f), 0.047f),
            (new(0f, 1.64f, -0.215f), 0.033f),
            (new(0f, 1.55f, -0.24f), 0.004f)
        );
        Line(
            colour,
            (1.775f, -22f, 0.02f, 0.004f),
            (1.756f, 15f, 0.021f, 0.005f),
            (1.728f, 50f, 0.016f, 0.005f),
            (1.66f, 68f, 0.004f, 0.005f)
        );
        return this;
    }

    /// <summary>Hair cut level with the jaw, under a fringe.</summary>
    public Figure Bob(Colour colour)
    {
        var edge = Curve.Linear((0f, 1.722f), (45f, 1.718f), (60f, 1.612f), (90f, 1.6f), (180f, 1.6f));
        // The ease shrinks with height, from 40 mm at the jaw to 14 mm at 1.72, so the hair hangs
        // clear of the narrowing head and hides the ears, which stand out about 13 mm.
        _sculptor.Cover(
            _head,
            bearing => edge.Evaluate(MathF.Abs(bearing)),
            _head.Shape.Top,
            colour,
            y => Scalar.Lerp(0.04f, 0.014f, Scalar.InverseLerp(1.6f, 1.72f, y))
        );
        return this;
    }

    public Figure Beard(Colour colour)
    {
        _sculptor.Patch(_head, (1.548f, 1.594f), (-100f, 100f), colour, 0.006f);
        Line(
            colour,
            (1.602f, -30f, 0.006f, 0f),
            (1.621f, -14f, 0.007f, 0.001f),
            (1.621f, 14f, 0.007f, 0.001f),
            (1.602f, 30f, 0.006f, 0f)
        );
        return OnBothSides(() =>
        {
            // The chin, cheek and sideburn patches overlap, and their lifts of 6, 5 and 4 mm keep
            // the surfaces apart.
            _sculptor.Patch(_head, (1.59f, 1.626f), (30f, 88f), colour, 0.005f);
            _sculptor.Patch(_head, (1.62f, 1.69f), (66f, 82f), colour, 0.004f);
        });
    }

    /// <summary>A cap worn back to front.</summary>
    public Figure Cap(Colour colour, Colour peak)
    {
        // The edge falls from 1.738 in front to 1.738 - 180 * 0.0002 = 1.702 behind, where the
        // brim sits. At 14 mm the cap covers only hair thinner than that.
        _sculptor.Cover(_head, bearing => 1.738f - MathF.Abs(bearing) * 0.0002f, _head.Shape.Top, colour, _ => 0.014f);
        var brim = new Placement(new(0f, 1.703f, -0.135f), Rotation.Euler(-14f, 0f, 0f));
        _sculptor.Blob(brim, new(0.082f, 0.008f, 0.075f), peak, Skinning.Head, 2.6f);
        _sculptor.Blob(new(new(0f, 1.815f, 0f)), new(0.012f, 0.006f, 0.012f), peak, Skinning.Head);
        _sculptor.Patch(_head, (1.738f, 1.752f), (-24f, 24f), peak, 0.017f);
        return this;
    }

    /// <summary>Goggles pushed up into the hair.</summary>
    public Figure Goggles(Colour frame, Colour lens)
    {
        // The strap's 20 mm clears the hair of Bob, which is no more than 14 mm thick at this
        // height.
        _sculptor.Cover(_head, 1.742f, 1.762f, frame, ease: 0.02f);
        return OnBothSides(() =>
        {
            var rim = _head.Shape.FrameAt(1.757f, 23f, 0.024f);
            _sculptor.Blob(rim, new(0.037f, 0.028f, 0.013f), frame, Skinning.Head, 3f);
            _sculptor.Blob(
                rim * new Placement(new(0f, 0f, 0.008f)),
                new(0.029f, 0.02f, 0.009f),
                lens,
                Skinning.Head,
                2.6f
            );
        });
    }

    private void Eye(Colour iris)
    {
        var socket = _head.Shape.FrameAt(EyeHeight, EyeBearing, -0.001f);
        // Each disc must reach further out than the one before, or it would be hidden: the white
        // reaches 5 mm, the iris 3 + 3.5 = 6.5 mm and the pupil 4.8 + 2.5 = 7.3 mm from the
        // socket.
        Disc(Vector3.Zero, new(0.0195f, 0.0135f, 0.005f), s_white);
        Disc(new(-0.002f, 0f, 0.003f), new(0.0105f, 0.012f, 0.0035f), iris);
        Disc(new(-0.002f, 0f, 0.0048f), new(0.0055f, 0.0066f, 0.0025f), s_ink);
        Line(
            s_ink,
            (1.678f, 12f, 0.002f, 0.001f),
            (1.688f, 20f, 0.003f, 0.002f),
            (1.688f, 30f, 0.0032f, 0.002f),
            (1.68f, 39f, 0.002f, 0.001f)
        );

        void Disc(Vector3 offset, Vector3 radii, Colour colour) =>
            _sculptor.Blob(socket * new Placement(offset), radii, colour, Skinning.Head);
    }

    /// <summary>A strand drawn on the head.</summary>
    private void Line(Colour colour, params (float Y, float Bearing, float Radius, float Lift)[] path) =>
        _sculptor.Strand(
            colour,
            Skinning.Head,
            [.. path.Select(knot => (_head.Shape.At(knot.Y, knot.Bearing, knot.Lift), knot.Radius))]
        );
}
