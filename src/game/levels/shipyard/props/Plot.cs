using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>A rectangle on the harbour's plan. East is +X and north is +Z.</summary>
internal readonly record struct Plot(float West, float East, float South, float North)
{
    public float Width => East - West;
    public float Length => North - South;

    /// <summary>Clockwise from above, starting in the south-west.</summary>
    public Vector3[] Corners(float y) =>
        [new(West, y, South), new(West, y, North), new(East, y, North), new(East, y, South)];

    public Vector3 Middle(float y) => new((West + East) / 2f, y, (South + North) / 2f);

    public Vector3 Size(float height) => new(Width, height, Length);

    public Plot Grown(float margin) => new(West - margin, East + margin, South - margin, North + margin);

    public Bounds Between(float bottom, float top) => new(new(West, bottom, South), new(East, top, North));
}

/// <summary>Shorthands for building from the plan.</summary>
internal static class Plots
{
    /// <summary>A solid box that fills a plot between two heights.</summary>
    public static SceneObject Block(
        this SceneObject place,
        Plot plot,
        float bottom,
        float top,
        Material material,
        Edges marked = Edges.None
    ) => place.Obstacle(plot.Middle(bottom), plot.Size(top - bottom), material, marked: marked);

    /// <summary>Evenly spread points from one end to the other, as near to <paramref name="spacing"/> apart as fits.</summary>
    public static IEnumerable<Vector3> Along(Vector3 from, Vector3 to, float spacing)
    {
        int gaps = Math.Max(1, Scalar.RoundToInt(Vector3.Distance(from, to) / spacing));
        return Enumerable.Range(0, gaps + 1).Select(i => Vector3.Lerp(from, to, (float)i / gaps));
    }

    /// <summary>Each corner of a ring with the next one.</summary>
    public static IEnumerable<(Vector3 From, Vector3 To)> Sides(this Vector3[] ring) =>
        ring.Select((corner, i) => (corner, ring[(i + 1) % ring.Length]));

    /// <summary>A box that stands on a point.</summary>
    public static MeshBuilder Stand(this MeshBuilder mesh, Vector3 foot, Vector3 size) =>
        mesh.Box(foot + Vector3.UnitY * size.Y / 2f, size);
}
