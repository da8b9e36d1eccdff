using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>How one end of a berth's railing finishes.</summary>
internal enum RailEnd
{
    /// <summary>It turns back to the edge, and closes the strip in front of it.</summary>
    ToEdge,

    /// <summary>It runs on by the bollards' setback, to meet the railing or the wall round the corner.</summary>
    RunsOn,
}

internal readonly record struct RailEnds(RailEnd Start, RailEnd End);

/// <summary>Land, and what is found where it meets the water. An edge runs clockwise round its land: the sea is on its left.</summary>
internal static class Quays
{
    private const float Facing = 0.12f;
    private const float SeaWallThickness = 1f;

    /// <summary>How far in from the edge the bollards stand.</summary>
    private const float BollardSetback = 0.9f;

    /// <summary>From the quay to above the feet in the highest jump over a railing or a sea wall, as on a roof's parapet.</summary>
    private const float GuardHeight = Low + Blocks.GuardHeight;

    public static void Land(this SceneObject place, Plot plot, Material surface) =>
        place.Block(plot, SeaBed, 0f, surface);

    /// <summary>
    /// An open edge where ships lie: a striped kerb and bollards above, tyres and piles below. A railed one also has a
    /// yellow railing through its bollards, which keeps a runner out of the water where ships do not call.
    /// </summary>
    public static void Berth(this SceneObject place, Vector3 from, Vector3 to, RailEnds? railing = null)
    {
        const float Spacing = 9f;
        var (edge, length) = place.Edge(from, to);
        edge.Decor(
            Materials.Hazard,
            mesh => mesh.Box(new(0.16f, -0.14f, length / 2f), new(0.62f, 0.3f, length)),
            castsShadow: false
        );
        var bollards = Plots.Along(Vector3.UnitZ * 2.5f, Vector3.UnitZ * (length - 2.5f), Spacing).ToList();
        foreach (var spot in bollards)
        {
            edge.Bollard(spot + Vector3.UnitX * BollardSetback);
            edge.CreateChild("Fender", spot)
                .Decor(
                    Material.Plain,
                    mesh =>
                    {
                        mesh.Tyre(new Vector3(-0.3f, -1f, 1.2f), Eastward, 0.5f);
                        mesh.Paint(Palette.Timber.Shaded(0.6f))
                            .Stand(new(-0.25f, SeaLevel, -1.2f), new(0.3f, -SeaLevel - 0.1f, 0.4f));
                    }
                );
        }
        if (railing is { } ends)
            edge.Rail(length, bollards, ends);
    }

    /// <summary>
    /// A railing along the line of a berth's bollards, in lengths between them, and at each end either back to the edge
    /// or on to meet what stands round the corner.
    /// </summary>
    private static void Rail(this SceneObject edge, float length, List<Vector3> bollards, RailEnds ends)
    {
        const float MooringGap = 0.45f;
        var line = Vector3.UnitX * BollardSetback;
        var first = line - (ends.Start == RailEnd.RunsOn ? Vector3.UnitZ * BollardSetback : Vector3.Zero);
        var last = line + Vector3.UnitZ * (length + (ends.End == RailEnd.RunsOn ? BollardSetback : 0f));
        var paint = Materials.Paint.In(Palette.Yellow);

        // One guard runs the berth's whole length, over the gaps for the mooring lines too, in place of each length's own.
        var from = first;
        foreach (var spot in bollards)
        {
            edge.Railing(from, line + spot - Vector3.UnitZ * MooringGap, material: paint, guarded: false);
            from = line + spot + Vector3.UnitZ * MooringGap;
        }
        edge.Railing(from, last, material: paint, guarded: false);
        edge.Guard(first, last, Obstacles.FenceDepth);
        foreach (var (end, kind) in new[] { (first, ends.Start), (last, ends.End) })
        {
            if (kind != RailEnd.ToEdge)
                continue;
            edge.Railing(end, end with { X = 0.1f }, material: paint, guarded: false);
            edge.Guard(end, end with { X = 0.1f }, Obstacles.FenceDepth);
        }
    }

    /// <summary>
    /// An unseen wall in the footprint of a railing or a low wall, higher than the feet reach in a jump, which holds a
    /// runner back from the water beyond, also from a vault at an obstacle beside it.
    /// </summary>
    private static void Guard(this SceneObject place, Vector3 from, Vector3 to, float thickness) =>
        place.Barrier(
            (from + to) / 2f,
            new Vector3(Vector3.Distance(from, to), GuardHeight, thickness),
            Blocks.YawAlong(from, to),
            Layers.Guard
        );

    /// <summary>An edge with a wall that keeps a runner on land, and boulders at its foot.</summary>
    public static void SeaWall(this SceneObject place, Vector3 from, Vector3 to)
    {
        const float BoulderSpacing = 3.2f;
        var (edge, length) = place.Edge(from, to);
        var size = new Vector3(SeaWallThickness, Low, length);
        var foot = new Vector3(size.X, 0f, length) / 2f;
        edge.Barrier(foot, size)
            .Decor(Materials.Concrete.In(Palette.Chalk.Shaded(0.92f)), mesh => mesh.Stand(Vector3.Zero, size));
        edge.Guard(foot with { Z = 0f }, foot with { Z = length }, SeaWallThickness);

        var random = new Random((int)(from.X + from.Z));
        edge.Decor(
            Material.Plain,
            mesh =>
            {
                foreach (var spot in Plots.Along(Vector3.Zero, Vector3.UnitZ * length, BoulderSpacing))
                    mesh.Boulder(spot + new Vector3(random.Range(-1.8f, -0.8f), SeaLevel, 0f), random);
            },
            castsShadow: false
        );
    }

    public static void Boulder(this MeshBuilder mesh, Vector3 centre, Random random) =>
        mesh.Paint(Palette.Stone.Shaded(random.Range(0.75f, 1.1f)))
            .At(
                new Placement(
                    centre,
                    Rotation.Euler(random.Range(0f, 90f), random.Range(0f, 90f), random.Range(0f, 90f))
                ),
                turned => turned.Box(Vector3.Zero, new Vector3(random.Range(1.6f, 2.4f)))
            );

    public static void Bollard(this SceneObject place, Vector3 foot) =>
        place
            .Barrier(foot, new Vector3(0.4f, 0.6f, 0.4f))
            .Decor(
                Enamel,
                mesh =>
                    mesh.Paint(Rubber)
                        .Lathe([new(0.3f, 0f), new(0.18f, 0.42f)], sides: 7)
                        .Paint(Palette.Yellow)
                        .Lathe([new(0.18f, 0.42f), new(0.33f, 0.52f), new(0f, 0.64f)], sides: 7)
            );

    /// <summary>An upright tyre whose axle points along a yaw.</summary>
    public static void Tyre(this MeshBuilder mesh, Vector3 centre, float yaw, float radius) =>
        mesh.Paint(Rubber)
            .At(
                new Placement(centre, Rotation.Euler(90f, yaw, 0f)),
                ring => ring.Torus(radius, radius * 0.38f, sides: 8, tubeSides: 4)
            );

    /// <summary>A rope that sags between two points.</summary>
    public static void MooringLine(this SceneObject place, Vector3 from, Vector3 to) =>
        place
            .CreateChild("Mooring line")
            .Decor(
                Material.Plain,
                mesh =>
                {
                    Vector3[] points = [.. Slack(from, to, spans: 5)];
                    foreach (var (start, end) in points.Zip(points.Skip(1)))
                        mesh.Paint(Palette.Cream).Beam(start, end, 0.09f);
                }
            );

    /// <summary>A string of coloured pennants.</summary>
    public static void Bunting(this SceneObject place, Vector3 from, Vector3 to)
    {
        const float Pennant = 0.9f;
        Colour[] colours = [Crimson, Palette.Chalk, Cobalt, Palette.Yellow, Lagoon];
        Vector3[] points = [.. Slack(from, to, Scalar.RoundToInt(Vector3.Distance(from, to) / Pennant))];
        place
            .CreateChild("Bunting")
            .Decor(
                Material.Plain with
                {
                    Emission = 0.4f,
                },
                mesh =>
                {
                    foreach (var (index, (start, end)) in points.Zip(points.Skip(1)).Index())
                    {
                        var tip = (start + end) / 2f - Vector3.UnitY * Pennant;
                        mesh.Paint(colours[index % colours.Length]).Triangle(start, end, tip).Triangle(end, start, tip);
                    }
                }
            );
    }

    private static IEnumerable<Vector3> Slack(Vector3 from, Vector3 to, int spans)
    {
        float sag = 0.06f * Vector3.Distance(from, to);
        return Enumerable
            .Range(0, spans + 1)
            .Select(i => (float)i / spans)
            .Select(along => Vector3.Lerp(from, to, along) - Vector3.UnitY * (4f * sag * along * (1f - along)));
    }

    /// <summary>A frame that looks along an edge with the land at +X, faced with concrete that the tide has stained.</summary>
    private static (SceneObject Frame, float Length) Edge(this SceneObject place, Vector3 from, Vector3 to)
    {
        const float TideMark = SeaLevel + 0.6f;
        float length = Vector3.Distance(from, to);
        var edge = place.CreateChild("Quay edge", from, (to - from).Yaw());
        edge.Decor(
            Materials.Concrete.In(Colour.White),
            mesh =>
                mesh.Paint(Palette.Concrete)
                    .Stand(new(-Facing / 2f, TideMark, length / 2f), new(Facing, -TideMark - 0.02f, length))
                    .Paint(Weed)
                    .Stand(new(-Facing / 2f, TideMark - 1f, length / 2f), new(Facing, 1f, length)),
            castsShadow: false
        );
        return (edge, length);
    }
}
