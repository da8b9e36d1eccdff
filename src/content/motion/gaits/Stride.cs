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

    // Metres between the middle lines of two shins that touch, and the seconds by which the steps may shift to part them.
    private const float Tangled = 0.085f;
    private static readonly float[] s_stutters = [-0.06f, 0.06f, 0.12f, -0.1f, 0.18f];

    /// <summary>The foot that lands at <see cref="LeadLanding"/>; in a start, the first to move.</summary>
    public Side Lead { get; init; }

    /// <summary>Seconds after the stick's change. A loop's seam lies a little before a landing, clear of its jolt.</summary>
    public float LeadLanding { get; init; } =
        Route.IsSteady ? 0.075f
        : Route.From.Speed == 0f ? 0.46f
        : 0f;

    /// <summary>Seconds that the clip goes on after the change is complete.</summary>
    public float Tail { get; init; } = 0.3f;

    private float Length =>
        Route.IsSteady
            ? CadenceOfOneStrideASecond / Bearing.GaitAt(Route.From.Speed).Cadence
            : Route.ChangeAt + Route.Duration + Tail;

    public AnimationClip ToClip(string name) => ToTake().ToClip(name);

    /// <summary>Where the legs would tangle, shifts the rhythm a little, as a runner does with a stutter step.</summary>
    internal Take ToTake()
    {
        var best = Attempt(0f);
        for (int i = 0; i < s_stutters.Length && best.Gap < Tangled && !Route.IsSteady; i++)
        {
            var attempt = Attempt(s_stutters[i]);
            best = attempt.Gap > best.Gap ? attempt : best;
        }
        return best.Take;
    }

    private (Take Take, float Gap) Attempt(float stutter)
    {
        float length = MathF.Round(Length * Take.FrameRate) / Take.FrameRate;
        float landing = Route.ChangeAt + LeadLanding + stutter;
        var rhythm = new Rhythm(Bearing, Route, length, Lead, landing);
        var take = new Take(length, Route.IsSteady, new StepPlanner(Bearing, Route, rhythm).Plan(Lead, landing));
        for (int frame = 0; frame < take.FrameCount; frame++)
        {
            float time = take.TimeOf(frame);
            (take.Roots[frame], take.Postures[frame]) = (Route.RootAt(time), Carriage.At(this, time, rhythm.At(time)));
        }

        take.SinkHipsToFootholds();
        new Legwork(take, this, rhythm).Pose();
        return (take, take.Postures.Min(posture => posture.GapBetweenLegs()));
    }
}
