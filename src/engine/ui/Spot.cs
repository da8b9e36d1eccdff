namespace Overvault.Engine.Ui;

/// <summary>Where an element sits in its parent, in canvas units with y up.</summary>
/// <param name="AnchorMin">The lower left corner of the part of the parent that it is tied to, in 0..1.</param>
/// <param name="AnchorMax">The upper right corner. Where the two differ, the element stretches with its parent.</param>
/// <param name="Pivot">The point of the element, in 0..1, that <paramref name="Position"/> places.</param>
/// <param name="Position">The pivot's offset from the same point of the anchors.</param>
/// <param name="Size">What is added to the distance between the anchors.</param>
public readonly record struct Spot(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size);

/// <summary>The usual spots. An offset from an edge is a margin and points inwards; one from the middle points right or up.</summary>
public static class At
{
    public static Spot Centre(float x, float y, float width, float height) => Pin(0.5f, 0.5f, x, y, width, height);

    public static Spot Top(float x, float y, float width, float height) => Pin(0.5f, 1f, x, -y, width, height);

    public static Spot Bottom(float x, float y, float width, float height) => Pin(0.5f, 0f, x, y, width, height);

    public static Spot Left(float x, float y, float width, float height) => Pin(0f, 0.5f, x, y, width, height);

    public static Spot Right(float x, float y, float width, float height) => Pin(1f, 0.5f, -x, y, width, height);

    public static Spot TopLeft(float x, float y, float width, float height) => Pin(0f, 1f, x, -y, width, height);

    public static Spot TopRight(float x, float y, float width, float height) => Pin(1f, 1f, -x, -y, width, height);

    public static Spot BottomLeft(float x, float y, float width, float height) => Pin(0f, 0f, x, y, width, height);

    public static Spot BottomRight(float x, float y, float width, float height) => Pin(1f, 0f, -x, y, width, height);

    public static Spot Fill(float margin = 0f) => Fill(margin, margin, margin, margin);

    public static Spot Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, Vector2.Zero, new(left, bottom), -new Vector2(left + right, top + bottom));

    /// <summary>Across the parent's whole width, measured from its top.</summary>
    public static Spot TopRow(float y, float height, float margin = 0f) => Row(1f, -y, height, margin);

    /// <summary>Across the parent's whole width, measured from its bottom.</summary>
    public static Spot BottomRow(float y, float height, float margin = 0f) => Row(0f, y, height, margin);

    /// <summary>A share of the parent, with edges in 0..1.</summary>
    public static Spot Share(float left, float bottom, float right, float top) =>
        new(new(left, bottom), new(right, top), new(0.5f), default, default);

    private static Spot Row(float edge, float y, float height, float margin) =>
        new(new(0f, edge), new(1f, edge), new(0.5f, edge), new(0f, y), new(-2f * margin, height));

    private static Spot Pin(float anchorX, float anchorY, float x, float y, float width, float height)
    {
        var anchor = new Vector2(anchorX, anchorY);
        return new Spot(anchor, anchor, anchor, new(x, y), new(width, height));
    }
}
