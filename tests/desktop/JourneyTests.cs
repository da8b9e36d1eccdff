using Overvault.Desktop.Rendering;
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Game;

namespace Overvault.Desktop.Tests;

/// <summary>
/// A new player's first minutes in the real window: from the boot through every menu into a level, by clicks and keys.
/// A twin of the game without a window goes the same way first, and tells where each button is drawn and how it looks;
/// the real program's console tells what it reports.
/// </summary>
public sealed class JourneyTests : IDisposable
{
    private readonly VirtualDesktop _desktop = new();
    private readonly TemporaryFolder _twinData = new();

    // Long enough for a busy machine to load the next scene, after which a button that stays was not heard.
    private static readonly TimeSpan s_gone = TimeSpan.FromSeconds(45);

    private readonly List<Press> _presses = [];

    public void Dispose()
    {
        _desktop.Dispose();
        _twinData.Dispose();
    }

    [LinuxFact]
    public void A_new_player_clicks_from_the_boot_into_a_level_runs_pauses_and_goes_home()
    {
        var home = WalkTheTwin();

        var game = _desktop.Play("--offline");
        var console = new ConsoleReader(game);
        _desktop.FocusGame();
        foreach (var (press, index) in _presses.Select((press, index) => (press, index)))
            Click(press, $"journey/{index:00}-{press.Button}");
        int started = console.WaitFor("CareerMode_LevelStart_0");

        // Each step waits for what it brings about, for a busy machine draws few frames a second.
        var standing = _desktop.Shoot();
        _desktop.Send("keydown w");
        var running = _desktop
            .WaitFor("the view following the runner", screen => Difference(standing, screen, step: 8) > 0.02f)
            .Save("journey/running");
        _desktop.Send("keydown space");
        _desktop
            .WaitFor("the runner jumping on", screen => Difference(running, screen, step: 8) > 0.02f)
            .Save("journey/jumped");
        _desktop.Send("keyup space keyup w");

        _desktop.Send("key Escape");
        int paused = console.WaitFor("Pause_Btn", started);
        Click(home, "journey/paused");
        int left = console.WaitFor("PausePanel_Home_Btn", paused);
        console.WaitFor("Menu_Scene", left);
        Assert.False(game.HasExited);
    }

    /// <summary>
    /// Clicks a button once it is drawn as in the twin and has stopped changing, and again only if it stays, for a
    /// dialog may still be fading in and deaf to the pointer. A game that is busy loading what the click asked for shows
    /// the button for a long while, and a second click then would land on whatever comes next.
    /// </summary>
    private void Click(Press press, string picture)
    {
        Picture? before = null;
        _desktop
            .WaitFor(
                $"{press.Button} as the twin drew it",
                screen =>
                {
                    var patch = Patch(screen, press.Point);
                    bool still = before is not null && Difference(before, patch) < 0.01f;
                    before = patch;
                    return still && press.IsShownOn(screen);
                }
            )
            .Save(picture);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            _desktop.Send($"mousemove {press.Point.X:0} {press.Point.Y:0} click 1");
            if (_desktop.Watch(s_gone, screen => !press.IsShownOn(screen)) is not null)
                return;
        }
        Assert.Fail($"{press.Button} stayed after two clicks.");
    }

    /// <summary>Goes the whole way without a window, noting each press. Returns the pause panel's HOME.</summary>
    private Press WalkTheTwin()
    {
        using var twin = Program.CreateWorld(new LaunchOptions(Scene: null, _twinData.Path, Offline: true));
        twin.ScreenSize = new Vector2(VirtualDesktop.Width, VirtualDesktop.Height);
        twin.Scenes.LoadNow(Program.Scenes[0].Name);

        Journey.ToFirstLevel(twin, button => _presses.Add(Note(button)));
        _presses.Add(Note("GO"));
        twin.Click("GO");
        twin.Run(1f);
        twin.Tap(Key.Escape);
        twin.Run(1f);
        return Note("HOME");

        Press Note(string button)
        {
            var point = OnScreen(twin.Control(button).Element.ScreenCentre);
            return new Press(button, point, Patch(twin.Shoot(), point));
        }
    }

    /// <summary>The root-mean-square difference of two pictures of the same size, with channels from 0 to 1.</summary>
    private static float Difference(Picture a, Picture b, int step = 1)
    {
        float sum = 0f;
        int count = 0;
        for (int y = 0; y < a.Height; y += step)
        for (int x = 0; x < a.Width; x += step, count++)
            sum += Vector4.Abs(a[x, y].ToVector() - b[x, y].ToVector()).LengthSquared();
        return MathF.Sqrt(sum / count);
    }

    /// <summary>From the interface's places, which count from the bottom, to the screen's, which count from the top.</summary>
    private static Vector2 OnScreen(Vector2 place) => place with { Y = VirtualDesktop.Height - place.Y };

    /// <summary>The middle of a button, where its caption or icon is.</summary>
    private static Picture Patch(Picture screen, Vector2 centre)
    {
        const int Width = 40,
            Height = 16;
        var patch = new Picture(Width, Height);
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
            patch[x, y] = screen[(int)centre.X - Width / 2 + x, (int)centre.Y - Height / 2 + y];
        return patch;
    }

    /// <summary>A click on a button, made once the button looks as it did in the twin.</summary>
    private sealed record Press(string Button, Vector2 Point, Picture Look)
    {
        public bool IsShownOn(Picture screen) => Difference(Look, Patch(screen, Point)) < 0.1f;
    }
}
