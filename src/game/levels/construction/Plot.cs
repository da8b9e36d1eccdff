using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Construction;

/// <summary>A rectangle on the site plan. East is +X and north +Z.</summary>
internal readonly record struct Plot(float West, float East, float South, float North)
{
    public float Width => East - West;
    public float Depth => North - South;

    public Vector3 At(float height) => new((West + East) / 2f, height, (South + North) / 2f);

    public Vector3 Size(float height) => new(Width, height, Depth);

    public Bounds Between(float bottom, float top) => new(new(West, bottom, South), new(East, top, North));

    public Plot Grown(float margin) => new(West - margin, East + margin, South - margin, North + margin);

    /// <summary>The ends of each of the given sides, clockwise from above.</summary>
    public IEnumerable<(Vector3 From, Vector3 To)> Sides(float height, Edges sides = Edges.All)
    {
        var (middle, half) = (At(height), Size(0f) / 2f);
        return from outward in sides.Directions()
            let along = Vector3.Cross(Vector3.UnitY, outward)
            select (middle + (outward - along) * half, middle + (outward + along) * half);
    }
}

/// <summary>Builds on plots.</summary>
internal static class Plots
{
    /// <summary>Too thin to trip over, and thick enough not to flicker from afar.</summary>
    public const float Covering = 0.02f;

    /// <summary>A solid box between two heights, with the accent on the given edges.</summary>
    public static SceneObject Block(
        this SceneObject place,
        Plot plot,
        float bottom,
        float top,
        Material material,
        Edges marked = Edges.None
    ) => place.Obstacle(plot.At(bottom), plot.Size(top - bottom), material, marked: marked);

    /// <summary>Gives a part of a floor another surface.</summary>
    public static void Cover(this SceneObject place, Plot plot, Material material, float floor = 0f) =>
        place.Water(plot.At(floor + Covering), new Vector2(plot.Width, plot.Depth), material);
}
