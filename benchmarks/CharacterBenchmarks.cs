using Overvault.Content;
using Overvault.Content.Figures;
using Overvault.Content.Rigs;
using Overvault.Engine.Input;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>
/// The shipped player, steered by the stick: a whole frame from input to IK, and the check that every jump press makes.
/// </summary>
public class CharacterBenchmarks
{
    // Four legs of a second and a half make a closed course.
    private const int LegFrames = 90;
    private const int LapFrames = 4 * LegFrames;

    private readonly World _world = new(new WorldSettings { Assets = new AssetLibrary(AssetLibrary.ShippedFolder) });
    private PlayerRig _player = null!;

    [GlobalSetup(Target = nameof(FrameOfARunningCharacter))]
    public void Setup()
    {
        _world.Floor(4000f).Owner.Layer = Layers.Obstacle;
        _player = PlayerRig.Spawn(_world, Placement.Identity, Runners.All[0], _world.Create("Camera").Transform);
        _world.Step();
    }

    // The last capability is the one that fits, so every behaviour is asked.
    [GlobalSetup(Target = nameof(ParkourCheck))]
    public void SetupAtAHighLedge()
    {
        Setup();
        _world.Block(Vector3.UnitZ * 2.5f, new Vector3(3f)).Owner.Layer = Layers.Obstacle;
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(OperationsPerInvoke = LapFrames)]
    public void FrameOfARunningCharacter()
    {
        for (int frame = 0; frame < LapFrames; frame++)
        {
            var way = Angle.Direction(90f * (frame / LegFrames));
            _world.Input.Devices.LeftStick = new Vector2(way.X, way.Z);
            _world.Step();
        }
    }

    [Benchmark]
    public bool ParkourCheck() => _player.Parkour.DoParkourCheck(executeParkourActionIfPossible: false);
}
