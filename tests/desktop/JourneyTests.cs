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
        {
            _desktop
                .WaitFor($"{press.Button} as the twin drew it", press.IsShownOn)
                .Save($"journey/{index:00}-{press.Button}");
            Click(press);
        }
        Assert.Contains(
            console.Reports,
            report => report.EndsWith("CareerMode_LevelStart_0", StringComparison.Ordinal)
        );

        _desktop.Send("keydown w");
        Thread.Sleep(2500);
        var running = _desktop.Shoot().Save("journey/running");
        _desktop.Send("key space");
        Thread.Sleep(1500);
        _desktop.Shoot().Save("journey/jumped");
        _desktop.Send("keyup w");
        Assert.True(Difference(running, _desktop.Shoot(), step: 8) > 0.02f, "The view did not follow the runner.");

        int reports = console.Reports.Count;
        _desktop.Send("key Escape");
        console.WaitForReports(reports + 1, TimeSpan.FromSeconds(1));
        Assert.Equal("Pause_Btn", console.Reports[^1]);
        _desktop.Shoot().Save("journey/paused");

        _desktop.Send($"mousemove {home.X:0} {home.Y:0} click 1");
        console.WaitForReports(reports + 3, TimeSpan.Zero);
        Assert.Equal(["PausePanel_Home_Btn", "Menu_Scene"], console.Reports.TakeLast(2));
        Assert.False(game.HasExited);
    }

    /// <summary>Clicks until the button goes, for a dialog may still be fading in and deaf to the pointer.</summary>
    private void Click(Press press)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Thread.Sleep(500);
            _desktop.Send($"mousemove {press.Point.X:0} {press.Point.Y:0} click 1");
            if (_desktop.Watch(TimeSpan.FromSeconds(4), screen => !press.IsShownOn(screen)) is not null)
                return;
        }
        Assert.Fail($"{press.Button} stayed after three clicks.");
    }

    /// <summary>Goes the whole way without a window, noting each press. Returns where the pause panel's HOME is.</summary>
    private Vector2 WalkTheTwin()
    {
        using var twin = Program.CreateWorld(new LaunchOptions(Scene: null, _twinData.Path, Offline: true));
        twin.ScreenSize = new Vector2(VirtualDesktop.Width, VirtualDesktop.Height);
        twin.Scenes.LoadNow(Program.Scenes[0].Name);

        Journey.ToFirstLevel(twin, Note);
        Note("GO");
        twin.Click("GO");
        twin.Run(1f);
        twin.Tap(Key.Escape);
        return OnScreen(twin.Control("HOME").Element.ScreenCentre);

        void Note(string button)
        {
            var point = OnScreen(twin.Control(button).Element.ScreenCentre);
            _presses.Add(new Press(button, point, Patch(twin.Shoot(), point)));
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
