namespace Overvault.Content.Motion;

/// <summary>Where the feet of a standing runner are.</summary>
/// <param name="Width">Metres from the middle to each ankle.</param>
/// <param name="Stagger">Metres by which the left foot is ahead of the middle, and the right one behind it.</param>
/// <param name="ToeOut">Degrees.</param>
public sealed record Stance(float Width, float Stagger, float ToeOut)
{
    // The weight rests on the middle of the foot, so the ankles are a little behind the root.
    private const float Setback = 0.04f;

    public static Stance AtEase { get; } = new(0.125f, 0.025f, 9f);
    public static Stance Ready { get; } = new(0.165f, 0.075f, 12f);
    public static Stance Crouched { get; } = new(0.175f, 0.09f, 14f);

    /// <summary>Relative to the root.</summary>
    public Placement PrintOf(Side side) =>
        new(new Vector3(Width * side.Sign(), 0f, -Stagger * side.Sign() - Setback), ToeOut * side.Sign());
}
