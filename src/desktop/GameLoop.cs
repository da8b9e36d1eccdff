using System.Diagnostics;
using Overvault.Desktop.Rendering;
using Overvault.Desktop.Window;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop;

/// <summary>Steps a world in real time and shows it, until the window is closed or the game quits.</summary>
internal sealed class GameLoop(GameWindow window, World world) : IDisposable
{
    private readonly Painter _painter = new();

    public void Run()
    {
        long previous = Stopwatch.GetTimestamp();
        while (!window.IsClosing && !world.WantsToQuit)
        {
            long now = Stopwatch.GetTimestamp();
            world.ScreenSize = window.Size;
            world.Step((float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds);
            _painter.PaintWindow(world);
            previous = now;
        }
    }

    public void Dispose() => _painter.Dispose();
}
