using Overvault.Content.Props;

namespace Overvault.Game.Levels.Construction;

/// <summary>
/// The measures that the districts and the courses share. A ring of yards at street level surrounds the dig, out of which
/// the two frames rise: whoever falls off them falls into it.
/// </summary>
internal static class Layout
{
    /// <summary>A medium mantle. With a high one after it, it makes a storey.</summary>
    public const float Step = Storey - Obstacles.High;
    public const float Storey = 5f;

    public const float First = Storey;
    public const float Second = 2f * Storey;
    public const float Third = 3f * Storey;
    public const float Fourth = 4f * Storey;
    public const float Fifth = 5f * Storey;

    public const float Low = Obstacles.Low;
    public const float High = Obstacles.High;
    public const float TwoCabins = 2f * High;

    public const float DigFloor = -9f;
    public const float FloodLevel = -1.5f;
    public const float FloodBed = -3.5f;

    /// <summary>From column to column, in both frames.</summary>
    public const float Bay = 9f;

    public static readonly Plot Boundary = new(-78f, 78f, -70f, 70f);
    public static readonly Plot Dig = new(-49f, 50f, -38f, 44f);
    public static readonly Plot Flood = new(14f, 46f, 48f, 70f);
}
