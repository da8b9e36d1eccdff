using Overvault.Engine.Graphics;

namespace Overvault.Engine.Ui;

/// <summary>
/// Follows a thing in the world with one look while it is in view, and with another at the view's edge while it is not.
/// Its element must be anchored to the middle of a parent, whose rectangle is the view: a marked point whose name would
/// stand out of it, such as one seen up among the buttons and figures along the screen's edges, counts as out of view.
/// The on-screen look stands on the marked point with the name as its top row. The names of markers under one parent are
/// stacked so that none covers another, the nearest lowest, and all rise clear of the box that they are told to keep
/// clear of. A name that has risen hangs its leader down to the marked point, so that it is never taken for another's.
/// </summary>
public sealed class Marker : Widget
{
    // Only the main thread lays out the interface.
    private static readonly List<(float Depth, Vector2 Point, float Width)> s_nearer = [];
    private static readonly List<(Vector2 Point, float Width)> s_placed = [];

    // Of a bold letter, in ems, on average. The interface knows no glyphs; the renderer does.
    private const float LetterWidth = 0.62f;

    public required Transform Target { get; set; }

    /// <summary>From the target to the marked point, in metres along the world's axes.</summary>
    public Vector3 Offset { get; set; }

    public required SceneObject OnScreen { get; init; }
    public required SceneObject OffScreen { get; init; }
    public required Label OnScreenName { get; init; }
    public required Icon OffScreenIcon { get; init; }

    /// <summary>Part of the off-screen look, drawn pointing right, that is turned towards the target.</summary>
    public Element? Arrow { get; init; }

    /// <summary>
    /// A thin upright line of the on-screen look, hung from its bottom by the top, that is stretched down to the marked
    /// point as far as the name has risen.
    /// </summary>
    public Element? Leader { get; init; }

    /// <summary>A box in the world, in metres, that the name never covers on the screen, such as the player's body.</summary>
    public Func<Bounds?>? KeepClearOf { get; set; }

    protected internal override void OnInterfaceFrame(float realDeltaTime)
    {
        if (World.Graphics.MainCamera is not { } camera || Target is not { IsDestroyed: false, Owner.IsActive: true })
        {
            OnScreen.SetActive(false);
            OffScreen.SetActive(false);
            return;
        }

        var area = Owner.Parent!.Element;
        bool inView = Sighting(camera, area, out var point, out float depth);
        OnScreen.SetActive(inView);
        OffScreen.SetActive(!inView);

        if (depth <= 0f)
            point.Y = -MathF.Max(MathF.Abs(point.Y), 1f);
        float lift = inView ? Lift(camera, area, point, depth) : 0f;
        Element.Position = inView ? point + Vector2.UnitY * lift : OnEdge(point, area.Extent / 2f);
        Leader?.Spot = Leader.Spot with { Size = Leader.Spot.Size with { Y = lift } };
        Arrow?.Roll = MathF.Atan2(point.Y, point.X) * Angle.ToDegrees;
    }

    /// <summary>
    /// Where the marked point is in the parent's space, how far ahead of the camera, and whether it is in view: whether
    /// the on-screen look, standing on it before any rise, keeps its name inside the parent.
    /// </summary>
    private bool Sighting(Camera camera, Element area, out Vector2 point, out float depth)
    {
        var seen = camera.WorldToScreen(Target.Position + Offset);
        (point, depth) = (area.ScreenToLocal(new Vector2(seen.X, seen.Y)), seen.Z);
        var half = area.Extent / 2f;
        return depth > 0f
            && MathF.Abs(point.X) + NameWidth / 2f <= half.X
            && point.Y >= -half.Y
            && point.Y + OnScreen.Element.Extent.Y <= half.Y;
    }

    /// <summary>
    /// How far the name rises. The names of nearer markers in view under the same parent are placed first, each as low as
    /// it can be, so every marker comes to the same layout.
    /// </summary>
    private float Lift(Camera camera, Element area, Vector2 point, float depth)
    {
        s_nearer.Clear();
        var siblings = Owner.Parent!.Transform.Children;
        for (int i = 0; i < siblings.Count; i++)
        {
            if (
                siblings[i].Owner.Get<Marker>() is { } other
                && other != this
                && other.IsRunning
                && other.Target is { IsDestroyed: false, Owner.IsActive: true }
                && other.Sighting(camera, area, out var otherPoint, out float otherDepth)
                && otherDepth < depth
            )
                s_nearer.Add((otherDepth, otherPoint, other.NameWidth));
        }
        s_nearer.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        var clear = ClearBox(camera, area);
        s_placed.Clear();
        foreach (var (_, nearer, width) in s_nearer)
            s_placed.Add((nearer + Vector2.UnitY * Rise(nearer, width, clear), width));
        return Rise(point, NameWidth, clear);
    }

    /// <summary>
    /// About as wide as the name is written, but never less than half its tag, for a short name beside another should not
    /// have to move.
    /// </summary>
    private float NameWidth =>
        Math.Clamp(
            LetterWidth * OnScreenName.Style.Size * OnScreenName.Text.Length,
            OnScreen.Element.Extent.X / 2f,
            OnScreen.Element.Extent.X
        );

    /// <summary>How far a name of some width whose marker stands at a point must rise to cover neither the names placed nor the box.</summary>
    private float Rise(Vector2 point, float width, (Vector2 Min, Vector2 Max)? clear)
    {
        float height = OnScreenName.Element.Extent.Y;
        float top = OnScreen.Element.Extent.Y;
        float y = point.Y;
        // Each move only raises the name, to one of a few heights, so the search ends; a step that rounding would leave
        // where it was counts as no move.
        for (bool moved = true; moved; )
        {
            moved = false;
            foreach (var (placed, placedWidth) in s_placed)
            {
                if (MathF.Abs(placed.X - point.X) < (width + placedWidth) / 2f && MathF.Abs(placed.Y - y) < height)
                    moved |= RaiseTo(placed.Y + height);
            }
            if (
                clear is var (min, max)
                && MathF.Abs((min.X + max.X) / 2f - point.X) < (max.X - min.X + width) / 2f
                && y + top - height < max.Y
                && y + top > min.Y
            )
                moved |= RaiseTo(max.Y - top + height);
        }
        return y - point.Y;

        bool RaiseTo(float higher)
        {
            if (!(higher > y))
                return false;
            y = higher;
            return true;
        }
    }

    /// <summary>The box to keep clear of, in the parent's space, while all of it is ahead of the camera.</summary>
    private (Vector2 Min, Vector2 Max)? ClearBox(Camera camera, Element area)
    {
        if (KeepClearOf?.Invoke() is not { } box)
            return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var seen = camera.WorldToScreen(
                new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                )
            );
            if (seen.Z <= 0f)
                return null;
            var local = area.ScreenToLocal(new Vector2(seen.X, seen.Y));
            (min, max) = (Vector2.Min(min, local), Vector2.Max(max, local));
        }
        return (min, max);
    }

    private static Vector2 OnEdge(Vector2 direction, Vector2 halfSize)
    {
        var reach = Vector2.Abs(direction) / halfSize;
        return direction / MathF.Max(reach.X, reach.Y);
    }
}
