namespace Overvault.Desktop.Tests;

/// <summary>A test that needs an X server of its own and xdotool, which only Linux has here.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = LinuxOnly.Obstacle;
}

/// <inheritdoc cref="LinuxFactAttribute"/>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = LinuxOnly.Obstacle;
}

internal static class LinuxOnly
{
    public static string? Obstacle => OperatingSystem.IsLinux() ? null : "It needs Xvfb and xdotool.";
}
