namespace Overvault.Content.Motion;

public enum Side
{
    Left,
    Right,
}

/// <summary>Lets one piece of code serve both halves of the body.</summary>
public static class Sides
{
    public static ReadOnlySpan<Side> Both => [Side.Left, Side.Right];

    public static Side Other(this Side side) => side == Side.Left ? Side.Right : Side.Left;

    /// <summary>The sign of X on this side.</summary>
    public static float Sign(this Side side) => side == Side.Left ? -1f : 1f;

    /// <summary>A right limb's rotation as this side's, or this side's as a right limb's.</summary>
    internal static Quaternion Reflect(this Side side, Quaternion rotation) =>
        side == Side.Right ? rotation : new Quaternion(rotation.X, -rotation.Y, -rotation.Z, rotation.W);
}
