using Overvault.Engine.Graphics;

namespace Overvault.Engine.Ui;

/// <summary>
/// Follows a thing in the world with one look while it is in view, and with another at the screen's edge while it is not.
/// Its element must be anchored to the middle of a parent, whose rectangle is as far out as the marker goes. The names of
/// markers under one parent that would cover each other are stacked, the nearest lowest.
/// </summary>
public sealed class Marker : Widget
{
    public required Transform Target { get; set; }

    /// <summary>From the target to the marked point, in metres along the world's axes.</summary>
    public Vector3 Offset { get; set; }

    public required SceneObject OnScreen { get; init; }
    public required SceneObject OffScreen { get; init; }
    public required Label OnScreenName { get; init; }
    public required Icon OffScreenIcon { get; init; }

    /// <summary>Part of the off-screen look, drawn pointing right, that is turned towards the target.</summary>
    public Element? Arrow { get; init; }

    protected internal override void OnInterfaceFrame(float realDeltaTime)
    {
        if (World.Graphics.MainCamera is not { } camera || Target is not { IsDestroyed: false, Owner.IsActive: true })
        {
            OnScreen.SetActive(false);
            OffScreen.SetActive(false);
            return;
        }

        var area = Owner.Parent!.Element;
        bool inView = Sighting(camera, out var pixel, out float depth);
        OnScreen.SetActive(inView);
        OffScreen.SetActive(!inView);

        var point = area.ScreenToLocal(pixel);
        if (depth <= 0f)
            point.Y = -MathF.Max(MathF.Abs(point.Y), 1f);
        Element.Position = inView
            ? point + Vector2.UnitY * OnScreenName.Element.Extent.Y * Covered(camera, area, point, depth)
            : OnEdge(point, area.Extent / 2f);
        Arrow?.Roll = MathF.Atan2(point.Y, point.X) * Angle.ToDegrees;
    }

    /// <summary>Where the marked point is on the screen, in pixels, how far ahead of the camera, and whether it is in view.</summary>
    private bool Sighting(Camera camera, out Vector2 pixel, out float depth)
    {
        var seen = camera.WorldToScreen(Target.Position + Offset);
        (pixel, depth) = (new Vector2(seen.X, seen.Y), seen.Z);
        return depth > 0f && pixel == Vector2.Clamp(pixel, Vector2.Zero, World.ScreenSize);
    }

    /// <summary>How many nearer markers in view under the same parent have a name where this one's would be.</summary>
    private int Covered(Camera camera, Element area, Vector2 point, float depth)
    {
        // A name seldom fills its tag's width; a short one beside another should stay where it is.
        var reach = new Vector2(OnScreen.Element.Extent.X / 2f, OnScreenName.Element.Extent.Y);
        int covered = 0;
        var siblings = Owner.Parent!.Transform.Children;
        for (int i = 0; i < siblings.Count; i++)
        {
            if (
                siblings[i].Owner.Get<Marker>() is { } other
                && other != this
                && other.IsRunning
                && other.Target is { IsDestroyed: false, Owner.IsActive: true }
                && other.Sighting(camera, out var otherPixel, out float otherDepth)
                && otherDepth < depth
                && Vector2.LessThanAll(Vector2.Abs(area.ScreenToLocal(otherPixel) - point), reach)
            )
                covered++;
        }
        return covered;
    }

    private static Vector2 OnEdge(Vector2 direction, Vector2 halfSize)
    {
        var reach = Vector2.Abs(direction) / halfSize;
        return direction / MathF.Max(reach.X, reach.Y);
    }
}
