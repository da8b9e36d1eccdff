using Overvault.Content.Figures;
using Overvault.Content.Motion;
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
        aimed.Owner.Add(new Reacher(aimed, 0f));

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

    private Animator Play(string name)
    {
        var runner = RunnerSkeleton.Model.Spawn(World).Get<Animator>();
        var graph = new PlayableGraph();
        var clip = graph.CreateClip(RunnerClips.Get(name));
        clip.ApplyFootIk = true;
        graph.SetOutput(runner, clip);
        graph.Play();
        return runner;
    }

    /// <summary>Aims every limb at a point a metre above the runner's head, with the given weight.</summary>
    private sealed class Reacher(Animator runner, float weight) : Component, IIkPassReceiver
    {
        public void OnIkPass(int layer)
        {
            foreach (var limb in s_limbs)
            {
                runner.SetIkPosition(limb, runner.Transform.Position + new Vector3(0f, 2.8f, 0f));
                runner.SetIkPositionWeight(limb, weight);
            }
        }
    }
}
