/*
 * Compares the runner's gait with captured human strides and with the speeds and cadences the
 * clips are meant to have. The stride test samples three curves of a loop and correlates them with
 * the capture, so shape counts and units do not. The other tests read speed, footstep events and
 * foot contacts from the clips, and check that starts and stops join up with the idles named in
 * their plans.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

public class GaitTests
{
    // Captured human strides at every tenth: the thigh's degrees, the knee's degrees and the hip's centimetres.
    private static readonly Dictionary<string, float[][]> s_captures = new()
    {
        ["walk"] =
        [
            [23, 23, 13, 3, -5, -12, -10, 11, 26, 29],
            [3, 20, 21, 14, 12, 14, 39, 74, 72, 35],
            [86, 85, 86, 87, 87, 86, 85, 86, 87, 87],
        ],
        ["jog"] =
        [
            [13, 18, 12, -10, -23, -25, -14, 6, 17, 15],
            [4, 29, 46, 28, 20, 37, 73, 94, 73, 29],
            [92, 85, 80, 86, 92, 90, 83, 81, 88, 93],
        ],
        ["run"] =
        [
            [39, 29, 29, 7, -27, -36, -29, -2, 35, 47],
            [20, 19, 52, 42, 6, 24, 69, 94, 99, 59],
            [89, 83, 77, 79, 86, 89, 83, 77, 79, 86],
        ],
    };

    [Theory]
    [InlineData("walk_loop", "walk")]
    [InlineData("run_loop", "jog")]
    [InlineData("run_loop", "run")]
    public void Thigh_knee_and_hip_follow_the_captured_strides(string name, string capture)
    {
        var clip = RunnerClips.Get(name);
        // The order must match the rows of a capture, since Zip pairs them by position. These are
        // in radians and metres against degrees and centimetres, which correlation ignores. A
        // thigh hanging straight down gives 0, one swung towards +Z a positive angle.
        Func<float, float>[] curves =
        [
            time => MathF.Asin((clip.BoneAt(HumanBone.LeftUpperLeg, time).Rotation * -Vector3.UnitY).Z),
            time => clip.Fold(HumanBone.LeftLowerLeg, time),
            time => clip.BoneAt(HumanBone.Hips, time).Position.Y,
        ];

        // Single also demands that the left foot lands just once in the loop.
        float landing = Footfalls.Of(clip, Side.Left).Single().Land;

        // The captures begin a little before the foot lands. All three curves get the same head start.
        float best = Enumerable
            .Range(0, 16)
            .Max(percent =>
                curves
                    .Zip(s_captures[capture])
                    .Min(pair =>
                        Correlation(
                            pair.Second,
                            tenth => pair.First(landing + (tenth / 10f - percent / 100f) * clip.Length)
                        )
                    )
            );
        // For each head start from 0 to 15 percent the worst of the three correlations counts, so
        // two good curves cannot hide a poor one; the best head start is then judged. With 5
        // percent, the capture's third tenth is compared at 0.25 of the clip after landing.
        Assert.InRange(best, 0.85f, 1f);
    }

    [Theory]
    [InlineData("walk_loop", 1.6f, 124f, false)]
    [InlineData("run_loop", 5f, 180f, true)]
    [InlineData("sprint_loop", 8f, 230f, true)]
    [InlineData("crouch_loop", 1.8f, 138f, false)]
    [InlineData("strafe_loop_90r", 3f, 176f, true)]
    [InlineData("sneak_loop_180r", 1.5f, 138f, false)]
    public void Cadence_and_flight_fit_the_speed(string name, float speed, float stepsAMinute, bool flies)
    {
        var clip = RunnerClips.Get(name);
        Assert.Equal(speed, clip.Travel.Translation.Length() / clip.Length, 0.01f);
        // Two footsteps in a loop of two thirds of a second make 180 steps a minute.
        Assert.Equal(
            stepsAMinute,
            clip.Events.Count(step => step.Message.Name == Footfalls.SoundEventName) / clip.Length * 60f,
            4f
        );
        // Flight means at least one sampled frame in which both contacts are exactly zero.
        Assert.Equal(flies, clip.Times().Any(time => clip.PoseAt(time) is { LeftContact: 0f, RightContact: 0f }));
    }

    [Fact]
    public void Starts_reach_speed_in_time_and_stops_end_in_their_idle()
    {
        // Plans without a Before clip are left out, as they have no idle or gait to be checked
        // against.
        foreach (
            var (name, stride, before, after) in Locomotion.All.Concat(Turns.All).Where(plan => plan.Before is not null)
        )
        {
            var (clip, route) = (RunnerClips.Get(name), stride.Route);
            // Speed must have settled 1.05 s after the change, or by the clip's end if that comes
            // sooner.
            Assert.InRange(
                clip.SpeedAt(MathF.Min(route.ChangeAt + 1.05f, clip.Length)),
                route.To.Speed - 0.05f,
                route.To.Speed + 0.05f
            );
            // From standing, a sprint to 8 m/s must show 7.2 m/s after 0.75 s. A turn on the spot
            // has both speeds zero, so this holds trivially and the two pose comparisons do the
            // work.
            if (route.From.Speed == 0f)
            {
                Assert.True(clip.SpeedAt(route.ChangeAt + 0.75f) >= 0.9f * route.To.Speed, name);
                AssertSamePlace(RunnerClips.Get(before!).PoseAt(0), clip.PoseAt(0), name);
            }
            if (route.To.Speed == 0f)
                AssertSamePlace(RunnerClips.Get(after!).PoseAt(0), clip.PoseAt(clip.Length), name);
        }
    }

    private static void AssertSamePlace(Pose idle, Pose pose, string name)
    {
        var avatar = RunnerSkeleton.Avatar;
        foreach (var bone in Humanoid.Bones)
        {
            // Places in the model are compared instead of joint angles, so small errors that add
            // up along a limb show at its end.
            float apart = Vector3.Distance(
                avatar.ModelPlacement(idle, bone).Position,
                avatar.ModelPlacement(pose, bone).Position
            );
            Assert.True(apart < 0.03f, $"{name}: {bone} is {apart} m from the idle's.");
        }
    }

    private static float Correlation(float[] captured, Func<int, float> oursAt)
    {
        // Taking away the mean and dividing by the lengths leaves 1 for the same shape at any
        // offset or positive scale. A flat curve gives 0 / 0, a NaN that fails the test.
        var (theirs, ours) = (Centred(captured), Centred([.. Enumerable.Range(0, captured.Length).Select(oursAt)]));
        return Dot(theirs, ours) / MathF.Sqrt(Dot(theirs, theirs) * Dot(ours, ours));

        static float[] Centred(float[] values) => [.. values.Select(value => value - values.Average())];
        static float Dot(float[] a, float[] b) => a.Zip(b).Sum(pair => pair.First * pair.Second);
    }
}
