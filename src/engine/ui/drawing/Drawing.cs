namespace Overvault.Engine.Ui;

/// <summary>A colour, or two that blend from a shape's top to its bottom or from its middle outwards.</summary>
public readonly record struct Paint(Colour From, Colour To, bool IsRadial = false)
{
    public static implicit operator Paint(Colour colour) => new(colour, colour);

    public static Paint Glow(Colour colour) => new(colour, colour.WithAlpha(0f), IsRadial: true);
}

/// <summary>One coat of a drawing: the inside of an outline, or with a width the line itself, with round ends and corners.</summary>
public readonly record struct Coat(Outline Outline, Paint Paint, float Width = 0f);

/// <summary>A picture made of shapes, sharp at any size. The origin is its top left corner, y down. Finish it before showing it.</summary>
public sealed class Drawing(float width, float height)
{
    private readonly List<Coat> _coats = [];

    public Vector2 Size => new(width, height);
    public IReadOnlyList<Coat> Coats => _coats;

    /// <summary>Fills by the even-odd rule; white unless a paint is given, so that an icon can be tinted.</summary>
    public Drawing Fill(Outline outline, Paint? paint = null) => Stroke(outline, 0f, paint);

    public Drawing Stroke(Outline outline, float lineWidth, Paint? paint = null)
    {
        _coats.Add(new Coat(outline, paint ?? Colour.White, lineWidth));
        return this;
    }

    /// <summary>Fills a polygon and rounds its corners, which makes it larger by <paramref name="radius"/> all round.</summary>
    public Drawing FillRounded(Outline outline, float radius, Paint? paint = null) =>
        Fill(outline, paint).Stroke(outline, 2f * radius, paint);

    /// <summary>Adds another drawing with its top left corner at a point.</summary>
    public Drawing Stamp(Drawing other, float x, float y, float scale = 1f, Colour? tint = null) =>
        Stamp(other, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y), tint);

    public Drawing Stamp(Drawing other, Matrix3x2 matrix, Colour? tint = null)
    {
        float scale = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        var by = tint ?? Colour.White;
        foreach (var (outline, paint, lineWidth) in other.Coats)
            Stroke(
                outline.Transformed(matrix),
                lineWidth * scale,
                paint with
                {
                    From = paint.From * by,
                    To = paint.To * by,
                }
            );
        return this;
    }
}
