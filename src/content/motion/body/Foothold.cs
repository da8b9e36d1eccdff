namespace Overvault.Content.Motion;

/// <summary>One stay of a foot on a surface. The foot rolls from heel to ball, and what touches never moves.</summary>
/// <param name="Side">Which foot.</param>
/// <param name="Land">In seconds. At 0 or less the foot is down when the clip begins.</param>
/// <param name="Lift">In seconds. From the clip's length on the foot stays down.</param>
/// <param name="Print">The surface under the ankle of the flat foot, in the clip's space. Pitched by -90 it is a wall.</param>
public sealed record Foothold(Side Side, float Land, float Lift, Placement Print)
{
    // Seconds in which the toes straighten after leaving the ground, and bend before meeting it.
    private const float ToeSpring = 0.12f;

    /// <summary>Degrees at landing: positive strikes with the heel, negative with the ball.</summary>
    public float LandPitch { get; init; }

    /// <summary>Seconds from landing until the foot is flat.</summary>
    public float Settle { get; init; } = 0.1f;

    /// <summary>Degrees at lifting: negative has the heel up.</summary>
    public float LiftPitch { get; init; }

    /// <summary>Seconds before lifting at which the heel starts to rise.</summary>
    public float Peel { get; init; } = 0.12f;

    /// <summary>Degrees by which the heel is raised on top of that, by clip time: for tiptoe, a bounce or a tapping heel.</summary>
    public Func<float, float>? HeelRaise { get; init; }

    /// <summary>Degrees by which the foot turns on its ball while the heel rises.</summary>
    public float Pivot { get; init; }

    public bool Holds(float time) => time >= Land && time <= Lift;

    public Placement PrintAt(float time) =>
        Pivot == 0f ? Print : Sole.Pivoted(Print, Pivot * Scalar.SmoothStep(1f - (Lift - time) / Peel));

    public Placement AnkleAt(float time) => Sole.Ankle(PrintAt(time), PitchAt(time));

    /// <summary>The toes' bend in degrees, which keeps them flat during the stay and fades around it.</summary>
    public float ToesAt(float time) =>
        MathF.Max(-PitchAt(Scalar.Clamp(time, Land, Lift)), 0f) * Nearness(time, ToeSpring);

    /// <summary>1 during the stay, easing to 0 some seconds before and after it.</summary>
    internal float Nearness(float time, float seconds) =>
        1f - Scalar.SmoothStep(MathF.Max(Land - time, time - Lift) / seconds);

    /// <summary>The same stay later by some seconds, and carried along with a frame.</summary>
    internal Foothold Moved(float seconds, Placement frame) =>
        this with
        {
            Land = Land + seconds,
            Lift = Lift + seconds,
            Print = frame * Print,
        };

    private float PitchAt(float time)
    {
        float landing = 1f - Scalar.Clamp01((time - Land) / Settle);
        float lifting = 1f - Scalar.Clamp01((Lift - time) / Peel);
        return LandPitch * landing * landing + LiftPitch * lifting * lifting - (HeelRaise?.Invoke(time) ?? 0f);
    }
}
