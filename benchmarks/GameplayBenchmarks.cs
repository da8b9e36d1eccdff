using System.Diagnostics;
using Overvault.Content;
using Overvault.Desktop.Rendering;
using Overvault.Game;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;
using Overvault.Game.Menus;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>
/// The real gameplay scenes: a frame of the first career level, played by the autopilot among its three racers; the
/// load of a whole scene; and a frame drawn in the window at 1280×720, with the peak memory of the process. A played
/// frame allocates only when a text changes (the countdown once a second, the gold notice) or a move or a hop begins.
/// 33 ms a drawn frame is 30 frames a second.
/// </summary>
public class GameplayBenchmarks
{
    /// <summary>Ten seconds of play: the racers are still on their way.</summary>
    private const int PlayFrames = 600;
    private const int DrawnFrames = 10;

    private World _world = null!;
    private Autopilot _pilot = null!;

    [Params(0, 1, 2)]
    public int Environment { get; set; }

    [GlobalSetup]
    public void Open() =>
        _world = new World(new WorldSettings { Scenes = Scenes.All, Assets = new(AssetLibrary.ShippedFolder) });

    [GlobalCleanup]
    public void Close()
    {
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"// Peak working set: {process.PeakWorkingSet64 / (1 << 20)} MB");
        _world.Dispose();
    }

    [IterationSetup(Target = nameof(GameplayFrame))]
    public void StartLevel()
    {
        _world.StartLevel(Environment, 0);
        _pilot = new Autopilot(_world, Sites.All[Environment].Courses[0].Legs);
    }

    /// <summary>The first frames after a load also merge the scenery, draw its shadows and learn the letters.</summary>
    [IterationSetup(Target = nameof(DrawnFrame))]
    public void StartLevelAndDraw()
    {
        StartLevel();
        Studio.Use(PaintFrames);
    }

    [Benchmark(OperationsPerInvoke = PlayFrames)]
    public int GameplayFrame()
    {
        for (int frame = 0; frame < PlayFrames; frame++)
        {
            _pilot.Steer();
            _world.Step();
        }
        return AI_Manager.instance!.ActiveAIList.Count;
    }

    [Benchmark]
    public GameManager SceneLoad() => _world.LoadGameplay(Environment, GameConstants.Career);

    [Benchmark(OperationsPerInvoke = DrawnFrames)]
    public int DrawnFrame() => Studio.Use(PaintFrames);

    private int PaintFrames(Painter painter)
    {
        for (int frame = 0; frame < DrawnFrames; frame++)
        {
            _pilot.Steer();
            _world.Step();
            painter.PaintWindow(_world);
        }
        return DrawnFrames;
    }
}
