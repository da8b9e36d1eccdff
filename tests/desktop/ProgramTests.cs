namespace Overvault.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly VirtualDesktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    [LinuxTheory]
    [InlineData("", "DISPLAY=", 2, "no display")]
    [InlineData("", "DISPLAY=:9999", 2, "no display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", 2, "OpenGL 3.3")]
    [InlineData("--scene Nowhere", "", 1, "MainMenu")]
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
}
