namespace Overvault.Content.Motion;

/// <summary>
/// How a runner moves at one steady speed. Phases are shares of a stride from the left foot's landing; lengths are metres
/// and angles degrees. Every field is made of floats, so that gaits blend.
/// </summary>
public record struct Gait
{
    /// <summary>In m/s.</summary>
    public float Speed;

    /// <summary>Steps a minute.</summary>
    public float Cadence;

    /// <summary>How far the body travels over a planted foot.</summary>
    public float Contact;

    /// <summary>The share of that which lies before the body is over the ankle.</summary>
    public float Ahead;

    /// <summary>The longest share of a stride that a foot stays down, however slowly the body passes it.</summary>
    public float Duty;

    /// <summary>From the path to each ankle.</summary>
    public float Width;

    /// <summary>The foot's pitch as it lands and as it lifts.</summary>
    public float LandPitch,
        LiftPitch;

    /// <summary>The share of its stay in which the heel rises.</summary>
    public float Peel;

    /// <summary>How high the swinging ankle is carried early, behind the body, and late, as the knee comes through.</summary>
    public float Kick,
        Carry;

    /// <summary>How far the ankle trails in the middle of its swing, which folds the leg under the hips.</summary>
    public float Trail;

    /// <summary>The average posture.</summary>
    public Posture Carriage;

    /// <summary>Added with the left leg and the right arm foremost, and taken away half a stride later.</summary>
    public Posture Swing;
    public float SwingAt;

    /// <summary>Added with the weight on the left foot, and taken away with it on the right.</summary>
    public Posture Sway;
    public float SwayAt;

    /// <summary>Added at the lowest point of each step, and taken away at the highest.</summary>
    public Posture Bounce;
    public float BounceAt;

    /// <param name="phase">In strides.</param>
    /// <param name="swing">The share of <see cref="Swing"/>: negative going backwards, when a foot lands behind the body.</param>
    internal readonly Posture PostureAt(float phase, float swing)
    {
        var posture = Carriage;
        Channels.AddScaled(ref posture, Swing, swing * MathF.Cos(MathF.Tau * (phase - SwingAt)));
        Channels.AddScaled(ref posture, Sway, MathF.Cos(MathF.Tau * (phase - SwayAt)));
        Channels.AddScaled(ref posture, Bounce, MathF.Cos(2f * MathF.Tau * (phase - BounceAt)));
        return posture;
    }
}
