namespace Overvault.Game.Levels.Rooftop;

/// <summary>Where the repeated parts of a prop go, about its middle.</summary>
internal static class Spacing
{
    /// <summary>The middles of the equal bays, each about <paramref name="bay"/> wide, that a length divides into.</summary>
    public static IEnumerable<float> Between(float length, float bay)
    {
        int bays = Bays(length, bay);
        return Enumerable.Range(0, bays).Select(i => length * ((i + 0.5f) / bays - 0.5f));
    }

    /// <summary>The ends of those bays.</summary>
    public static IEnumerable<float> Across(float length, float bay)
    {
        int bays = Bays(length, bay);
        return Enumerable.Range(0, bays + 1).Select(i => length * ((float)i / bays - 0.5f));
    }

    /// <summary>The corners of a level rectangle, in order round it.</summary>
    public static Vector3[] Corners(float x, float z) =>
        [new(-x, 0f, -z), new(-x, 0f, z), new(x, 0f, z), new(x, 0f, -z)];

    /// <summary>The same draws for the same place on every run.</summary>
    public static Random Chance(Vector3 place) => new(Scalar.RoundToInt(place.X * 131f + place.Z * 17f));

    private static int Bays(float length, float bay) => Math.Max(1, Scalar.RoundToInt(length / bay));
}
