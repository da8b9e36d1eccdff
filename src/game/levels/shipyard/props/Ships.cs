/*
 * Builds ships from the starboard lines that HullForm gives. For what is seen, HullForm.Outline
 * mirrors a line into a closed ring, Strake plates the space between two rings, and a polygon
 * decks the top one. For what is solid, FillWithin covers the same lines with upright boxes, which
 * only approximate the plating. Hull and Forecastle do both, Bulwark makes its own walls along a
 * line, and Tug takes the Shell without colliders. All coordinates are in the hull's frame, with
 * heights measured from the keel.
 */
using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>The parts of ships, each built on an object that is the frame of a <see cref="HullForm"/>.</summary>
internal static class Ships
{
    /// <summary>
    /// The wanted length of a collider slice where the hull narrows. Shorter slices follow the
    /// curve more closely but add more barriers.
    /// </summary>
    private const float SliceLength = 1.25f;
    private const float BulwarkThickness = 0.24f;

    /// <summary>Plating in bands of colour, each up to its level, under a deck; with colliders.</summary>
    public static SceneObject Hull(
        this SceneObject ship,
        HullForm form,
        Colour deck,
        params (float Level, Colour Colour)[] bands
    )
    {
        // The level where the colliders change from the lower line to the deck's. At level 0.25
        // the stem is about 0.36 of Bow short of the deck's, so boxes on the deck line all the way
        // down would stand far out ahead of the plating under the bow.
        const float Knuckle = 0.7f;
        ship.Add(
            new MeshView(new MeshBuilder().Shell(form, deck, bands).Build(), Plating)
            {
                IsStatic = true,
                IsMassive = true,
            }
        );
        ship.FillWithin(form.Waterline(0.25f), 0f, form.Depth * Knuckle);
        ship.FillWithin(form.Waterline(1f), form.Depth * Knuckle, form.Depth);
        return ship;
    }

    /// <summary>The shape of <see cref="Hull"/> alone.</summary>
    public static MeshBuilder Shell(
        this MeshBuilder mesh,
        HullForm form,
        Colour deck,
        params (float Level, Colour Colour)[] bands
    )
    {
        var lower = form.Waterline(0f);
        // Levels must rise from band to band, as each starts on the line where the last ended.
        // Plates are straight between the two, so a band from 0 to 0.5 cuts across the curve of
        // the bilge. The deck lies on the last line, so that level must be 1 for it to be at the
        // full depth.
        foreach (var (level, colour) in bands)
        {
            var upper = form.Waterline(level);
            mesh.Paint(colour).Strake(lower, upper);
            lower = upper;
        }
        return mesh.Paint(deck).Polygon(HullForm.Outline(lower));
    }

    /// <summary>A raised deck from a distance ahead of the stern to the stem.</summary>
    public static void Forecastle(
        this SceneObject ship,
        HullForm form,
        float from,
        float height,
        Colour sides,
        Colour deck
    )
    {
        // The line already lies at deck height, and raising a copy of it makes the sides upright.
        // The side that closes the ring becomes the wall across the after end.
        var lower = form.Sheer(from, form.Length);
        var upper = Array.ConvertAll(lower, point => point + Vector3.UnitY * height);
        ship.Decor(
            Plating,
            mesh => mesh.Paint(sides).Strake(lower, upper).Paint(deck).Polygon(HullForm.Outline(upper))
        );
        ship.FillWithin(lower, form.Depth, form.Depth + height);
    }

    /// <summary>A wall of plate along a line, which stops a runner and is never climbed.</summary>
    public static void Bulwark(this SceneObject ship, IEnumerable<Vector3> line, Colour colour, float raised = 0f)
    {
        Vector3[] points = [.. line.Select(point => point + Vector3.UnitY * raised)];
        var mesh = new MeshBuilder();
        // Each pair of neighbouring points gives one wall, so a line of fewer than two points
        // gives none.
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            // No layer is passed, where PipeRun, which is vaulted, passes Layers.Obstacle. Keep
            // that difference, as this wall is not to be climbed.
            ship.Barrier(
                (from + to) / 2f,
                new Vector3(BulwarkThickness, Low, Vector3.Distance(from, to)),
                (to - from).Yaw()
            );
            // A barrier is placed by its foot but a beam by its centre line, so the plate is
            // lifted by half its height to fill the same space.
            var (middle, top) = (Vector3.UnitY * Low / 2f, Vector3.UnitY * Low);
            mesh.Paint(colour).Beam(from + middle, to + middle, BulwarkThickness, Low);
            mesh.Paint(Palette.Chalk).Beam(from + top, to + top, BulwarkThickness + 0.1f, 0.1f);
        }
        ship.Add(new MeshView(mesh.Build(), Enamel) { IsStatic = true });
    }

    /// <summary>A pole with a yard and a lamp.</summary>
    public static void Mast(this SceneObject ship, Vector3 foot, float height) =>
        ship.Barrier(foot, new Vector3(0.4f, height, 0.4f))
            .Decor(
                Enamel,
                mesh =>
                    mesh.Paint(Palette.Chalk)
                        .Cylinder(Vector3.Zero, Vector3.UnitY * height, 0.24f, 0.1f, sides: 6)
                        .Box(Vector3.UnitY * height * 0.72f, new Vector3(height * 0.4f, 0.14f, 0.14f))
                        .Paint(Palette.Yellow)
                        .Box(Vector3.UnitY * height, new Vector3(0.35f))
            );

    /// <summary>A small working boat, afloat, that is only seen.</summary>
    public static void Tug(this SceneObject place, Vector3 stern, float yaw, Colour colour)
    {
        var form = new HullForm(13f, 5f, 2.2f, 5.5f);
        // The stern's own height is replaced, so the keel always lies 0.8 under the sea. With a
        // depth of 2.2 the deck is 1.4 above it.
        place
            .CreateChild("Tug", stern with { Y = SeaLevel - 0.8f }, yaw)
            .Decor(
                Enamel,
                mesh =>
                {
                    mesh.Shell(form, Palette.Timber, (0.5f, Rubber), (0.88f, colour), (1f, Palette.Chalk));
                    // Each part stands on the one below: the deck at 2.2, the house up to 3.8, the
                    // upper cabin up to 5.5.
                    mesh.Paint(Palette.Chalk)
                        .Stand(new(0f, 2.2f, 6.5f), new(3.2f, 1.6f, 5f))
                        .Stand(new(0f, 3.8f, 7.5f), new(2.4f, 1.7f, 2.4f));
                    // Wider than the cabin by 0.03 on each side, so that the band shows in front
                    // of its walls.
                    mesh.Paint(Palette.Navy).Stand(new(0f, 4.5f, 7.5f), new(2.46f, 0.65f, 2.46f));
                    mesh.Paint(colour).Stand(new(0f, 5.5f, 7.5f), new(2.8f, 0.15f, 2.8f));
                    mesh.Paint(Palette.Yellow).Cylinder(new(0f, 3.8f, 5f), new(0f, 6f, 4.8f), 0.55f, sides: 8);
                    mesh.Paint(Rubber).Cylinder(new(0f, 6f, 4.8f), new(0f, 6.4f, 4.76f), 0.56f, sides: 8);
                    mesh.Beam(new(0f, 5.6f, 7.5f), new(0f, 8f, 7.3f), 0.1f);
                },
                castsShadow: false
            );
    }

    private static MeshBuilder Strake(this MeshBuilder mesh, Vector3[] lower, Vector3[] upper)
    {
        // Sides are paired by index, so both lines need the same number of points; Waterline gives
        // eleven at any level. The last side of each ring joins starboard to port across the stern
        // and so plates the transom.
        foreach (var (below, above) in HullForm.Outline(lower).Sides().Zip(HullForm.Outline(upper).Sides()))
        {
            // At the stem X is 0, so the port and starboard points coincide and their side has no
            // length. The corner order relies on Outline running clockwise from above; the other
            // way would turn the plates inside out.
            if (below.From != below.To)
                mesh.Quad(below.To, above.To, above.From, below.From);
        }
        return mesh;
    }

    /// <summary>Boxes that cover the plan inside a line: one where its sides are parallel, and thin slices where they are not.</summary>
    private static void FillWithin(this SceneObject ship, Vector3[] line, float bottom, float top)
    {
        foreach (var (aft, fore) in line.Zip(line.Skip(1)))
        {
            // Exact equality holds amidships, where Waterline gives both ends the same half width,
            // so one box serves that whole stretch. Elsewhere a stretch of 3 is cut into two
            // slices of 1.5.
            Vector3[] cuts = aft.X == fore.X ? [aft, fore] : [.. Plots.Along(aft, fore, SliceLength)];
            foreach (var (from, to) in cuts.Zip(cuts.Skip(1)))
            {
                // The line must have X from 0 up and Z rising, or the size turns negative. Taking
                // the wider end leaves no part of the plan uncovered: a slice narrowing from X 2
                // to 1.5 gets a box 4 wide, which stands out 0.5 on each side at its narrow end.
                var size = new Vector3(2f * MathF.Max(from.X, to.X), top - bottom, to.Z - from.Z);
                ship.Barrier(new Vector3(0f, bottom, (from.Z + to.Z) / 2f), size, layer: Layers.Obstacle);
            }
        }
    }
}
