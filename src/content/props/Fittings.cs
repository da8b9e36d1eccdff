/*
 * Builds street and yard props from a solid body and the meshes that dress it. Each prop but
 * Barrel gets its body from Solid, Obstacle or Barrier, then chains Decor calls whose coordinates
 * start at the foot, so heights count up from zero. Trim is worked out from the same size as the
 * body and stands millimetres proud of it, so that the surfaces do not coincide. Frame is the edge
 * trim that Crate and Container share.
 */
using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>Things that belong in more than one kind of place.</summary>
public static class Fittings
{
    /// <summary>
    /// The height lies between Obstacles.Medium and High, and both level sides exceed
    /// Obstacles.MantleDepth, so the top is deep enough to climb onto.
    /// </summary>
    public static readonly Vector3 ContainerSize = new(2.45f, 2.7f, 6.1f);

    /// <summary>A wooden cube of vaulting height, battened along its edges.</summary>
    public static SceneObject Crate(this SceneObject place, Vector3 foot, float yaw = 0f, float side = Obstacles.Low)
    {
        var size = new Vector3(side);
        return place
            .Solid(foot, size, Materials.Planks, yaw)
            .Decor(Materials.Paint.In(Palette.Timber.Shaded(0.8f)), mesh => mesh.Frame(size, 0.1f));
    }

    /// <summary>A shipping container with its doors to the south, of a height for the high mantle.</summary>
    public static SceneObject Container(
        this SceneObject place,
        Vector3 foot,
        Colour colour,
        float yaw = 0f,
        Edges marked = Edges.None
    )
    {
        var size = ContainerSize;
        // The bars hang on a child at the middle of the south face, and Decor returns that child,
        // so the closing Parent steps back to the container for the caller.
        return place
            .Obstacle(foot, size, Materials.Corrugated.In(colour), yaw, marked)
            .Decor(Materials.Paint.In(colour.Shaded(0.8f)), mesh => mesh.Frame(size, 0.12f))
            .CreateChild("Locking bars", new Vector3(0f, size.Y / 2f, -size.Z / 2f - 0.02f))
            .Decor(
                Materials.Steel,
                mesh =>
                {
                    // The bars are 2.4 high and end 1.2 from the middle, just short of the frame's
                    // level bars, which begin at 1.236.
                    foreach (float x in new[] { -0.8f, -0.25f, 0.25f, 0.8f })
                        mesh.Box(Vector3.UnitX * x, new Vector3(0.05f, size.Y - 0.3f, 0.05f));
                }
            )
            .Parent!;
    }

    /// <summary>An oil drum. It is only seen, so keep it off the way.</summary>
    public static SceneObject Barrel(this SceneObject place, Vector3 foot, Colour colour) =>
        place
            .CreateChild("Barrel", foot)
            .Decor(
                Material.Plain with
                {
                    Gloss = 0.3f,
                },
                mesh =>
                {
                    mesh.Paint(colour).Cylinder(Vector3.Zero, Vector3.UnitY * 0.9f, 0.3f, sides: 10);
                    // The band lies 5 mm outside the drum and has as many sides, because facets
                    // out of step could let the drum's corners through.
                    mesh.Paint(Palette.Chalk).Lathe([new(0.305f, 0.35f), new(0.305f, 0.55f)], sides: 10);
                }
            );

    /// <summary>A louvred air-conditioning unit with two fans, of a size to be vaulted across its depth.</summary>
    public static SceneObject AirUnit(this SceneObject place, Vector3 foot, float yaw = 0f, float width = 2.4f)
    {
        var size = new Vector3(width, Obstacles.Low, 0.8f);
        // The louvres span heights 0.2 to 0.8, below the accent on the top edges, and show 1 cm
        // proud at front and back.
        return place
            .Obstacle(foot, size, Materials.Steel.In(Palette.Chalk), yaw)
            .Decor(Materials.Louvres, mesh => mesh.Box(Vector3.UnitY * 0.5f, size + new Vector3(-0.3f, -0.45f, 0.02f)))
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    // Fans sit a quarter of the width from the middle, at 0.6 either way for 2.4.
                    // Below a width of 1 the two discs would overlap.
                    foreach (float x in new[] { -width / 4f, width / 4f })
                        mesh.Cylinder(new Vector3(x, size.Y, 0f), new Vector3(x, size.Y + 0.015f, 0f), 0.25f);
                }
            );
    }

    /// <summary>A tall lamp whose arm reaches along +Z.</summary>
    public static SceneObject LampPost(this SceneObject place, Vector3 foot, float yaw = 0f, float height = 5.5f)
    {
        var head = new Vector3(0f, height + 0.2f, 1.1f);
        // Only the post stops a runner; the arm and head are just seen. The glowing box sinks 1 cm
        // into the head and hangs 5 cm below it.
        return place
            .Barrier(foot, new Vector3(0.16f, height, 0.16f), yaw)
            .Decor(
                Materials.Iron,
                mesh =>
                    mesh.Cylinder(Vector3.Zero, Vector3.UnitY * height, 0.09f, 0.05f, sides: 6)
                        .Beam(Vector3.UnitY * height, head, 0.07f)
                        .Box(head, new Vector3(0.3f, 0.12f, 0.65f))
            )
            .Decor(Materials.Lamp, mesh => mesh.Box(head - Vector3.UnitY * 0.08f, new Vector3(0.22f, 0.06f, 0.5f)));
    }

    /// <summary>A small tree with a crown of faceted lumps.</summary>
    public static SceneObject Tree(this SceneObject place, Vector3 foot, float height = 4.5f, float yaw = 0f) =>
        place
            .Barrier(foot, new Vector3(0.25f, height, 0.25f), yaw)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    mesh.Paint(Palette.Timber.Shaded(0.6f))
                        .Cylinder(Vector3.Zero, Vector3.UnitY * height * 0.6f, 0.14f, 0.08f, sides: 6);
                    // The crown scales with the height and reaches down to 0.51 of it, which hides
                    // the trunk's end at 0.6. The trunk's radii stay fixed.
                    mesh.Paint(Palette.Leaf).Sphere(new Vector3(0f, 0.76f, 0f) * height, 0.25f * height, sides: 8);
                    mesh.Paint(Palette.Leaf.Shaded(0.88f))
                        .Sphere(new Vector3(0.17f, 0.6f, 0.05f) * height, 0.18f * height, sides: 7);
                    mesh.Paint(Palette.Leaf.Shaded(1.1f))
                        .Sphere(new Vector3(-0.15f, 0.63f, -0.08f) * height, 0.17f * height, sides: 7);
                }
            );

    /// <summary>The twelve edges of a box that stands on the origin, as bars that stand just proud of it.</summary>
    public static MeshBuilder Frame(this MeshBuilder mesh, Vector3 size, float bar)
    {
        // Half of this shows on each side, 6 mm, which is less than the accent's 12 mm in
        // Obstacles, so marked edges cover the frame instead of flickering against it.
        const float Relief = 0.012f;
        var outer = size + new Vector3(Relief);
        // From the box's middle to the middle of a bar: for a crate of 1.05 with bars of 0.1,
        // (1.062 - 0.1) / 2 = 0.481.
        var reach = (outer - new Vector3(bar)) / 2f;
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int i = 0; i < axes.Length; i++)
        {
            var (along, a, b) = (axes[i], axes[(i + 1) % 3], axes[(i + 2) % 3]);
            // The four sign pairs give the four edges parallel to one axis, so three axes make
            // twelve. A bar runs the full outer length, so bars overlap at the corners and leave
            // no notch.
            foreach (var corner in new[] { a + b, a - b, b - a, -a - b })
                mesh.Box(Vector3.UnitY * size.Y / 2f + corner * reach, along * outer + (a + b) * bar);
        }
        return mesh;
    }
}
