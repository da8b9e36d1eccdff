/*
 * Makes flocks of gulls and moves them. Gulls builds one body and two wing meshes, shared by the
 * whole flock, and gives each bird a Gull component that holds the transforms of its wings. On
 * each update the component works out the full pose from the clock alone, so nothing builds up
 * between frames.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>Wheels round its parent's origin, gliding and now and then beating its wings.</summary>
internal sealed class Gull(float radius, float phase, Transform leftWing, Transform rightWing) : Component
{
    private const float Speed = 5.5f;
    private const float Bank = 18f;
    private const float BeatsPerSecond = 2.2f;

    /// <summary>Degrees up and down.</summary>
    private const float Stroke = 32f;

    protected override void OnUpdate()
    {
        float time = (float)Clock.Time + phase;
        // Dividing by the radius keeps the speed along the circle at 5.5 whatever its size, so the
        // radius must not be 0. At 11 the bird turns 0.5 radians a second.
        float bearing = time * Speed / radius * Angle.ToDegrees;
        var position = Angle.Direction(bearing) * radius + Vector3.UnitY * 1.5f * MathF.Sin(time * 0.4f);
        Transform.LocalPlacement = new Placement(position, Rotation.Euler(0f, bearing + 90f, -Bank));

        // Clamping gives a glide for half of each 7-second cycle and full strokes for a third of
        // it.
        float effort = Scalar.Clamp01(2f * MathF.Sin(time * 0.9f));
        float lift = effort * Stroke * MathF.Sin(time * BeatsPerSecond * MathF.Tau);
        leftWing.LocalRotation = Rotation.Euler(0f, 0f, -lift);
        rightWing.LocalRotation = Rotation.Euler(0f, 0f, lift);
    }
}

internal static class Flocks
{
    private static readonly Material s_feathers = Material.Plain with { Emission = 0.45f };

    /// <summary>Gulls on circles of about this radius.</summary>
    public static void Gulls(this SceneObject place, Vector3 centre, float radius, int count)
    {
        var flock = place.CreateChild("Gulls", centre);
        var body = new MeshBuilder().Ellipsoid(Vector3.Zero, new(0.13f, 0.12f, 0.42f), sides: 6).Build();
        var (left, right) = (Wing(-1f), Wing(1f));
        for (int i = 0; i < count; i++)
        {
            var gull = Part(flock, body).Owner;
            // Wider circles and shifted phases keep the birds apart, and centre.X keeps flocks in
            // different places out of step.
            gull.Add(
                new Gull(
                    radius + 1.7f * i,
                    phase: 4.3f * i + centre.X,
                    Part(gull, left).Transform,
                    Part(gull, right).Transform
                )
            );
        }
    }

    private static MeshView Part(SceneObject parent, Mesh mesh) =>
        parent.CreateChild("Gull").Add(new MeshView(mesh, s_feathers) { CastsShadow = false });

    /// <summary>
    /// The root is at the origin, so turning the wing's transform swings it from the shoulder. The
    /// side, -1 or 1, mirrors it in X, which is why the two lifts have opposite signs.
    /// </summary>
    private static Mesh Wing(float side)
    {
        var (wrist, tip) = (new Vector3(0.5f * side, 0.16f, 0.1f), new Vector3(1.05f * side, 0.08f, -0.14f));
        return new MeshBuilder()
            .Beam(Vector3.Zero, wrist, 0.3f, 0.03f)
            .Paint(Palette.Steel)
            .Beam(wrist, tip, 0.19f, 0.03f)
            .Build();
    }
}
