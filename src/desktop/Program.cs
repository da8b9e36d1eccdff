using Overvault.Desktop.Devices;
using Overvault.Desktop.Window;
using Overvault.Engine.Services;

namespace Overvault.Desktop;

public static class Program
{
    private const int DamagedAssetExitCode = 3;

    /// <summary>The game's scenes, which keep their indices, and then the samples'.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = [.. Game.Scenes.All, .. Samples.Scenes.All];

    private static int Main(string[] arguments) =>
        new CommandLine().Run(arguments, [.. Scenes.Select(scene => scene.Name)], Play);

    private static int Play(LaunchOptions options)
    {
        try
        {
            using var window = GameWindow.Open();
            using var world = CreateWorld(options);
            using var loop = new GameLoop(window, world);
            SetUpServices(world.Services.Local, options);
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

    private static void SetUpServices(LocalServices services, LaunchOptions options)
    {
        services.RemoteConfig.Folder = options.DataFolder;
        services.Device.IsReachable = !options.Offline;
        services.Device.LinkOpened.Add(Browser.Open);
    }

    private static World CreateWorld(LaunchOptions options) =>
        new(
            new WorldSettings
            {
                Scenes = Scenes,
                Assets = new AssetLibrary(AssetLibrary.ShippedFolder),
                Preferences = new Preferences(options.DataFolder),
                Random = new Random(),
            }
        );
}
