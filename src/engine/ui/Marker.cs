using Overvault.Engine.Graphics;

namespace Overvault.Engine.Ui;

/// <summary>
/// Follows a thing in the world with one look while it is in view, and with another at the screen's edge while it is not.
/// Its element must be anchored to the middle of a parent, whose rectangle is as far out as the marker goes.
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
        var seen = camera.WorldToScreen(Target.Position + Offset);
        var pixel = new Vector2(seen.X, seen.Y);
        bool inView = seen.Z > 0f && pixel == Vector2.Clamp(pixel, Vector2.Zero, World.ScreenSize);
        OnScreen.SetActive(inView);
        OffScreen.SetActive(!inView);

        var point = area.ScreenToLocal(pixel);
        if (seen.Z <= 0f)
            point.Y = -MathF.Max(MathF.Abs(point.Y), 1f);
        Element.Position = inView ? point : OnEdge(point, area.Extent / 2f);
        Arrow?.Roll = MathF.Atan2(point.Y, point.X) * Angle.ToDegrees;
    }

    private static Vector2 OnEdge(Vector2 direction, Vector2 halfSize)
    {
        var reach = Vector2.Abs(direction) / halfSize;
        return direction / MathF.Max(reach.X, reach.Y);
    }
}
