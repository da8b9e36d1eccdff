using Overvault.Content;
using Overvault.Content.Figures;
using Overvault.Engine.Animation;
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// Looks round now and then, as a player does, and checks the camera after every frame: never in a solid, never in a
/// drawn piece of the scenery, never too near the runner's head.
/// </summary>
internal sealed class CameraWatch(World world)
{
    /// <summary>The near plane's corners stay this far, in metres, out of everything.</summary>
    public const float Lens = 0.2f;

    public const float NearestToHead = 1f;

    // Seconds of a look round, and of the runner's own camera between them.
    private const float LookRound = 1.5f;
    private const float Between = 4.5f;

    private readonly List<(OrientedBox Box, MeshView View)> _scenery = [];
    private readonly List<string> _faults = [];

    public int Frames { get; private set; }
    public int FadingFrames { get; private set; }
    public float Nearest { get; private set; } = float.MaxValue;

    /// <summary>The longest way, in metres, that the camera went in one frame while the runner went less than a metre.</summary>
    public float LongestStep { get; private set; }

    private Vector3? _lastEye,
        _lastRunner;
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Turns the camera with the right stick for a while every few seconds, one way and then the other.</summary>
    public void LookAround()
    {
        float time = Frames * Stepping.Frame % (LookRound + Between);
        int round = (int)(Frames * Stepping.Frame / (LookRound + Between));
        world.Input.Devices.RightStick =
            time < LookRound ? new Vector2(round % 2 == 0 ? 1f : -1f, round % 3 == 0 ? 0.4f : -0.3f) : Vector2.Zero;
    }

    public void Check(object where)
    {
        var game = GameManager.instance!;
        var player = game.CurrentPlayer;
        var eye = game.PlayerCamera.Transform.Position;
        var head = player.Transform.FindNamed(RunnerSkeleton.Avatar.NameOf(HumanBone.Head))!.Position;
        Frames++;
        if (_lastEye is { } lastEye && Vector3.Distance(player.Transform.Position, _lastRunner!.Value) < 1f)
            LongestStep = MathF.Max(LongestStep, Vector3.Distance(eye, lastEye));
        (_lastEye, _lastRunner) = (eye, player.Transform.Position);
        FadingFrames += player.FreeLookController.Get<OrbitRig>().Faded.Count > 0 ? 1 : 0;
        Nearest = MathF.Min(Nearest, Vector3.Distance(eye, head));

        if (Vector3.Distance(eye, head) < NearestToHead)
            Note($"{Vector3.Distance(eye, head):0.00} m from the head");
        if (world.Physics.OverlapsSphere(eye, Lens, Layers.Solid))
            Note("in a collider");
        world.Graphics.FindScenery(new Bounds(eye, eye).Grown(Lens), _scenery, except: player.Transform);
        foreach (var (box, view) in _scenery)
        {
            if (box.DistanceTo(eye) < Lens)
                Note($"in {view.Owner.Name}");
        }

        void Note(string fault)
        {
            if (_faults.Count < 10)
                _faults.Add($"{fault} at {eye:0.00}, {where}");
        }
    }
}
