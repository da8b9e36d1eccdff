namespace Overvault.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, each channel in 0..1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour White => new(1f, 1f, 1f);
    public static Colour Black => new(0f, 0f, 0f);
    public static Colour Clear => default;

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public static Colour Lerp(Colour from, Colour to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Clamp01(t));
        return new Colour(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and brighter above, with the same alpha.</summary>
    public Colour Shaded(float factor) =>
        new(Scalar.Clamp01(R * factor), Scalar.Clamp01(G * factor), Scalar.Clamp01(B * factor), A);

    public Vector4 ToVector() => new(R, G, B, A);
}
