using BenchmarkDotNet.Attributes;
using Overvault.Content.Motion;
using Overvault.Data;

namespace Overvault.Benchmarks;

/// <summary>What start-up pays for the runner's motion. The two together are the whole cost on one core.</summary>
public class MotionBenchmarks
{
    [Benchmark]
    public float MakeEveryClip() => RunnerClips.Recipes().Sum(recipe => recipe.Make().Length);

    /// <summary>From clips that are already made.</summary>
    [Benchmark]
    public KeshAnimData BuildDatabase() => RunnerDatabase.Build("Benchmark", RunnerDatabase.Modules());
}
