/*
 * Lays out the corner where the cabins stand: ground and paint first, then the cabin blocks, then
 * vehicles, barriers and small props. Cabins makes one colliding block for a whole plot and fills
 * it with Cabin, which only dresses its share and paints each face through Openings. Plots should
 * therefore measure whole multiples of s_cabin, 3 m across and 7 m deep.
 */
using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>The south-west corner: stacked cabins round a car park, where the day begins.</summary>
internal static class Compound
{
    private static readonly Vector3 s_cabin = new(3f, High, 7f);

    public static void Build(SceneObject site)
    {
        site.Cover(new(-78f, -48f, -70f, -46f), Materials.Asphalt.In(Palette.Slate.Shaded(1.15f)));
        site.FloorPaint(new(-60f, Plots.Covering, -60f), 90f, Walkway);

        site.Cabins(new(-74f, -59f, -46f, -32f), 0f, Edges.South, Azure, Palette.Chalk, Green, Amber, Azure);
        // The second layer stands on the north-east of the first, over its last three files. Its
        // marked north edge, at z -32, faces the brick building's loading bay, 2.5 m away and also
        // at TwoCabins.
        site.Cabins(new(-68f, -59f, -39f, -32f), High, Edges.South, Palette.Chalk, Azure, Palette.Chalk);
        site.Brink(new(-68f, -59f, -39f, -32f), TwoCabins, Edges.North);
        site.Gantry(new(-45f, 0f, -58.8f), 90f, "SKYLINE QUARTER", Palette.Navy);
        site.Van(new(-73.8f, 0f, -67.3f), 0f, Palette.Chalk);
        site.Van(new(-57f, 0f, -48.6f), 82f, Green);
        site.Barriers(new(-63.5f, 0f, -54f), 3, 0f, Green);
        site.Barriers(new(-52f, 0f, -60f), 5, 90f, Azure);

        // Spaced 1.4 m apart, the 1.2 m wide cubicles keep 20 cm between them.
        foreach (float x in (ReadOnlySpan<float>)[-57f, -55.6f, -54.2f])
            site.Toilet(new(x, 0f, -40f));
        site.Skip(new(-53f, 0f, -67.8f), 4f, Amber);
        site.Floodlight(new(-76.7f, 0f, -68.3f), 45f);
        site.Notice(new(-49.6f, 0f, -52.5f), 75f, "HARD HAT", "AREA", Azure);
        site.Cones(new(-57f, 0f, -65.4f), new(-49f, 0f, -65.4f), 3);
        site.Pallets(new(-76.5f, 0f, -50f), 1, 2, Insulation);
    }

    private static void Walkway(Artwork art)
    {
        art.Coat(Green.Shaded(0.9f)).Rectangle(0f, -2f, 3f, 28f).Coat(Palette.Chalk);
        art.Rectangle(-1.5f, -2f, 0.14f, 28f).Rectangle(1.5f, -2f, 0.14f, 28f);
        // Gives three arrows, at -6, -1 and 4.
        for (float y = -6f; y < 6f; y += 5f)
            art.Arrow(0f, y, 1.3f);
        // Bay lines beside the walkway, 2.8 m apart: seven of them, from -14 to 2.8.
        for (float y = -14f; y < 4f; y += 2.8f)
            art.Rectangle(7.6f, y, 4.4f, 0.12f);
    }

    /// <summary>Cabins side by side that collide as one block, a colour for each file of them.</summary>
    private static void Cabins(this SceneObject site, Plot plot, float floor, Edges marked, params Colour[] colours)
    {
        var block = site.Barrier(plot.At(floor), plot.Size(High), layer: Layers.Obstacle)
            .MarkEdges(plot.Size(High) + new Vector3(0.02f), marked);
        // Each file takes the colour at its own index, so a plot needs at least as many colours as
        // files: 15 m across makes five, and one colour too few would throw.
        foreach (var (file, x) in Equipment.Spread(plot.Width, s_cabin.X).Index())
        {
            foreach (float z in Equipment.Spread(plot.Depth, s_cabin.Z))
                block.Cabin(new Vector3(x, 0f, z), colours[file]);
        }
    }

    private static void Cabin(this SceneObject block, Vector3 foot, Colour colour)
    {
        // Slightly smaller than its share of the block, which leaves 4 cm between neighbours and
        // keeps the walls inside the block's collider.
        var size = s_cabin - new Vector3(0.04f, 0.02f, 0.04f);
        var cabin = block.CreateChild("Cabin", foot);
        var body = new MeshBuilder().Box(Vector3.UnitY * size.Y / 2f, size).Build();
        cabin.Add(new MeshView(body, Materials.Corrugated.In(colour)) { IsStatic = true, IsMassive = true });
        cabin.Decor(Materials.Paint.In(Palette.Navy), mesh => mesh.Frame(size, 0.14f));
        foreach (float yaw in (ReadOnlySpan<float>)[0f, 90f, 180f, 270f])
        {
            bool isEnd = yaw % 180f == 0f;
            // Multiplying the direction by the size picks out the half extent that belongs to this
            // face: 3.48 m for the ends, 1.48 m for the long sides. The sign's centre is 1.7 m
            // above the foot, and Openings measures from there.
            cabin.Sign(
                Vector3.UnitY * 1.7f - Angle.Direction(yaw) * size / 2f,
                yaw,
                art => Openings(art, isEnd ? [0f] : [-2f, 2f], hasDoor: !isEnd)
            );
        }
    }

    private static void Openings(Artwork art, float[] windows, bool hasDoor)
    {
        // The pale frames go down first because the dark panes are painted over them. Two 0.7 m
        // panes, 0.39 m either side of the middle, leave an 8 cm bar between them.
        art.Coat(Palette.Chalk.Shaded(1.05f));
        Array.ForEach(windows, x => art.Rectangle(x, 0f, 1.7f, 1.1f));
        art.Coat(Palette.Navy);
        Array.ForEach(windows, x => art.Rectangle(x - 0.39f, 0f, 0.7f, 0.9f).Rectangle(x + 0.39f, 0f, 0.7f, 0.9f));
        // Centred 0.5 m below the sign's middle, the door reaches from about 0.18 m to 2.23 m
        // above the cabin's foot.
        if (hasDoor)
            art.Rectangle(0f, -0.5f, 0.95f, 2.05f);
    }

    private static void Toilet(this SceneObject site, Vector3 foot) =>
        site.Solid(foot, new Vector3(1.2f, 2.25f, 1.2f), Materials.Paint.In(Palette.Teal))
            .Decor(
                Materials.Paint,
                mesh => mesh.BevelledBox(Vector3.UnitY * 2.28f, new Vector3(1.3f, 0.22f, 1.3f), 0.09f)
            )
            .Sign(
                new(0f, 1.1f, -0.6f),
                0f,
                art => art.Coat(Palette.Chalk).Border(0f, 0f, 0.85f, 1.9f, 0.05f).Text("WC", 0f, 0.5f, 0.22f)
            );
}
