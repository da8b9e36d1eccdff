/*
 * Builds the stunts that play when the runner comes down: upright ones on the spot or in stride, a
 * heavy one on three points, and a roll. Each starts in Begin, which sets the event, gait tag and
 * tempo and puts the first pose, Commit and the landing sound at the moment of touch. The method
 * for each kind then adds its own recovery, either to a rest in place or back into a run.
 */
using Overvault.Data;
using static Overvault.Content.Motion.RunnerTags;
using static Overvault.Content.Motion.Side;

namespace Overvault.Content.Motion;

/// <summary>The three landings. Each begins as the feet touch; where there are several paces, the favoured gait chooses; with none, the slowest plays.</summary>
public static class Landings
{
    public const string Normal = "Landing",
        Heavy = "LandingHeavy",
        Roll = "LandingRoll";

    /// <summary>
    /// Static fields are set in the order they are written, and s_bracing reads this one, so it has
    /// to stay above it.
    /// </summary>
    private static readonly Posture s_threePoint = Strides.Absorb with
    {
        Hips = new(0f, 0f, -0.17f),
        Pelvis = new(52f, -8f),
        Spine = new(34f, -10f, 10f),
        Head = new(22f),
        LeftArm = new(Swing: -5f, Elbow: 35f, Spread: 48f, Palm: 20f),
        RightArm = new(Swing: 75f, Elbow: 30f, Spread: 10f, Palm: 80f, Wrist: 60f),
        Legs = new(Thigh: 120f, Knee: 130f, Ankle: 30f, Spread: 18f, Twist: 14f),
    };

    /// <summary>
    /// The right arm is taken from s_threePoint with only spread and wrist changed, so it already
    /// points to where the hand will go down and follows edits to that pose.
    /// </summary>
    private static readonly Posture s_bracing = Strides.Dropping with
    {
        RightArm = s_threePoint.RightArm with { Spread = 35f, Wrist = 35f },
    };

    private static readonly Posture s_rising = Postures.Crouch with
    {
        RightArm = new(Swing: 55f, Elbow: 50f, Spread: 16f, Palm: 70f, Wrist: 25f),
    };

    /// <summary>
    /// No pelvis is set here, because the roll gives each use its own angle as the body turns over.
    /// </summary>
    private static readonly Posture s_ball = new()
    {
        Spine = new(62f),
        Head = new(42f, -20f),
        HeadFollows = 1f,
        LeftArm = new(Swing: 70f, Elbow: 95f, Spread: 28f, Twist: -30f, Palm: 60f),
        RightArm = new(Swing: 85f, Elbow: 85f, Spread: 12f, Twist: -55f, Palm: 60f),
        LeftLeg = new(Thigh: 100f, Knee: 128f, Ankle: -25f, Spread: 8f),
        RightLeg = new(Thigh: 112f, Knee: 112f, Ankle: -10f, Spread: 8f),
    };

    /// <summary>
    /// Speed and gait tag must name the same gait, since the tag picks the stunt and the speed is
    /// what it runs out at. OnTheSpot has no gait.
    /// </summary>
    public static IEnumerable<Stunt> All =>
        [
            OnTheSpot(),
            InStride("land_running", Gaits.Run.Speed, Run, tempo: 1f),
            InStride("land_sprinting", Gaits.Sprint.Speed, Sprint, tempo: 1.4f),
            OnThreePoints(),
            OverTheShoulder("land_roll", Gaits.Run.Speed, Run, tempo: 1f),
            OverTheShoulder("land_roll_sprinting", Gaits.Sprint.Speed, Sprint, tempo: 1.3f),
        ];

    /// <summary>
    /// The first pose sits at time 0 with the hips at 0.86, and Commit and the sound follow 0.02
    /// seconds later, so the callers' durations count from the touch.
    /// </summary>
    private static Stunt Begin(
        string name,
        string eventName,
        Posture posture,
        ETags gait = ETags.None,
        float tempo = 1f
    ) =>
        new Stunt(name)
        {
            Event = eventName,
            FavourTags = gait,
            Tempo = tempo,
        }
            .Ground(0f, 0.86f, 0f, posture)
            .Commit(0.02f)
            .Send(Stunt.LandSound, 0.02f);

    /// <summary>
    /// Starts in Strides.Strike, a running step, rather than the drop pose, so that RunOn can carry
    /// straight on with the right foot.
    /// </summary>
    private static Stunt InStride(string name, float speed, ETags gait, float tempo) =>
        Begin(name, Normal, Strides.Strike, gait, tempo).Contact(seconds: 0.06f).RunOn(Right, 0f, lowest: 0.75f, speed);

    // The root stays put: whatever speed the runner comes with dies away as this blends in.
    private static Stunt OnTheSpot() =>
        Begin("land_standing", Normal, Strides.Dropping)
            .Stand(Left, 0f)
            .Stand(Right, 0f)
            .Ground(0.12f, 0.62f, 0f, Strides.Absorb)
            .Contact()
            .Ground(0.1f, 0.68f, 0f, Postures.Squat)
            .Release()
            .Rest(0.3f, 0f);

    // This is the landing for when a wall is in the way, so the body rocks back to leave the head room.
    private static Stunt OnThreePoints()
    {
        // Feet, hips and rest all use this offset, so the body stays over its feet when it
        // changes.
        const float Back = -0.12f;

        // The hips drop to 0.44 and then 0.39 before the right hand touches at Back + 0.3 = 0.18,
        // in front of the feet. The head lifts while the hips are still low, at 0.41, and only
        // then does the body rise to 0.7.
        return Begin("land_heavy", Heavy, s_bracing)
            .Tag(ZeroizeGroundSpeed)
            .Stand(Left, Back)
            .Stand(Right, Back)
            .Ground(0.13f, 0.44f, Back, s_threePoint)
            .Contact()
            .Ground(0.04f, 0.39f, Back, s_threePoint)
            .Touch(Right, 0.12f, z: Back + 0.3f, x: 0.1f)
            .Ground(0.1f, 0.41f, Back, s_threePoint with { Head = new(4f) })
            .Ground(0.22f, 0.7f, Back, s_rising)
            .Release()
            .Rest(0.3f, Back);
    }

    /// <summary>
    /// The running and sprinting rolls share poses and distances; only the speed, tag and tempo
    /// differ.
    /// </summary>
    private static Stunt OverTheShoulder(string name, float speed, ETags gait, float tempo)
    {
        var diving = s_ball with
        {
            Pelvis = new(88f, -12f, 8f),
            Spine = new(42f),
            Head = new(25f, -15f),
            HeadFollows = 0.7f,
            Arms = new(Swing: 145f, Elbow: 85f, Spread: 34f, Twist: -40f, Palm: 80f),
            Legs = new(Thigh: 72f, Knee: 55f, Ankle: -30f, Spread: 5f),
        };
        var upsideDown = s_ball with
        {
            Pelvis = new(158f, -16f, 16f),
            LeftLeg = new(Thigh: 62f, Knee: 95f, Ankle: -35f, Spread: 8f),
            RightLeg = new(Thigh: 82f, Knee: 85f, Ankle: -30f, Spread: 8f),
        };
        // A pelvis angle of 8 stands for 368, one full turn on, and so follows the 305 of the pose
        // before it.
        var comingUp = Strides.Give with
        {
            Pelvis = new(8f),
            Spine = new(42f),
            HeadFollows = 0.3f,
            Arms = new(Swing: 62f, Elbow: 55f, Spread: 24f, Palm: 40f),
            LeftLeg = new(Thigh: 112f, Knee: 138f, Ankle: 15f, Spread: 10f),
            RightLeg = new(Thigh: 110f, Knee: 125f, Spread: 6f),
        };
        // The pelvis pitches forward by 63 to 74 degrees from one pose to the next once the dive
        // begins: 88, 158, 232, 305, then 8 after the full turn. The hips meanwhile sink from 0.78
        // to 0.14 as the back meets the ground and climb again to 0.82. Distances grow by roughly
        // 0.4 m a pose, which keeps the roll moving at a run. Release comes last, after the
        // run-out.
        return Begin(name, Roll, Strides.Dropping, gait, tempo)
            .Step(Left, 0.13f, 0.22f, x: 0.13f)
            .Step(Right, 0.15f, 0.32f, x: 0.13f)
            .Ground(0.08f, 0.64f, 0.4f, Strides.Absorb with { Hips = default, Pelvis = new(46f) })
            .Contact()
            .Ground(0.09f, 0.78f, 0.84f, diving)
            .Ground(0.09f, 0.62f, 1.28f, upsideDown)
            .Tumble(0.2f)
            .Ground(0.1f, 0.3f, 1.75f, s_ball with { Pelvis = new(232f, -10f, 12f) })
            .Ground(0.1f, 0.14f, 2.16f, s_ball with { Pelvis = new(305f, -4f, 4f), Head = new(25f) })
            .Ground(0.1f, 0.44f, 2.54f, comingUp)
            .Step(Left, 0.06f, 2.64f, x: 0.14f, liftPitch: -30f)
            .Step(Right, 0.2f, 2.8f)
            .Ground(0.09f, 0.6f, 2.88f, Strides.Give with { Pelvis = new(34f), LeftLeg = new(Thigh: 100f, Knee: 135f) })
            .Ground(0.1f, 0.82f, 3.3f, Strides.Drive)
            .RunOut(0.09f, speed, Left, 3.72f)
            .Release();
    }
}
