using Overvault.Engine.Animation;
using Overvault.Engine.Physics;

namespace Overvault.Engine.Graphics;

// The camera sits on a boom from the focus. What crosses the boom shortens it at once, what is about to cross it starts
// to draw it in, and it grows back slowly. Colliders and the drawn pieces of the scenery alike are in the way.
public sealed partial class OrbitRig
{
    // Holds the corners of the near plane on the widest screen.
    private const float LensRadius = 0.26f;

    private const float PullInTime = 0.1f;
    private const float EaseOutTime = 0.5f;
    private const float LookAheadTime = 0.3f;
    private const float MaxLookAheadTurn = 25f;

    // Looking ahead never draws the boom in further than this.
    private const float ComfortableLength = 2f;

    // A boom shorter than this would put the camera in the runner's head, so it climbs over and tilts down.
    private const float CrampedLength = 1.3f;
    private const float CrampedRise = 0.75f;
    private const float CrampedTilt = 18f;

    // How much of the pivot's lag in height the camera makes up for by tilting.
    private const float TiltShare = 0.45f;

    // The colliders near the camera and the boxes of the scenery beside them, with room to spare for a cluttered corner.
    private readonly Surroundings _surroundings = new(capacity: 2048);
    private readonly List<(OrientedBox Box, MeshView View)> _scenery = new(capacity: 2048);
    private float _extension;
    private float _extensionVelocity;
    private float _lastYaw;

    private Placement Frame(Transform target, float deltaTime, bool cuts)
    {
        var own = target.Owner.FindAbove<CapsuleMover>()?.Transform ?? target;
        var animator = target.Owner.FindBelow<Animator>();
        _head = animator?.Bone(HumanBone.Head)?.Position ?? _focus;
        float reach = Distance + Vector3.Distance(_pivot, _focus) + LensRadius * 2f + 1f;
        var region = new Bounds(_focus, _focus).Grown(reach);
        _surroundings.Gather(World.Physics.BroadPhase, region, Obstacles, own);

        // While a vault has collision off, the focus itself can be in a wall. A cord or a leaf is no reason to move it.
        var anchor = _focus + _surroundings.WayOut(new Capsule(_focus, LensRadius), maxDistance: 1f);
        World.Graphics.FindScenery(region, _scenery, own);
        foreach (var (box, _) in _scenery)
            _surroundings.Add(new Shape(box.Frame, box.HalfSize, Rounding: 0f));

        // Nearly every query that follows starts at the focus, or close to it.
        _surroundings.OrderAround(anchor);
        Swing(anchor, deltaTime, cuts);
        Lift(anchor, deltaTime, cuts);
        var boom = Boom(_swing, Pitch + _lift);
        Extend(anchor, boom, deltaTime, cuts);

        // Over a shoulder it looks past the runner, mostly the way that they are headed, so that forward stays forward.
        float yaw = Angle.Positive(Yaw + _swing * SwingViewShare);
        var aim = Vector3.UnitY * (_pivot.Y - _focus.Y) * (1f - TiltShare) - boom;
        float ahead = MathF.Max(Vector3.Dot(aim, Angle.Direction(yaw)), LensRadius);
        float pitch = MathF.Atan2(-aim.Y, ahead) * Angle.ToDegrees;

        float cramp = Scalar.SmoothStep(1f - boom.Length() * _extension / CrampedLength);
        var offset = boom * _extension + Vector3.UnitY * CrampedRise * cramp;
        var eye = anchor + offset * Reach(anchor, offset);
        pitch += CrampedTilt * cramp;
        (eye, pitch, yaw) = LookOver(anchor, boom, eye, pitch, yaw, deltaTime, cuts);
        eye = Steadied(animator, eye, yaw);

        HasCut = cuts || _lookedAfresh;
        pitch = Framed(animator, eye, pitch, yaw, EasyMargin).Pitch;
        pitch = SmoothPitch(MathF.Min(pitch, SteepestView), eye, deltaTime, cuts);

        // What the pitch shows is where its smoothing goes on from.
        (pitch, yaw) = Framed(animator, eye, pitch, yaw, FrameMargin);
        _shownPitch = pitch = MathF.Min(pitch, SteepestView);
        var placement = new Placement(eye, Rotation.Euler(pitch, yaw, 0f));
        FadeBetween(animator, own, placement, anchor, deltaTime);
        return placement;
    }

    /// <summary>From the focus to where the camera would be with nothing in the way, swung round from behind.</summary>
    private Vector3 Boom(float swing, float pitch) =>
        _pivot
        - _focus
        - Rotation.Euler(MathF.Min(pitch, MaxPitch), Yaw + swing, 0f) * Vector3.UnitZ * BoomLength(swing);

    private float FreeShare(Vector3 anchor, Vector3 boom, bool collidersOnly = false, float radius = LensRadius) =>
        boom.Length() > Surroundings.Skin
        && _surroundings.Sweep(
            new Capsule(anchor, radius),
            boom.Normalized(),
            boom.Length(),
            out var hit,
            collidersOnly
        )
            ? hit.Distance / boom.Length()
            : 1f;

    /// <summary>
    /// The share of a way from the anchor that the camera may go: all of it where the lens ends out of everything and in
    /// sight of the anchor, so that a boom that only grazes an edge is drawn in at its own pace rather than at once; else
    /// as far as the lens passes freely.
    /// </summary>
    private float Reach(Vector3 anchor, Vector3 way) =>
        !_surroundings.Crowds(new Capsule(anchor + way, LensRadius)) && !CutsThrough(anchor, anchor + way)
            ? 1f
            : FreeShare(anchor, way);

    private void Extend(Vector3 anchor, Vector3 boom, float deltaTime, bool cuts)
    {
        float free = FreeShare(anchor, boom);
        if (!cuts)
        {
            float wanted = MathF.Min(free, MathF.Max(FreeShareSoon(anchor, deltaTime), ComfortableLength / Distance));
            float time = wanted < _extension ? PullInTime : EaseOutTime;
            _extension = Scalar.Spring(_extension, wanted, ref _extensionVelocity, time, deltaTime);
        }
        if (cuts || _extension > free && Reach(anchor, boom * _extension) < 1f)
            (_extension, _extensionVelocity) = (free, 0f);
        _lastYaw = Yaw;
    }

    private float FreeShareSoon(Vector3 anchor, float deltaTime)
    {
        float turn = Math.Clamp(
            Angle.Delta(_lastYaw, Yaw) / deltaTime * LookAheadTime,
            -MaxLookAheadTurn,
            MaxLookAheadTurn
        );
        var boom = Boom(_swing + turn, Pitch + _lift);
        var sideways = _pivotVelocity.Flat().ProjectOnPlane(Angle.Direction(Yaw)) * LookAheadTime;
        return FreeShare(anchor, (boom + sideways).Normalized() * boom.Length());
    }
}
