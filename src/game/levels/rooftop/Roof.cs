using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>What a roof has in place of a stretch of its parapet.</summary>
internal enum Rim
{
    /// <summary>Nothing: a bridge or a higher wall meets it.</summary>
    Joined,

    /// <summary>A striped edge that is jumped from and landed on.</summary>
    Gap,

    /// <summary>An edge that is climbed from the roof next door.</summary>
    Ledge,
}

/// <summary>A break in a parapet. Its ends are the world's X or Z, whichever runs along its side.</summary>
internal readonly record struct Opening(Rim Rim, Edges Side, float From, float To)
{
    private const float GapWidth = 9f;

    public static Opening Gap(Edges side, float middle) =>
        new(Rim.Gap, side, middle - GapWidth / 2f, middle + GapWidth / 2f);

    public static Opening Bridge(Edges side, float middle) =>
        new(Rim.Joined, side, middle - Crossings.Width / 2f, middle + Crossings.Width / 2f);

    public static Opening Ledge(Edges side, float from = float.MinValue, float to = float.MaxValue) =>
        new(Rim.Ledge, side, from, to);

    public static Opening Wall(Edges side, float from = float.MinValue, float to = float.MaxValue) =>
        new(Rim.Joined, side, from, to);
}

/// <summary>The plan of one building, from the street up to its parapets.</summary>
internal sealed record Roof(float West, float East, float South, float North, float Level)
{
    public required Material Facade { get; init; }
    public required Material Surface { get; init; }

    /// <summary>The sides that have railings for a parapet, to show the drop beyond them.</summary>
    public Edges Railed { get; init; }

    public IReadOnlyList<Opening> Openings { get; init; } = [];

    public Vector3 Middle => new((West + East) / 2f, Level, (South + North) / 2f);
    public Vector3 Extent => new(East - West, 0f, North - South);

    /// <summary>The blind masonry that goes with the facade.</summary>
    public Material Masonry =>
        (Facade.Pattern == Pattern.BrickWindows ? Materials.Brick : Materials.Concrete).In(Facade.Colour);

    /// <summary>A place on the wall that is climbed to this roof's north, for signs.</summary>
    public Vector3 OnNorthWall(float x, float height) => new(x, height, North - RoofBuilder.Cladding);

    /// <summary>A place on the roof, or so far above it.</summary>
    public Vector3 At(float x, float z, float above = 0f) => new(x, Level + above, z);
}
