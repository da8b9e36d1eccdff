using Overvault.Engine.Input;
using Overvault.Engine.Physics;

namespace Overvault.Engine.Graphics;

/// <summary>
/// Keeps a camera circling a target, turned by the mouse or the right stick, and never inside or behind a wall. The
/// rig's own transform plays no part. Each time that it is enabled it takes over the yaw that the camera then has.
/// Lengths are in metres, angles in degrees and times in seconds.
/// </summary>
public sealed partial class OrbitRig : Component
{
    private const float MinPitch = -25f;

    // The boom may climb this steeply to look over a fence, but the view looks down no further than the steepest view,
    // beyond which the picture no longer reads as from behind the runner and forward is nowhere in it.
    private const float MaxPitch = 70f;
    private const float SteepestView = 55f;

    // How long the player's own turning is respected, and how long the drift then takes to set in.
    private const float DriftDelay = 1f;
    private const float DriftEaseIn = 0.5f;

    // At its full strength the drift makes up this share of what is left each second, so that it swings in behind a
    // runner within about a second of a turn, and slows as it comes in.
    private const float DriftRate = 3f;

    // The target's speed from which the drift is at its full rate, and the rate per second at which the pitch returns.
    private const float FullDriftSpeed = 5f;
    private const float PitchReturnRate = 0.7f;

    private bool _takesOver;
    private float _sinceTurned;

    /// <summary>
    /// Supplies "Mouse X" and "Mouse Y" to every rig of the current world, in place of the input's own axes. It is
    /// cleared when the component that it belongs to is destroyed.
    /// </summary>
    public static Func<string, float>? AxisHook
    {
        get => World.Current.System<OrbitRigSystem>().AxisHook;
        set => World.Current.System<OrbitRigSystem>().AxisHook = value;
    }

    /// <summary>The camera that it moves; the main one, from the rig's first frame, if none is given.</summary>
    public Camera? Camera { get; set; }

    /// <summary>What it follows and looks at, with its origin at its feet.</summary>
    public Transform? Target { get; set; }

    public float Distance { get; set; } = 4.4f;

    /// <summary>How far above the target's origin it looks.</summary>
    public float FocusHeight { get; set; } = 1.45f;

    /// <summary>The pitch that it starts at and drifts back to. Positive looks down.</summary>
    public float RestingPitch { get; set; } = 13f;

    /// <summary>The yaw and pitch for one unit of the mouse axes. A drag over a tenth of the screen is only 0.075.</summary>
    public Vector2 MouseGain { get; set; } = new(400f, 220f);

    /// <summary>The yaw and pitch a second, with the stick fully over.</summary>
    public Vector2 StickSpeed { get; set; } = new(180f, 100f);

    /// <summary>How fast at most it comes round behind a target that runs across the view, in degrees a second.</summary>
    public float DriftSpeed { get; set; } = 90f;

    /// <summary>The layers that it stays in front of. The target's own colliders never count.</summary>
    public LayerMask Obstacles { get; set; } = LayerMask.All;

    /// <summary>
    /// A transform that it keeps turned to its yaw, for what steers by the heading that the player gives it: the view
    /// swings round a shoulder or looks over the runner from aside, which the yaw does not. Give it no parent that
    /// turns, as the runner's root does between its frames.
    /// </summary>
    public Transform? Heading { get; set; }

    /// <summary>
    /// Whether its last frame began the picture afresh: as it took over, after the target teleported, or where the view
    /// over the runner had room neither where it was nor a step on, and went at once to where it was going.
    /// </summary>
    public bool HasCut { get; private set; }

    public float Yaw { get; private set; }
    public float Pitch { get; private set; }

    internal void Run()
    {
        Camera = Camera.IfPresent() ?? Camera.Main;
        if (Camera is not { IsRunning: true } || !Target.IsPresent() || !Target.Position.IsFinite())
            return;

        float deltaTime = Clock.DeltaTime;
        if (_takesOver)
            (Yaw, Pitch, _sinceTurned) = (Camera.Transform.Yaw, RestingPitch, 0f);
        bool cuts = _takesOver || HasTeleported(Target);
        _takesOver = false;
        if (!cuts && deltaTime == 0f)
            return;

        Follow(Target, deltaTime, cuts);
        if (!cuts)
        {
            Turn();
            Drift(Target, deltaTime);
        }
        Heading.IfPresent()?.Rotation = Rotation.FromYaw(Yaw);
        Camera.Transform.Placement = Frame(Target, deltaTime, cuts);
    }

    protected override void OnEnable()
    {
        // What steers by the heading goes the new way at once, not only from the rig's next frame.
        if ((Camera.IfPresent() ?? Camera.Main) is { } camera)
            Heading.IfPresent()?.Rotation = Rotation.FromYaw(camera.Transform.Yaw);
        _takesOver = true;
        World.System<OrbitRigSystem>().Rigs.Add(this);
    }

    protected override void OnDisable()
    {
        World.System<OrbitRigSystem>().Rigs.Remove(this);
        UnfadeAll();
    }

    private void Turn()
    {
        var input = World.Input;
        var mouse = World.System<OrbitRigSystem>().AxisHook is { } hook
            ? new Vector2(hook(InputNames.MouseX), hook(InputNames.MouseY))
            : new Vector2(input.Axis(InputNames.MouseX), input.Axis(InputNames.MouseY));

        // Squaring the stick's deflection leaves room near the middle for fine aim.
        var stick = new Vector2(input.Axis(InputNames.LookX), input.Axis(InputNames.LookY));
        var turn = mouse * MouseGain + stick * stick.Length() * StickSpeed * Clock.RealDeltaTime;
        if (turn == Vector2.Zero || !float.IsFinite(turn.X + turn.Y))
            return;
        Yaw = Angle.Positive(Yaw + turn.X);
        Pitch = Math.Clamp(Pitch - turn.Y, MinPitch, SteepestView);
        _sinceTurned = 0f;
    }

    // It goes by where the target faces, so strafing does not swing it, and it lets a target run towards it.
    private void Drift(Transform target, float deltaTime)
    {
        const float FadesFrom = 100f;
        const float EndsAt = 150f;
        _sinceTurned += deltaTime;
        float strength =
            Scalar.SmoothStep((_sinceTurned - DriftDelay) / DriftEaseIn)
            * Scalar.SmoothStep(_pivotVelocity.Flat().Length() / FullDriftSpeed);
        float offset = Angle.Delta(Yaw, target.Yaw);
        float pull = offset * Scalar.InverseLerp(EndsAt, FadesFrom, MathF.Abs(offset));
        float most = DriftSpeed * strength * deltaTime;
        Yaw = Angle.Positive(Yaw + Math.Clamp(pull * Scalar.Decay(DriftRate * strength, deltaTime), -most, most));
        Pitch = float.Lerp(Pitch, RestingPitch, Scalar.Decay(PitchReturnRate * strength, deltaTime));
    }
}
