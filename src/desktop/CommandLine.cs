/*
 * Parses the arguments, checks their values and only then calls the function that plays. Run
 * builds the command from the option fields and gives it Act as its action, which lists the
 * scenes, refuses a value or passes on a LaunchOptions. Mistakes from both go through Refuse, to
 * the error stream and the usage exit code.
 */
using System.CommandLine;
using Overvault.Desktop.Window;

namespace Overvault.Desktop;

/// <summary>Reads the program's arguments. It answers for itself whatever needs no window: help, the scene list, mistakes.</summary>
internal sealed class CommandLine
{
    private const int UsageExitCode = 1;

    private readonly Option<string> _scene = new("--scene") { Description = "Start in this scene.", HelpName = "NAME" };
    private readonly Option<bool> _listScenes = new("--list-scenes") { Description = "Print the name of every scene." };
    private readonly Option<bool> _offline = new("--offline")
    {
        Description = "Behave as if there were no connection.",
    };
    private readonly Option<string> _dataFolder = new("--data-dir")
    {
        Description = "Keep the saved progress in this folder.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DefaultDataFolder,
    };

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet. Without it that case
    /// would yield an empty string, and the data folder would become relative to the working
    /// directory.
    /// </summary>
    private static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

    /// <summary>Gives the exit code, which is that of <paramref name="play"/> if it comes to playing.</summary>
    public int Run(string[] arguments, IReadOnlyList<string> scenes, Func<LaunchOptions, int> play)
    {
        var command = new RootCommand("A third-person parkour game.") { _scene, _listScenes, _dataFolder, _offline };
        command.SetAction(parsed => Act(parsed, scenes, play));
        var parsed = command.Parse(arguments);
        // Looked at before Invoke, so that Refuse answers with the first error alone.
        if (parsed.Errors is [var error, ..])
            return Refuse(
                $"{error.Message} The options are: {string.Join(", ", command.Options.Select(o => o.Name))}."
            );
        // With the library's handler off, an exception thrown while playing reaches the caller of
        // Run.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return UsageExitCode;
    }

    private int Act(ParseResult parsed, IReadOnlyList<string> scenes, Func<LaunchOptions, int> play)
    {
        // Comes first: --list-scenes beside an unknown --scene still prints the list and returns
        // 0.
        if (parsed.GetValue(_listScenes))
        {
            Console.WriteLine(string.Join(Environment.NewLine, scenes));
            return 0;
        }

        string? scene = parsed.GetValue(_scene);
        // Without --scene this is null and passes; a given name must match exactly, case included.
        if (scene is not null && !scenes.Contains(scene))
            return Refuse($"There is no scene \"{scene}\". The scenes are: {string.Join(", ", scenes)}.");
        string folder = parsed.GetRequiredValue(_dataFolder);
        if (string.IsNullOrWhiteSpace(folder))
            return Refuse($"{_dataFolder.Name} needs the name of a folder.");
        return play(new LaunchOptions(scene, folder, parsed.GetValue(_offline)));
    }
}
