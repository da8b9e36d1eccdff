namespace Overvault.Engine.Input;

/// <summary>The axes and buttons that every world defines.</summary>
public static class InputNames
{
    /// <summary>A and D, the arrows, the left stick or an on-screen stick. With <see cref="Vertical"/> it stays in the unit circle.</summary>
    public const string Horizontal = "Horizontal";

    public const string Vertical = "Vertical";

    /// <summary>The right stick, -1..1.</summary>
    public const string LookX = "Look X";

    public const string LookY = "Look Y";

    /// <summary>This frame's drag with any mouse button, unless it began on the interface: 0.075 for 128 pixels.</summary>
    public const string MouseX = "Mouse X";

    public const string MouseY = "Mouse Y";

    /// <summary>0..1.</summary>
    public const string LeftTrigger = "JoystickLeftTrigger";

    /// <summary>A button, held by the sprint key.</summary>
    public const string Sprint = "Sprint";

    /// <summary>The axes that every input hub defines.</summary>
    public static IReadOnlyList<string> Axes { get; } =
    [Horizontal, Vertical, LookX, LookY, MouseX, MouseY, LeftTrigger];
}

/// <summary>Thrown on reading an axis that nobody has defined.</summary>
public sealed class UndefinedAxisException(string axis) : Exception($"The input axis \"{axis}\" is not defined.");
