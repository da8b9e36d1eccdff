using System.Reflection;
using Overvault.Desktop.Devices;
using Overvault.Desktop.Window;
using Overvault.Engine.Services;

namespace Overvault.Desktop;

public static class Program
{
    private const int DamagedAssetExitCode = 3;
    private const int DataFolderInUseExitCode = 4;

    /// <summary>The game's scenes, which keep their indices, and then the samples'.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = [.. Game.Scenes.All, .. Samples.Scenes.All];

    private static int Main(string[] arguments) =>
        new CommandLine().Run(arguments, [.. Scenes.Select(scene => scene.Name)], Play);

    private static int Play(LaunchOptions options)
    {
        // A second copy would undo the first one's progress with its own, or be undone: it does not start.
        using var preferences = new Preferences(options.DataFolder, Game.Saved.IsKnown);
        if (preferences.IsHeldElsewhere)
        {
            Console.Error.WriteLine(
                $"Another copy of the game is running with the data folder {options.DataFolder}. Close it first, or give this one another folder with --data-dir."
            );
            return DataFolderInUseExitCode;
        }
        try
        {
            // Every setting is checked while the window opens, and a mistake ends the start before the first picture.
            var check = Task.Run(() => ShippedAssets.Check(AssetFolder));
            using var window = GameWindow.Open();
            check.GetAwaiter().GetResult();
            using var world = CreateWorld(options, preferences);
            using var loop = new GameLoop(window, world);
            world.Services.Local.Device.LinkOpened.Add(Browser.Open);
            world.Scenes.LoadNow(options.Scene ?? Scenes[0].Name);
            loop.Run();
            return 0;
        }
        catch (AssetException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return DamagedAssetExitCode;
        }
    }

    /// <summary>
    /// The settings that the program reads: the repository's when it runs where its build put it, so that a report names
    /// the file that was edited, and otherwise the copy that came with it.
    /// </summary>
    public static string AssetFolder
    {
        get
        {
            var metadata = typeof(Program)
                .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .ToDictionary(attribute => attribute.Key, attribute => attribute.Value);
            string? source = metadata.GetValueOrDefault("SourceAssets");
            bool fromBuild =
                metadata.GetValueOrDefault("BuildFolder") is { Length: > 0 } built
                && Path.TrimEndingDirectorySeparator(Path.GetFullPath(built))
                    == Path.TrimEndingDirectorySeparator(Path.GetFullPath(AppContext.BaseDirectory));
            return fromBuild && Directory.Exists(source) ? Path.GetFullPath(source) : AssetLibrary.ShippedFolder;
        }
    }

    /// <summary>The world that the program plays, with its services as the options ask. It needs no window.</summary>
    public static World CreateWorld(LaunchOptions options, Preferences? preferences = null)
    {
        var world = new World(
            new WorldSettings
            {
                Scenes = Scenes,
                Assets = new AssetLibrary(AssetFolder),
                Preferences = preferences ?? new Preferences(options.DataFolder, Game.Saved.IsKnown),
                Random = new Random(),
            }
        );
        world.Services.Local.RemoteConfig.Folder = options.DataFolder;
        world.Services.Local.Device.IsReachable = !options.Offline;
        return world;
    }
}
