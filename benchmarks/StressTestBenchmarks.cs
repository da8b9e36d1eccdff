using Overvault.Samples;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>
/// Whole frames of the stress-test scene at 60 Hz, without drawing: every runner predicts, searches the database,
/// blends, is posed and has its feet held by IK.
/// </summary>
public class StressTestBenchmarks
{
    // One lap of the drill.
    private const int Frames = 480;

    private readonly World _world = new(new WorldSettings { Scenes = Scenes.All });

    [Params(100, 400)]
    public int Characters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world.Scenes.Load("Sample_StressTest");
        _world.Run(0.1f);
        var spawner = _world.Find<StressTestSpawner>()!;
        spawner.Rows = spawner.Cols = (int)Math.Sqrt(Characters);
        spawner.Spawn();
        _world.RunUntil(() => spawner.Actors.Count == Characters, 10f);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame() => _world.Run(Frames * Stepping.Frame);
}
