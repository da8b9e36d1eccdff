namespace Overvault.Content.Motion;

/// <summary>What a runner's body makes of a route: how hard it works, how it leans and when it steps.</summary>
internal sealed class Rhythm
{
    /// <summary>Seconds known before and after the clip: enough for the steps that reach into it.</summary>
    public const float Margin = 1.5f;

    private const float Step = 1f / Take.FrameRate;

    // What an acceleration of 1 m/s² and a turn of 1 degree a second are worth in m/s, and the effort of a turn on the spot.
    private const float EffortOfPush = 0.4f,
        EffortOfStopping = 0.08f,
        EffortOfTurn = 0.004f,
        LeastTopEffort = 0.7f;

    // Seconds in which effort builds up and dies away.
    private const float Rouse = 0.085f,
        Relax = 0.16f;

    // A walker's forearms hang and a runner's are bent, and in a hard start they would fold between two frames. The arms
    // follow the effort by at most so many m/s each second, and smoothly, over so many seconds.
    private const float ArmsRate = 10f,
        ArmsLag = 0.06f;

    // Under a hard push, in m/s², or in a fast turn, in degrees a second, steps shorten and quicken to this cadence.
    private const float HardPush = 11f,
        FastTurn = 550f,
        HurriedCadence = 225f;

    // The trunk leans on a loose spring, so it rocks once after a stop. It starts early by about the spring's lag.
    private const float LeanFrequency = 13f,
        LeanDamping = 0.55f,
        Anticipation = 0.1f;

    private readonly Beat[] _beats;
    private readonly float _phaseShift;

    /// <param name="bearing">Gives the cadence for an effort.</param>
    /// <param name="route">The root's path.</param>
    /// <param name="length">Of the clip, in seconds. A steady route's is exactly one stride.</param>
    /// <param name="lead">A foot that is to land at <paramref name="landing"/>.</param>
    /// <param name="landing">In seconds.</param>
    public Rhythm(Bearing bearing, Route route, float length, Side lead, float landing)
    {
        _beats = new Beat[Scalar.CeilingToInt((length + 2f * Margin) / Step) + 1];
        float initial = EffortAt(route, -Margin);
        var beat = new Beat(0f, initial, PushAt(route, -Margin), initial);
        var (effortRate, armsGoal, armsRate, leanRate) = (0f, initial, 0f, Vector3.Zero);
        for (int i = 0; i < _beats.Length; i++)
        {
            _beats[i] = beat;
            float time = i * Step - Margin;
            float effort = EffortAt(route, time + Rouse / 2f);
            beat.Effort = Scalar.Spring(
                beat.Effort,
                effort,
                ref effortRate,
                effort > beat.Effort ? Rouse : Relax,
                Step
            );
            armsGoal = Scalar.MoveTowards(armsGoal, beat.Effort, ArmsRate * Step);
            beat.ArmsEffort = Scalar.Spring(beat.ArmsEffort, armsGoal, ref armsRate, ArmsLag, Step);

            var pull = (PushAt(route, time + Anticipation) - beat.Lean) * LeanFrequency;
            leanRate += (pull - 2f * LeanDamping * leanRate) * (LeanFrequency * Step);
            beat.Lean += leanRate * Step;
            beat.Phase += Step * (route.IsSteady ? 1f / length : StrideRate(bearing, route, time, beat.Effort));
        }
        _phaseShift = (lead == Side.Left ? 0f : 0.5f) - At(landing).Phase;
    }

    public Beat At(float time)
    {
        float index = Scalar.Clamp((time + Margin) / Step, 0f, _beats.Length - 1);
        int before = Math.Min((int)index, _beats.Length - 2);
        var (from, to, t) = (_beats[before], _beats[before + 1], index - before);
        return new Beat(
            float.Lerp(from.Phase, to.Phase, t) + _phaseShift,
            float.Lerp(from.Effort, to.Effort, t),
            Vector3.Lerp(from.Lean, to.Lean, t),
            float.Lerp(from.ArmsEffort, to.ArmsEffort, t)
        );
    }

    /// <summary>Every landing in order: the left foot's at whole phases, the right one's half way between.</summary>
    public IEnumerable<(Side Side, float Time)> Landings()
    {
        for (int i = 1; i < _beats.Length; i++)
        {
            float from = 2f * (_beats[i - 1].Phase + _phaseShift);
            float to = 2f * (_beats[i].Phase + _phaseShift);
            int step = Scalar.FloorToInt(to);
            if (step > from)
                yield return (step % 2 == 0 ? Side.Left : Side.Right, (i - (to - step) / (to - from)) * Step - Margin);
        }
    }

    private static float EffortAt(Route route, float time)
    {
        float turn = TurnAt(route, time);
        float push = route.To.Speed > 0f ? EffortOfPush : EffortOfStopping;
        float effort =
            route.VelocityAt(time).Length() + push * route.AccelerationAt(time).Length() + EffortOfTurn * turn;
        return MathF.Min(effort, MathF.Max(MathF.Max(route.From.Speed, route.To.Speed), LeastTopEffort));
    }

    private static float TurnAt(Route route, float time) =>
        MathF.Abs(route.HeadingAt(time + Step) - route.HeadingAt(time)) / Step;

    private static Vector3 PushAt(Route route, float time) =>
        Rotation.FromYaw(-route.HeadingAt(time)) * route.AccelerationAt(time);

    private static float StrideRate(Bearing bearing, Route route, float time, float effort)
    {
        float cadence = bearing.GaitAt(effort).Cadence;
        float haste = MathF.Max(route.AccelerationAt(time).Length() / HardPush, TurnAt(route, time) / FastTurn);
        float hurried = Scalar.Lerp(cadence, HurriedCadence, haste);
        return MathF.Max(cadence, hurried) / Stride.CadenceOfOneStrideASecond;
    }

    /// <param name="Phase">In strides, not wrapped.</param>
    /// <param name="Effort">The steady speed whose gait fits the moment: a runner pulling away already pumps the arms.</param>
    /// <param name="Lean">The acceleration that the trunk is leaning into, in m/s² relative to the hips' heading.</param>
    /// <param name="ArmsEffort">The effort that the arms show, a little after the legs.</param>
    public record struct Beat(float Phase, float Effort, Vector3 Lean, float ArmsEffort)
    {
        // Metres for each m/s², and at most.
        private const float ShiftRate = 0.012f,
            MaxShift = 0.14f;

        /// <summary>The hips go before the root when pulling away, and hang back when braking.</summary>
        public readonly Vector3 Shift => Vector3.UnitZ * (MaxShift * MathF.Tanh(Lean.Z * ShiftRate / MaxShift));
    }
}
