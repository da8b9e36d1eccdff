namespace Overvault.Content.Motion;

/// <summary>
/// A locomotion clip: a route, and a bearing in which to follow it. Footsteps are planned on the ground first and the legs
/// solved to them, so a planted foot is still by construction. A steady route gives a loop of one stride.
/// </summary>
/// <example><code>
/// new Stride(Bearing.Upright, Route.Change(new Stick(5f), new Stick(5f, 90f), at: 0.3f, duration: 0.9f)).ToClip("cut");
/// </code></example>
public sealed record Stride(Bearing Bearing, Route Route)
{
    internal const float CadenceOfOneStrideASecond = 120f;

    // Degrees of lean for each m/s², which level off towards a limit: pulling away, braking and turning.
    private const float LeanRate = 2.6f,
        MaxLeanForward = 27f,
        MaxLeanBack = 17f,
        MaxLeanAside = 22f;

    // Metres by which the hips sink for each m/s², and at most.
    private const float SinkRate = 0.009f,
        MaxSink = 0.14f;

    // The head turns this many seconds before the hips, and the chest follows it by a share.
    private const float LookAhead = 0.18f,
        MaxLook = 40f,
        ChestLead = 0.4f;

    // The chest undoes this much of the hips' turn in a strafe.
    private const float ChestFacing = 0.65f;

    /// <summary>The foot that lands at <see cref="LeadLanding"/>; in a start, the first to move.</summary>
    public Side Lead { get; init; }

    /// <summary>Seconds after the stick's change. A loop's seam lies a little before a landing, clear of its jolt.</summary>
    public float LeadLanding { get; init; } =
        Route.IsSteady ? 0.075f
        : Route.From.Speed == 0f ? 0.32f
        : 0f;

    /// <summary>Seconds that the clip goes on after the change is complete.</summary>
    public float Tail { get; init; } = 0.3f;

    private float Length =>
        Route.IsSteady
            ? CadenceOfOneStrideASecond / Bearing.GaitAt(Route.From.Speed).Cadence
            : Route.ChangeAt + Route.Duration + Tail;

    public AnimationClip ToClip(string name) => ToTake().ToClip(name);

    internal Take ToTake()
    {
        float length = MathF.Round(Length * Take.FrameRate) / Take.FrameRate;
        float landing = Route.ChangeAt + LeadLanding;
        var rhythm = new Rhythm(Bearing, Route, length, Lead, landing);
        var take = new Take(length, Route.IsSteady, new StepPlanner(Bearing, Route, rhythm).Plan(Lead, landing));
        for (int frame = 0; frame < take.FrameCount; frame++)
        {
            float time = take.TimeOf(frame);
            (take.Roots[frame], take.Postures[frame]) = (Route.RootAt(time), BodyAt(time, rhythm.At(time)));
        }

        take.SinkHipsToFootholds();
        new Legwork(take, this, rhythm).Pose();
        return take;
    }

    private static float Limited(float value, float most) => most * MathF.Tanh(value / most);

    private Posture BodyAt(float time, Rhythm.Beat beat)
    {
        var posture = Bearing.GaitAt(beat.Effort).PostureAt(beat.Phase, Route.SenseAt(time));
        LeanInto(ref posture, beat.Lean);

        float hipsTurn = Route.HeadingAt(time) - Route.FacingAt(time);
        posture.Hips = Rotation.FromYaw(hipsTurn) * posture.Hips;
        posture.Pelvis.Yaw += hipsTurn;
        posture.Spine.Yaw -= hipsTurn * ChestFacing;

        // Eased in, so that a start's first frame is still the idle's.
        float look = Limited(Route.FacingAt(time + LookAhead) - Route.FacingAt(time), MaxLook);
        look *= Route.From.Speed == 0f ? Scalar.SmoothStep(time / LookAhead) : 1f;
        posture.Head.Yaw += look;
        posture.Spine.Yaw += look * ChestLead;
        return posture;
    }

    private static void LeanInto(ref Posture posture, Vector3 push)
    {
        float pitch = Limited(push.Z * LeanRate, push.Z > 0f ? MaxLeanForward : MaxLeanBack);
        float tilt = Limited(push.X * LeanRate, MaxLeanAside);
        float sink = Limited(push.Length() * SinkRate, MaxSink);

        // Someone already bent over has less lean and less sink to give.
        float upright = 1f - Scalar.InverseLerp(0.1f, 0.45f, -posture.Hips.Y);
        posture.Hips.Y -= sink * upright;
        posture.Pelvis += new Bend(pitch, 0f, tilt) * upright;

        // The back curls over braking hips, and the elbows go out for balance.
        float braking = MathF.Max(-pitch, 0f);
        posture.Spine += new Bend(0.45f * braking, 0f, -0.15f * tilt) * upright;
        foreach (var side in Sides.Both)
        {
            ref var arm = ref posture.ArmOf(side);
            arm.Spread += 0.8f * braking + 0.3f * MathF.Abs(tilt) - 0.25f * tilt * side.Sign();
            arm.Swing += 0.6f * MathF.Abs(pitch);
            arm.Elbow *= 1f - 0.012f * braking;
        }
    }
}
