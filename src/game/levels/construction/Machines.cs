/*
 * Builds vehicles and plant out of simple shapes. Each public method places a Barrier for
 * collision and draws on it in local coordinates, with the ground at height 0 and the front
 * towards +Z, so foot and yaw move the whole machine. MixerTruck and Tipper start from the same
 * Truck and add their own load, while Wheels serves both trucks and the van. Details such as
 * windows are slightly larger boxes pushed through the bodywork, so that they show on opposite
 * sides.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;

namespace Overvault.Game.Levels.Construction;

/// <summary>The heavy plant. Each faces along +Z.</summary>
internal static class Machines
{
    public static void Excavator(this SceneObject place, Vector3 foot, float yaw)
    {
        var machine = place.Barrier(foot, new Vector3(3.4f, 2.6f, 5f), yaw);
        // A second collider for the bucket and the end of the arm, placed in the machine's frame
        // so that it turns with it. It has to follow the wrist in Digger. Neither box covers the
        // ground from Z 2.5 to 7.3, under the boom.
        machine.Barrier(new(0.5f, 0f, 8f), new Vector3(1.4f, 3f, 1.4f));
        machine.Decor(Material.Plain, Tracks).Decor(Material.Plain, House).Decor(Material.Plain, Digger);
    }

    public static void MixerTruck(this SceneObject place, Vector3 foot, float yaw, Colour colour) =>
        place.Truck(foot, yaw, colour).Decor(Material.Plain with { Gloss = 0.3f }, mesh => Drum(mesh, colour));

    /// <summary>
    /// The body rests on the chassis at 1.3 m and its rim is at 2.9. The load is centred just below
    /// the rim, so its upper part heaps up to 3.55.
    /// </summary>
    public static void Tipper(this SceneObject place, Vector3 foot, float yaw, Colour colour) =>
        place
            .Truck(foot, yaw, colour)
            .Decor(Materials.Corrugated.In(colour), mesh => mesh.Box(new(0f, 2.1f, -1.15f), new(2.6f, 1.6f, 6f)))
            .Decor(Hardcore, mesh => mesh.Ellipsoid(new(0f, 2.85f, -1.15f), new(1.2f, 0.7f, 2.8f), sides: 8));

    public static void Van(this SceneObject place, Vector3 foot, float yaw, Colour colour)
    {
        // Side views: X runs along the van with the front at +X, and Y is the height. The turn of
        // -90 degrees below brings that front round to +Z.
        Vector2[] body = [new(-2.4f, 0.35f), new(-2.4f, 2.2f), new(1.1f, 2.2f), new(2.4f, 1.05f), new(2.4f, 0.35f)];
        Vector2[] glass = [new(0.3f, 1.35f), new(0.3f, 2f), new(1.36f, 2f), new(2.09f, 1.35f)];
        place
            .Barrier(foot, new Vector3(2f, 2.2f, 4.8f), yaw)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    // The glass is 0.03 m wider than the body, so it shows on both flanks from a
                    // single prism.
                    mesh.At(
                        new Placement(Vector3.Zero, -90f),
                        side => side.Paint(colour).Prism(body, 1.9f).Paint(Palette.Navy).Prism(glass, 1.93f)
                    );
                    mesh.Paint(Amber)
                        .Box(new(0f, 0.95f, -0.1f), new(1.94f, 0.22f, 4.64f))
                        .Box(new(0f, 2.27f, 0.7f), new(1f, 0.14f, 0.2f));
                    foreach (float z in (ReadOnlySpan<float>)[-1.5f, 1.5f])
                        mesh.Wheels(z, radius: 0.38f, track: 1.98f);
                }
            );
    }

    /// <summary>A mortar silo on legs.</summary>
    public static void Silo(this SceneObject place, Vector3 foot, Colour colour)
    {
        // The shell is 3 m across, wider than its square collider of 2.6 m. That collider starts
        // at the ground, which closes the space between the legs.
        const float Radius = 1.5f;
        place
            .Barrier(foot, new Vector3(2.6f, 9f, 2.6f))
            .Decor(
                Material.Plain with
                {
                    Gloss = 0.3f,
                },
                mesh =>
                {
                    mesh.Paint(Palette.Chalk)
                        .Lathe([new(0.2f, 1.2f), new(Radius, 3.4f)])
                        .Lathe([new(Radius, 3.4f), new(Radius, 8.6f), new(0f, 9.2f)]);
                    // Lies 0.02 m outside the shell, or the two surfaces would coincide.
                    mesh.Paint(colour).Lathe([new(Radius + 0.02f, 5.8f), new(Radius + 0.02f, 7.6f)]);
                    // Each side stands a leg at its start and braces it from the foot to a height
                    // of 3 m on the next leg.
                    foreach (var (leg, next) in new Plot(-1.15f, 1.15f, -1.15f, 1.15f).Sides(0f))
                        mesh.Beam(leg, leg with { Y = 4f }, 0.18f).Rod(leg, next with { Y = 3f }, 0.05f);
                }
            );
    }

    private static void Tracks(MeshBuilder mesh)
    {
        Vector2[] outline =
        [
            new(-2.1f, 0f),
            new(-2.5f, 0.3f),
            new(-2.5f, 0.7f),
            new(-2.1f, 1f),
            new(2.1f, 1f),
            new(2.5f, 0.7f),
            new(2.5f, 0.3f),
            new(2.1f, 0f),
        ];
        foreach (float x in (ReadOnlySpan<float>)[-1.3f, 1.3f])
        {
            mesh.Paint(Palette.Charcoal)
                .At(new Placement(Vector3.UnitX * x, 90f), track => track.Prism(outline, 0.75f));
            // Five rollers, from -1.9 to 1.9. The bound of 2 leaves room for rounding in the sum.
            // They are 0.05 m wider than the track, so their ends show.
            for (float z = -1.9f; z < 2f; z += 0.95f)
                mesh.Paint(Palette.Slate).Cylinder(new(x - 0.4f, 0.5f, z), new(x + 0.4f, 0.5f, z), 0.33f, sides: 7);
        }
        mesh.Paint(Palette.Charcoal).Box(Vector3.UnitY * 0.8f, new Vector3(2f, 0.7f, 2f));
    }

    /// <summary>
    /// The cab is set to the left at X -0.85, clear of the arm at 0.5. Of the two navy boxes one is
    /// wider than the cab and the other deeper, which glazes the sides and then the front and back.
    /// </summary>
    private static void House(MeshBuilder mesh) =>
        mesh.Paint(Amber)
            .BevelledBox(new(0f, 1.85f, -0.9f), new(3.1f, 1.45f, 3f), 0.18f)
            .BevelledBox(new(-0.85f, 2.25f, 1.3f), new(1.35f, 2.25f, 1.7f), 0.14f)
            .Paint(Palette.Navy)
            .Box(new(-0.85f, 2.65f, 1.3f), new(1.39f, 1f, 1.35f))
            .Box(new(-0.85f, 2.45f, 1.3f), new(1f, 1.4f, 1.74f))
            .Paint(Palette.Charcoal)
            .BevelledBox(new(0f, 1.5f, -2.2f), new(3.2f, 0.8f, 0.8f), 0.15f)
            .Cylinder(new(0.9f, 2.5f, -1.4f), new(0.9f, 3.4f, -1.4f), 0.09f, sides: 6);

    private static void Digger(MeshBuilder mesh)
    {
        Vector3 root = new(0.5f, 1.6f, 0.7f),
            knee = new(0.5f, 5.2f, 3.2f),
            elbow = new(0.5f, 5.9f, 6.8f),
            wrist = new(0.5f, 1.5f, 8.3f);
        // Carries the stick past the elbow by 22% of its length, to about (0.5, 6.87, 6.47), where
        // the upper ram takes hold.
        var heel = elbow + (elbow - wrist) * 0.22f;
        mesh.Paint(Amber)
            .Beam(root, knee, 0.55f, 0.75f)
            .Beam(knee, elbow, 0.53f, 0.65f)
            .Beam(heel, wrist, 0.42f, 0.55f);
        mesh.Paint(Palette.Charcoal)
            .Cylinder(knee - Vector3.UnitX * 0.32f, knee + Vector3.UnitX * 0.32f, 0.45f, sides: 8);
        // The profile is relative to the wrist, with +X turned to the front. Its lowest point is
        // 1.5 m down and the wrist is 1.5 m up, so the bucket just touches the ground; raise one
        // and the other must follow.
        mesh.At(
            new Placement(wrist, -90f),
            bucket =>
                bucket.Prism(
                    [new(0.3f, 0.2f), new(0.6f, -0.6f), new(0.1f, -1.35f), new(-1.3f, -1.5f), new(-0.4f, 0.1f)],
                    1.4f
                )
        );
        mesh.Paint(Palette.Steel)
            .Rod(knee + Vector3.UnitY * 0.5f, heel, 0.11f)
            .Rod(root + Vector3.UnitZ * 1.2f, knee - Vector3.UnitY * 0.5f, 0.13f);
    }

    /// <summary>
    /// Cab, chassis and wheels without a load. It returns the barrier object so that the caller can
    /// add the body behind the cab, which ends at Z 2.15.
    /// </summary>
    private static SceneObject Truck(this SceneObject place, Vector3 foot, float yaw, Colour colour) =>
        place
            .Barrier(foot, new Vector3(2.6f, 3.2f, 8.6f), yaw)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    mesh.Paint(colour).BevelledBox(new(0f, 2f, 3.2f), new(2.5f, 2.3f, 2.1f), 0.2f);
                    mesh.Paint(Palette.Navy)
                        .Box(new(0f, 2.45f, 3.35f), new(2.54f, 0.8f, 1.2f))
                        .Box(new(0f, 2.4f, 3.3f), new(2.05f, 0.9f, 1.94f));
                    mesh.Paint(Palette.Charcoal)
                        .Box(new(0f, 1f, -0.1f), new(1.9f, 0.6f, 8.3f))
                        .Box(new(0f, 1.35f, 4.2f), new(1.3f, 0.6f, 0.14f));
                    mesh.Paint(Palette.Chalk).Box(new(0f, 0.75f, 4.15f), new(2.55f, 0.4f, 0.4f));
                    foreach (float x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                        mesh.Paint(Palette.Lamplight).Box(new(x, 1.25f, 4.22f), new(0.32f, 0.22f, 0.1f));
                    foreach (float z in (ReadOnlySpan<float>)[-3f, -1.65f, 2.9f])
                        mesh.Wheels(z, radius: 0.58f, track: 2.58f);
                }
            );

    private static void Wheels(this MeshBuilder mesh, float z, float radius, float track)
    {
        // The axle is as high as the radius, so the tyres rest on the ground. One cylinder across
        // the track makes both wheels, and the hubs reach 2% further to show outside them.
        var (axle, half) = (new Vector3(0f, radius, z), Vector3.UnitX * track / 2f);
        mesh.Paint(Palette.Charcoal.Shaded(0.7f)).Cylinder(axle - half, axle + half, radius);
        mesh.Paint(Palette.Steel).Cylinder(axle - half * 1.02f, axle + half * 1.02f, radius / 2f, sides: 8);
    }

    private static void Drum(MeshBuilder mesh, Colour colour)
    {
        Vector2[] profile =
        [
            new(0f, 0f),
            new(0.8f, 0.05f),
            new(1.25f, 1f),
            new(1.28f, 1.8f),
            new(1.25f, 2.6f),
            new(0.95f, 3.9f),
            new(0.55f, 5.2f),
            new(0f, 5.2f),
        ];
        // The profile's axis points up before this tilt, which lays it back towards -Z. The far
        // end comes to about 3.3 m high at Z -3.3, next to the hopper and the chute.
        mesh.At(
            new Placement(new Vector3(0f, 2.25f, 1.8f), Rotation.Euler(-78f, 0f, 0f)),
            drum =>
            {
                // Each band takes two neighbouring points and shares one with the next, so the
                // rings close up. Eight points give seven bands in alternating colours.
                for (int band = 0; band + 1 < profile.Length; band++)
                    drum.Paint(band % 2 == 0 ? colour : Palette.Chalk).Lathe(profile.AsSpan(band, 2), sides: 14);
            }
        );
        mesh.Paint(Palette.Slate)
            .Box(new(0f, 2f, -3.2f), new(1.2f, 1.5f, 0.3f))
            .Cylinder(new(0f, 3f, -3.6f), new(0f, 3.9f, -3.7f), 0.25f, 0.6f, sides: 6)
            .Beam(new(0f, 2.4f, -3.4f), new(0f, 1.5f, -4.9f), 0.5f, 0.15f);
    }
}
