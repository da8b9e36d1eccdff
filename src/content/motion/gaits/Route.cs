namespace Overvault.Content.Motion;

/// <summary>
/// The root's path: steady, straight or round a circle, or easing from one <see cref="Stick"/> to another. It is defined
/// for all times, before and after its clip too, and passes the origin at time 0.
/// </summary>
public sealed record Route
{
    // The body has turned a little before the velocity has, as a runner looks where to go and then goes.
    private const float TurnShare = 0.85f;

    private Route() { }

    public Stick From { get; private init; }
    public Stick To { get; private init; }

    /// <summary>In degrees a second, to the right.</summary>
    public float TurnRate { get; private init; }

    /// <summary>When the stick changes, in seconds.</summary>
    public float ChangeAt { get; private init; }

    /// <summary>Seconds until the change is complete; nine tenths of it are done after two thirds of them.</summary>
    public float Duration { get; private init; } = 1f;

    public bool IsSteady => From == To;

    public static Route Steady(Stick stick, float turnRate = 0f) =>
        new()
        {
            From = stick,
            To = stick,
            TurnRate = turnRate,
        };

    public static Route Change(Stick from, Stick to, float at, float duration) =>
        new()
        {
            From = from,
            To = to,
            ChangeAt = at,
            Duration = duration,
        };

    public RootMotion RootAt(float time) => new(PositionAt(time), FacingAt(time));

    public Vector3 PositionAt(float time)
    {
        if (TurnRate != 0f)
        {
            var centre = Angle.Direction(From.Direction + 90f) * (From.Speed / (TurnRate * Angle.ToRadians));
            return centre - Rotation.FromYaw(TurnRate * time) * centre;
        }

        float x = Progress(time);
        float eased = Duration * x * x * x * (2f - 2f * x + 0.6f * x * x) + MathF.Max(time - ChangeAt - Duration, 0f);
        return From.Velocity * time + (To.Velocity - From.Velocity) * eased;
    }

    public Vector3 VelocityAt(float time) =>
        Rotation.FromYaw(TurnRate * time) * Vector3.Lerp(From.Velocity, To.Velocity, Ease(Progress(time)));

    public Vector3 AccelerationAt(float time)
    {
        if (TurnRate != 0f)
            return Vector3.Cross(Vector3.UnitY, VelocityAt(time)) * (TurnRate * Angle.ToRadians);

        float x = Progress(time);
        return (To.Velocity - From.Velocity) * (12f * x * (1f - x) * (1f - x) / Duration);
    }

    public float FacingAt(float time) => float.Lerp(From.Facing, To.Facing, TurnedAt(time)) + TurnRate * time;

    /// <summary>The yaw of the hips and feet.</summary>
    internal float HeadingAt(float time) => FacingAt(time) + float.Lerp(From.HipsTurn, To.HipsTurn, TurnedAt(time));

    /// <summary>1 while the legs run forwards and -1 while they back along.</summary>
    internal float SenseAt(float time)
    {
        var (from, to) = (From.Speed > 0f ? From : To, To.Speed > 0f ? To : From);
        return float.Lerp(from.IsBackward ? -1f : 1f, to.IsBackward ? -1f : 1f, TurnedAt(time));
    }

    // Pushes hardest a third of the way in and then tails off, as legs do.
    private static float Ease(float x) => x * x * (6f - 8f * x + 3f * x * x);

    private float Progress(float time) => Scalar.Clamp01((time - ChangeAt) / Duration);

    private float TurnedAt(float time) => Ease(Scalar.Clamp01((time - ChangeAt) / (Duration * TurnShare)));
}
