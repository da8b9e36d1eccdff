using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>Buildings whose roofs are played on.</summary>
public static class Buildings
{
    private const float RoofThickness = 0.45f;
    private const float Cornice = 0.18f;
    private const float ParapetThickness = 0.4f;

    /// <summary>A solid block with windows, a cornice and a flat roof. What it returns stands in the middle of the roof, to build on.</summary>
    /// <param name="place">What it is added to.</param>
    /// <param name="foot">The middle of its underside.</param>
    /// <param name="size">Up to the surface of the roof.</param>
    /// <param name="facade">Usually one of the materials with windows.</param>
    /// <param name="roof">Felt, unless given.</param>
    /// <param name="parapets">The sides that get a wall of vaulting height.</param>
    /// <param name="marked">The sides whose parapet, or bare edge, carries the accent.</param>
    /// <param name="yaw">Its turn.</param>
    public static SceneObject Building(
        this SceneObject place,
        Vector3 foot,
        Vector3 size,
        Material facade,
        Material? roof = null,
        Edges parapets = Edges.None,
        Edges marked = Edges.None,
        float yaw = 0f
    )
    {
        var body = place.Barrier(foot, size, yaw, Layers.Obstacle);
        body.Name = "Building";
        var (walls, cap) = (size with { Y = size.Y - RoofThickness }, size with { Y = RoofThickness });
        body.Add(Massive(facade, new MeshBuilder().Box(Vector3.UnitY * walls.Y / 2f, walls, Facade.Bay)));
        body.Add(Massive(roof ?? Materials.Felt, new MeshBuilder().Box(Vector3.UnitY * (size.Y - cap.Y / 2f), cap)));

        var top = body.CreateChild("Roof", Vector3.UnitY * size.Y);
        var wall = new Material(
            "Parapet",
            facade.Colour,
            facade.Pattern == Pattern.BrickWindows ? Pattern.Brick : Pattern.Concrete
        );
        foreach (var side in new[] { Edges.North, Edges.East, Edges.South, Edges.West })
        {
            bool isMarked = marked.HasFlag(side);
            var (from, to) = EdgeOf(size, side);
            if (parapets.HasFlag(side))
                top.ParapetInside(from, to, wall, isMarked, parapets, side);
            else if (isMarked)
                body.MarkEdges(size, side);

            // A hand that mantles an edge must find the wall there, not a ledge in front of it.
            if (parapets.HasFlag(side) || !isMarked)
                top.CorniceAlong(from, to);
        }
        return top;
    }

    /// <summary>
    /// A wall of vaulting height with a coping, which is not tried for parkour, or with the accent when it is meant to be
    /// vaulted.
    /// </summary>
    public static SceneObject Parapet(
        this SceneObject roof,
        Vector3 from,
        Vector3 to,
        Material material,
        bool marked = false
    )
    {
        const float Coping = 0.1f;
        var size = new Vector3(Vector3.Distance(from, to), Obstacles.Low, ParapetThickness);
        var parapet = roof.Wall(from, to, size.Y, size.Z, material);
        if (marked)
            return parapet.MarkEdges(size);

        // Only the accent asks for a vault: a plain parapet holds a runner back from the drop behind it. A jump lifts the
        // feet higher than the wall, so an unseen guard stands on it, which the camera and the parkour checks overlook.
        parapet.Layer = Layers.Ground;
        parapet.Barrier(Vector3.UnitY * size.Y, size with { Y = Blocks.GuardHeight }, layer: Layers.Guard);
        parapet.Trim(
            Vector3.UnitY * (size.Y - Coping + 0.01f),
            size with
            {
                Y = Coping,
                Z = size.Z + Coping,
            },
            Materials.Paint
        );
        return parapet;
    }

    private static MeshView Massive(Material material, MeshBuilder mesh) =>
        new(mesh.Build(), material) { IsStatic = true, IsMassive = true };

    /// <summary>The ends of a side of the roof, clockwise from above.</summary>
    private static (Vector3 From, Vector3 To) EdgeOf(Vector3 size, Edges side)
    {
        var outward = side.Directions().Single();
        var along = Vector3.Cross(Vector3.UnitY, outward);
        return ((outward - along) * size / 2f, (outward + along) * size / 2f);
    }

    private static void ParapetInside(
        this SceneObject roof,
        Vector3 from,
        Vector3 to,
        Material material,
        bool marked,
        Edges all,
        Edges side
    )
    {
        var along = (to - from).Normalized();
        var inward = Vector3.Cross(Vector3.UnitY, along) * ParapetThickness / 2f;

        // Each stops short of the next one clockwise, so that no two overlap at a corner.
        var next = side == Edges.West ? Edges.North : (Edges)((int)side << 1);
        roof.Parapet(
            from + inward,
            to + inward - along * (all.HasFlag(next) ? ParapetThickness : 0f),
            material,
            marked
        );
    }

    private static void CorniceAlong(this SceneObject roof, Vector3 from, Vector3 to)
    {
        var along = (to - from).Normalized();
        var shift = (Vector3.Cross(along, Vector3.UnitY) * Cornice - Vector3.UnitY * RoofThickness) / 2f;
        roof.Decor(
            Materials.Paint,
            mesh => mesh.Beam(from + shift, to + shift + along * Cornice, Cornice, RoofThickness)
        );
    }
}
