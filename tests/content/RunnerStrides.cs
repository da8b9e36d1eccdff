using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

/// <summary>The runner's own skeleton playing one of its clips on a graph of its own, with or without the foot IK.</summary>
internal static class RunnerStrides
{
    public static Animator Play(World world, string name, bool footIk)
    {
        var runner = RunnerSkeleton.Model.Spawn(world).Get<Animator>();
        var graph = new PlayableGraph();
        var clip = graph.CreateClip(RunnerClips.Get(name));
        clip.ApplyFootIk = footIk;
        graph.SetOutput(runner, clip);
        graph.Play();
        return runner;
    }
}
