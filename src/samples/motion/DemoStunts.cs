/*
 * Writes the samples' extra stunts as chains of keys, each giving a height, a distance along z and
 * a posture. All collects them: the running moves pass through OnEitherFoot, which has a plain and
 * a mirrored form written by the same method, while the standing leap is written once. The
 * postures are shared between the chains and varied in place using with. DemoDatabase turns the
 * list into a module, and DemoSequence looks moves up in it by name.
 */
using Overvault.Content.Motion;
using Overvault.Content.Props;
using static Overvault.Content.Motion.RunnerTags;
using static Overvault.Content.Motion.Side;

namespace Overvault.Samples;

/// <summary>
/// The moves that the game's runner lacks: a step off an edge, a slide, and a leap that is all root motion. For stepping
/// up and over, the samples borrow the game's low mantle and low vault.
/// </summary>
public static class DemoStunts
{
    /// <summary>
    /// These are event names, not clip names: the fast and slow step-offs share one, as do the
    /// running and standing leaps.
    /// </summary>
    public const string StepOff = nameof(StepOff),
        Slide = nameof(Slide),
        Leap = nameof(Leap);

    /// <summary>
    /// Everything on the lower ground is written relative to minus this, so the step-offs follow
    /// the obstacle's height if it changes.
    /// </summary>
    private const float Drop = Obstacles.Low;

    // Metres past the edge at which the vault detector finds the lower ground, on average.
    private const float GroundFound = 0.67f;

    private static readonly Posture s_sinking = new()
    {
        Pelvis = new(-18f, 8f, 6f),
        Spine = new(20f, -6f),
        LeftArm = new(Swing: 45f, Elbow: 60f, Spread: 30f),
        RightArm = new(Swing: -15f, Elbow: 35f, Spread: 38f, Palm: 50f),
        LeftLeg = new(Thigh: 48f, Knee: 28f, Ankle: -5f),
        RightLeg = new(Thigh: 20f, Knee: 125f, Ankle: -30f, Spread: 10f, Twist: 20f),
    };

    private static readonly Posture s_sliding = new()
    {
        Pelvis = new(-58f, 10f, 14f),
        Spine = new(26f, 4f, -6f),
        Head = new(4f),
        LeftArm = new(Swing: 55f, Elbow: 50f, Spread: 32f, Palm: 40f),
        RightArm = new(Swing: -32f, Elbow: 30f, Spread: 42f, Palm: 80f, Wrist: 40f),
        LeftLeg = new(Thigh: 28f, Knee: 8f, Ankle: -12f),
        RightLeg = new(Thigh: 38f, Knee: 122f, Ankle: -30f, Spread: 22f, Twist: 62f),
    };

    /// <summary>
    /// Written for rising onto the right foot, as Sliding does. SteppingOff comes down on the left
    /// and so mirrors it.
    /// </summary>
    private static readonly Posture s_gettingUp = new()
    {
        Pelvis = new(16f),
        Spine = new(26f),
        LeftArm = new(Swing: 40f, Elbow: 70f, Spread: 20f),
        RightArm = new(Swing: 5f, Elbow: 45f, Spread: 32f),
        LeftLeg = new(Thigh: 75f, Knee: 128f, Ankle: 10f),
        RightLeg = new(Thigh: 92f, Knee: 110f, Spread: 8f, Twist: 12f),
    };

    /// <summary>
    /// What is not set here, such as the pelvis, stays as it is in Strides.Leap.
    /// </summary>
    private static readonly Posture s_flying = Strides.Leap with
    {
        Spine = new(8f, -16f),
        LeftArm = new(Swing: -35f, Elbow: 45f, Spread: 45f),
        RightArm = new(Swing: 78f, Elbow: 60f, Spread: 28f, Twist: -16f),
        LeftLeg = new(Thigh: 86f, Knee: 78f, Ankle: -10f),
        RightLeg = new(Thigh: -12f, Knee: 88f, Ankle: -35f),
    };

    /// <summary>
    /// Derived from s_flying, so it must stay below it: static initialisers run in the order of the
    /// text.
    /// </summary>
    private static readonly Posture s_reaching = s_flying with
    {
        Head = new(12f),
        LeftArm = new(Swing: 0f, Elbow: 50f, Spread: 52f, Palm: 30f),
        RightArm = new(Swing: 52f, Elbow: 55f, Spread: 42f, Palm: 30f),
        LeftLeg = new(Thigh: 54f, Knee: 42f, Ankle: -10f),
        RightLeg = new(Thigh: 8f, Knee: 95f, Ankle: -28f),
    };

    /// <summary>
    /// This has to come after the postures above. Its initialiser runs the writing methods at once,
    /// and they would read postures that are not yet set if it were moved up.
    /// </summary>
    public static IReadOnlyList<Stunt> All { get; } =
    [
        .. OnEitherFoot(StepOff, "step_off", stunt => SteppingOff(stunt, Gaits.Run.Speed, reach: 2.4f, landing: 1.7f)),
        .. OnEitherFoot(StepOff, "step_off_slowly", stunt => SteppingOff(stunt, 2f, reach: 0.9f, landing: 0.8f)),
        .. OnEitherFoot(Slide, "slide", Sliding),
        .. OnEitherFoot(Leap, "leap", Leaping),
        Hopping(new Stunt("leap_standing") { Event = Leap }),
    ];

    /// <summary>
    /// The callback supplies the clip's name and whether it is mirrored, so a writing method
    /// describes one side only and leaves the other to the stunt.
    /// </summary>
    private static Stunt[] OnEitherFoot(string eventName, string name, Func<Stunt, Stunt> write) =>
        Stunts.OnEitherFoot(name, (clip, mirrored) => write(new Stunt(clip, mirrored) { Event = eventName }));

    /// <summary>
    /// Serves both speeds: reach goes to the run-up, and landing is the z at which the lower ground
    /// is met. Gravity and collision are disabled from just before the take-off and return around
    /// the second airborne key, before the landing. The keys after the landing are set at fixed
    /// distances from it, so they move along with it.
    /// </summary>
    private static Stunt SteppingOff(Stunt stunt, float speed, float reach, float landing)
    {
        const float TakeOff = -0.05f;
        // Spreads the airborne keys between take-off and landing. A share of 0.36 gives -0.05 +
        // 1.75 * 0.36 = 0.58 for the fast version and about 0.26 for the slow one.
        float Along(float share) => float.Lerp(TakeOff, landing, share);

        return stunt
            .RunUp(speed, reach, Right, -TakeOff)
            .Ground(0f, 0.96f, TakeOff, Strides.Leap)
            .Commit(-0.02f)
            .Tag(DisableGravity, -0.1f)
            .Tag(DisableCollision, -0.1f)
            .Ground(0.14f, 0.9f, Along(0.36f), s_flying, floor: -0.08f)
            .Ground(0.15f, 0.52f, Along(0.7f), s_reaching, floor: -0.46f)
            .Untag(DisableGravity, 0.1f)
            .Untag(DisableCollision, 0.1f)
            .Ground(0.14f, 0.92f - Drop, landing, s_reaching with { LeftLeg = new(Thigh: 38f, Knee: 24f) }, -Drop)
            .Contact(-Drop, GroundFound)
            .Step(Left, 0.2f, landing + 0.32f, -Drop)
            .Ground(0.1f, 0.74f - Drop, landing + 0.42f, s_gettingUp.Mirrored() with { Spine = new(18f) }, -Drop)
            .Ground(0.1f, 0.84f - Drop, landing + 0.86f, Strides.Drive.Mirrored(), -Drop)
            .RunOut(0.1f, speed, Right, landing + 1.3f, -Drop)
            .Release();
    }

    /// <summary>
    /// The height falls from 0.88 to 0.2 by z 1.42, where contact is marked, and stays near that
    /// until z 3.7 before the rise. The first key is only 35% of the way from the leap to the
    /// sinking posture, which eases the run into the drop.
    /// </summary>
    private static Stunt Sliding(Stunt stunt) =>
        stunt
            .RunUp(Gaits.Run.Speed, 1.6f, Right, takeOff: 0f)
            .Ground(0f, 0.88f, 0f, Posture.Lerp(Strides.Leap, s_sinking, 0.35f))
            .Commit()
            .Ground(0.12f, 0.58f, 0.66f, s_sinking)
            .Ground(0.13f, 0.2f, 1.42f, s_sliding)
            .Contact()
            .Ground(0.25f, 0.17f, 2.75f, s_sliding with { Pelvis = new(-63f, 12f, 16f) })
            .Ground(0.22f, 0.2f, 3.7f, s_sliding)
            .Ground(0.2f, 0.52f, 4.4f, s_gettingUp)
            .Step(Right, 0.2f, 4.62f)
            .Ground(0.18f, 0.83f, 5.1f, Strides.Drive)
            .RunOut(0.1f, Gaits.Run.Speed, Left, 5.56f)
            .Release();

    /// <summary>
    /// The z of the keys grows by an even 0.9 for each 0.18, up to the run-out at 3.6, so the
    /// forward pace stays constant while the height arcs through 1.5, 1.66 and 1.48.
    /// </summary>
    private static Stunt Leaping(Stunt stunt) =>
        stunt
            .RunUp(Gaits.Run.Speed, 1.6f, Right, takeOff: 0f)
            .Ground(0f, 0.97f, 0f, Strides.Leap)
            .Commit()
            .Air(0.18f, 1.5f, 0.9f, s_flying)
            .Air(0.18f, 1.66f, 1.8f, s_flying with { RightLeg = new(Thigh: 5f, Knee: 110f, Ankle: -35f) })
            .Air(0.18f, 1.48f, 2.7f, s_reaching)
            .RunOut(0.18f, Gaits.Run.Speed, Left, 3.6f)
            .Contact(z: 3.6f)
            .Release(0.08f);

    /// <summary>
    /// Every key keeps z at 0, so this leap only goes up and down. The two steps first bring the
    /// feet to the width of the resting stance.
    /// </summary>
    private static Stunt Hopping(Stunt stunt) =>
        stunt
            .Ground(0f, 0.97f, 0f, Postures.Stand)
            .Step(Left, 0.27f, 0f, x: Stance.AtEase.Width)
            .Step(Right, 0.27f, 0f, x: Stance.AtEase.Width)
            .Commit(0.05f)
            .Ground(0.16f, 0.74f, 0f, Postures.Squat)
            .Ground(0.12f, 0.98f, 0f, Postures.Spring)
            .Air(0.3f, 1.48f, 0f, Postures.Tuck)
            .Ground(0.3f, 0.95f, 0f, Strides.Dropping)
            .Contact()
            .Stand(Left, 0f)
            .Stand(Right, 0f)
            .Ground(0.12f, 0.7f, 0f, Strides.Absorb)
            .Release(0.1f)
            .Rest(0.3f, 0f);
}
