namespace Overvault.Engine.Ui;

/// <summary>
/// The rectangle of an interface object. Its own space has the origin in the middle, y up, in canvas units. Disabling it
/// hides it with all below it.
/// </summary>
public class Element : Component
{
    public Spot Spot { get; set; } = At.Fill();

    /// <summary>The anchored position.</summary>
    public Vector2 Position
    {
        get => Spot.Position;
        set => Spot = Spot with { Position = value };
    }

    /// <summary>Moves the element without changing its spot, for effects.</summary>
    public Vector2 Nudge { get; set; }

    /// <summary>About the middle.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Degrees anticlockwise about the middle.</summary>
    public float Roll { get; set; }

    /// <summary>Of this element and all below it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Whether it keeps the pointer, and the keys of buttons, from what lies beneath.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Width and height in canvas units, as last laid out.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>From the element's own space to pixels from the screen's bottom left corner, as last laid out.</summary>
    public Matrix3x2 ToScreen { get; private set; } = Matrix3x2.Identity;

    /// <summary>Pixels to a canvas unit, leaving out scaling effects: the density at which to rasterise.</summary>
    public float Density { get; private set; } = 1f;

    /// <summary>What the colours of its graphics are multiplied by, as last laid out. Channels can exceed 1.</summary>
    public Colour Tint { get; private set; } = Colour.White;

    public Vector2 ScreenCentre => ToScreen.Translation;

    /// <summary>Whether it is shown and nothing else would take a click on its middle.</summary>
    public bool IsInReach =>
        IsRunning && World.Interface.ElementAt(ScreenCentre)?.Transform.IsWithin(Transform) == true;

    /// <summary>How a control shows hover, press and being disabled, apart from the scale and opacity that others set.</summary>
    internal (float Scale, Colour Tint) Emphasis { get; set; } = (1f, Colour.White);

    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(pixel, inverse) : new(float.MaxValue);

    public bool Contains(Vector2 pixel) => Vector2.LessThanOrEqualAll(Vector2.Abs(ScreenToLocal(pixel)), Extent / 2f);

    internal void LayOut(Element parent)
    {
        var anchorSpan = (Spot.AnchorMax - Spot.AnchorMin) * parent.Extent;
        var pivot = (Spot.AnchorMin - new Vector2(0.5f)) * parent.Extent + anchorSpan * Spot.Pivot + Spot.Position;
        Extent = Vector2.Max(anchorSpan + Spot.Size, Vector2.Zero);

        var local = Matrix3x2.CreateScale(Scale * Emphasis.Scale) * Matrix3x2.CreateRotation(Roll * Angle.ToRadians);
        local.Translation = pivot + (new Vector2(0.5f) - Spot.Pivot) * Extent + Nudge;
        ToScreen = local * parent.ToScreen;
        Density = parent.Density;
        Tint = parent.Tint * Emphasis.Tint * Colour.White.WithAlpha(Opacity);
    }

    internal void CoverScreen(Vector2 screenSize, float density)
    {
        Extent = screenSize / density;
        ToScreen = Matrix3x2.CreateScale(density) * Matrix3x2.CreateTranslation(screenSize / 2f);
        Density = density;
        Tint = Colour.White.WithAlpha(Opacity);
    }
}
