/*
 * Fills a plot with rows of shipping containers. Stack and StackAcross differ only in the turn of
 * the child object that they create, and both hand over to Fill. Fill places the barriers, then
 * walks through columns, tiers and boxes, and gathers them all in two meshes: plain casings from
 * Casing, and the rails, doors and names from Dress. One random generator, seeded from the stack's
 * position, decides lengths, lines and shades, so the same place gets the same containers each
 * time.
 */
using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>Containers by the hundred: one collider for each level part of a stack, and paint only where it can be seen.</summary>
internal static class ContainerStacks
{
    private const float LongBox = 12f;
    /// <summary>
    /// Taken once from a box's width and once from its length, so neighbours stand 7 cm apart and
    /// each gives up half of that. Height loses nothing, since boxes rest on each other.
    /// </summary>
    private const float Gap = 0.07f;
    private const float Rail = 0.16f;
    private const float Coat = 0.012f;

    /// <summary>How many of a stack's containers belong to one line, so that the yard has fields of colour.</summary>
    private const float ShareOfOwner = 0.35f;

    /// <summary>How far the sun has faded the roofs. The accent and the stripes on an edge show better for it.</summary>
    private const float Bleach = 0.38f;

    /// <summary>
    /// An emblem sets no colour of its own and relies on Name to have chosen the ink. Adding or
    /// reordering lines changes what the seeded picks return, and so repaints the stacks.
    /// </summary>
    private static readonly ShippingLine[] s_lines =
    [
        new("MARLIN", Cobalt, Palette.Chalk, art => art.Shape(new(-0.7f, -0.55f), new(0.1f, 0.65f), new(0.6f, -0.55f))),
        new("PUFFIN", Palette.Yellow.Shaded(0.92f), Palette.Navy, art => art.Disc(0f, -0.3f, 0.75f, -90f, 180f)),
        new("KELP", Fern, Palette.Chalk, art => art.Arrow(0f, 0.25f, 1.1f).Arrow(0f, -0.3f, 1.1f)),
        new(
            "CORAL",
            Crimson,
            Palette.Cream,
            art => art.Shape(new(-0.6f, 0f), new(0f, 0.7f), new(0.6f, 0f), new(0f, -0.7f))
        ),
        new(
            "TIDE",
            Lagoon,
            Palette.Chalk,
            art => art.Line(0.25f, new(-0.7f, -0.2f), new(-0.25f, 0.25f), new(0.2f, -0.2f), new(0.65f, 0.25f))
        ),
        new("FLOE", Palette.Chalk.Shaded(0.9f), Cobalt, art => art.Border(0f, 0f, 0.9f, 0.9f, 0.25f)),
        new("VESPER", Plum, Palette.Chalk, art => art.Disc(0f, 0f, 0.6f)),
    ];

    /// <summary>Fills a plot with containers that lie north to south.</summary>
    /// <param name="place">What it is added to.</param>
    /// <param name="plot">About 2.5 m for each column, and a multiple of 6 m long.</param>
    /// <param name="tiers">A digit for each column, from the west: how many stand on each other.</param>
    /// <param name="floor">The height that they stand on.</param>
    /// <param name="marked">The top edges that carry the accent.</param>
    public static void Stack(
        this SceneObject place,
        Plot plot,
        string tiers,
        float floor = 0f,
        Edges marked = Edges.None
    ) => place.CreateChild("Containers", plot.Middle(floor)).Fill(plot.Width, plot.Length, tiers, marked);

    /// <summary>As <see cref="Stack"/>, turned a quarter clockwise: the columns count from the north, and its north is east.</summary>
    public static void StackAcross(
        this SceneObject place,
        Plot plot,
        string tiers,
        float floor = 0f,
        Edges marked = Edges.None
    ) => place.CreateChild("Containers", plot.Middle(floor), Eastward).Fill(plot.Length, plot.Width, tiers, marked);

    /// <summary>
    /// Works in the stack's own frame, with columns along X and boxes along Z, centred on the
    /// origin. Each character of tiers has to be a digit, as Height subtracts '0' from it.
    /// </summary>
    private static void Fill(this SceneObject stack, float width, float length, string tiers, Edges marked)
    {
        float pitch = width / tiers.Length;
        // Neighbouring columns of equal height share one barrier, which leaves no seams between
        // them. With "2231" on a width of 10 the pitch is 2.5: the first run covers columns 0 and
        // 1, is 5 wide and has its foot at X = (2 * 2.5 - 10) / 2 = -2.5.
        for (int first = 0, next = 1; first < tiers.Length; first = next++)
        {
            while (next < tiers.Length && tiers[next] == tiers[first])
                next++;
            var size = new Vector3((next - first) * pitch, Height(first) * Tier1, length);
            var foot = Vector3.UnitX * ((first + next) * pitch - width) / 2f;
            stack.Barrier(foot, size, layer: Layers.Obstacle).MarkEdges(size, marked);
        }

        var where = stack.Transform.Position;
        // Lengths draws from this generator too, in between the picks below. One draw more or
        // less, or in another order, changes each container after it.
        var random = new Random((int)(where.X * 131f + where.Z * 17f + where.Y * 7f));
        var (boxes, paint) = (new MeshBuilder(), new MeshBuilder());
        var owner = random.Pick(s_lines);
        for (int column = 0; column < tiers.Length; column++)
        {
            for (int tier = 0; tier < Height(column); tier++)
            {
                // A side is open where the neighbour is no higher than this tier. In "31" the
                // first column is covered on the east at tier 0 and open from tier 1 up. Columns
                // beyond the ends have height 0, so the outer sides are open all the way.
                var open = (
                    West: tier >= Height(column - 1),
                    East: tier >= Height(column + 1),
                    Top: tier == Height(column) - 1
                );
                float south = -length / 2f;
                foreach (float box in Lengths(length, random))
                {
                    var centre = new Vector3(
                        (column + 0.5f) * pitch - width / 2f,
                        (tier + 0.5f) * Tier1,
                        south + box / 2f
                    );
                    var size = new Vector3(pitch - Gap, Tier1, box - Gap);
                    // The owner can also come up in the other pick, so its true share is higher:
                    // with seven lines picked evenly, 0.35 + 0.65 / 7, or about 0.44.
                    var line = random.NextSingle() < ShareOfOwner ? owner : random.Pick(s_lines);
                    // The copy keeps the shade to this one container; the shared entry in s_lines
                    // and the owner stay as they are.
                    line = line with { Colour = line.Colour.Shaded(random.Range(0.9f, 1.04f)) };
                    boxes.Casing(centre, size, line.Colour);
                    paint.At(new Placement(centre), mesh => Dress(mesh, size, line, open));
                    south += box;
                }
            }
        }
        stack.Add(new MeshView(boxes.Build(), Sheeting) { IsStatic = true, IsMassive = true });
        stack.Add(new MeshView(paint.Build()) { IsStatic = true, CastsShadow = false });

        int Height(int column) => column >= 0 && column < tiers.Length ? tiers[column] - '0' : 0;
    }

    /// <summary>Long and short boxes that make up a length between them.</summary>
    private static IEnumerable<float> Lengths(float length, Random random)
    {
        const float ShareOfLong = 0.7f;
        // Counts in units of half a long box, then divides the real length by that count, so the
        // boxes fill the plot exactly. A length of 30 gives 5 halves, for example 12 + 12 + 6; 31
        // also gives 5, each stretched to 6.2.
        int halves = Math.Max(1, Scalar.RoundToInt(2f * length / LongBox));
        for (int left = halves; left > 0; )
        {
            int taken = left > 1 && random.NextSingle() < ShareOfLong ? 2 : 1;
            left -= taken;
            yield return length * taken / halves;
        }
    }

    private static void Casing(this MeshBuilder mesh, Vector3 centre, Vector3 size, Colour colour)
    {
        var plan = new Plot(
            centre.X - size.X / 2f,
            centre.X + size.X / 2f,
            centre.Z - size.Z / 2f,
            centre.Z + size.Z / 2f
        );
        var (floor, up) = (plan.Corners(centre.Y - size.Y / 2f), Vector3.UnitY * size.Y);
        mesh.Paint(Colour.Lerp(colour, Palette.Stone, Bleach)).Polygon(plan.Corners(centre.Y + size.Y / 2f));
        // The corners run the other way from the roof's, so that this face looks down. The paint
        // set here also serves for the walls below.
        mesh.Paint(colour).Quad(floor[3], floor[2], floor[1], floor[0]);
        foreach (var (from, to) in floor.Sides())
            mesh.Quad(to, to + up, from + up, from);
    }

    private static void Dress(MeshBuilder mesh, Vector3 size, ShippingLine line, (bool West, bool East, bool Top) open)
    {
        var half = size / 2f;
        Action<Artwork> name = art => Name(art, line, size.Z);
        Face(new Placement(-Vector3.UnitZ * half.Z, Northward), size.X, size.Y, art => Doors(art, line));
        Face(new Placement(Vector3.UnitZ * half.Z, Southward), size.X, size.Y, art => Doors(art, line));
        // A box on top whose neighbour is at least as high still gets its rails on that side, but
        // no name.
        if (open.West || open.Top)
            Face(new Placement(-Vector3.UnitX * half.X, Eastward), size.Z, size.Y, open.West ? name : null);
        if (open.East || open.Top)
            Face(new Placement(Vector3.UnitX * half.X, Westward), size.Z, size.Y, open.East ? name : null);
        // The roof's frame is one coat larger on each side, so it reaches out over the paint on
        // the walls.
        if (open.Top)
            Face(
                new Placement(Vector3.UnitY * (half.Y - Coat / 2f), Rotation.Euler(90f, 0f, 0f)),
                size.X + 2f * Coat,
                size.Z + 2f * Coat
            );

        // Each frame is turned the way a viewer looks at that side, so the artwork reads correctly
        // from outside.
        void Face(Placement frame, float width, float height, Action<Artwork>? draw = null) =>
            mesh.At(
                frame,
                face =>
                {
                    var art = new Artwork(face, Coat)
                        .Coat(line.Colour.Shaded(0.76f))
                        .Border(0f, 0f, width - Rail, height - Rail, Rail);
                    draw?.Invoke(art);
                }
            );
    }

    private static void Doors(Artwork art, ShippingLine line)
    {
        // This seam between the doors takes the dark shade that Face left as the current paint, so
        // it has to be drawn before the ink is chosen.
        art.Rectangle(0f, 0f, 0.07f, Tier1 - Rail)
            .Paint(line.Ink)
            .Rectangle(0.57f, 0.65f, 0.4f, 0.3f)
            .Coat(Palette.Steel);
        foreach (float x in (ReadOnlySpan<float>)[-0.87f, -0.27f, 0.27f, 0.87f])
            art.Rectangle(x, 0f, 0.05f, Tier1 - Rail);
    }

    private static void Name(Artwork art, ShippingLine line, float length)
    {
        const float Letter = 1.1f;
        art.Paint(line.Ink);
        // The limit of 9 m lies between the two sizes: a short box is 5.93 long here and gets the
        // emblem, a long one is 11.93 and gets the name. The underline allows 1.1 m a letter, so
        // ten letters still fit.
        if (length < LongBox * 0.75f)
            line.Emblem(art);
        else
            art.Text(line.Name, 0f, 0.15f, Letter, weight: 0.22f)
                .Rectangle(0f, -0.8f, line.Name.Length * Letter, 0.14f);
    }

    private sealed record ShippingLine(string Name, Colour Colour, Colour Ink, Action<Artwork> Emblem);
}
