/*
 * Adds obstacles and dressing to a place through extension methods. A typical piece makes a
 * Barrier or a Block for collision, then hangs a Decor on the object it gets back, so the mesh is
 * drawn in that object's own frame, with the origin at the middle of its foot. Pieces meant to be
 * vaulted take their height from Low, which ties them to the shared obstacle measures. Spread sets
 * out repeated parts such as straps, walings' uprights and bars.
 */
using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using Overvault.Engine.Physics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>The builders' gear that only this site has.</summary>
internal static class Equipment
{
    /// <summary>
    /// The cage in Rebar is 0.48 m wide and has to fit inside this.
    /// </summary>
    public const float ColumnWidth = 0.7f;

    /// <summary>Yellow edge protection with a toe board. It stops a runner who does not jump it.</summary>
    public static void Guard(this SceneObject place, Vector3 from, Vector3 to)
    {
        // A target, not the exact distance: the bays are rounded to a whole number so that a post
        // stands at both ends. A run of 6 m gives 2 bays of 3 m and three posts. The minimum of
        // one bay keeps the division by bays valid on a very short run.
        const float PostSpacing = 2.6f;
        float length = Vector3.Distance(from, to);
        int bays = Math.Max(1, Scalar.RoundToInt(length / PostSpacing));
        // Turns a share of the run, from 0 to 1, into a point on the local X axis, which is
        // centred on the barrier.
        Vector3 At(float share, float height) => new((share - 0.5f) * length, height, 0f);

        // Only a yaw is applied, so both ends must be at the same height for the rail to meet
        // them.
        place
            .Barrier((from + to) / 2f, new Vector3(length, Low, 0.12f), Blocks.YawAlong(from, to))
            .Decor(
                Material.Plain,
                mesh =>
                {
                    mesh.Paint(Palette.Timber).Beam(At(0f, 0.1f), At(1f, 0.1f), 0.04f, 0.2f);
                    mesh.Paint(Amber).Rod(At(0f, Low), At(1f, Low), 0.05f).Rod(At(0f, 0.62f), At(1f, 0.62f), 0.035f);
                    // The counter is a float so that post / bays keeps its fraction, and the bound
                    // is inclusive to set the last post.
                    for (float post = 0f; post <= bays; post++)
                        mesh.Rod(At(post / bays, 0f), At(post / bays, Low + 0.08f), 0.055f);
                }
            );
    }

    /// <summary>Guards the given sides of a floor, just inside its edge.</summary>
    public static void Guard(this SceneObject place, Plot plot, float floor, Edges sides)
    {
        // A guard is 0.12 m thick, so this inset leaves its outer face 0.06 m inside the edge.
        foreach (var (from, to) in plot.Grown(-0.12f).Sides(floor, sides))
            place.Guard(from, to);
    }

    /// <summary>A line of road barriers in two colours, to be vaulted.</summary>
    public static void Barriers(this SceneObject place, Vector3 foot, int count, float yaw, Colour colour)
    {
        const float Length = 2f;
        // One collider spans the whole line, so there are no seams between the pieces. It is as
        // thick as the narrow top of the skirt; the foot juts out 0.2 m further on each side.
        var size = new Vector3(count * Length, Low, 0.36f);
        Vector2[] skirt =
        [
            new(-0.38f, 0f),
            new(-0.38f, 0.14f),
            new(-0.18f, 0.45f),
            new(0.18f, 0.45f),
            new(0.38f, 0.14f),
            new(0.38f, 0f),
        ];
        place
            .Barrier(foot, size, yaw, Layers.Obstacle)
            .MarkEdges(size)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    for (int i = 0; i < count; i++)
                    {
                        // Centre of piece i, measured from the middle of the line. Three pieces of
                        // 2 m give -2, 0 and 2.
                        var middle = Vector3.UnitX * ((i + 0.5f) * Length - size.X / 2f);
                        // The prism is extruded along its own Z, so the quarter turn lays the
                        // skirt along the line. Both shapes are a little shorter than a piece,
                        // which shows the joints.
                        mesh.Paint(i % 2 == 0 ? colour : Palette.Chalk)
                            .Box(middle with { Y = Low / 2f }, size with { X = Length - 0.04f })
                            .At(new Placement(middle, 90f), turned => turned.Prism(skirt, Length - 0.1f));
                    }
                }
            );
    }

    /// <summary>A long strapped bundle across the way, to be vaulted.</summary>
    public static void Bundle(this SceneObject place, Vector3 foot, float width, float yaw, Material material) =>
        place.Obstacle(foot, new Vector3(width, Low, 0.7f), material, yaw).Strapped(new Vector3(width, Low, 0.7f));

    /// <summary>Packs of material stacked into one block, to be mantled.</summary>
    public static void Stack(
        this SceneObject place,
        Plot plot,
        float bottom,
        float top,
        Material material,
        Edges marked = Edges.All
    ) => place.Block(plot, bottom, top, material, marked).Strapped(plot.Size(top - bottom));

    /// <summary>A wall of shutters with walings and soldiers, to be mantled.</summary>
    public static void Formwork(this SceneObject place, Plot plot, float bottom, float top, Edges marked = Edges.None)
    {
        const float Spacing = 1.2f;
        const float Relief = 0.05f;
        var size = plot.Size(top - bottom);
        place
            .Block(plot, bottom, top, Shuttering, marked)
            .Decor(
                Materials.Paint.In(Palette.Navy),
                mesh =>
                {
                    // Walings start 0.6 m below the top and stop before they reach the foot: a
                    // wall of 3 m gets them at 2.4 and 1.2, one of 0.8 m or less gets none.
                    for (float height = size.Y - 0.6f; height > 0.2f; height -= Spacing)
                        mesh.Box(Vector3.UnitY * height, (size + new Vector3(2f * Relief)) with { Y = 0.14f });
                    // The uprights end 0.2 m below the top. Half of this vector is also their
                    // centre, which stands them on the wall's foot.
                    var soldier = Vector3.UnitY * (size.Y - 0.2f);
                    // Each box passes right through the wall, so one box shows on two opposite
                    // faces. The second loop does the same for the other two.
                    foreach (float x in Spread(size.X, 1.5f * Spacing))
                        mesh.Box(soldier / 2f + Vector3.UnitX * x, soldier + new Vector3(0.1f, 0f, size.Z + Relief));
                    foreach (float z in Spread(size.Z, 1.5f * Spacing))
                        mesh.Box(soldier / 2f + Vector3.UnitZ * z, soldier + new Vector3(size.X + Relief, 0f, 0.1f));
                }
            );
    }

    /// <summary>
    /// Returns the column so that Rebar can be chained to it. A null material means Cast.
    /// </summary>
    public static SceneObject Column(this SceneObject place, Vector3 foot, float height, Material? material = null)
    {
        var size = new Vector3(ColumnWidth, height, ColumnWidth);
        return place.Barrier(foot, size).Decor(material ?? Cast, mesh => mesh.Box(Vector3.UnitY * height / 2f, size));
    }

    /// <summary>The cage of bars that stands out of a column of this height.</summary>
    public static void Rebar(this SceneObject column, float height)
    {
        const float Length = 1.7f;
        var cage = new Plot(-0.24f, 0.24f, -0.24f, 0.24f);
        column.Decor(
            Materials.Paint.In(Palette.Rust),
            mesh =>
            {
                // Each side sets one bar at its start and ties it to its end, so going round the
                // four sides gives four bars without doubling any.
                foreach (var (from, to) in cage.Sides(height))
                {
                    mesh.Rod(from, from + Vector3.UnitY * Length, 0.035f);
                    foreach (float link in (ReadOnlySpan<float>)[0.4f, 0.9f])
                        mesh.Rod(from + Vector3.UnitY * link, to + Vector3.UnitY * link, 0.025f);
                }
            }
        );
    }

    /// <summary>A heap that can be run over.</summary>
    public static void Heap(this SceneObject place, Vector3 foot, float radius, Material material)
    {
        const float Steepness = 0.45f;
        float height = Steepness * radius;
        // Radius of the sphere whose cap has this height and this radius at the foot. For a radius
        // of 4 the height is 1.8 and the curve (16 + 3.24) / 3.6 = 5.34; the centre then lies 3.54
        // m below the foot. The radius must be above zero.
        float curve = (radius * radius + height * height) / (2f * height);
        var heap = place.CreateChild("Heap", foot, foot.X * foot.Z);
        heap.Layer = Layers.Ground;
        heap.Add(new SphereCollider { Centre = Vector3.UnitY * (height - curve), Radius = curve });
        // Shares of the radius and the height, from the rim to the peak. The drawn heap spreads
        // wider and rises higher than the collider's cap: with a radius of 4 it reaches 4.8 m out
        // and about 2.05 m up.
        Vector2[] profile = [new(1.2f, 0f), new(0.95f, 0.17f), new(0.55f, 0.72f), new(0.2f, 1.06f), new(0f, 1.14f)];
        heap.Decor(
            material,
            mesh => mesh.Lathe(Array.ConvertAll(profile, point => point * new Vector2(radius, height)), sides: 11)
        );
    }

    /// <summary>A skip full of rubble and offcuts, lying along X.</summary>
    public static void Skip(this SceneObject place, Vector3 foot, float yaw, Colour colour)
    {
        // Also the centre of the rubble, whose upper half therefore shows above the skip, up to
        // 1.7 m.
        const float Rim = 1.3f;
        place
            .Barrier(foot, new Vector3(3.6f, Rim, 1.9f), yaw)
            .Decor(Hardcore, mesh => mesh.Ellipsoid(Vector3.UnitY * Rim, new Vector3(1.8f, 0.4f, 0.8f), sides: 7))
            .Decor(
                Material.Plain,
                mesh =>
                {
                    mesh.Paint(colour).Prism([new(-1.2f, 0f), new(-2f, Rim), new(2f, Rim), new(1.2f, 0f)], 1.8f);
                    mesh.Paint(colour.Shaded(0.8f)).Box(Vector3.UnitY * Rim, new Vector3(4.1f, 0.12f, 1.95f));
                    foreach (float x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
                        mesh.Box(new Vector3(x, Rim / 2f, 0f), new Vector3(0.12f, Rim, 1.92f));
                    mesh.Paint(Palette.Timber)
                        .Beam(new(-0.4f, Rim, 0.3f), new(2f, 2f, 0.5f), 0.25f, 0.05f)
                        .Beam(new(0.2f, Rim, -0.4f), new(-1.7f, 2.1f, -0.1f), 0.1f);
                }
            );
    }

    /// <summary>A board on two posts, read by somebody who looks along <paramref name="yaw"/>.</summary>
    public static void Notice(
        this SceneObject place,
        Vector3 foot,
        float yaw,
        string upper,
        string lower,
        Colour colour
    )
    {
        // The collider runs from the ground to the board's top at 2.7 m, so nobody passes between
        // the posts. The lettering goes on the -Z face, which is the one seen when looking along
        // +Z, and the posts stand behind it.
        var (size, middle) = (new Vector3(2.6f, 1.4f, 0.08f), Vector3.UnitY * 2f);
        // Amber is light and takes dark letters. The match is exact, so another yellow would get
        // chalk.
        var ink = colour == Amber ? Palette.Charcoal : Palette.Chalk;
        place
            .Barrier(foot, size with { Y = middle.Y + size.Y / 2f }, yaw)
            .Decor(
                Materials.Steel,
                mesh =>
                    mesh.Box(middle, size)
                        .Rod(new(-1f, 0f, 0.08f), new(-1f, 2.5f, 0.08f), 0.06f)
                        .Rod(new(1f, 0f, 0.08f), new(1f, 2.5f, 0.08f), 0.06f)
            )
            .Sign(
                middle - Vector3.UnitZ * size.Z / 2f,
                0f,
                art =>
                    art.Coat(colour)
                        .Rectangle(0f, 0f, 2.5f, 1.3f)
                        .Coat(ink)
                        .Text(upper, 0f, 0.27f, 0.3f)
                        .Text(lower, 0f, -0.27f, 0.3f)
            );
    }

    /// <summary>Pallets in rows, some of them two high and none quite straight.</summary>
    public static void Pallets(this SceneObject place, Vector3 corner, int across, int deep, Material load)
    {
        const float Pitch = 1.5f;
        for (int i = 0; i < across * deep; i++)
        {
            // The remainder gives the place in a row and the whole division gives the row: with 3
            // across, pallet 4 stands at (1.5, 0, 1.5) from the corner.
            var foot = corner + new Vector3(i % across, 0f, i / across) * Pitch;
            // A repeatable angle from -5 to 5 that jumps about from one pallet to the next: -5, 2,
            // -2, 5.
            float askew = i * 7 % 11 - 5f;
            place.Pallet(foot, load, askew);
            // Pallets 1, 4, 7 and so on carry a second one, which rests at Low and is turned the
            // other way.
            if (i % 3 == 1)
                place.Pallet(foot + Vector3.UnitY * Low, load, -askew);
        }
    }

    public static void Cones(this SceneObject place, Vector3 from, Vector3 to, int count)
    {
        // Both ends get a cone, so there are count - 1 spaces and count must be at least 2. Three
        // cones stand at shares 0, 0.5 and 1.
        for (float i = 0f; i < count; i++)
            place.Cone(Vector3.Lerp(from, to, i / (count - 1)));
    }

    /// <summary>A tool chest and a welder's two gas bottles.</summary>
    public static void Tools(this SceneObject place, Vector3 foot, float yaw) =>
        place
            .Barrier(foot, new Vector3(2.1f, Low, 0.7f), yaw)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    mesh.Paint(Green).Box(new(-0.4f, 0.35f, 0f), new(1.25f, 0.7f, 0.65f));
                    mesh.Paint(Palette.Charcoal).Box(new(-0.4f, 0.73f, 0f), new(1.3f, 0.08f, 0.7f));
                    // A lathe turns its profile about the local upright axis, so each bottle needs
                    // a placement of its own to stand beside the chest.
                    foreach (var (x, colour) in new[] { (0.5f, Azure), (0.87f, Amber) })
                    {
                        mesh.Paint(colour)
                            .At(
                                new Placement(Vector3.UnitX * x),
                                bottle =>
                                    bottle.Lathe(
                                        [new(0.16f, 0f), new(0.16f, 1.15f), new(0.05f, 1.32f), new(0f, 1.45f)],
                                        sides: 6
                                    )
                            );
                    }
                }
            );

    /// <summary>A mat of crossed bars that lies on a floor, ready for the next pour.</summary>
    public static void Reinforcement(this SceneObject place, Plot plot, float floor) =>
        place.FloorPaint(
            plot.At(floor + Plots.Covering),
            0f,
            art =>
            {
                const float Pitch = 0.6f;
                art.Coat(Palette.Rust);
                foreach (float x in Spread(plot.Width, Pitch))
                    art.Rectangle(x, 0f, 0.05f, plot.Depth);
                foreach (float z in Spread(plot.Depth, Pitch))
                    art.Rectangle(0f, z, plot.Width, 0.05f);
            }
        );

    /// <summary>Offsets from the middle of a length, about so far apart, with half a space at each end.</summary>
    public static IEnumerable<float> Spread(float length, float spacing)
    {
        // Rounds to whole spaces and then stretches them to fill the length. A length of 5 at 1.8
        // gives three offsets, -1.67, 0 and 1.67. A length shorter than the spacing still gives
        // one, in the middle.
        int count = Math.Max(1, Scalar.RoundToInt(length / spacing));
        return Enumerable.Range(0, count).Select(i => ((i + 0.5f) / count - 0.5f) * length);
    }

    /// <summary>
    /// The size must be that of the box itself. Straps stand 0.01 m proud of it on each side,
    /// enough to be seen over its faces.
    /// </summary>
    private static void Strapped(this SceneObject box, Vector3 size) =>
        box.Decor(
            Materials.Paint.In(Palette.Navy),
            mesh =>
            {
                foreach (float x in Spread(size.X, 1.8f))
                    mesh.Box(new Vector3(x, size.Y / 2f, 0f), (size + new Vector3(0.02f)) with { X = 0.07f });
            },
            castsShadow: false
        );
}
