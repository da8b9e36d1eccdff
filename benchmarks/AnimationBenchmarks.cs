/*
 * Compares two ways of posing a mannequin. One figure is driven by a graph that the world plays,
 * mixing four clips, with a component that gives its limbs IK targets during the IK pass. The
 * other belongs to a graph that is not started here, and the benchmark evaluates it directly, one
 * frame a call.
 */
using Overvault.Engine.Animation;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>One figure's animation, with the rest of an otherwise empty frame.</summary>
public class AnimationBenchmarks
{
    private readonly World _world = new();
    private readonly PlayableGraph _manual = new();

    [GlobalSetup]
    public void Setup()
    {
        var graph = new PlayableGraph();
        var mixer = graph.CreateMixer();
        // Swings of 10, 20, 30 and 40 degrees, whose equal weights sum to 1.
        for (int i = 1; i <= 4; i++)
            mixer.AddInput(graph.CreateClip(Sway(10f * i)), 0.25f);
        graph.SetOutput(Mannequin.Dress(_world.Create("Played")), mixer);
        graph.Play();
        graph.Output!.Owner.Add<Reacher>();

        _manual.SetOutput(Mannequin.Dress(_world.Create("Sampled")), _manual.CreateClip(Sway(30f)));
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void BlendFourClipsAndSolveFourLimbs() => _world.Step();

    [Benchmark]
    public void SampleOneClipByHand() => _manual.Evaluate(Stepping.Frame);

    /// <summary>
    /// The sine is zero at both ends of the one-second clip, so the loop closes without a jump; 30
    /// degrees peaks at a quarter second.
    /// </summary>
    private static AnimationClip Sway(float degrees) =>
        AnimationClip.Record(
            "Sway",
            1f,
            true,
            t => new(Mannequin.BentPose(degrees * MathF.Sin(t * MathF.Tau)), Mannequin.Arc(5f, degrees, t))
        );

    private sealed class Reacher : Component, IIkPassReceiver
    {
        public void OnIkPass(int layer)
        {
            var animator = Owner.Get<Animator>();
            // Counts through the enum, so the limbs must stay consecutive from LeftFoot to
            // RightHand.
            for (var limb = Limb.LeftFoot; limb <= Limb.RightHand; limb++)
            {
                animator.SetIkPosition(limb, Transform.PointToWorld(new Vector3(0f, 1f, 0.3f)));
                animator.SetIkPositionWeight(limb, 0.8f);
            }
        }
    }
}
