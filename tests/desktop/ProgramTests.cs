/*
 * Runs the real program as a process of its own on a private X server and judges it from outside,
 * by its exit code, its output streams and the screen. Tests of a refused start wait for the
 * process to end and then read its streams whole. Tests of a game that keeps running let Collect
 * gather the error lines while they watch the screen. Shipped files are damaged in a temporary
 * copy of the build folder, so the built program stays whole for other tests.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Overvault.Desktop.Rendering;

namespace Overvault.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a server, a data folder
    /// or a running game.
    /// </summary>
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
        // The setting follows the desktop's own DISPLAY on the env command line, where the later
        // one wins, so "DISPLAY=" really takes the display away.
        var game = _desktop.Play(arguments, setting);

        Assert.True(game.WaitForExit(VirtualDesktop.Patience));
        // TrimEnd drops the closing line break, which Split would otherwise turn into a second,
        // empty line that fails Single.
        Assert.Contains(mention, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')));
        Assert.Equal(exitCode, game.ExitCode);
    }

    [LinuxTheory]
    [InlineData("game/Rewards", "daily", "null", "MainMenu", "field \"daily\": null stands where a value is needed")]
    [InlineData("moves/RunnerParkour", "capabilities", "null", "Yard", "field \"capabilities\": null stands where")]
    [InlineData(
        "character/RunnerActionSet",
        "maps",
        "[]",
        "Sample_WalkToRun",
        "field \"maps\": [] must hold at least 1"
    )]
    [InlineData("game/Release", "liveVersionKey", "null", "Logo", "field \"liveVersionKey\": null stands where")]
    [InlineData("game/Advertising", "banner1", "99", "MainMenu", "field \"banner1\": 99 is not one of")]
    [InlineData("game/Advertising", "banner1", "huge", "MainMenu", "field \"banner1\": \"xxxxxxxx")]
    public void A_damaged_asset_stops_the_program_with_one_line_naming_its_file_and_field(
        string file,
        string field,
        string value,
        string scene,
        string report
    )
    {
        using var copy = CopyOfProgram();
        string asset = copy.PathOf($"assets/{file}.json");
        var json = JsonNode.Parse(File.ReadAllText(asset))!;
        // The value is JSON text, so "null" becomes a JSON null and "99" a number. The word "huge"
        // stands for ten million letters, to prove that the report shortens what it quotes.
        json[field] = value == "huge" ? JsonValue.Create(new string('x', 10_000_000)) : JsonNode.Parse(value);
        File.WriteAllText(asset, json.ToJsonString());

        var game = _desktop.Play($"--scene {scene}", program: ProgramIn(copy));

        Assert.True(game.WaitForExit(VirtualDesktop.Patience));
        // Without a sound card the log warns of it first.
        string[] lines = game.StandardError.ReadToEnd().TrimEnd().Split('\n');
        string line = Assert.Single(lines, line => !line.StartsWith("[Warning]", StringComparison.Ordinal));
        Assert.StartsWith($"{asset}: {report}", line);
        Assert.True(line.Length < 300, $"The line runs to {line.Length} characters.");
        Assert.Equal(3, game.ExitCode);
    }

    /// <summary>
    /// A font or a setting that the menus do not use, damaged, stops the start before the first scene, with one line that
    /// names the file.
    /// </summary>
    [LinuxTheory]
    [InlineData("fonts/Roboto-Regular.ttf", "cut", "it is no font that can be drawn, for its list of")]
    [InlineData("fonts/Roboto-Bold.ttf", "random", "it is no font that can be drawn, for it does not begin")]
    [InlineData("assets/game/Rewards.json", "pipe", "it is empty, or a pipe or device rather than a file")]
    [InlineData("assets/character/RunnerCharacter.json", "slow", "field \"walkSettings.speed\": -5 must be more")]
    public void A_damaged_file_stops_the_start_before_the_first_scene(string file, string damage, string report)
    {
        using var copy = CopyOfProgram();
        string path = copy.PathOf(file);
        byte[] shipped = File.ReadAllBytes(path);
        // mkfifo refuses a path that exists, so the shipped file has to go first; the other cases
        // write it anew.
        File.Delete(path);
        switch (damage)
        {
            case "cut":
                // The font still begins as it should, so the failure comes from a later check than
                // in the "random" case.
                File.WriteAllBytes(path, shipped[..100]);
                break;
            case "random":
                // The fixed seed gives the same bytes on each run, so the case does not pass or
                // fail by chance.
                new Random(3).NextBytes(shipped);
                File.WriteAllBytes(path, shipped);
                break;
            case "pipe":
                // Opening a pipe to read blocks while nobody writes to it, so a program that tried
                // to load this one would still hang when Patience runs out.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            default:
                var json = JsonNode.Parse(shipped)!;
                json["walkSettings"]!["speed"] = -5;
                File.WriteAllText(path, json.ToJsonString());
                break;
        }

        var game = _desktop.Play("--offline", program: ProgramIn(copy));

        Assert.True(game.WaitForExit(VirtualDesktop.Patience));
        string[] lines = game.StandardError.ReadToEnd().TrimEnd().Split('\n');
        Assert.StartsWith(
            $"{path}: {report}",
            lines.First(line => !line.StartsWith("[Warning]", StringComparison.Ordinal))
        );
        Assert.DoesNotContain("Analytics", game.StandardOutput.ReadToEnd());
        Assert.Equal(3, game.ExitCode);
    }

    [LinuxFact]
    public void A_pipe_and_an_endless_device_in_place_of_the_saves_are_set_aside_and_the_game_starts()
    {
        using (var mkfifo = Process.Start("mkfifo", [Path.Combine(_desktop.DataFolder, "preferences.json")]))
            mkfifo.WaitForExit();
        // The device never ends, so a game that read this save to its end would never start.
        File.CreateSymbolicLink(Path.Combine(_desktop.DataFolder, "preferences.spare.json"), "/dev/zero");
        var game = _desktop.Play("--offline");
        var warnings = Collect(game);

        WaitForTheFirstScene().Save("window/beside-special-saves");

        // The lines arrive on another thread and may come after the first picture, so they are
        // counted under the lock, again and again, until the pipe and the device have one each.
        bool BothSetAside()
        {
            lock (warnings)
                return warnings.Count(line => line.Contains("set aside as") && line.Contains("pipe or device")) == 2;
        }
        Assert.True(SpinWait.SpinUntil(BothSetAside, VirtualDesktop.Patience), "The saves were not both set aside.");
        Assert.False(game.HasExited);
    }

    /// <summary>A byte that is no UTF-8 in the save once crashed every start; a second copy once undid the first's saves.</summary>
    [LinuxFact]
    public void A_save_with_a_byte_that_is_no_text_starts_the_game_and_a_second_copy_on_its_folder_is_refused()
    {
        // In UTF-8 the byte 0xE9 opens a sequence of three, but a quotation mark follows it, so
        // the text is invalid while the JSON around it is whole.
        byte[] save = [.. """{"integers":{"coins":777},"numbers":{},"texts":{"x":"caf"""u8, 0xE9, .. "\"}}"u8];
        File.WriteAllBytes(Path.Combine(_desktop.DataFolder, "preferences.json"), save);
        var game = _desktop.Play("--offline");
        var warnings = Collect(game);
        // The first copy must be up before the second starts on the same data folder, or the
        // second might be the one that gets it.
        WaitForTheFirstScene();

        var second = _desktop.Play("--offline");
        Assert.True(second.WaitForExit(VirtualDesktop.Patience));
        string refusal = Assert.Single(second.StandardError.ReadToEnd().TrimEnd().Split('\n'));
        Assert.StartsWith($"Another copy of the game is running with the data folder {_desktop.DataFolder}.", refusal);
        Assert.Equal(4, second.ExitCode);

        Assert.False(game.HasExited);
        lock (warnings)
            Assert.Contains(warnings, line => line.Contains("\"x\" in") && line.Contains("which is no text"));
    }

    [LinuxFact]
    public void The_scenes_are_listed_without_a_display()
    {
        var game = _desktop.Play("--list-scenes", "DISPLAY=");

        // ReadToEnd returns once the program closes its output, so no other wait is needed. The
        // order of the names must match too.
        Assert.Equal(Program.Scenes.Select(scene => scene.Name), game.StandardOutput.ReadToEnd().TrimEnd().Split('\n'));
    }

    /// <summary>The lines that the program writes to its error stream, as they come.</summary>
    private static List<string> Collect(Process game)
    {
        List<string> lines = [];
        // The handler runs on another thread while the test reads the list, so both sides lock the
        // list itself. The end of the stream comes as null and is kept as an empty line.
        game.ErrorDataReceived += (_, line) =>
        {
            lock (lines)
                lines.Add(line.Data ?? "");
        };
        // This comes after the handler is attached, so no line is lost. From here on StandardError
        // cannot also be read directly.
        game.BeginErrorReadLine();
        return lines;
    }

    /// <summary>
    /// Samples 64 points down the diagonal, the last at (1260, 693) on a screen of 1280 by 720. A
    /// blank screen gives one colour; five or more count as a scene.
    /// </summary>
    private Picture WaitForTheFirstScene() =>
        _desktop.WaitFor(
            "the first scene",
            screen => Enumerable.Range(0, 64).Select(i => screen[i * 20, i * 11]).Distinct().Count() > 4
        );

    /// <summary>
    /// Copies all that lies beside the built assembly, subfolders included, so the copy runs with
    /// assets of its own. The caller owns the folder and disposes of it.
    /// </summary>
    private static TemporaryFolder CopyOfProgram()
    {
        var copy = new TemporaryFolder();
        string built = Path.GetDirectoryName(typeof(Program).Assembly.Location)!;
        foreach (string path in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            string target = copy.PathOf(Path.GetRelativePath(built, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
        return copy;
    }

    private static string ProgramIn(TemporaryFolder copy) =>
        copy.PathOf(Path.GetFileName(typeof(Program).Assembly.Location));
}
