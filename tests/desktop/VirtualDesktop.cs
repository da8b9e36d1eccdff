using System.Buffers.Binary;
using System.Diagnostics;
using Overvault.Desktop.Rendering;
using Overvault.Desktop.Window;

namespace Overvault.Desktop.Tests;

/// <summary>An X server of a test's own, exactly filled by the game's window, on which it runs the real program.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1280,
        Height = 720;

    /// <summary>How long the program may take to do what it was asked: only one that has stopped answering takes this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("overvault");
    private readonly List<Process> _games = [];
    private readonly Process _server;
    private readonly string _display;

    public VirtualDesktop()
    {
        _server = Start(
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.FullName]
        );
        _display = ":" + _server.StandardOutput.ReadLine();
    }

    /// <summary>Where the program keeps its progress.</summary>
    public string DataFolder => _folder.FullName;

    /// <summary>
    /// Starts the program with a data folder of its own. Settings such as "DISPLAY=" alter its environment; a copy of the
    /// program elsewhere, with its own assets, can stand in for the built one.
    /// </summary>
    public Process Play(string arguments, string setting = "", string? program = null)
    {
        program ??= typeof(Program).Assembly.Location;
        string[] command = ["dotnet", program, "--data-dir", _folder.FullName];
        _games.Add(Start("env", [$"DISPLAY={_display}", .. Words(setting), .. command, .. Words(arguments)]));
        return _games[^1];
    }

    /// <summary>Does what a window manager would, and gives the game's window the keyboard.</summary>
    public void FocusGame() => Send($"search --sync --onlyvisible --name {GameWindow.Title} windowfocus --sync");

    /// <summary>Sends real input, written as for xdotool.</summary>
    public void Send(string commands)
    {
        using var tool = Start("env", [$"DISPLAY={_display}", "xdotool", .. Words(commands)]);
        if (!tool.WaitForExit(Patience))
            tool.Kill();
        Assert.True(tool.HasExited && tool.ExitCode == 0, $"xdotool {commands} failed.");
    }

    /// <summary>Watches the screen until it shows what is expected.</summary>
    public Picture WaitFor(string expectation, Func<Picture, bool> holds)
    {
        if (Watch(Patience, holds) is { } screen)
            return screen;
        Capture().Save("window/unexpected");
        throw new TimeoutException($"The screen never showed {expectation}.");
    }

    /// <summary>Watches the screen for a while, and returns it once it shows what is expected.</summary>
    public Picture? Watch(TimeSpan patience, Func<Picture, bool> holds)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience; Thread.Sleep(200))
        {
            if (Capture() is var screen && holds(screen))
                return screen;
        }
        return null;
    }

    /// <summary>What the screen shows now.</summary>
    public Picture Shoot() => Capture();

    public void Dispose()
    {
        foreach (var process in _games.Append(_server))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        _folder.Delete(recursive: true);
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static Process Start(string program, string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;

    // The server keeps its screen in a file, which ends with the pixels at four bytes each.
    private Picture Capture()
    {
        var pixels = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"))
            .AsSpan(^(Width * Height * sizeof(uint))..);
        var screen = new Picture(Width, Height);
        for (int i = 0; i < Width * Height; i++)
            screen[i % Width, i / Width] = Colour.Hex(
                BinaryPrimitives.ReadUInt32LittleEndian(pixels[(i * sizeof(uint))..])
            );
        return screen;
    }
}
