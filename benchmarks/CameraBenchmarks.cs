using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>
/// A frame of the orbiting camera in a cramped spot: walls 0.6 m from the runner and a ceiling at 2.1 m, with drawn
/// props round about. In the corner there is a place over the shoulder to be found; in the closet there is none, so
/// every place that it may try is tried.
/// </summary>
public class CameraBenchmarks
{
    private const float Room = 0.6f;
    private const float Ceiling = 2.1f;
    private const int Frames = 20;

    private World _world = null!;

    [Params(60, 300)]
    public int Props { get; set; }

    [Params("corner", "closet")]
    public string Spot { get; set; } = "";

    [GlobalSetup]
    public void Build()
    {
        var random = new Random(1);
        _world = new World();
        _world.Floor();
        Vector3[] sides =
            Spot == "closet"
                ? [-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX]
                : [-Vector3.UnitZ, -Vector3.UnitX];
        foreach (var side in sides)
            _world.Block(side * (Room + 0.5f), side.X == 0f ? new Vector3(4f, 4f, 1f) : new Vector3(1f, 4f, 4f));
        _world.Block(Vector3.UnitY * Ceiling, new Vector3(3f, 0.3f, 3f));

        // Posts, crates and signs within a few metres, drawn and nothing more.
        for (int i = 0; i < Props; i++)
        {
            var at = Angle.Direction(random.Range(0f, 360f)) * random.Range(1.8f, 6f);
            var size = new Vector3(random.Range(0.05f, 0.8f), random.Range(0.3f, 3f), random.Range(0.05f, 0.8f));
            var mesh = new MeshBuilder().Box(Vector3.UnitY * size.Y * 0.5f, size).Build();
            _world.Create("Prop", at, random.Range(0f, 360f)).Add(new MeshView(mesh) { IsStatic = true });
        }

        var runner = _world.Mover();
        runner.Owner.Layer = 1;
        _world.Create("Camera").Add<Camera>();
        runner.Owner.CreateChild("Rig").Add(new OrbitRig { Target = runner.Transform });
        _world.Run(1f);
    }

    [GlobalCleanup]
    public void Close() => _world.Dispose();

    /// <summary>A frame of a camera that is slowly turned round the runner, who stands in the spot.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void CrampedFrame()
    {
        _world.Input.Devices.RightStick = Vector2.UnitX * 0.6f;
        for (int i = 0; i < Frames; i++)
            _world.Step(Stepping.Frame);
    }
}
