/*
 * Builds six short performances as moves, out of keyed postures, layers added on top of them, and
 * footholds. A builder starts from Emote, which sets the resting first and last keys and the
 * closing message, and then fills in what lies between. Times are in seconds from the start of the
 * move and have to stay within Length. Dance takes its posture and its feet from Dances.
 */
namespace Overvault.Content.Motion;

/// <summary>The emotes, numbered from 1. Each begins and ends at ease, and sends <see cref="EndEvent"/> as it ends.</summary>
public static class Emotes
{
    /// <summary>
    /// Changes together with Titles and All: number n has its title at index n - 1, so Victory, 5,
    /// is at index 4.
    /// </summary>
    public const int Count = 6;
    public const int Victory = 5;
    public const string EndEvent = "PlayDefaultAnim";

    /// <summary>Seconds. All are equally long, so that a blend over their numbers keeps each one's pace.</summary>
    public const float Length = 3.2f;

    /// <summary>What to call each on a button, in order of number.</summary>
    public static IReadOnlyList<string> Titles { get; } = ["Wave", "Dance", "Flex", "Bow", "Victory", "Clap"];

    public static IEnumerable<Move> All => [Wave(1), Dance(2), Flex(3), Bow(4), Cheer(Victory), Clap(6)];

    public static string NameOf(int number) => $"emote_{number}";

    /// <summary>
    /// The message goes out at 3.15 s, just inside the move. The rest keys at 0 and 3.2 s are
    /// already set, so builders add only what comes between.
    /// </summary>
    private static Move Emote(int number) =>
        Idles.FromRest(NameOf(number), Length, Bearing.Upright).Send(Length - 0.05f, new Message(EndEvent));

    private static Move Wave(int number)
    {
        // The with binds tighter than the plus: the head is set on the weight shift, and the
        // result is then added to Stand. A share of -1 moves the hips 3.5 cm to the left.
        var greeting = Postures.Stand + Idles.WeightOnRight(-1f) with { Head = new(-4f, 0f, 7f) };
        var raised = greeting with
        {
            RightArm = new(Swing: 70f, Elbow: 92f, Spread: 52f, Twist: 28f, Palm: 80f, Wrist: 24f, Shrug: 6f),
        };
        // The elbow swings 24 degrees either way of the raised 92, from 68 to 116, and the hand
        // trails it by 0.06 s. The window closes at 2.5 s, before the lowering key at 2.75.
        return Emote(number)
            .Key(0.3f, greeting with { RightArm = new(Swing: 30f, Elbow: 100f, Spread: 25f, Palm: 40f, Wrist: -20f) })
            .Key(0.62f, raised)
            .Hold(2.35f)
            .Key(2.75f, greeting with { RightArm = new(Swing: 22f, Elbow: 80f, Spread: 22f, Palm: 40f, Wrist: 15f) })
            .Layer(time =>
                new Posture
                {
                    RightArm = new(Elbow: 24f * Waves.Sine(time, 0.46f), Cock: 16f * Waves.Sine(time - 0.06f, 0.46f)),
                    Spine = new(Tilt: 1.2f * Waves.Sine(time, 0.46f)),
                } * Waves.Window(time, 0.45f, 2.5f)
            )
            .Stand();
    }

    /// <summary>
    /// Groove is a whole posture with Stand in it, but a layer is added to the keys. Without Stand
    /// taken off, it would count twice.
    /// </summary>
    private static Move Dance(int number) =>
        Emote(number)
            .Layer(time => (Dances.Groove(time) + Postures.Stand * -1f) * Dancing(time))
            .Plant(Dances.Tapping(Side.Left, Dancing))
            .Plant(Dances.Tapping(Side.Right, Dancing));

    /// <summary>
    /// One weight for the body and both heels, so that the feet stop tapping as the groove fades.
    /// </summary>
    private static float Dancing(float time) => Waves.Window(time, 0f, Length, 0.45f);

    private static Move Flex(int number)
    {
        var wide = Postures.Stand with
        {
            Spine = new(-6f),
            Arms = new(Swing: 50f, Elbow: 45f, Spread: 62f, Twist: 20f),
        };
        var biceps = wide with
        {
            Hips = new(0.03f, -0.04f, 0f),
            Spine = new(-9f, 14f, 4f),
            Head = new(4f, 55f),
            Arms = new(Swing: 80f, Elbow: 112f, Spread: 76f, Twist: 0f, Palm: -80f, Wrist: -30f, Shrug: 8f),
        };
        var crab = Postures.Stand with
        {
            Hips = new(0f, -0.11f, -0.06f),
            Pelvis = new(16f),
            Spine = new(16f),
            Head = new(-8f),
            Arms = new(Swing: 42f, Elbow: 78f, Spread: 36f, Twist: -72f, Wrist: -25f, Shrug: 9f),
        };
        // The second hold is the first one mirrored, so a change to biceps shows on both sides.
        return Emote(number)
            .Key(0.42f, wide)
            .Key(0.7f, biceps)
            .Hold(1.1f)
            .Key(1.45f, biceps.Mirrored())
            .Hold(1.8f)
            .Key(2.05f, wide with { Arms = new(Swing: 40f, Elbow: 70f, Spread: 62f, Twist: -25f) })
            .Key(2.3f, crab)
            .Hold(2.7f)
            .Stand();
    }

    private static Move Bow(int number)
    {
        var flourish = Postures.Stand with
        {
            Spine = new(-7f, 8f),
            Head = new(-8f),
            RightArm = new(Swing: 65f, Elbow: 35f, Spread: 55f, Twist: 20f, Palm: -30f),
        };
        var bowed = Postures.Stand with
        {
            Hips = new(0f, -0.04f, -0.13f),
            Pelvis = new(38f),
            Spine = new(22f, -6f),
            HeadFollows = 0.9f,
            RightArm = new(Swing: 32f, Elbow: 108f, Spread: 12f, Twist: -72f),
            LeftArm = new(Swing: -20f, Elbow: 15f, Spread: 50f, Palm: -40f),
        };
        // From 1.35 to 2 s the bow sinks on, from 38 + 22 to 41 + 24 degrees, instead of stopping
        // dead.
        return Emote(number)
            .Key(0.6f, flourish)
            .Key(1.35f, bowed)
            .Key(2f, bowed with { Pelvis = new(41f), Spine = new(24f, -6f) })
            .Key(2.7f, Postures.Stand with { Spine = new(-3f), Arms = new(Swing: 10f, Elbow: 40f, Spread: 22f) })
            .Stand();
    }

    // A leap with a fist in the air, then both arms up to the crowd.
    private static Move Cheer(int number)
    {
        // The flight lasts 0.52 s. A free leap of that length peaks at 9.81 * 0.52 * 0.52 / 8 =
        // 0.33 m, the height in Rise, so a change to one calls for a change to the other. Keys,
        // lift and footholds share these two times.
        const float TakeOff = 0.55f,
            TouchDown = 1.07f;

        // Neither foot is planted at 0.78 s, so both legs are posed here.
        var punch = Postures.Spring with
        {
            Hips = new(0f, 0.05f, 0f),
            Spine = new(-12f, -10f, -6f),
            Head = new(-20f),
            RightArm = new(Swing: 165f, Elbow: 8f, Spread: 12f, Shrug: 8f),
            LeftArm = new(Swing: -15f, Elbow: 95f, Spread: 25f),
            LeftLeg = new(Thigh: 68f, Knee: 100f, Ankle: -25f, Spread: 6f),
            RightLeg = new(Thigh: -6f, Knee: 50f, Ankle: -35f, Spread: 4f),
        };
        var gathered = Postures.Squat with { Arms = new(Swing: 45f, Elbow: 120f, Spread: 18f) };
        var triumph = Postures.Stand with
        {
            Hips = new(0f, -0.012f, 0.035f),
            Spine = new(-14f),
            Head = new(-18f),
            Arms = new(Swing: 158f, Elbow: 14f, Spread: 32f, Shrug: 6f),
        };
        return Emote(number)
            .Key(0.32f, Postures.Squat)
            .Key(TakeOff, Postures.Spring with { LeftArm = new(Swing: 30f, Elbow: 70f, Spread: 20f) })
            .Key(0.78f, punch)
            .Key(
                TouchDown,
                Postures.Spring with
                {
                    Hips = new(0f, 0.02f, 0f),
                    Arms = new(Swing: 75f, Elbow: 80f, Spread: 25f),
                }
            )
            .Key(1.25f, gathered)
            .Key(1.62f, triumph)
            .Key(
                1.87f,
                triumph with
                {
                    Hips = new(0f, -0.05f, 0.01f),
                    Arms = new(Swing: 125f, Elbow: 72f, Spread: 42f),
                }
            )
            .Key(2.08f, triumph)
            .Hold(2.45f)
            .Key(2.82f, Postures.Stand with { Arms = new(Swing: 40f, Elbow: 85f, Spread: 28f) })
            .Layer(time => new() { Hips = Vector3.UnitY * Rise(Scalar.InverseLerp(TakeOff, TouchDown, time)) })
            .Stand(0f, TakeOff, liftPitch: -42f)
            .Stand(TouchDown, Length, landPitch: -30f);

        // In the hips rather than the root, because an emote's model stays where it is put.
        static float Rise(float share) => 4f * 0.33f * share * (1f - share);
    }

    private static Move Clap(int number)
    {
        // The layer's sine has a period of two beats, and its absolute value is zero on each beat,
        // so the hands meet every 0.3 s.
        const float Beat = 0.3f;

        var together = Postures.Stand with
        {
            Head = new(-3f, 0f, -4f),
            Arms = new(Swing: 30f, Elbow: 92f, Spread: 10f, Twist: -47f, Wrist: 36f, Cock: 10f),
        };
        // An offset from together, not a pose. Its factor is not negative, so the hands open from
        // the clap and never cross: the twist goes from -47 to -17 at most.
        var apart = new Posture { Arms = new(Spread: 3f, Twist: 30f, Wrist: -12f), Spine = new(-1.5f) };
        return Emote(number)
            .Key(0.55f, together)
            .Hold(2.6f)
            .Layer(time => apart * (MathF.Abs(Waves.Sine(time, 2f * Beat)) * Waves.Window(time, 0.2f, 2.9f)))
            .Layer(time => Idles.WeightOnRight(Waves.Sine(time, Length) * Waves.Pulse(time, Length)))
            .Stand();
    }
}
