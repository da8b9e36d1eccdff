using Overvault.Character;
using Overvault.Content.Motion;

namespace Overvault.Samples;

/// <summary>The event layers of <see cref="CustomJumpAnimations"/>. The controller does the jumping, so the clips stay in place.</summary>
public static class DemoJumpLayers
{
    private const float MidairLength = 0.8f;

    // Knees up and arms wide, unlike anything that the matched jump does.
    private static readonly Posture s_soaring = Postures.Tuck with
    {
        Spine = new(2f),
        Head = new(10f),
        Arms = new(Swing: 15f, Elbow: 22f, Spread: 105f, Palm: 20f, Wrist: -20f),
        RightLeg = new(Thigh: 25f, Knee: 95f, Ankle: -35f, Spread: 6f),
    };

    /// <summary>Lowest first, so that a new jump covers the landing before it.</summary>
    public static PavoAnimationEventLayer[] Create() => [Layer("Landing", Landing()), Layer("Jump", Jump(), Midair())];

    private static PavoAnimationEventLayer Layer(string name, params Move[] moves)
    {
        var layer = Asset.Create<PavoAnimationEventLayer>(name);
        layer.BlendSpaceName = name;
        foreach (var move in moves)
            layer.AddAnimation(move.Name, move.ToClip());
        return layer;
    }

    private static Move Jump() => new Move("jump", 0.45f).Key(0f, Postures.Spring).Hold(0.16f).Key(0.45f, s_soaring);

    private static Move Midair() =>
        new Move("midair", MidairLength, loops: true)
            .Key(0f, s_soaring)
            .Layer(time =>
                new Posture { Arms = new(Spread: 12f, Wrist: 14f), LeftLeg = new(Thigh: -12f, Knee: -16f) }
                * Waves.Sine(time, MidairLength)
            );

    private static Move Landing() =>
        new Move("landing-soft", 0.26f)
            .Key(0f, Strides.Absorb with { Hips = new(0f, -0.4f, -0.13f) })
            .Hold(0.1f)
            .Key(0.26f, Postures.Ready)
            .Stand();
}
