namespace Overvault.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly VirtualDesktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    [LinuxFact]
    public void A_real_click_and_a_real_key_change_what_the_window_shows()
    {
        var game = _desktop.Play("--scene Showcase");
        _desktop.FocusGame();
        _desktop
            .WaitFor("an evening sky", screen => screen[40, 330] is { R: > 0.8f, B: < 0.8f })
            .Save("window/evening");

        _desktop.Send("mousemove 130 670 click 1");
        _desktop
            .WaitFor("a morning sky", screen => screen[40, 330] is { R: > 0.5f, B: > 0.85f })
            .Save("window/morning");

        _desktop.Send("key space");
        _desktop.WaitFor("the murk of water", screen => screen[40, 330].R < 0.35f).Save("window/under-water");
        Assert.False(game.HasExited);
    }

    [LinuxTheory]
    [InlineData("", "DISPLAY=", 2, "no display")]
    [InlineData("", "DISPLAY=:9999", 2, "no display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", 2, "OpenGL 3.3")]
    [InlineData("--scene Nowhere", "", 1, "Showcase")]
    [InlineData("--scene", "", 1, "--scene")]
    [InlineData("--fly", "", 1, "--list-scenes")]
    public void What_cannot_be_done_is_said_in_one_line(string arguments, string setting, int exitCode, string mention)
    {
        var game = _desktop.Play(arguments, setting);

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Contains(mention, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')));
        Assert.Equal(exitCode, game.ExitCode);
    }

    [LinuxFact]
    public void The_scenes_are_listed_without_a_display()
    {
        var game = _desktop.Play("--list-scenes", "DISPLAY=");

        Assert.Equal(Program.Scenes.Select(scene => scene.Name), game.StandardOutput.ReadToEnd().TrimEnd().Split('\n'));
    }

    private static string? Obstacle => OperatingSystem.IsLinux() ? null : "It needs Xvfb and xdotool.";

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = Obstacle;
    }

    private sealed class LinuxTheoryAttribute : TheoryAttribute
    {
        public LinuxTheoryAttribute() => Skip = Obstacle;
    }
}
