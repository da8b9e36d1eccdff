/*
 * Makes three endless loops and seven one-off variations, each resting in the posture and stance
 * of a Bearing. The variations start from FromRest, which keys that posture at both ends, and add
 * keys or layers between. A layer has to fade out, or come round to its start, by the end of the
 * move, or the body would jump there. FromRest and WeightOnRight serve the emotes too, and the
 * dance uses WeightOnRight.
 */
namespace Overvault.Content.Motion;

/// <summary>The three ways of standing, and what the runner does in each when left alone. All begin and end at rest.</summary>
public static class Idles
{
    /// <summary>
    /// Locomotion names these same clips as what its starts leave and its stops join.
    /// </summary>
    public const string Stand = "stand_idle",
        Ready = "ready_idle",
        Crouch = "crouch_idle";

    /// <summary>
    /// All picks these by index to pair each name with its motion, so a new order here needs the
    /// same change there.
    /// </summary>
    public static IReadOnlyList<string> StandVariations { get; } = ["stand_look", "stand_stretch", "stand_shake"];
    public static IReadOnlyList<string> ReadyVariations { get; } = ["ready_look", "ready_bounce"];
    public static IReadOnlyList<string> CrouchVariations { get; } = ["crouch_look", "crouch_peek"];

    public static IEnumerable<Move> All =>
        [
            Loop(Stand, Bearing.Upright),
            Loop(Ready, Bearing.Strafing),
            Loop(Crouch, Bearing.Crouched),
            LookAround(StandVariations[0], Bearing.Upright),
            Stretch(StandVariations[1]),
            ShakeOut(StandVariations[2]),
            LookAround(ReadyVariations[0], Bearing.Strafing),
            Bounce(ReadyVariations[1]),
            LookAround(CrouchVariations[0], Bearing.Crouched),
            Peek(CrouchVariations[1]),
        ];

    /// <summary>A move that begins and ends in a bearing's resting posture.</summary>
    internal static Move FromRest(string name, float length, Bearing bearing) =>
        new Move(name, length).Key(0f, bearing.Rest).Key(length, bearing.Rest);

    /// <summary>The hips over the right foot by a share, or over the left by a negative one.</summary>
    internal static Posture WeightOnRight(float share) =>
        new()
        {
            Hips = new(0.035f * share, -0.004f * share * share, 0f),
            Pelvis = new(0f, -2f * share, -3.5f * share),
            Spine = new(0f, 1f * share, 5.5f * share),
        };

    private static Move Loop(string name, Bearing bearing)
    {
        const float Length = 6f;

        // One key is enough, as the layers do all the moving. Their periods have to divide the 6 s
        // evenly for the end to meet the start: two breaths of 3 s, and one sway.
        return new Move(name, Length, loops: true)
            .Key(0f, bearing.Rest)
            .Layer(Waves.Breathing(Length / 2f))
            .Layer(time => WeightOnRight(0.7f * Waves.Sine(time, Length)))
            .Layer(time => new() { Head = new(Yaw: 4f * Waves.Sine(time, Length) * Waves.Pulse(time, Length)) })
            .Stand(bearing.Stance);
    }

    // The head gets there first, and the shoulders and the weight come after it.
    private static Move LookAround(string name, Bearing bearing)
    {
        // The second look begins at 1.7 s, before the first ends at 2, so the head swings across
        // without resting in the middle. The last window closes at 3.9 + 0.4 = 4.3 s, ahead of the
        // rest key at 4.5.
        return FromRest(name, 4.5f, bearing)
            .Layer(time => Looking(time, 0.2f, 2f, -1f) + Looking(time, 1.7f, 3.9f, 1f))
            .Layer(Waves.Breathing(2.25f))
            .Stand(bearing.Stance);

        // The weight goes against the look: a way of 1 gives a share of -0.7, onto the left foot.
        static Posture Looking(float time, float from, float to, float way) =>
            new Posture { Head = new(-4f, 58f * way, 3f * way) } * Waves.Window(time, from, to, 0.45f)
            + (WeightOnRight(-0.7f * way) + new Posture { Spine = new(Yaw: 16f * way) })
                * Waves.Window(time, from + 0.1f, to + 0.4f, 0.8f);
    }

    private static Move Stretch(string name)
    {
        var overhead = Postures.Stand with
        {
            Hips = new(0f, -0.006f, 0.025f),
            Spine = new(-12f),
            Head = new(-14f),
            Arms = new(Swing: 165f, Elbow: 22f, Spread: 4f, Twist: -50f, Shrug: 6f),
        };
        var leaning = overhead with
        {
            Hips = new(-0.05f, -0.012f, 0.01f),
            Spine = new(-5f, 0f, 24f),
            HeadFollows = 0.8f,
        };
        // The elbows are well bent here, which keeps the hands near the body on their way up. The
        // later use replaces these arms whole.
        var halfway = Postures.Stand with { Arms = new(Swing: 50f, Elbow: 105f, Spread: 22f, Twist: -15f) };
        return FromRest(name, 5f, Bearing.Upright)
            .Key(0.55f, halfway with { Spine = new(4f), Head = new(8f) })
            .Key(1.2f, overhead)
            .Key(1.95f, leaning)
            .Hold(2.2f)
            .Key(3.05f, leaning.Mirrored())
            .Hold(3.3f)
            .Key(3.8f, overhead)
            .Key(4.35f, halfway with { Arms = new(Swing: 35f, Elbow: 65f, Spread: 42f) })
            .Stand();
    }

    // Rolls the neck, then shakes the hands loose while bobbing on the toes.
    private static Move ShakeOut(string name)
    {
        const float Bob = 0.4f;

        // Hips and heels follow the same pulse and the same weight; otherwise the hips would rise
        // away from flat feet. The hands shake at twice the pace of the bob, every 0.2 s.
        return FromRest(name, 3.8f, Bearing.Upright)
            .Key(0.45f, Postures.Stand with { Head = new(6f, 0f, 24f) })
            .Key(0.85f, Postures.Stand with { Head = new(24f), Spine = new(3f) })
            .Key(1.25f, Postures.Stand with { Head = new(6f, 0f, -24f) })
            .Key(1.7f, Postures.Stand with { Arms = new(Swing: 2f, Elbow: 30f, Spread: 15f) })
            .Hold(3.2f)
            .Layer(time => Bobbing(time, Bob) * Shaking(time))
            .Layer(time =>
                new Posture { Arms = new(Palm: 30f, Wrist: 18f) } * (Waves.Sine(time, Bob / 2f) * Shaking(time))
            )
            .Stand(0f, 3.8f, heelRaise: time => 20f * Waves.Pulse(time, Bob) * Shaking(time));

        static float Shaking(float time) => Waves.Window(time, 1.5f, 3.5f, 0.35f);
    }

    private static Move Bounce(string name)
    {
        const float Bob = 0.42f;

        // The weight changes feet with each bob, since its period is two of them. Three seconds is
        // not a whole number of bobs, so Bouncing has to bring everything to nothing at the ends.
        return FromRest(name, 3f, Bearing.Strafing)
            .Layer(time => (Bobbing(time, Bob) + WeightOnRight(Waves.Sine(time, 2f * Bob) * 0.6f)) * Bouncing(time))
            .Stand(0f, 3f, stance: Stance.Ready, heelRaise: time => 22f * Waves.Pulse(time, Bob) * Bouncing(time));

        static float Bouncing(float time) => Waves.Window(time, 0f, 3f, 0.5f);
    }

    // Up to see over the cover, a look each way, and quickly down again.
    private static Move Peek(string name)
    {
        var raised = Postures.Crouch with
        {
            Hips = new(0f, -0.22f, -0.1f),
            Pelvis = new(22f, 8f),
            Spine = new(3f, -6f),
        };
        // Coming up takes 0.9 s and ducking 0.45. The duck goes 3 cm below the crouch, and the
        // rest key brings it back.
        return FromRest(name, 3.6f, Bearing.Crouched)
            .Key(0.9f, raised with { Head = new(-10f) })
            .Key(1.4f, raised with { Head = new(-8f, 28f) })
            .Key(2.1f, raised with { Head = new(-8f, -25f) })
            .Key(2.5f, raised)
            .Key(2.95f, Postures.Crouch + new Posture { Hips = new(0f, -0.03f, 0f), Spine = new(5f) })
            .Stand(Stance.Crouched);
    }

    /// <summary>
    /// An offset to be added to a posture. It is not zero between bobs, as the hips keep 1.5 cm
    /// forward, so callers multiply it by a weight that fades.
    /// </summary>
    private static Posture Bobbing(float time, float period) =>
        new()
        {
            Hips = new(0f, 0.06f * Waves.Pulse(time, period) - 0.025f, 0.015f),
            Arms = new(Elbow: 7f * Waves.Sine(time, period), Shrug: -3f * Waves.Sine(time, period)),
        };
}
