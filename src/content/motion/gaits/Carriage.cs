namespace Overvault.Content.Motion;

/// <summary>The body above the legs along a route: the gait's cycle, leaning into what the route does and looking where it goes.</summary>
internal static class Carriage
{
    // Degrees of lean for each m/s², which level off towards a limit: pulling away, braking and turning.
    private const float LeanRate = 2.6f,
        MaxLeanForward = 24f,
        MaxLeanBack = 20f,
        MaxLeanAside = 22f;

    // Metres by which the hips sink for each m/s² and at most, and the degrees that the trunk comes forward for each metre.
    private const float SinkRate = 0.0055f,
        MaxSink = 0.11f,
        Hinging = 80f;

    // Braking at a crawl, the lean turns round: the runner sits back and the chest carries on over the knees.
    private const float FollowThrough = -0.6f;

    // The head turns this many seconds before the hips, by so many degrees at most, and the chest follows it by a share.
    private const float LookAhead = 0.18f,
        MaxLook = 40f,
        ChestLead = 0.4f;

    // The chest undoes this much of the hips' turn in a strafe.
    private const float ChestFacing = 0.65f;

    // Seconds in which the arms of a start take up their swing.
    private const float WindUp = 0.35f;

    public static Posture At(Stride stride, float time, Rhythm.Beat beat)
    {
        var route = stride.Route;
        float swing = route.SenseAt(time) * Begun(route, time - route.ChangeAt, WindUp);
        var posture = stride.Bearing.GaitAt(beat.Effort).PostureAt(beat.Phase, swing);
        var arms = stride.Bearing.GaitAt(beat.ArmsEffort).PostureAt(beat.Phase, swing);
        (posture.LeftArm, posture.RightArm) = (arms.LeftArm, arms.RightArm);
        posture.Hips += beat.Shift;
        LeanInto(ref posture, beat.Lean, route.VelocityAt(time).Length());

        float hipsTurn = route.HeadingAt(time) - route.FacingAt(time);
        posture.Hips = Rotation.FromYaw(hipsTurn) * posture.Hips;
        posture.Pelvis.Yaw += hipsTurn;
        posture.Spine.Yaw -= hipsTurn * ChestFacing;

        float look =
            Limited(route.FacingAt(time + LookAhead) - route.FacingAt(time), MaxLook) * Begun(route, time, LookAhead);
        posture.Head.Yaw += look;
        posture.Spine.Yaw += look * ChestLead;
        return posture;
    }

    /// <summary>Eases something into a start, whose first frame is still the idle's.</summary>
    private static float Begun(Route route, float elapsed, float seconds) =>
        route.From.Speed == 0f ? Scalar.SmoothStep(elapsed / seconds) : 1f;

    private static float Limited(float value, float most) => most * MathF.Tanh(value / most);

    private static void LeanInto(ref Posture posture, Vector3 push, float speed)
    {
        float driving = Limited(MathF.Max(push.Z, 0f) * LeanRate, MaxLeanForward);
        float braking = Limited(MathF.Max(-push.Z, 0f) * LeanRate, MaxLeanBack);
        float tilt = Limited(push.X * LeanRate, MaxLeanAside);
        float sink = Limited(push.Length() * SinkRate, MaxSink);
        float leaningBack = braking * Scalar.Lerp(FollowThrough, 1f, speed / Gaits.Run.Speed);

        // Someone already bent over has less lean and less sink to give.
        float upright = 1f - Scalar.InverseLerp(0.1f, 0.45f, -posture.Hips.Y);
        posture.Hips -= new Vector3(0f, sink, sink / 2f) * upright;
        posture.Pelvis += new Bend(driving - leaningBack + sink * Hinging, 0f, tilt) * upright;
        posture.Spine += new Bend(0.3f * braking, 0f, -0.15f * tilt) * upright;

        // The arms keep hanging under a leaning chest, and open for balance.
        foreach (var side in Sides.Both)
        {
            ref var arm = ref posture.ArmOf(side);
            arm.Spread += 0.8f * braking + 0.3f * MathF.Abs(tilt) - 0.25f * tilt * side.Sign();
            arm.Swing += 0.9f * driving + 0.6f * braking;
            arm.Elbow *= 1f - 0.008f * braking;
        }
    }
}
