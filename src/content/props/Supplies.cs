/*
 * Builds worksite props as extensions of a parent object and returns the new prop, so that a
 * caller can go on adding to it. Shapes are given in the prop's own space, with its foot at the
 * origin and Y up. Collision and looks are separate: `Barrier` or `Solid` makes simple boxes that
 * stop a runner, while `Decor` or a `MeshView` adds the detail, which may overhang them. The cone
 * has only the second kind.
 */
using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>What lies and stands about wherever work is done.</summary>
public static class Supplies
{
    /// <summary>
    /// The bearers fill 0 to 0.1 and the boards 0.1 to 0.15, so a change here must be matched in
    /// the boxes of `Pallet`.
    /// </summary>
    private const float PalletHeight = 0.15f;

    /// <summary>A strapped load on a pallet, of vaulting height unless told otherwise.</summary>
    public static SceneObject Pallet(
        this SceneObject place,
        Vector3 foot,
        Material load,
        float yaw = 0f,
        float height = Obstacles.Low
    )
    {
        // `height` counts from the ground and includes the pallet, so it must be more than
        // `PalletHeight` for the load to have any thickness.
        var size = new Vector3(1.2f, height - PalletHeight, 1.1f);
        var middle = Vector3.UnitY * (PalletHeight + size.Y / 2f);
        // The straps are 0.02 larger than the load, so they stand 0.01 proud of its top and sides
        // instead of sharing its faces.
        var (bearer, strap) = (new Vector3(0.2f, 0.1f, 1.16f), new Vector3(0.05f, size.Y + 0.02f, size.Z + 0.02f));
        return place
            .Barrier(foot, size with { Y = height }, yaw, Layers.Obstacle)
            .Decor(load, mesh => mesh.Box(middle, size))
            .Decor(
                Materials.Paint.In(Palette.Timber),
                mesh =>
                    mesh.Box(Vector3.UnitY * 0.125f, new Vector3(1.3f, 0.05f, 1.2f))
                        .Box(new Vector3(-0.4f, 0.05f, 0f), bearer)
                        .Box(new Vector3(0.4f, 0.05f, 0f), bearer)
            )
            .Decor(
                Materials.Paint,
                mesh => mesh.Box(middle with { X = -0.4f }, strap).Box(middle with { X = 0.4f }, strap)
            );
    }

    /// <summary>A pyramid of hollow pipes that lie along Z.</summary>
    public static SceneObject Pipes(
        this SceneObject place,
        Vector3 foot,
        Colour colour,
        float yaw = 0f,
        float radius = 0.35f,
        float length = 6f,
        int rows = 3
    )
    {
        const int Sides = 10;
        // Centres of touching pipes form equilateral triangles with sides of two radii, whose
        // height is √3 radii: 0.61 for a radius of 0.35.
        float rise = radius * MathF.Sqrt(3f);
        float bore = radius * 0.8f;
        var stack = place.CreateChild("Pipes", foot, yaw);
        var mesh = new MeshBuilder();
        for (int row = 0; row < rows; row++)
        {
            int count = rows - row;
            // Every row's box starts at the ground and ends at the top of that row, so the nested
            // boxes make a stepped pyramid. Each is 0.15 of a radius short of its outer pipes on
            // either side.
            stack.Barrier(Vector3.Zero, new Vector3((2 * count - 0.3f) * radius, 2f * radius + row * rise, length));
            for (int i = 0; i < count; i++)
            {
                // Centres the row on X. Three pipes lie at -2, 0 and 2 radii, and the two above
                // them at -1 and 1, over the gaps.
                var end = new Vector3((2 * i + 1 - count) * radius, radius + row * rise, -length / 2f);
                // Lays the lathe's upright axis along +Z, so a pipe that starts at -length / 2
                // ends at +length / 2.
                mesh.Placement = new Placement(end, Rotation.Euler(90f, 0f, 0f));
                mesh.Paint(colour)
                    .Lathe([new(bore, 0f), new(radius, 0f), new(radius, length), new(bore, length)], Sides);
                // The bore's profile runs the opposite way to the outer wall's, which turns its
                // faces towards the axis.
                mesh.Paint(colour.Shaded(0.45f)).Lathe([new(bore, length), new(bore, 0f)], Sides);
            }
        }
        stack.Add(new MeshView(mesh.Build()) { IsStatic = true });
        return stack;
    }

    /// <summary>A wooden reel that stands on its rims, with its axle along X.</summary>
    public static SceneObject CableDrum(
        this SceneObject place,
        Vector3 foot,
        Colour cable,
        float yaw = 0f,
        float radius = 0.9f
    )
    {
        // Takes shares of the radius along X, at the height of one radius, so that the rims just
        // touch the ground.
        Vector3 Axle(float share) => new(share * radius, radius, 0f);
        return place
            .Barrier(foot, new Vector3(1.3f, 2f, 1.7f) * radius, yaw)
            .Decor(
                Materials.Planks,
                mesh => mesh.Cylinder(Axle(-0.65f), Axle(-0.55f), radius).Cylinder(Axle(0.55f), Axle(0.65f), radius)
            )
            .Decor(
                Material.Plain,
                mesh =>
                    mesh.Paint(cable)
                        .Cylinder(Axle(-0.55f), Axle(0.55f), 0.72f * radius)
                        .Paint(Palette.Charcoal)
                        .Cylinder(Axle(-0.68f), Axle(0.68f), 0.16f * radius, sides: 6)
            );
    }

    /// <summary>A traffic cone. It is only seen.</summary>
    public static SceneObject Cone(this SceneObject place, Vector3 foot) =>
        place
            .CreateChild("Cone", foot)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    const int Sides = 7;
                    mesh.Paint(Palette.Charcoal).Box(Vector3.UnitY * 0.03f, new Vector3(0.42f, 0.06f, 0.42f));
                    mesh.Paint(Colour.Hex(0xF09A2E))
                        .Lathe([new(0.17f, 0.06f), new(0.03f, 0.72f), new(0f, 0.72f)], Sides);
                    // The band keeps about 0.01 outside the cone, whose radius is 0.115 at its
                    // lower edge and 0.077 at its upper. Both need the same `Sides`, or corners of
                    // the cone could poke through.
                    mesh.Paint(Palette.Chalk).Lathe([new(0.125f, 0.32f), new(0.087f, 0.5f)], Sides);
                }
            );

    /// <summary>A generator with a mast of four lamps that shine along +Z.</summary>
    public static SceneObject Floodlight(this SceneObject place, Vector3 foot, float yaw = 0f, float height = 6.5f)
    {
        // The tilt about X dips the lamps 20 degrees below the horizontal.
        var head = new Placement(Vector3.UnitY * height, Rotation.Euler(20f, 0f, 0f));
        Vector3[] lamps =
        [
            new(-0.42f, -0.3f, 0.15f),
            new(0.42f, -0.3f, 0.15f),
            new(-0.42f, 0.3f, 0.15f),
            new(0.42f, 0.3f, 0.15f),
        ];
        // Moves each box forward by half its depth, so its back stays on the housing's front at
        // 0.15 whatever its size. The lit boxes, 0.22 deep, thus show 0.02 in front of their 0.2
        // iron casings.
        void Lamps(MeshBuilder mesh, Vector3 size) =>
            mesh.At(head, at => Array.ForEach(lamps, lamp => at.Box(lamp + Vector3.UnitZ * size.Z / 2f, size)));

        return place
            .Solid(foot, new Vector3(1.1f, Obstacles.Low, 1.7f), Materials.Paint.In(Palette.Yellow), yaw)
            .Decor(
                Materials.Louvres.In(Palette.Slate),
                mesh => mesh.Box(Vector3.UnitY * 0.55f, new(1.13f, 0.55f, 1.1f))
            )
            .Decor(Materials.Steel, mesh => mesh.Cylinder(Vector3.UnitY, head.Position, 0.1f, 0.06f, sides: 5))
            .Decor(
                Materials.Iron,
                mesh => Lamps(mesh.At(head, at => at.Box(Vector3.Zero, new(1f, 0.7f, 0.3f))), new(0.72f, 0.5f, 0.2f))
            )
            .Decor(Materials.Lamp, mesh => Lamps(mesh, new(0.6f, 0.38f, 0.22f)));
    }
}
