/*
 * Holds the runner clips to physical limits, such as feet that stay put, joints that bend one way
 * and loops without a visible seam. Each test hands AssertAll a function that boils a clip down to
 * one number, where larger is worse, and a bound it must stay below. Where larger would be better,
 * as with the gap between the shins, the measure is negated. AssertAll measures clips in parallel
 * and reports the offenders together, so a measure must not write to shared state.
 */
using Overvault.Content.Motion;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

public class EveryClipTests
{
    private static readonly HumanBone[] s_bones = Humanoid.Bones.ToArray();

    /// <summary>
    /// Names of the clips that must also pass the stricter snap test, which allows for the speed of
    /// the moment instead of the clip's top speed.
    /// </summary>
    private static readonly string[] s_grounded =
    [
        .. Locomotion.All.Concat(Turns.All).Select(plan => plan.Name),
        .. Idles.All.Concat(Emotes.All).Concat(RacerClips.All).Select(move => move.Name),
    ];

    [Fact]
    public void A_planted_foot_travels_under_a_centimetre() =>
        AssertAll(clip => Math.Max(clip.WorstSlide(Side.Left), clip.WorstSlide(Side.Right)), below: 0.01f);

    [Fact]
    public void No_foot_sinks_a_centimetre() =>
        AssertAll(
            clip =>
                clip.Times(ClipProbe.Frame / 2f)
                    .Max(time => -Math.Min(clip.LowestOfSole(Side.Left, time), clip.LowestOfSole(Side.Right, time))),
            below: 0.01f
        );

    [Theory]
    [InlineData(HumanBone.LeftLowerLeg, 1f)]
    [InlineData(HumanBone.RightLowerLeg, 1f)]
    [InlineData(HumanBone.LeftLowerArm, -1f)]
    [InlineData(HumanBone.RightLowerArm, -1f)]
    public void Knees_and_elbows_bend_one_way_only(HumanBone hinge, float sense)
    {
        // The sign turns the allowed direction negative: a knee folded by 30 gives -30, and an
        // elbow folded by -30 gives -30 too. The bound is strict, so a perfectly straight joint,
        // at 0, fails as well.
        AssertAll(clip => clip.Times().Max(time => -sense * clip.Fold(hinge, time)), below: 0f);
        // A turn about X alone keeps the Y axis in the YZ plane, so any X part of the turned axis
        // is sideways bend or twist out of the hinge.
        AssertAll(
            clip => clip.Times().Max(time => MathF.Abs((clip.PoseAt(time)[hinge] * Vector3.UnitY).X)),
            below: 1e-3f
        );
    }

    // The fastest joint, a sprinter's knee, turns at about 1,500 degrees a second: 25 in a frame. On the ground it is the
    // pace of the moment that counts, since the first stride of a sprint is no sprint.
    [Fact]
    public void No_bone_snaps_between_frames()
    {
        AssertAll(
            clip =>
            {
                float top = clip.TopSpeed();
                return LargestStep(clip, _ => top);
            },
            below: 22f
        );
        AssertAll(clip => LargestStep(clip, clip.SpeedAt), below: 22f, s_grounded);

        // Two degrees a frame are forgiven for each metre a second, so at 8 m/s a bone may turn
        // just under 22 + 16 = 38 degrees. The first time is skipped because it has no frame
        // before it.
        static float LargestStep(AnimationClip clip, Func<float, float> speedAt) =>
            clip.Times()
                .Skip(1)
                .Max(time => LargestTurn(clip.PoseAt(time - ClipProbe.Frame), clip.PoseAt(time)) - 2f * speedAt(time));
    }

    [Fact]
    public void The_legs_never_pass_through_each_other() =>
        AssertAll(clip => -clip.Times().Min(time => GapBetweenShins(clip, time)), below: -0.06f);

    [Fact]
    public void Loops_close_in_pose_and_in_velocity()
    {
        // A loop's last frame is read just before the seam, where the clip has not yet wrapped to its first.
        AssertLoops(clip => LargestTurn(clip.PoseAt(clip.Length - 1e-5), clip.PoseAt(0)), below: 0.2f);
        AssertLoops(clip => MathF.Abs(clip.SpeedAt(0f) - clip.SpeedAt(ClipProbe.Frame)), below: 0.01f);

        // A landing or a lift that falls between two frames shows half its jolt in each.
        AssertLoops(
            clip =>
                s_bones.Max(bone =>
                    clip.Jolt(bone, 0f) - 2f * clip.Times().Skip(1).SkipLast(1).Max(time => clip.Jolt(bone, time))
                ),
            below: 2f
        );

        // Clips that don't loop report the lowest float and so pass whatever the bound.
        static void AssertLoops(Func<AnimationClip, float> measure, float below) =>
            AssertAll(clip => clip.IsLooping ? measure(clip) : float.MinValue, below);
    }

    private static float LargestTurn(Pose from, Pose to) =>
        s_bones.Max(bone => Rotation.AngleBetween(from[bone], to[bone]));

    private static float GapBetweenShins(AnimationClip clip, float time)
    {
        return Shin(Side.Left).Min(left => Shin(Side.Right).Min(right => Vector3.Distance(left, right)));

        Vector3[] Shin(Side side)
        {
            // The knee is found as the bone numbered just before the foot, so this leans on the
            // order of HumanBone. Nine points along each shin give 81 pairs to compare.
            var (knee, ankle) = (clip.BoneAt(side.Foot() - 1, time).Position, clip.BoneAt(side.Foot(), time).Position);
            return [.. Enumerable.Range(0, 9).Select(i => Vector3.Lerp(knee, ankle, i / 8f))];
        }
    }

    private static void AssertAll(Func<AnimationClip, float> measure, float below, IEnumerable<string>? names = null)
    {
        // The negated comparison also catches NaN, which a plain >= would let through.
        var faults = (names ?? RunnerClips.Names)
            .AsParallel()
            .Select(name => (Name: name, Value: measure(RunnerClips.Get(name))))
            .Where(clip => !(clip.Value < below))
            .OrderByDescending(clip => clip.Value)
            .ToList();
        Assert.True(
            faults.Count == 0,
            $"{faults.Count} clips are not below {below}: {string.Join(", ", faults.Take(12))}"
        );
    }
}
