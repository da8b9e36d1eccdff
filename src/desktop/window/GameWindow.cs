using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Overvault.Desktop.Window;

/// <summary>The process's one window, with its OpenGL context. Everything that draws stays on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Overvault";

    /// <summary>The code with which the process ends when no window can be had.</summary>
    public const int NoWindowExitCode = 2;

    private const int StartWidth = 1280,
        StartHeight = 720,
        LeastWidth = 640,
        LeastHeight = 360;

    /// <summary>Holds the game back where the driver does not wait for the screen.</summary>
    private const int MostFramesASecond = 240;

    /// <summary>The window library's codes for no OpenGL, too old a version and no usable pixel format; then Raylib's own words.</summary>
    private static readonly string[] s_noOpenGlMessages =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to initialize Window",
    ];

    private GameWindow(ConfigFlags flags)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibMessage);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>In pixels, and at least one each way even when the window is minimised.</summary>
    public Vector2 Size => Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

    public bool IsClosing => Raylib.WindowShouldClose();

    /// <summary>Opens the player's window, or ends the process with one line that says why it cannot.</summary>
    public static GameWindow Open()
    {
        var window = new GameWindow(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(MostFramesASecond);
        return window;
    }

    /// <summary>As <see cref="Open"/>, but nobody sees it and its frames wait for nothing.</summary>
    public static GameWindow OpenHidden() => new(ConfigFlags.HiddenWindow);

    public void Dispose() => Raylib.CloseWindow();

    // When it cannot make a window, Raylib says so and then carries on into a segmentation fault. Its message is
    // therefore the last chance to leave in good order.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibMessage(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Contains("Failed to initialize GLFW"))
            GiveUp(
                "there is no display to open a window on. Without a desktop it plays on a virtual screen, as in "
                    + "xvfb-run -s \"-screen 0 1280x720x24\" ./play"
            );
        else if (!Raylib.IsWindowReady() && s_noOpenGlMessages.Any(message.Contains))
            GiveUp("the graphics driver does not offer OpenGL 3.3.");
        else if (Raylib.IsWindowReady())
            Log.Warning($"Raylib: {message}");
    }

    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine($"{Title} cannot start: {reason}");
        Environment.Exit(NoWindowExitCode);
    }
}
