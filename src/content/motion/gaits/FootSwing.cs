namespace Overvault.Content.Motion;

/// <summary>
/// A foot's way through the air between two footholds. It is shaped relative to the hips' path and heading, so that it
/// stays under the body and goes round the other leg however the route turns.
/// </summary>
internal sealed class FootSwing
{
    private const float Step = 1f / Take.FrameRate;

    // How nearly the ankle has the ground's speed as it lands, and how far it falls back to it once the heel stops rising.
    private const float Retraction = 0.6f,
        FollowThrough = 0.22f;

    // A foot that pushed off sideways is drawn in at once, and keeps only this share of that speed.
    private const float SidewaysShare = 0.25f;

    // The most, in metres over the whole swing, that either speed may stretch the curve by.
    private const float MaxSweep = 2.1f;

    // A foot that lifts or lands near the end of the leg's reach cannot sweep on beyond it. Metres along the heading.
    private const float ReachCentre = -0.1f,
        InReach = 0.39f,
        OutOfReach = 0.6f;

    // Shares of the swing at which the ankle has the gait's two heights.
    private const float KickAt = 0.33f,
        CarryAt = 0.7f;

    // The share of the swing in which the ankle lets go of the push.
    private const float Loosening = 0.1f;

    // Metres: the least lift of a step, the sole's clearance, and the bow that takes the foot past the standing ankle.
    private const float LeastLift = 0.035f,
        Clearance = 0.035f,
        Bow = 0.012f;

    // The share of the swing at either end over which the sole leaves and meets the ground. A foot that skims the ground
    // for longer looks planted while it still sweeps along.
    private const float Touching = 0.12f;

    // The ankle's degrees after pushing off, and as the foot gets ready to land.
    private const float Pointed = -28f,
        Drawn = 2f;

    // From this share of the leg's length on, the swinging knee is eased so that it never snaps straight.
    private const float EasedFrom = 0.96f;

    private readonly Route _route;
    private readonly Placement _from;
    private readonly Placement _to;
    private readonly Vector3 _leaving;
    private readonly Vector3 _arriving;
    private readonly Spline<float> _lift;
    private readonly float _trail;
    private readonly float _size;

    public FootSwing(Route route, in Gait gait, Foothold last, Foothold next)
    {
        (_route, Last, Next) = (route, last, next);
        float frames = (next.Land - last.Lift) / Step;
        (_from, _to) = (Relative(last, last.Lift, last.Lift), Relative(next, next.Land, next.Land));
        var left = _from.Position - Relative(last, last.Lift - Step, last.Lift - Step).Position;
        var met = Relative(next, next.Land, next.Land + Step).Position - _to.Position;
        var ground = Relative(last, last.Lift, last.Lift + Step).Position - _from.Position;
        _leaving = (
            Vector3.Lerp(left, ground, FollowThrough) * new Vector3(SidewaysShare, 0f, 1f) * frames
        ).ClampLength(SweepFrom(_from));
        _arriving = (met.Flat() * (frames * Retraction)).ClampLength(SweepFrom(_to));

        // A short step is a low one, and a step backwards has no heel kick.
        float stride = MathF.Max(gait.Speed, 1f) * Stride.CadenceOfOneStrideASecond / gait.Cadence;
        _size = MathF.Sqrt(Scalar.Clamp01(Vector3.Distance(last.Print.Position, next.Print.Position) / stride));
        float forwards = Scalar.InverseLerp(-0.2f, 0.6f, _to.Position.Z - _from.Position.Z);
        float kick = float.Lerp(gait.Carry, gait.Kick, forwards) * _size;
        float carry = float.Lerp(gait.Kick, gait.Carry, forwards) * _size;
        float least = LeastLift * (1f - forwards * _size);
        _lift = new Spline<float>(SplineEnds.Running)
            .Add(0f, 0f)
            .Add(KickAt / 4f, MathF.Max(kick, least) / 4.5f)
            .Add(KickAt, MathF.Max(kick, least))
            .Add(CarryAt, MathF.Max(carry, least))
            .Add(1f, 0f);
        _trail = gait.Trail * forwards * _size;
    }

    public Foothold Last { get; }
    public Foothold Next { get; }
    public Side Side => Last.Side;

    /// <summary>Metres by which the middle of the swing is moved outwards, up and forwards.</summary>
    public Vector3 Detour { get; set; } = Vector3.UnitX * Bow;

    public float ShareAt(float time) => Scalar.InverseLerp(Last.Lift, Next.Land, time);

    /// <summary>Near either end the foothold decides where the leg is, and a detour changes little.</summary>
    public bool IsFreeAt(float time) => Middle(ShareAt(time)) > 0.1f;

    /// <summary>Poses the leg at a time within the swing.</summary>
    public void Pose(ref Posture posture, float time)
    {
        var side = Side;
        float t = ShareAt(time);
        float free = (1f - MathF.Exp(-t / Loosening)) * Scalar.SmoothStep((1f - t) / (1f - CarryAt));
        var heading = Rotation.FromYaw(_route.HeadingAt(time) - _route.FacingAt(time));
        var position = Eased(posture.HipOf(side), heading * PositionAt(t), MathF.Min(t, 1f - t));

        // In the air the foot hangs from the shin; near the ground it turns to suit the foothold.
        ref var leg = ref posture.LegOf(side);
        leg.Ankle = float.Lerp(Pointed, Drawn, Scalar.SmoothStep(Scalar.InverseLerp(0.15f, 0.8f, t))) * _size;
        leg.Toes = Last.ToesAt(time) + Next.ToesAt(time);
        posture.ReachAnkle(side, position);
        var suited = heading * Rotation.Slerp(_from.Rotation, _to.Rotation, Scalar.SmoothStep(t));
        var ankle = new Placement(position, Rotation.Slerp(suited, posture.AnkleOf(side).Rotation, free * _size));
        float clearance = Clearance * MathF.Sqrt(Scalar.Clamp01(MathF.Min(t, 1f - t) / Touching));
        posture.PlaceAnkle(side, Sole.Above(clearance, ankle, leg.Toes));
    }

    private static float SweepFrom(Placement ankle) =>
        MaxSweep * Scalar.InverseLerp(OutOfReach, InReach, MathF.Abs(ankle.Position.Z - ReachCentre));

    private static float Middle(float t) => 16f * t * t * (1f - t) * (1f - t);

    private static Vector3 Eased(Vector3 hip, Vector3 ankle, float fromGround)
    {
        const float FadeIn = 0.08f;

        float extension = Vector3.Distance(hip, ankle) / Anatomy.LegLength;
        if (extension <= EasedFrom)
            return ankle;

        const float Room = Take.MaxExtension - EasedFrom;
        float eased = EasedFrom + Room * MathF.Tanh((extension - EasedFrom) / Room);
        float wanted = float.Lerp(
            MathF.Min(extension, Take.MaxExtension),
            eased,
            Scalar.SmoothStep(fromGround / FadeIn)
        );
        return hip + (ankle - hip) * (wanted / extension);
    }

    private Vector3 PositionAt(float t)
    {
        float middle = Middle(t);
        return Vector3.Lerp(_from.Position, _to.Position, Scalar.SmoothStep(t))
            + (_leaving * (1f - t) - _arriving * t) * (t * (1f - t))
            + Detour * new Vector3(Side.Sign(), 1f, 1f) * middle
            + new Vector3(0f, _lift.At(t), -_trail * middle * 2f * t);
    }

    /// <summary>A foothold's ankle at one time, as seen from the hips' path at another.</summary>
    private Placement Relative(Foothold foothold, float footTime, float bodyTime) =>
        new Placement(_route.PositionAt(bodyTime), _route.HeadingAt(bodyTime)).Inverse() * foothold.AnkleAt(footTime);
}
