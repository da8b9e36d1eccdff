namespace Overvault.Engine.Maths;

/// <summary>Draws between two bounds.</summary>
public static class RandomDraws
{
    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; min when there is none.</summary>
    public static int Range(this Random random, int min, int max) => max <= min ? min : random.Next(min, max);

    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
