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
/// drawn piece of the scenery, never too near the runner's head, never looking down too steeply, its pitch, and its yaw
/// but for the stick's turning, never changing by much in a frame unless it cut through something on the way or the rig
/// cut where it had to, its eye carried along with the runner being in a solid or having one between it and the head;
/// the runner's head and hips in the picture with no solid before them that is drawn as it is, and no low overhang's
/// underside filling the top of it.
/// </summary>
internal sealed class CameraWatch(World world)
{
    /// <summary>The near plane's corners stay this far, in metres, out of everything.</summary>
    public const float Lens = 0.2f;

    public const float NearestToHead = 1f;

    /// <summary>In degrees: steeper than this the picture no longer reads as from behind the runner.</summary>
    public const float SteepestView = 55.5f;

    /// <summary>In degrees a frame of a sixtieth of a second, up or down and, unless the stick turns it, round.</summary>
    public const float MaxPitchStep = 4f;
    public const float MaxTurnStep = 4f;

    /// <summary>
    /// The share of the picture's top half that the drawn underside of something within a couple of metres above the
    /// lens may cover: a low overhang that the view looks up into, such as a water tank's.
    /// </summary>
    public const float MostOverheadShare = 0.1f;

    /// <summary>The share of the picture's height by which the head and the hips stay inside its edges.</summary>
    public const float Margin = 0.03f;

    // Seconds of a look round, and of the runner's own camera between them.
    private const float LookRound = 1.5f;
    private const float Between = 4.5f;

    private readonly List<(OrientedBox Box, MeshView View)> _scenery = [];
    private readonly List<CastHit> _hits = [];
    private readonly List<string> _faults = [];

    public int Frames { get; private set; }

    /// <summary>The frames in which the rig cut while the runner went on as before.</summary>
    public int Cuts { get; private set; }
    public int FadingFrames { get; private set; }
    public float Nearest { get; private set; } = float.MaxValue;

    /// <summary>The longest way, in metres, that the camera went in one frame while the runner went less than a metre.</summary>
    public float LongestStep { get; private set; }

    /// <summary>The steepest look down, and the greatest change of pitch in a frame that was no cut, in degrees.</summary>
    public float SteepestPitch { get; private set; } = float.MinValue;
    public float LargestPitchStep { get; private set; }
    public float LargestTurn { get; private set; }

    /// <summary>The greatest share of the picture's top half that a low overhang's underside covered in a frame.</summary>
    public float MostOverhead { get; private set; }

    private Vector3? _lastEye,
        _lastRunner;
    private float _lastPitch,
        _lastYaw;
    private Vector2 _lastStick;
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
        var rig = player.FreeLookController.Get<OrbitRig>();
        var head = player.Transform.FindNamed(RunnerSkeleton.Avatar.NameOf(HumanBone.Head))!.Position;
        var hips = player.Transform.FindNamed(RunnerSkeleton.Avatar.NameOf(HumanBone.Hips))!.Position;
        Frames++;
        var turnedTo = game.PlayerCamera.Transform.Rotation.ToEuler();
        var (pitch, yaw) = (Angle.Signed(turnedTo.X), turnedTo.Y);
        if (_lastEye is { } lastEye && Vector3.Distance(player.Transform.Position, _lastRunner!.Value) < 1f)
        {
            LongestStep = MathF.Max(LongestStep, Vector3.Distance(eye, lastEye));
            float change = MathF.Abs(pitch - _lastPitch);
            float turn = MathF.Abs(Angle.Delta(_lastYaw, yaw));
            Cuts += rig.HasCut ? 1 : 0;
            LargestPitchStep = MathF.Max(LargestPitchStep, change <= MaxPitchStep ? change : 0f);

            // The stick turns the view as fast as it is told.
            bool turned = _lastStick != Vector2.Zero || world.Input.Devices.RightStick != Vector2.Zero;
            LargestTurn = MathF.Max(LargestTurn, turn <= MaxTurnStep && !turned ? turn : 0f);
            string? leap =
                change > MaxPitchStep ? $"pitch changed by {change:0.0}°"
                : turn > MaxTurnStep && !turned ? $"view turned by {turn:0.0}°"
                : null;
            if (leap is not null && !PassesThrough(lastEye, eye, player.Transform))
            {
                var carried = lastEye + (player.Transform.Position - _lastRunner.Value);
                if (!rig.HasCut)
                    Note($"{leap} in a frame");
                else if (!Shut(carried, head))
                    Note($"cut, {leap}, where the eye had room and sight");
            }
        }
        (_lastEye, _lastRunner, _lastPitch, _lastYaw) = (eye, player.Transform.Position, pitch, yaw);
        _lastStick = world.Input.Devices.RightStick;
        SteepestPitch = MathF.Max(SteepestPitch, pitch);
        if (pitch > SteepestView)
            Note($"looking down at {pitch:0.0}°");
        FadingFrames += rig.Faded.Count > 0 ? 1 : 0;
        Nearest = MathF.Min(Nearest, Vector3.Distance(eye, head));

        if (Vector3.Distance(eye, head) < NearestToHead)
            Note($"{Vector3.Distance(eye, head):0.00} m from the head");
        if (world.Physics.OverlapsSphere(eye, Lens, Layers.Solid))
            Note("in a collider");
        foreach (var (part, at) in new[] { ("head", head), ("hips", hips) })
        {
            if (OutOfPicture(game.PlayerCamera.Get<Camera>(), at) is { } off)
                Note($"the {part} out of the picture, at {off}");
            else if (CoverOf(eye, at) is { } cover)
                Note($"the {part} behind {cover}");
        }
        float overhead = OverheadShare(game.PlayerCamera.Get<Camera>());
        MostOverhead = MathF.Max(MostOverhead, overhead);
        if (overhead > MostOverheadShare)
            Note($"an underside over {overhead:P0} of the picture's top half");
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

    // Where a point lies that is not inside the picture's edges by the margin: across the picture and up it, in shares
    // of its width and height.
    private static string? OutOfPicture(Camera camera, Vector3 point)
    {
        var size = camera.World.ScreenSize;
        var onScreen = camera.WorldToScreen(point);
        var share = new Vector2(onScreen.X, onScreen.Y) / size;
        var margin = new Vector2(Margin * size.Y) / size;
        if (onScreen.Z <= camera.NearDistance)
            return "behind the lens";
        bool inside = share == Vector2.Clamp(share, margin, Vector2.One - margin);
        return inside ? null : $"{share.X:0.00}, {share.Y:0.00} of it";
    }

    // The name of the first solid on the sight from the eye to a point that is drawn there, and drawn as it is, not
    // see-through. What is within a head's breadth of the point is where the body itself is, not in front of it. Racers
    // and the runner are on a layer of their own, which is no solid.
    private string? CoverOf(Vector3 eye, Vector3 point)
    {
        const float Touch = 0.05f;
        const float Within = 0.15f;
        var sight = point - eye;
        world.Physics.CastRayAll(eye, sight, _hits, sight.Length() - Within, Layers.Solid);
        foreach (var hit in _hits)
        {
            world.Graphics.FindScenery(new Bounds(hit.Point, hit.Point).Grown(Touch), _scenery);
            _scenery.RemoveAll(piece => piece.Box.DistanceTo(hit.Point) > Touch);
            if (_scenery.Count > 0 && _scenery.All(piece => !piece.View.Look.IsTransparent))
                return hit.Collider.Owner.ToString();
        }
        return null;
    }

    // The share of rays through a grid of the picture's top half whose first drawn piece is met on a face that looks
    // down, within a couple of metres above the lens, and is drawn as it is: the underside of a low overhang.
    private float OverheadShare(Camera camera)
    {
        const int Columns = 16;
        const int Rows = 8;
        const float Above = 2f;
        const float Reach = 12f;
        var eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        world.Graphics.FindScenery(new Bounds(eye, eye).Grown(Reach), _scenery);
        int covered = 0;
        for (int column = 0; column < Columns; column++)
        {
            for (int row = 0; row < Rows; row++)
            {
                var across = new Vector2((column + 0.5f) / Columns * 2f - 1f, (row + 0.5f) / Rows);
                var along = (rotation * new Vector3(across * camera.HalfExtent, 1f)).Normalized();
                (float nearest, Vector3 normal, MeshView? met) = (Reach, Vector3.Zero, null);
                foreach (var (box, view) in _scenery)
                {
                    if (Entry(box, eye, along) is { } entry && entry.Distance < nearest)
                        (nearest, normal, met) = (entry.Distance, entry.Normal, view);
                }
                bool underside = normal.Y < -0.5f && along.Y * nearest <= Above;
                covered += met is not null && underside && !met.Look.IsTransparent ? 1 : 0;
            }
        }
        return covered / (float)(Columns * Rows);
    }

    // Where a ray from outside a box first enters it, and the outward normal of the face that it enters by.
    private static (float Distance, Vector3 Normal)? Entry(in OrientedBox box, Vector3 from, Vector3 along)
    {
        var inverse = box.Frame.Rotation.Inverse();
        var origin = inverse * (from - box.Frame.Position);
        var way = inverse * along;
        var (enter, exit, axis) = (0f, float.MaxValue, -1);
        for (int i = 0; i < 3; i++)
        {
            float half = box.HalfSize[i];
            if (MathF.Abs(way[i]) < 1e-6f)
            {
                if (MathF.Abs(origin[i]) > half)
                    return null;
                continue;
            }
            float near = (-MathF.Sign(way[i]) * half - origin[i]) / way[i];
            float far = (MathF.Sign(way[i]) * half - origin[i]) / way[i];
            if (near > enter)
                (enter, axis) = (near, i);
            exit = MathF.Min(exit, far);
        }
        if (axis < 0 || enter > exit)
            return null;
        var normal = Vector3.Zero;
        normal[axis] = -MathF.Sign(way[axis]);
        return (enter, box.Frame.Rotation * normal);
    }

    // Whether an eye is in a solid, or has one between it and a point: where a camera cannot stay.
    private bool Shut(Vector3 eye, Vector3 point)
    {
        var sight = point - eye;
        return world.Physics.OverlapsSphere(eye, Lens, Layers.Solid)
            || world.Physics.CastSphere(eye, Lens / 2f, sight.Normalized(), out _, sight.Length() - 0.3f, Layers.Solid);
    }

    // Whether the way from one eye to the next crosses a solid or a drawn piece, so that the camera had to cut.
    public bool PassesThrough(Vector3 from, Vector3 to, Transform runner)
    {
        const float Spacing = 0.05f;
        var way = to - from;
        if (world.Physics.CastRay(from, way, out _, way.Length(), Layers.Solid))
            return true;
        world.Graphics.FindScenery(new Bounds(from, from).Including(to), _scenery, except: runner);
        int steps = (int)MathF.Ceiling(way.Length() / Spacing);
        return _scenery.Any(piece =>
            Enumerable.Range(1, steps).Any(step => piece.Box.DistanceTo(from + way * step / steps) == 0f)
        );
    }
}
