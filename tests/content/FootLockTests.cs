/*
 * Two runners play the same clip, one with foot IK and one without, and the position of the left
 * toes is compared. Where the root keeps to the stride the two must agree; where it is pushed off
 * the stride, the one with foot IK must slide at most a quarter as far.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

/// <summary>The foot-IK switch on the runner's own skeleton and strides, beside a runner without it.</summary>
public class FootLockTests : WorldTest
{
    [Theory]
    [InlineData("walk_loop")]
    [InlineData("sprint_loop")]
    [InlineData("stand_turn_180r")]
    public void A_stride_that_does_not_slide_is_left_as_it_is(string name)
    {
        var (free, held) = (Play(name, footIk: false), Play(name, footIk: true));
        World.Run(3f, afterEachFrame: () => Check.Near(Ball(free), Ball(held), 0.005f));
    }

    [Theory]
    [InlineData("run_loop", 0.1f)]
    [InlineData("run_loop", -0.1f)]
    [InlineData("sprint_loop", 0.1f)]
    public void A_root_that_outruns_its_stride_leaves_the_planted_foot_behind(string name, float excess) =>
        Assert.InRange(Slide(name, excess, footIk: true) / Slide(name, excess, footIk: false), 0f, 0.25f);

    private static Vector3 Ball(Animator runner) => runner.Bone(HumanBone.LeftToes)!.Position;

    /// <summary>
    /// Returns the metres, along the ground, that the left toes travel while the clip says that the
    /// foot bears weight.
    /// </summary>
    private float Slide(string name, float excess, bool footIk)
    {
        var runner = Play(name, footIk);
        var (slide, planted) = (0f, (Vector3?)null);
        World.Run(
            3f,
            afterEachFrame: () =>
            {
                bool isDown = RunnerClips.Get(name).PoseAt(runner.Graph!.Head.Time).LeftContact > 0.99f;
                // Counts a step only when the foot was also down in the frame before, as the swing
                // through the air is no slide.
                if (isDown && planted is { } before)
                    slide += (Ball(runner) - before).Flat().Length();
                planted = isDown ? Ball(runner) : null;
                // Adds a share of the frame's own motion after the measurement: at 0.1 a move of 5
                // cm gains another 5 mm, and at -0.1 the root lags instead.
                runner.Transform.Position += runner.DeltaPosition * excess;
            }
        );
        return slide;
    }

    private Animator Play(string name, bool footIk) => RunnerStrides.Play(World, name, footIk);
}
