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

    // Nearer to the focus than this the runner's head would fill the picture, so the camera climbs over them instead.
    private const float NearestToFocus = 1.6f;
    private const float OverlookStep = 6f;
    private const float SteepestOverlook = 88f;

    // The colliders near the camera and the boxes of the scenery beside them, with room to spare for a cluttered corner.
    private readonly Surroundings _surroundings = new(capacity: 2048);
    private readonly List<(OrientedBox Box, MeshView View)> _scenery = new(capacity: 2048);
    private float _extension;
    private float _extensionVelocity;
    private float _lastYaw;

    private Placement Frame(Transform target, float deltaTime, bool cuts)
    {
        var own = target.Owner.FindAbove<CapsuleMover>()?.Transform ?? target;
        float reach = Distance + Vector3.Distance(_pivot, _focus) + LensRadius * 2f + 1f;
        var region = new Bounds(_focus, _focus).Grown(reach);
        _surroundings.Gather(World.Physics.BroadPhase, region, Obstacles, own);

        // While a vault has collision off, the focus itself can be in a wall. A cord or a leaf is no reason to move it.
        var anchor = _focus + _surroundings.WayOut(new Capsule(_focus, LensRadius), maxDistance: 1f);
        World.Graphics.FindScenery(region, _scenery, own);
        foreach (var (box, _) in _scenery)
            _surroundings.Add(new Shape(box.Frame, box.HalfSize, Rounding: 0f));
        Lift(anchor, deltaTime, cuts);
        var boom = Boom(Yaw, Pitch + _lift);
        Extend(anchor, boom, deltaTime, cuts);

        var aim = Vector3.UnitY * (_pivot.Y - _focus.Y) * (1f - TiltShare) - boom;
        float ahead = MathF.Max(Vector3.Dot(aim, Angle.Direction(Yaw)), LensRadius);
        float pitch = MathF.Atan2(-aim.Y, ahead) * Angle.ToDegrees;

        float cramp = Scalar.SmoothStep(1f - boom.Length() * _extension / CrampedLength);
        var offset = boom * _extension + Vector3.UnitY * CrampedRise * cramp;
        var eye = anchor + offset * FreeShare(anchor, offset);
        var placement = new Placement(eye, Rotation.Euler(MathF.Min(pitch + CrampedTilt * cramp, MaxPitch), Yaw, 0f));
        if (Vector3.Distance(eye, _focus) < NearestToFocus && Overlook(anchor) is { } over)
            placement = new Placement(over, Rotation.Look(anchor - over));
        FadeBetween(placement.Position, anchor, deltaTime);
        return placement;
    }

    /// <summary>
    /// The lowest place, at the least comfortable distance and no lower than the boom, from which the camera looks down
    /// over the focus and is itself clear, or under a low ceiling the highest below the boom. From there it sees the focus
    /// if it can, and else sees it past drawn things alone, which fade, but never past a wall. A swing turns the player's
    /// controls with the picture, so it swings only where no place at its yaw will do, and then the least that it must.
    /// </summary>
    private Vector3? Overlook(Vector3 anchor)
    {
        ReadOnlySpan<float> swings = [0f, 30f, -30f, 60f, -60f, 90f, -90f, 135f, -135f, 180f];
        foreach (float swing in swings)
        {
            for (int pass = 0; pass < 2; pass++)
            {
                float from = Math.Clamp(Pitch + _lift, MinPitch, SteepestOverlook);
                int rises = (int)((SteepestOverlook - from) / OverlookStep);
                int sinks = (int)((from - MinPitch) / OverlookStep);
                for (int step = 0; step <= rises + sinks; step++)
                {
                    float pitch = step <= rises ? from + step * OverlookStep : from - (step - rises) * OverlookStep;
                    var eye = _focus - Rotation.Euler(pitch, Yaw + swing, 0f) * Vector3.UnitZ * NearestToFocus;
                    eye += _surroundings.WayOut(new Capsule(eye, LensRadius), maxDistance: LensRadius);
                    bool clear =
                        !_surroundings.Crowds(new Capsule(eye, LensRadius))
                        && Vector3.Distance(eye, _focus) >= NearestToFocus - LensRadius;
                    if (clear && FreeShare(anchor, eye - anchor, collidersOnly: pass == 1) >= 1f)
                        return eye;
                }
            }
        }
        return null;
    }

    /// <summary>From the focus to where the camera would be with nothing in the way.</summary>
    private Vector3 Boom(float yaw, float pitch) =>
        _pivot - _focus - Rotation.Euler(MathF.Min(pitch, MaxPitch), yaw, 0f) * Vector3.UnitZ * Distance;

    private float FreeShare(Vector3 anchor, Vector3 boom, bool collidersOnly = false) =>
        boom.Length() > Surroundings.Skin
        && _surroundings.Sweep(
            new Capsule(anchor, LensRadius),
            boom.Normalized(),
            boom.Length(),
            out var hit,
            collidersOnly
        )
            ? hit.Distance / boom.Length()
            : 1f;

    private void Extend(Vector3 anchor, Vector3 boom, float deltaTime, bool cuts)
    {
        float free = FreeShare(anchor, boom);
        if (!cuts)
        {
            float wanted = MathF.Min(free, MathF.Max(FreeShareSoon(anchor, deltaTime), ComfortableLength / Distance));
            float time = wanted < _extension ? PullInTime : EaseOutTime;
            _extension = Scalar.Spring(_extension, wanted, ref _extensionVelocity, time, deltaTime);
        }
        if (cuts || _extension > free)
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
        var boom = Boom(Yaw + turn, Pitch + _lift);
        var sideways = _pivotVelocity.Flat().ProjectOnPlane(Angle.Direction(Yaw)) * LookAheadTime;
        return FreeShare(anchor, (boom + sideways).Normalized() * boom.Length());
    }
}
