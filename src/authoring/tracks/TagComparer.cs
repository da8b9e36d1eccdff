namespace Overvault.Authoring;

/// <summary>Orders ranges of time by their start alone.</summary>
public sealed class TagComparer : IComparer<Vector2>
{
    public int Compare(Vector2 first, Vector2 second) => first.X.CompareTo(second.X);
}
