/*
 * Runs one turn per frame: it reads the devices, steps the world by the time since the previous
 * turn, then lets sound and picture follow the new state.
 */
using System.Diagnostics;
using Overvault.Desktop.Devices;
using Overvault.Desktop.Rendering;
using Overvault.Desktop.Sound;
using Overvault.Desktop.Window;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop;

/// <summary>Steps a world in real time and shows it, until the window is closed or the game quits.</summary>
internal sealed class GameLoop(GameWindow window, World world) : IDisposable
{
    private readonly Painter _painter = new();
    private readonly DeviceReader _devices = new(world);
    private readonly SoundOutput _sound = new();

    public void Run()
    {
        long previous = Stopwatch.GetTimestamp();
        while (!window.IsClosing && !world.WantsToQuit)
        {
            long now = Stopwatch.GetTimestamp();
            // Must precede the reading of the devices, which turns the pointer's height round with
            // it.
            world.ScreenSize = window.Size;
            _devices.Read();
            world.Step((float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds);
            _sound.Follow(world);
            _painter.PaintWindow(world);
            // Keeps the time from the top of the turn, so that this turn's work counts in the next
            // step.
            previous = now;
        }
    }

    public void Dispose()
    {
        _sound.Dispose();
        _devices.Dispose();
        _painter.Dispose();
    }
}
