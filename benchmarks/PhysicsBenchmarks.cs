/*
 * Measures a capsule's moves, a sphere cast and a ray in a cluttered world. The setup drops the
 * capsule at 1024 random spots and records where it comes to rest. The benchmarks then take those
 * starts in turn through one shared counter, so successive calls meet different surroundings.
 */
using Overvault.Engine.Physics;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>A runner's moves and casts among 2,000 boxes, at about one box to five square metres.</summary>
public class PhysicsBenchmarks
{
    private const float Size = 100f;
    private const int Strides = 20;

    private readonly Placement[] _starts = new Placement[1024];
    private World _world = null!;
    private CapsuleMover _mover = null!;
    private int _next;

    /// <summary>
    /// Each read advances the counter, so a benchmark reads it once and keeps the result; after
    /// start 1023 comes start 0.
    /// </summary>
    private Placement NextStart => _starts[_next++ % _starts.Length];

    [GlobalSetup]
    public void Build()
    {
        var random = new Random(1);
        _world = new World();
        _world.Floor();
        _world.Clutter(random, count: 2000, Size);
        _mover = _world.Mover();
        for (int i = 0; i < _starts.Length; i++)
        {
            _mover.Transform.Position = new Vector3(
                random.Range(-0.5f, 0.5f) * Size,
                5f,
                random.Range(-0.5f, 0.5f) * Size
            );
            // Falling 6 m from a height of 5 m is enough to reach the floor, unless a box stops
            // the capsule sooner.
            _mover.Move(Vector3.UnitY * -6f);
            _starts[i] = new Placement(_mover.Transform.Position, random.Range(0f, 360f));
        }
    }

    [GlobalCleanup]
    public void Close() => _world.Dispose();

    /// <summary>One frame of a sprint, with the frame's trigger pass. Most runs end up against a box or on one.</summary>
    [Benchmark(OperationsPerInvoke = Strides)]
    public void CapsuleMove()
    {
        _mover.Transform.Placement = NextStart;
        // 8 m/s forward and 2.25 m/s down, scaled to one frame; the downward part holds the
        // capsule to the ground.
        var stride = (_mover.Transform.Forward * 8f - Vector3.UnitY * 2.25f) * Stepping.Frame;
        for (int i = 0; i < Strides; i++)
        {
            _mover.Move(stride);
            _world.Step();
        }
    }

    [Benchmark]
    public bool SphereCast()
    {
        var start = NextStart;
        // The cast begins 1 m above the start and goes the way that the start faces.
        return _world.Physics.CastSphere(start * Vector3.UnitY, 0.2f, start.Rotation * Vector3.UnitZ, out _, 4f);
    }

    [Benchmark]
    public bool EndlessRay()
    {
        var start = NextStart;
        return _world.Physics.CastRay(start * Vector3.UnitY, start.Rotation * Vector3.UnitZ, out _);
    }
}
