/*
 * Builds the quay cranes, the load that hangs from one, and the yard gantry. Each crane is a child
 * object whose origin lies on the ground, midway between its legs. Bogie gives each corner its
 * colliders and its wheels; Tower, Boom and the gantry's own code draw the steelwork above, which
 * has no colliders. Hoist is separate and is not tied to a crane object, so the caller has to
 * place its load under a boom.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>The harbour's cranes. Only their feet are solid; the rest is out of reach.</summary>
internal static class Cranes
{
    /// <summary>Half the distance between a quay crane's rails, and between its legs on one rail.</summary>
    public const float HalfGauge = 7.6f,
        HalfBase = 6f;

    /// <summary>
    /// Shared by the leg's collider in Bogie and the leg that Tower draws, which keeps the two in
    /// line.
    /// </summary>
    private const float Leg = 1.2f;
    private const float Portal = 13f;
    private const float Girder = 25f;
    private const float BogieHeight = 1.5f;

    /// <summary>
    /// Mirrors a part: multiplied into an offset, it gives the same part on both sides of the
    /// middle.
    /// </summary>
    private static readonly float[] s_sides = [-1f, 1f];

    /// <summary>A container crane whose boom reaches east, level at a lift of 0 degrees.</summary>
    public static void QuayCrane(
        this SceneObject place,
        Vector3 foot,
        Colour colour,
        string number,
        float boomLift = 0f
    )
    {
        var crane = place.CreateChild("Quay crane", foot);
        foreach (var corner in new Plot(-HalfGauge, HalfGauge, -HalfBase, HalfBase).Corners(0f))
            crane.Bogie(corner, Girder);
        // Tower never chooses a paint and needs it set beforehand; Boom changes paint as it goes
        // and is given the colour instead.
        crane.Decor(Enamel, mesh => Tower(mesh.Paint(colour))).Decor(Enamel, mesh => Boom(mesh, colour, boomLift));
        foreach (float side in s_sides)
            crane.Sign(
                new(0f, Portal, side * (HalfBase + 0.5f)),
                side > 0f ? Southward : Northward,
                art => art.Coat(Palette.Chalk).Text($"NORTH QUAY {number}", 0f, 0f, 0.95f)
            );
    }

    /// <summary>A spreader on four falls of rope from a trolley on a quay crane's boom, with a container under it.</summary>
    public static void Hoist(this SceneObject place, Vector3 load)
    {
        // The load is the middle of the container's foot, so one tier higher is its roof, where
        // the spreader sits.
        var spreader = load + Vector3.UnitY * Tier1;
        // The height counts from the place's origin, not from the load, so the crane's foot has to
        // be at height 0 there. The trolley's top, 24.4 + 0.35 = 24.75, is just below a level
        // boom, whose underside is at 25.6 - 0.8 = 24.8. Past the hinge, a lifted boom rises away
        // from it.
        var trolley = load with { Y = Girder - 0.6f };
        place.Stack(new Plot(load.X - 1.25f, load.X + 1.25f, load.Z - 6f, load.Z + 6f), "1", load.Y);
        place
            .CreateChild("Hoist")
            .Decor(
                Enamel,
                mesh =>
                {
                    mesh.Paint(Palette.Yellow)
                        .Stand(spreader, new(1.2f, 0.5f, 11.6f))
                        .Box(trolley, new(4f, 0.7f, 4.6f));
                    foreach (float side in s_sides)
                        mesh.Stand(spreader + Vector3.UnitZ * side * 5.7f, new(2.5f, 0.4f, 0.5f));
                    mesh.Paint(Palette.Chalk).Box(trolley + new Vector3(-3.2f, -1.4f, 0f), new(2.2f, 2.4f, 2f));
                    mesh.Paint(Palette.Navy).Box(trolley + new Vector3(-3f, -1.5f, 0f), new(1.9f, 1.1f, 2.06f));
                    foreach (var corner in new Plot(-0.5f, 0.5f, -1.8f, 1.8f).Corners(0f))
                        mesh.Paint(Rubber).Beam(spreader + corner, trolley + corner, 0.08f);
                }
            );
    }

    /// <summary>A great portal that spans the yard from west to east.</summary>
    public static void Gantry(this SceneObject place, Vector3 middle, float span, float height, string name)
    {
        const float Splay = 5f;
        var beam = new Vector3(span + 4f, 4.4f, 3f);
        var gantry = place.CreateChild("Gantry crane", middle);
        foreach (var corner in new Plot(-span / 2f, span / 2f, -Splay, Splay).Corners(0f))
        {
            gantry.Bogie(corner, 4f);
            // The leg leans inwards: it starts 5 m from the middle along Z and ends over the
            // middle, 1 m up inside the girder, so that no gap shows at the joint. The collider
            // from Bogie is upright and only 4 m high.
            gantry.Decor(
                Enamel,
                mesh => mesh.Paint(Palette.Yellow).Beam(corner + Vector3.UnitY, new(corner.X, height + 1f, 0f), 1.4f)
            );
        }
        gantry.Decor(
            Enamel,
            mesh =>
            {
                mesh.Paint(Palette.Yellow).Stand(Vector3.UnitY * height, beam);
                // At 0.3 of the height the legs have come about 0.3 of the way in, so the gap
                // between them is near 2 * 0.7 = 1.4 times the splay, or 7 m. Change both factors
                // together.
                foreach (float side in s_sides)
                    mesh.Box(new(side * span / 2f, height * 0.3f, 0f), new(0.9f, 0.9f, Splay * 1.4f));
                mesh.Paint(Palette.Chalk).Stand(new(span * 0.3f, height + beam.Y, 0f), new(7f, 2.6f, 4.4f));
            }
        );
        foreach (float side in s_sides)
            gantry.Sign(
                new(0f, height + beam.Y / 2f, side * beam.Z / 2f),
                side > 0f ? Southward : Northward,
                art => art.Coat(Palette.Navy).Coat(Palette.Navy).Text(name, 0f, 0f, 2.5f, weight: 0.22f)
            );
    }

    /// <summary>
    /// The leg is only a collider here, and the caller draws it. The striped body begins at 0.6 and
    /// the wheels reach up to 0.9, so their tops are hidden inside it.
    /// </summary>
    private static void Bogie(this SceneObject crane, Vector3 foot, float legHeight)
    {
        var size = new Vector3(1.5f, BogieHeight, 3.6f);
        crane.Barrier(foot, new Vector3(Leg, legHeight, Leg));
        crane
            .Barrier(foot, size)
            .Decor(Materials.Hazard, mesh => mesh.Stand(Vector3.UnitY * 0.6f, size with { Y = BogieHeight - 0.6f }))
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    foreach (float side in s_sides)
                        mesh.Cylinder(new(-0.6f, 0.45f, side * 1.1f), new(0.6f, 0.45f, side * 1.1f), 0.45f, sides: 8);
                }
            );
    }

    private static void Tower(MeshBuilder mesh)
    {
        foreach (float side in s_sides)
        {
            // One sign serves for both axes. Each pass draws a frame across the gauge at z and a
            // frame along the rail at x, and the two passes close the square.
            var (x, z) = (side * HalfGauge, side * HalfBase);
            foreach (float rail in s_sides)
                mesh.Stand(new(rail * HalfGauge, BogieHeight, z), new(Leg, Girder + 1f - BogieHeight, Leg));
            mesh.Box(new(0f, Portal, z), new(2f * HalfGauge, 1.7f, 1f))
                .Box(new(0f, Girder, z), new(2f * HalfGauge, 1f, 0.9f));
            mesh.Beam(new(-HalfGauge, Portal, z), new(HalfGauge, Girder, z), 0.65f);
            mesh.Box(new(x, Portal - 4f, 0f), new(1f, 1.3f, 2f * HalfBase))
                .Box(new(x, Girder + 0.2f, 0f), new(1f, 1.3f, 2f * HalfBase));
            mesh.Beam(new(x, Portal - 4f, -HalfBase), new(x, Portal + 5f, 0f), 0.45f)
                .Beam(new(x, Portal - 4f, HalfBase), new(x, Portal + 5f, 0f), 0.45f);
            mesh.Box(new(x, Portal + 5f, 0f), new(0.6f, 0.6f, 2f * HalfBase));
        }
    }

    private static void Boom(MeshBuilder mesh, Colour colour, float lift)
    {
        const float Outreach = 30f;
        const float Backreach = 19f;
        const int Bands = 6;
        var hinge = new Vector3(HalfGauge + 1f, Girder + 0.6f, 0f);
        var apex = new Vector3(HalfGauge - 1.5f, Girder + 14f, 0f);
        var tail = hinge with { X = -Backreach };
        // The lift turns the boom about Z. Bands, stays and the tip are all measured along this
        // vector from the hinge, so they follow the lift, while the tail stays level.
        var reach = Rotation.Euler(0f, 0f, lift) * Vector3.UnitX * Outreach;
        foreach (float side in s_sides)
        {
            var aside = Vector3.UnitZ * side * 1.6f;
            mesh.Paint(colour).Beam(tail + aside, hinge + aside, 0.8f, 1.6f);
            mesh.Beam(new(HalfGauge, Girder + 1f, side * HalfBase), apex + aside, 0.8f)
                .Beam(new(-HalfGauge, Girder + 1f, side * HalfBase), apex + aside, 0.55f);
            // The vector is multiplied by the band before it is divided. Dividing band by Bands
            // first would be integer division and give 0. Each of the six bands is 30 / 6 = 5 m
            // long, and the even ones are white.
            for (int band = 0; band < Bands; band++)
                mesh.Paint(band % 2 == 0 ? Palette.Chalk : colour)
                    .Beam(hinge + aside + reach * band / Bands, hinge + aside + reach * (band + 1) / Bands, 0.8f, 1.6f);
            foreach (var anchor in (ReadOnlySpan<Vector3>)[tail, hinge + reach * 0.45f, hinge + reach * 0.92f])
                mesh.Paint(Palette.Chalk).Beam(apex + aside, anchor + aside, 0.22f);
        }
        mesh.Paint(colour).Box(apex, new(1.4f, 1.2f, 4.6f)).Box(hinge + reach, new(1.2f, 1.2f, 4.4f));
        // The beams are 1.6 high, so 0.8 above their centre line is their top, where the machine
        // house stands. It covers X from -17.5 to -8.5, behind the legs at -7.6.
        mesh.Paint(Palette.Chalk).Stand(tail + new Vector3(6f, 0.8f, 0f), new(9f, 4f, 6f));
        mesh.Paint(Palette.Navy).Stand(tail + new Vector3(6f, 3f, 0f), new(9.1f, 0.7f, 6.1f));
    }
}
