using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

/// <summary>Limb goals on the runner's own skeleton and strides, beside a runner that is given none.</summary>
public class LimbGoalTests : WorldTest
{
    private static readonly Limb[] s_limbs = [Limb.LeftFoot, Limb.RightFoot, Limb.LeftHand, Limb.RightHand];

    // The root outruns the stride, so that the planted feet are held where they landed; a goal that is switched off
    // must leave that to the feet as well as the hands to the animation.
    [Theory]
    [InlineData("run_loop")]
    [InlineData("walk_loop")]
    public void A_goal_of_no_weight_leaves_every_limb_as_it_would_be_without_one(string name)
    {
        var (free, aimed) = (Play(name), Play(name));
        aimed.Owner.Add(new SwitchedOffGoals(aimed));

        World.Run(
            3f,
            afterEachFrame: () =>
            {
                foreach (var limb in s_limbs)
                    Check.Near(EndOf(free, limb), EndOf(aimed, limb), 1e-4f);
                foreach (var runner in new[] { free, aimed })
                    runner.Transform.Position += runner.DeltaPosition * 0.1f;
            }
        );
    }

    private static Vector3 EndOf(Animator runner, Limb limb) => runner.Bone(limb.Chain().End)!.Position;

    private Animator Play(string name) => RunnerStrides.Play(World, name, footIk: true);

    /// <summary>Aims every limb at a point a metre above the runner's head, with no weight.</summary>
    private sealed class SwitchedOffGoals(Animator runner) : Component, IIkPassReceiver
    {
        public void OnIkPass(int layer)
        {
            foreach (var limb in s_limbs)
            {
                runner.SetIkPosition(limb, runner.Transform.Position + new Vector3(0f, 2.8f, 0f));
                runner.SetIkPositionWeight(limb, 0f);
            }
        }
    }
}
