using Overvault.Engine.Graphics;
using Overvault.Engine.Ui;

namespace Overvault.Game.Screens;

/// <summary>Lets a camera wander a little round its place, and frames the scene as the canvas frames the menu.</summary>
internal sealed class DriftingView(Camera camera, Vector3 eye, Vector3 target, float fieldOfView) : Component
{
    private static readonly Vector3 s_reach = new(0.22f, 0.06f, 0.1f);

    // Radians a second, unrelated so that the path does not repeat.
    private static readonly Vector3 s_rates = new(0.27f, 0.41f, 0.19f);

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var place = eye + s_reach * Vector3.Sin(s_rates * (float)Clock.RealTime);
        Transform.LocalPosition = place;
        Transform.LocalRotation = Rotation.Look(target - place);

        // A window narrower than the canvas shows more above and below, not less at the sides.
        var fit = World.ScreenSize / Canvas.ReferenceSize;
        float halfHeight = MathF.Tan(fieldOfView / 2f * Angle.ToRadians) * MathF.Max(fit.Y / fit.X, 1f);
        camera.FieldOfView = 2f * MathF.Atan(halfHeight) * Angle.ToDegrees;
    }
}

/// <param name="velocity">Metres a second.</param>
internal sealed class Gliding(Vector3 velocity) : Component
{
    protected override void OnUpdate() => Transform.LocalPosition += velocity * Clock.DeltaTime;
}
