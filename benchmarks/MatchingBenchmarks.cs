using Overvault.Content.Rigs;
using Overvault.Runtime;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>
/// Whole frames of matched runners on the shipped database, each weaving on its own course: prediction, search, blending,
/// posing, foot IK and the capsule's move. The time is that of one runner's frame, however many share the world.
/// </summary>
public class MatchingBenchmarks
{
    private const int RunnerFrames = 6000;
    private const float Spacing = 30f;

    private readonly World _world = new();
    private KeshTrajectoryGenerator[] _generators = [];

    [Params(1, 100)]
    public int Runners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world.Floor(1000f);
        _world.AddSearchManager();
        _generators = [.. Enumerable.Range(0, Runners).Select(Spawn)];
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(OperationsPerInvoke = RunnerFrames)]
    public void FrameOfOneRunner()
    {
        // Four legs of a second and a half make a closed course, so nobody leaves the floor.
        const float LegSeconds = 1.5f;
        for (int frame = 0; frame < RunnerFrames / Runners; frame++)
        {
            for (int i = 0; i < _generators.Length; i++)
                _generators[i].InputVector = Angle.Direction(90f * (int)(_world.Clock.Time / LegSeconds + 0.37 * i));
            _world.Step();
        }
    }

    private KeshTrajectoryGenerator Spawn(int index)
    {
        var place = new Placement(new Vector3(index % 10, 0f, index / 10) * Spacing);
        var generator = MatchedRunner.Spawn(_world, place).Owner.Get<KeshTrajectoryGenerator>();
        generator.CustomInput = true;
        return generator;
    }
}
