/*
 * Adds tall and airborne props to a scene as extension methods: a radio mast, a helicopter, a wind
 * turbine, a windsock and a balloon. A method makes a child at the given foot, draws its meshes
 * relative to that child and returns it, so callers can chain more onto it. The ones that stand in
 * the way start from a Barrier box, which is simpler than the mesh and need not cover all of it.
 * Lattice serves the mast alone.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>What flies, and what reaches for the sky.</summary>
internal static class Aloft
{
    /// <summary>A tapering lattice in bands of two colours, with a beacon.</summary>
    public static SceneObject RadioMast(this SceneObject roof, Vector3 foot, float height)
    {
        const int Stages = 8;
        const float Half = 1.5f;
        Vector3[] Ring(int stage)
        {
            // The cast keeps the division from being done in whole numbers, which would give 0 for
            // all stages but the last. Squaring the remaining share makes the mast flare at the
            // foot: the half width is 1.5 at stage 0, 0.525 at stage 4 and 0.2 at stage 8.
            float share = (float)stage / Stages;
            float half = Scalar.Lerp(0.2f, Half, (1f - share) * (1f - share));
            return [.. Spacing.Corners(half, half).Select(corner => corner with { Y = share * height })];
        }

        // The box is as wide as the foot but only 4 high, so the upper lattice is outside it.
        return roof.Barrier(foot, new(2f * Half, 4f, 2f * Half))
            .Decor(
                Material.Plain,
                mesh =>
                {
                    // Neighbouring bands use the same ring, so their legs meet. The last band asks
                    // for ring 8, which is the top at full height.
                    for (int stage = 0; stage < Stages; stage++)
                        mesh.Paint(stage % 2 == 0 ? Palette.Rust : Palette.Chalk).Lattice(Ring(stage), Ring(stage + 1));
                    mesh.Beam(Vector3.UnitY * height, Vector3.UnitY * (height + 4f), 0.12f);
                    mesh.Cylinder(new(-0.6f, 0.5f * height, -0.6f), new(-1f, 0.5f * height, -1f), 0.8f);
                    mesh.Cylinder(new(0.5f, 0.68f * height, -0.4f), new(0.5f, 0.68f * height, -0.9f), 0.55f);
                }
            )
            .Decor(
                Materials.Lamp.In(Tints.NeonPink),
                mesh => mesh.Sphere(Vector3.UnitY * (height + 4f), 0.35f, sides: 6)
            );
    }

    /// <summary>A parked helicopter whose nose points along its own north.</summary>
    public static SceneObject Helicopter(this SceneObject deck, Vector3 foot, float yaw)
    {
        var craft = deck.Barrier(foot, new(2.2f, 2.7f, 4.4f), yaw);
        // The tail gets its own box from z = -2 to -6.4, overlapping the cabin's, which ends at
        // -2.2. As a child of craft it turns with yaw.
        craft.Barrier(new(0f, 1.5f, -4.2f), new(0.5f, 0.9f, 4.4f));
        return craft.Decor(
            Material.Plain with
            {
                Gloss = 0.6f,
            },
            mesh =>
            {
                mesh.Paint(Palette.Yellow).Ellipsoid(new(0f, 1.5f, 0f), new(1.1f, 1.05f, 2.2f), sides: 14);
                mesh.Cylinder(new(0f, 1.75f, -1.5f), new(0f, 2.1f, -6.2f), 0.45f, 0.14f, sides: 8);
                mesh.Paint(Palette.Navy).Ellipsoid(new(0f, 1.7f, 0.85f), new(0.98f, 0.78f, 1.35f), sides: 14);
                mesh.Ellipsoid(new(0f, 2.5f, -0.5f), new(0.5f, 0.4f, 1.1f), sides: 8)
                    .Beam(new(0f, 1.7f, -5.9f), new(0f, 3.2f, -6.6f), 0.08f, 0.6f);
                mesh.Box(new(0f, 2.05f, -5f), new(1.8f, 0.06f, 0.4f));
                mesh.Paint(Palette.Charcoal).Beam(new(0f, 2.6f, -0.2f), new(0f, 3.35f, -0.2f), 0.16f);
                // Steps of 90 from 30 give four blades, at 30, 120, 210 and 300. They droop from
                // 3.3 at the hub to 3.15 at the tips.
                for (float blade = 30f; blade < 360f; blade += 90f)
                    mesh.Beam(
                        new(0f, 3.3f, -0.2f),
                        Angle.Direction(blade) * 4.8f + new Vector3(0f, 3.15f, -0.2f),
                        0.3f,
                        0.04f
                    );
                foreach (float x in Spacing.Across(2f, 2f))
                    mesh.Beam(new(x, 0.05f, -1.4f), new(x, 0.05f, 1.7f), 0.1f);
                // The struts start at the skids, at x = 1 and -1, and lean in to half that under
                // the cabin.
                foreach (var strut in Spacing.Corners(1f, 0.8f))
                    mesh.Beam(strut, strut with { X = 0.5f * strut.X, Y = 0.8f }, 0.08f);
            }
        );
    }

    /// <summary>A small wind turbine that faces its own south.</summary>
    public static SceneObject Turbine(this SceneObject roof, Vector3 foot, float yaw)
    {
        var hub = new Vector3(0f, 8f, -0.55f);
        return roof.Barrier(foot, new(0.4f, hub.Y, 0.4f), yaw)
            .Decor(
                Materials.Paint,
                mesh =>
                {
                    mesh.Cylinder(Vector3.Zero, hub with { Z = 0f }, 0.24f, 0.1f, sides: 7)
                        .Ellipsoid(hub with { Z = 0f }, new(0.25f, 0.25f, 0.8f), sides: 6);
                    // The first angle is drawn from the foot's position, so turbines in different
                    // places need not match. A start of 50 gives blades at 50, 170 and 290, and
                    // the next step, 410, ends the loop.
                    for (float roll = Spacing.Chance(foot).Range(0f, 120f); roll < 360f; roll += 120f)
                        mesh.At(
                            new Placement(hub, Rotation.Euler(0f, 0f, roll)),
                            blade => blade.Prism([new(-0.07f, 0f), new(-0.07f, 2.8f), new(0.3f, 0.6f)], 0.05f)
                        );
                }
            );
    }

    /// <summary>A striped sock on a pole, blown along its own north.</summary>
    public static SceneObject Windsock(this SceneObject roof, Vector3 foot, float yaw)
    {
        const int Stripes = 5;
        var pole = roof.CreateChild("Windsock", foot, yaw);
        pole.Post(Vector3.Zero, 5.3f, 0.1f, Palette.Chalk);
        // The drop grows with the square of i, so the sock bends down towards its tip: y is 5 at
        // the pole and 4.5 at i = 5, where z is 2.15.
        static Vector3 Along(int i) => new(0f, 5f - 0.02f * i * i, 0.05f + 0.42f * i);
        return pole.Decor(
            Material.Plain,
            mesh =>
            {
                // A stripe ends with the radius at which the next begins, 0.32 to 0.28 and then
                // 0.28 to 0.24, so the sock has no steps. Change both formulas together.
                for (int i = 0; i < Stripes; i++)
                    mesh.Paint(i % 2 == 0 ? Tints.Pink : Palette.Chalk)
                        .Cylinder(Along(i), Along(i + 1), 0.32f - 0.04f * i, 0.28f - 0.04f * i, sides: 7);
            }
        );
    }

    /// <summary>A far-off hot-air balloon in bands of two colours, placed by its basket.</summary>
    public static SceneObject Balloon(this SceneObject sky, Vector3 basket, Colour first, Colour second)
    {
        // Pairs of radius and height above the basket, from the open mouth up to the crown, where
        // radius 0 closes the skin.
        Vector2[] envelope =
        [
            new(1.2f, 3f),
            new(4f, 6f),
            new(6.6f, 9.5f),
            new(7.8f, 13f),
            new(7.4f, 16.5f),
            new(5f, 19.4f),
            new(0f, 20.8f),
        ];
        return sky.CreateChild("Balloon", basket)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    // Bands are overlapping pairs of points, so seven points make six bands. The
                    // test on i + 1 keeps the last pair inside the array.
                    for (int i = 0; i + 1 < envelope.Length; i++)
                        mesh.Paint(i % 2 == 0 ? first : second).Lathe(envelope.AsSpan(i, 2), sides: 16);
                    mesh.Paint(Tints.Soil).Box(Vector3.Zero, new(1.7f, 1.3f, 1.7f));
                    // The ropes end at 3.1, just above the mouth at 3. A corner lies 1.06 from the
                    // axis, inside the mouth's radius of 1.2.
                    foreach (var corner in Spacing.Corners(0.75f, 0.75f))
                        mesh.Beam(corner, corner with { Y = 3.1f }, 0.1f);
                },
                castsShadow: false
            );
    }

    /// <summary>
    /// Joins two rings corner by corner, so both need the same length and must list their corners
    /// in order around the square. A side gets a leg, a rung along the upper ring and two crossing
    /// braces.
    /// </summary>
    private static void Lattice(this MeshBuilder mesh, Vector3[] lower, Vector3[] upper)
    {
        // Since last takes the old value of i, four corners give the pairs 3-0, 0-1, 1-2 and 2-3,
        // which closes the ring without a modulo.
        for (int i = 0, last = lower.Length - 1; i < lower.Length; last = i++)
            mesh.Beam(lower[i], upper[i], 0.18f)
                .Beam(upper[last], upper[i], 0.1f)
                .Beam(lower[last], upper[i], 0.08f)
                .Beam(lower[i], upper[last], 0.08f);
    }
}
