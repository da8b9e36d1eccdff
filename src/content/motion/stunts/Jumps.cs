/*
 * Builds the jump stunts, from a standstill and from a run, each in a plain and a big form. Begin
 * sets the event, favour tag and handicap, then Standing or Running adds the poses, and the big
 * form differs only in the poses and the rise passed in. Both builders place Commit and the jump
 * sound WindUp seconds after the first pose, so their timings have to change together with that
 * constant.
 */
using Overvault.Data;
using static Overvault.Content.Motion.RunnerTags;
using static Overvault.Content.Motion.Side;

namespace Overvault.Content.Motion;

/// <summary>
/// The take-offs, which the character lifts by its own impulse, so the clips stay level. A big jump winds up exactly like
/// its plain twin, so it carries a handicap that only its favour tag outweighs.
/// </summary>
public static class Jumps
{
    public const string Event = "Jump";

    // Seconds from the first pose to the impulse.
    private const float WindUp = 0.1f;

    /// <summary>
    /// Ground speed of the running clips in metres a second. Running multiplies times by it to get
    /// distances, so the feet keep pace with the body.
    /// </summary>
    private const float Speed = 5f;
    private const float BigJumpHandicap = 1.3f;

    /// <summary>
    /// Besides being the plain jump's rising pose, this is half of the blend just after every
    /// running take-off, so editing it alters the big jump too.
    /// </summary>
    private static readonly Posture s_stride = Strides.Leap with
    {
        Pelvis = new(6f, 10f),
        Spine = new(6f, -20f),
        LeftArm = new(Swing: -45f, Elbow: 50f, Spread: 38f),
        RightArm = new(Swing: 72f, Elbow: 75f, Spread: 22f, Twist: -16f),
        LeftLeg = new(Thigh: 88f, Knee: 92f, Ankle: -10f),
        RightLeg = new(Thigh: -24f, Knee: 58f, Ankle: -38f),
    };

    private static readonly Posture s_gathered = s_stride with
    {
        Pelvis = new(6f, 4f),
        Spine = new(14f, -8f),
        LeftArm = new(Swing: -10f, Elbow: 50f, Spread: 52f, Palm: 20f),
        RightArm = new(Swing: 55f, Elbow: 58f, Spread: 40f, Palm: 20f),
        LeftLeg = new(Thigh: 72f, Knee: 80f, Ankle: -12f),
        RightLeg = new(Thigh: 22f, Knee: 112f, Ankle: -32f),
    };

    private static readonly Posture s_split = s_stride with
    {
        Pelvis = new(8f, 12f),
        Spine = new(-8f, -22f),
        Head = new(-4f),
        LeftArm = new(Swing: -55f, Elbow: 25f, Spread: 45f),
        RightArm = new(Swing: 125f, Elbow: 45f, Spread: 20f, Palm: 30f),
        LeftLeg = new(Thigh: 98f, Knee: 78f, Ankle: -12f),
        RightLeg = new(Thigh: -32f, Knee: 48f, Ankle: -42f),
    };

    /// <summary>
    /// The head angle comes from s_split; the pelvis, spine and limbs are all set anew.
    /// </summary>
    private static readonly Posture s_hanging = s_split with
    {
        Pelvis = new(2f, 2f),
        Spine = new(4f, -4f),
        LeftArm = new(Swing: 95f, Elbow: 40f, Spread: 58f, Palm: 50f),
        RightArm = new(Swing: 128f, Elbow: 40f, Spread: 38f, Palm: 50f),
        LeftLeg = new(Thigh: 60f, Knee: 95f, Ankle: -22f),
        RightLeg = new(Thigh: 12f, Knee: 118f, Ankle: -35f),
    };

    /// <summary>
    /// Each read builds new stunts, so changing one that was read earlier has no effect on the next
    /// read.
    /// </summary>
    public static IEnumerable<Stunt> All =>
        [
            Standing(Begin("jump_standing"), Posture.Lerp(Postures.Spring, Postures.Tuck, 0.75f), 0.24f),
            .. Stunts.OnEitherFoot(
                "jump",
                (name, mirrored) => Running(Begin(name, mirrored), s_stride, s_gathered, 0.2f)
            ),
            Standing(Begin("jump_big_standing", favour: BigJump), Postures.Tuck with { Spine = new(24f) }, 0.36f),
            .. Stunts.OnEitherFoot(
                "jump_big",
                (name, mirrored) => Running(Begin(name, mirrored, BigJump), s_split, s_hanging, 0.3f)
            ),
        ];

    /// <summary>
    /// The handicap follows from the favour tag, so a big jump cannot be given one without the
    /// other. Without a favour the handicap is 1.
    /// </summary>
    private static Stunt Begin(string name, bool mirrored = false, ETags favour = ETags.None) =>
        new Stunt(name, mirrored)
        {
            Event = Event,
            FavourTags = favour,
            Handicap = favour == BigJump ? BigJumpHandicap : 1f,
        };

    /// <summary>
    /// The squat is reached at WindUp - 0.03 and Commit waits 0.03 more, which makes 0.07 + 0.03 =
    /// 0.1 seconds. Distance stays 0 throughout, and only the top pose and the rise, 0.24 or 0.36
    /// seconds, tell the plain jump from the big one.
    /// </summary>
    private static Stunt Standing(Stunt stunt, Posture top, float rise) =>
        stunt
            .Ground(0f, 0.9f, 0f, Posture.Lerp(Postures.Stand, Postures.Squat, 0.5f))
            .Step(Left, WindUp + 0.03f, -0.02f, x: Stance.AtEase.Width)
            .Step(Right, WindUp + 0.03f, -0.06f, x: Stance.AtEase.Width)
            .Ground(WindUp - 0.03f, 0.76f, 0f, Postures.Squat)
            .Commit(0.03f)
            .Send(Stunt.JumpSound, 0.03f)
            .Ground(0.11f, 1f, 0f, Postures.Spring with { Arms = new(Swing: 70f, Elbow: 55f, Spread: 18f) })
            .Contact()
            .Ground(0.07f, 1.08f, 0f, Postures.Spring with { Arms = new(Swing: 120f, Elbow: 45f, Spread: 24f) })
            .Ground(rise, 1.06f, 0f, top)
            .Release()
            .Hold();

    /// <summary>
    /// The run-up covers WindUp * Speed = 0.5 m and ends at distance 0, where Commit falls. After
    /// that each distance is the time since take-off times Speed: 0.05 + 0.13 = 0.18 seconds gives
    /// 0.9 m, and a rise of 0.2 ends at 1.9 m. If a duration changes, the 0.18 must follow.
    /// </summary>
    private static Stunt Running(Stunt stunt, Posture rising, Posture top, float rise) =>
        stunt
            .RunUp(Speed, WindUp * Speed, Right, takeOff: 0f)
            .Ground(0f, 0.97f, 0f, Strides.Leap)
            .Commit()
            .Send(Stunt.JumpSound)
            .Ground(0.05f, 0.98f, 0.05f * Speed, Posture.Lerp(Strides.Leap, s_stride, 0.5f))
            .Contact()
            .Ground(0.13f, 0.98f, 0.18f * Speed, rising)
            .Ground(rise, 1.04f, (0.18f + rise) * Speed, top)
            .Release()
            .Hold();
}
