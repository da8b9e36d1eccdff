/*
 * Turns the plan of a roof into scene geometry under one frame whose height is the roof's level
 * and whose X and Z remain the world's. Raise stacks the house down to the street, then walks the
 * four sides, where parapets fill what the openings leave free and each opening is marked by its
 * kind. The sides share one set of pier positions, so the piers can be drawn only after the last
 * side has been walked.
 */
using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>Builds a <see cref="Roof"/>: the house under it, its parapets and what marks their openings.</summary>
internal static class RoofBuilder
{
    /// <summary>
    /// Also the shortest parapet that gets built, as the ends of its line are drawn in by half of
    /// this on each side.
    /// </summary>
    private const float Thickness = 0.4f;
    private const float PierSpacing = 7f;
    /// <summary>
    /// The stripe is shifted back by half of this, which keeps it on the roof's side of the edge.
    /// </summary>
    private const float StripeWidth = 0.45f;

    /// <summary>The height of the blind wall over the topmost cornice.</summary>
    private const float Attic = 0.5f;
    private const float Cornice = 0.3f;
    /// <summary>
    /// Less than Cladding, so that the cornice stays behind the ledge masonry and the gloom hung in
    /// front of it.
    /// </summary>
    private const float CorniceOverhang = 0.02f;

    /// <summary>How far what is hung on a wall stands off it.</summary>
    public const float Cladding = 0.035f;

    /// <summary>
    /// One flag to an entry, because Side asks for the single direction of its edge and would throw
    /// on a combination.
    /// </summary>
    private static readonly Edges[] s_sides = [Edges.North, Edges.East, Edges.South, Edges.West];

    /// <summary>Returns a frame at the roof's level, in which X and Z are still the world's.</summary>
    public static SceneObject Raise(this SceneObject city, Roof roof, string name)
    {
        var top = city.CreateChild(name, Vector3.UnitY * roof.Level);
        top.House(roof);
        if (roof.Surface.Pattern is Pattern.Felt or Pattern.Plates or Pattern.Asphalt)
            top.Weather(roof);
        // A set, because two parapets that meet at a corner both ask for a pier there.
        var piers = new HashSet<Vector3>();
        foreach (var side in s_sides)
            top.Side(roof, side, piers);
        // The caps start where the 1.2 high piers end and stand out 0.07 beyond them on each side.
        return top.Decor(roof.Masonry, mesh => Stack(mesh, piers, 0f, new(0.62f, 1.2f, 0.62f)))
            .Decor(Materials.Paint, mesh => Stack(mesh, piers, 1.2f, new(0.76f, 0.12f, 0.76f)));
    }

    private static void House(this SceneObject top, Roof roof)
    {
        // The surface material gets only this thin top layer, so that it hardly shows on the
        // walls.
        const float Skin = 0.05f;

        float height = roof.Level - Roofs.Street;
        // The house's origin is at street level, a full height below the roof's frame, so the
        // bands below are measured upwards from the street.
        var house = top.Barrier(roof.Middle with { Y = -height }, roof.Extent with { Y = height }, 0f, Layers.Obstacle);

        // The four bands meet without a break. For a roof at level 0 the height is 45: facade to
        // 44.2, cornice to 44.5, masonry to 44.95 and surface to 45.
        Band(roof.Facade, 0f, height - Attic - Cornice);
        Band(Materials.Paint, height - Attic - Cornice, height - Attic, CorniceOverhang);
        Band(roof.Masonry, height - Attic, height - Skin);
        Band(roof.Surface, height - Skin, height);

        void Band(Material material, float from, float to, float overhang = 0f)
        {
            // The overhang counts twice because the box grows on both sides. It is added to Y as
            // well, but the band's own height replaces that.
            var size = (roof.Extent + new Vector3(2f * overhang)) with { Y = to - from };
            float bay = material.Pattern.HasWindows() ? Facade.Bay : 0f;
            var mesh = new MeshBuilder().Box(Vector3.UnitY * (from + to) / 2f, size, bay).Build();
            house.Add(new MeshView(mesh, material) { IsStatic = true, IsMassive = true });
        }
    }

    private static void Side(this SceneObject top, Roof roof, Edges side, HashSet<Vector3> piers)
    {
        var outward = side.Directions().Single();
        // The absolute value makes this point to positive X or Z on opposite sides alike, so that
        // start is below end and openings can be given in world coordinates.
        var along = Vector3.Abs(Vector3.Cross(Vector3.UnitY, outward));
        // Only the coordinate across the side is kept, as the one along it is added later. For the
        // east side of the cafe this is X = -46 with Z left at 0.
        var edge = (roof.Middle.Flat() + outward * roof.Extent / 2f) * Vector3.Abs(outward);
        float start = Vector3.Dot(roof.Middle - roof.Extent / 2f, along);
        float end = Vector3.Dot(roof.Middle + roof.Extent / 2f, along);

        float reached = start;
        // The walk goes one way and builds the parapet between the last opening and the next, so
        // it needs them in ascending order.
        foreach (var opening in roof.Openings.Where(opening => opening.Side == side).OrderBy(opening => opening.From))
        {
            // Openings without limits run from MinValue to MaxValue and are cut to the side here.
            // A wall along the whole side leaves stretches of no length, which Parapet skips.
            var (from, to) = (MathF.Max(opening.From, start), MathF.Min(opening.To, end));
            Parapet(reached, from);
            top.Mark(opening.Rim, roof.Masonry, edge + along * (from + to) / 2f, outward.Yaw(), to - from);
            reached = to;
        }
        Parapet(reached, end);
        // One sheet covers the whole side, however many gaps it has, so that no two darken the
        // same wall.
        if (roof.Openings.Any(opening => opening.Side == side && opening.Rim == Rim.Gap))
            top.Gloom(edge + along * (start + end) / 2f, outward.Yaw(), end - start);

        void Parapet(float from, float to)
        {
            // Besides slivers this turns away empty and negative stretches, which would give no
            // bays and a division of zero by zero below.
            if (to - from < Thickness)
                return;
            var line = edge - outward * Thickness / 2f;
            var (first, last) = (line + along * (from + Thickness / 2f), line + along * (to - Thickness / 2f));
            if (roof.Railed.HasFlag(side))
                top.Railing(first, last, material: Materials.Iron)
                    .Decor(roof.Masonry, kerb => kerb.Beam(first, last, Thickness - 0.04f, 0.3f));
            else
                top.Parapet(first, last, roof.Masonry);
            // Rounding up keeps piers at most PierSpacing apart. A stretch of 9.5 gets 2 bays and
            // 3 piers, 4.55 apart.
            int bays = Scalar.CeilingToInt((to - from) / PierSpacing);
            // Rounding to the centimetre makes the corner points reached from two sides equal, so
            // that the set keeps one of them.
            for (int i = 0; i <= bays; i++)
                piers.Add(Vector3.Round(Vector3.Lerp(first, last, (float)i / bays) * 100f) / 100f);
        }
    }

    private static void Mark(
        this SceneObject top,
        Rim rim,
        Material masonry,
        Vector3 middle,
        float outwardYaw,
        float width
    )
    {
        var edge = top.CreateChild(rim.ToString(), middle, outwardYaw);
        if (rim == Rim.Gap)
            edge.Stripes(Vector3.Zero, 0f, width);
        else if (rim == Rim.Ledge)
        {
            // Cladding keeps windows out of the face that hands and feet meet.
            var cladding = new Vector3(width - 0.02f, Obstacles.High + 0.1f, Thickness);
            // Set back by half its thickness less Cladding, so that its outer face stands just
            // Cladding off the wall.
            edge.Trim(new(0f, -cladding.Y - 0.01f, Cladding - Thickness / 2f), cladding, masonry);
            edge.CreateChild("Lip", Vector3.UnitZ * Cladding).MarkEdges(new(width, 0f, 0f), Edges.North);
        }
    }

    /// <summary>From across a gap only the top of the far wall shows. Darkened, it reads as a chasm and not as a step.</summary>
    private static void Gloom(this SceneObject top, Vector3 middle, float outwardYaw, float width)
    {
        (float Depth, float Shade)[] stops = [(0f, 0.25f), (1.2f, 0.9f), (3f, 0.8f), (12f, 0f)];
        top.CreateChild("Gloom", middle, outwardYaw)
            .Decor(
                Materials.Paint.In(Tints.Gloom.WithAlpha(0.9f)),
                mesh =>
                {
                    foreach (var (depth, shade) in stops)
                    {
                        mesh.Paint(Colour.White.WithAlpha(shade));
                        int right = mesh.AddVertex(new(-width / 2f, -depth, Cladding), Vector3.UnitZ);
                        int left = mesh.AddVertex(new(width / 2f, -depth, Cladding), Vector3.UnitZ);
                        // Each stop adds two vertices and is joined to the pair before it. The
                        // first pair has index 0 and nothing above it, so four stops give three
                        // strips.
                        if (right > 0)
                            mesh.Connect(left - 2, right - 2, right, left);
                    }
                },
                castsShadow: false
            );
    }

    /// <summary>Paints a warning inside an edge, given by its middle and the heading off it.</summary>
    public static SceneObject Stripes(this SceneObject floor, Vector3 middle, float outwardYaw, float width) =>
        floor.FloorPaint(
            middle,
            outwardYaw,
            art => art.Coat(Colour.White).Coat(Colour.White).Rectangle(0f, -StripeWidth / 2f, width, StripeWidth),
            Materials.Hazard
        );

    private static void Stack(MeshBuilder mesh, IEnumerable<Vector3> feet, float above, Vector3 size)
    {
        foreach (var foot in feet)
            mesh.Box(foot + Vector3.UnitY * (above + size.Y / 2f), size);
    }
}
