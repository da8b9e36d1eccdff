namespace Overvault.Content.Figures;

internal sealed partial class Figure
{
    private const float Neckline = 1.512f;
    private const float Waistline = 1.04f;

    /// <summary>How far a stripe or a panel lies above its cloth, so that neither shows through the other.</summary>
    private const float Applique = 0.004f;

    // Whatever is put on later lies over these.
    private float _topEase;
    private float _sleeveEase;
    private float _trouserEase;

    /// <summary>A top down to <paramref name="hem"/>, with a band there and at the neck. The midriff below it is bare.</summary>
    public Figure Top(Colour colour, Colour bands, float hem, float ease)
    {
        _topEase = ease;
        _sculptor.Cover(_trunk, hem + 0.03f, Neckline, colour, ease);
        _sculptor.Cover(_trunk, hem, hem + 0.035f, bands, MathF.Max(ease - 0.003f, 0.004f));
        _sculptor.Cover(_trunk, Neckline - 0.006f, Neckline + 0.012f, bands, ease + Applique);
        if (hem > Waistline)
            _sculptor.Cover(_trunk, Waistline - 0.01f, hem + 0.01f, complexion);
        return this;
    }

    /// <summary>Sleeves down to a cuff at <paramref name="end"/>, and the bare arms below.</summary>
    public Figure Sleeves(Colour colour, Colour cuffs, float end, float ease)
    {
        _sleeveEase = ease;
        return OnBothSides(() =>
        {
            _sculptor.Cover(_arm, end + 0.03f, _arm.Shape.Top, colour, ease);
            _sculptor.Cover(_arm, end, end + 0.035f, cuffs, ease * 0.6f);
            _sculptor.Cover(_arm, _arm.Shape.Bottom, end + 0.01f, complexion);
        });
    }

    public Figure BareArms() => OnBothSides(() => _sculptor.Whole(_arm, complexion));

    /// <summary>Trousers down to a cuff at <paramref name="end"/>, over bare legs or tights.</summary>
    public Figure Trousers(Colour colour, Colour bands, float end, float ease, Colour? tights = null)
    {
        _trouserEase = ease;
        _sculptor.Cover(_trunk, _trunk.Shape.Bottom, Waistline - 0.03f, colour, 0.004f);
        _sculptor.Cover(_trunk, Waistline - 0.035f, Waistline, bands, 0.006f);
        return OnBothSides(() =>
        {
            _sculptor.Cover(_leg, _ => end + 0.035f, _leg.Shape.Top, colour, LegEase);
            _sculptor.Cover(_leg, end, end + 0.04f, bands, ease * 0.6f);
            _sculptor.Cover(_leg, _leg.Shape.Bottom, end + 0.01f, tights ?? complexion);
        });
    }

    public Figure TopPanel(Colour colour, (float From, float To) heights, (float From, float To) bearings) =>
        OnBothSides(() => _sculptor.Patch(_trunk, heights, bearings, colour, _topEase + Applique));

    public Figure SleeveBand(Colour colour, float from, float to) =>
        OnBothSides(() => _sculptor.Cover(_arm, from, to, colour, _sleeveEase + Applique));

    /// <summary>A stripe down the outer seams.</summary>
    public Figure LegStripe(Colour colour, float from, float halfWidth) =>
        OnBothSides(() =>
            _sculptor.Patch(_leg, (from, 0.86f), (90f - halfWidth, 90f + halfWidth), colour, _trouserEase + Applique)
        );

    public Figure Socks(Colour colour, Colour stripe, float top) =>
        OnBothSides(() =>
        {
            _sculptor.Cover(_leg, 0.1f, top, colour, 0.003f);
            _sculptor.Cover(_leg, top - 0.04f, top - 0.02f, stripe, 0.003f + Applique);
        });

    public Figure CargoPockets(Colour colour) =>
        OnBothSides(() => Pouch(_leg, 0.72f, 90f, _trouserEase, new(0.05f, 0.06f, 0.016f), colour));

    public Figure KneePads(Colour colour) =>
        OnBothSides(() =>
        {
            _sculptor.Cover(_leg, 0.44f, 0.56f, colour.Shaded(0.7f), 0.005f);
            Pouch(_leg, 0.5f, 0f, 0f, new(0.042f, 0.052f, 0.02f), colour);
        });

    /// <summary>A hood let down on the shoulders, with its drawstrings and the pocket that goes with it.</summary>
    public Figure Hood(Colour colour, Colour strings)
    {
        var shoulders = Skinning.Rigid(Skinning.Trunk, new(0f, 1.45f, 0f));
        _sculptor.Strand(
            colour,
            shoulders,
            (new(-0.015f, 1.475f, 0.08f), 0.016f),
            (new(-0.08f, 1.52f, 0.02f), 0.028f),
            (new(-0.065f, 1.535f, -0.075f), 0.036f),
            (new(0.065f, 1.535f, -0.075f), 0.036f),
            (new(0.08f, 1.52f, 0.02f), 0.028f),
            (new(0.015f, 1.475f, 0.08f), 0.016f)
        );
        _sculptor.Blob(_trunk.Shape.FrameAt(1.455f, 180f, 0.02f), new(0.098f, 0.092f, 0.045f), colour, shoulders);
        return TopPanel(colour, (1.05f, 1.16f), (0f, 42f))
            .OnBothSides(() => Strap(strings, 0.005f, (1.47f, 12f), (1.41f, 12f), (1.33f, 11f)));
    }

    public Figure Backpack(Colour colour, Colour trim)
    {
        Pouch(_trunk, 1.29f, 180f, _topEase + 0.025f, new(0.11f, 0.145f, 0.055f), colour);
        Pouch(_trunk, 1.245f, 180f, _topEase + 0.075f, new(0.078f, 0.062f, 0.022f), trim);
        return OnBothSides(() =>
            Strap(
                s_ink,
                0.011f,
                (1.39f, 152f),
                (1.46f, 140f),
                (1.493f, 90f),
                (1.46f, 40f),
                (1.38f, 34f),
                (1.28f, 46f),
                (1.21f, 85f),
                (1.2f, 145f)
            )
        );
    }

    /// <summary>A pouch worn in the small of the back.</summary>
    public Figure HipPack(Colour colour)
    {
        _sculptor.Cover(_trunk, 1f, 1.02f, s_ink, 0.011f);
        Pouch(_trunk, 1.015f, 180f, 0.02f, new(0.08f, 0.042f, 0.03f), colour);
        return this;
    }

    // Loose legs are gathered in towards the hips, where they would otherwise stand out of the seat.
    private float LegEase(float y) => Scalar.Lerp(_trouserEase, 0.002f, Scalar.InverseLerp(0.82f, 0.96f, y));

    private void Pouch(BodyPart part, float y, float bearing, float lift, Vector3 radii, Colour colour)
    {
        var frame = part.Shape.FrameAt(y, bearing, lift);
        _sculptor.Blob(frame, radii, colour, Skinning.Rigid(part.Skin, frame.Position), 3.5f);
    }

    private void Strap(Colour colour, float radius, params (float Y, float Bearing)[] path) =>
        _sculptor.Strand(
            colour,
            Skinning.Trunk,
            [.. path.Select(knot => (_trunk.Shape.At(knot.Y, knot.Bearing, _topEase + radius * 0.4f), radius))]
        );
}
