/*
 * Runs the same square-root work as a plain loop on the calling thread and as batches through the
 * job system. The setup allocates the jobs and the handle array once, so neither benchmark creates
 * them while timed.
 */
using Overvault.Engine.Jobs;

namespace Overvault.Benchmarks;

/// <summary>What scheduling costs one job of about 20 µs, and what it gains a hundred of them.</summary>
public class JobBenchmarks
{
    private const int Items = 2048;
    private const int BatchSize = 64;

    private Roots[] _jobs = [];
    private JobHandle[] _handles = [];

    [Params(1, 100)]
    public int Jobs { get; set; }

    [GlobalSetup]
    public void Allocate()
    {
        // Each job has its own results, so jobs that run together do not write to the same memory.
        _jobs = [.. Enumerable.Range(0, Jobs).Select(_ => new Roots(new NativeArray<float>(Items)))];
        _handles = new JobHandle[Jobs];
    }

    [GlobalCleanup]
    public void Free() => Array.ForEach(_jobs, job => job.Results.Dispose());

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        foreach (var job in _jobs)
            job.Execute(0, Items);
    }

    [Benchmark]
    public void Scheduled()
    {
        // Each job is cut into 32 batches of 64 items. The whole set is scheduled before the flush
        // and the first wait, so that jobs can overlap.
        for (int i = 0; i < _jobs.Length; i++)
            _handles[i] = _jobs[i].ScheduleBatches(Items, BatchSize);
        JobSystem.Flush();
        foreach (var handle in _handles)
            handle.Complete();
    }

    private readonly record struct Roots(NativeArray<float> Results) : IBatchJob
    {
        /// <summary>
        /// Writes only the items of its own range, which lets batches run in any order.
        /// </summary>
        public void Execute(int startIndex, int count)
        {
            var results = Results.Span;
            for (int i = startIndex; i < startIndex + count; i++)
            {
                float sum = 0f;
                for (int term = 0; term < 8; term++)
                    sum += MathF.Sqrt(i + term);
                results[i] = sum;
            }
        }
    }
}
