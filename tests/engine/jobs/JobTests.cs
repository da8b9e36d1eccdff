/*
 * Checks native arrays and the job system that fills them: memory, order, waking of workers, stale
 * handles and exceptions. Most tests schedule the Append job, which leaves a trace of digits in an
 * array, and read the digits after completing the handle. Scheduling only queues work; a flush or
 * a Complete sets it going. The tests read counters shared by the whole process, which is why they
 * run alone.
 */
using Overvault.Engine.Jobs;

namespace Overvault.Engine.Tests.Jobs;

// Alone, so that no other test's jobs wake the workers while one of these counts them.
[CollectionDefinition(nameof(JobTests), DisableParallelization = true)]
public sealed class JobTestsRunAlone;

[Collection(nameof(JobTests))]
public class JobTests
{
    /// <summary>
    /// Bounds the waits that should succeed. They return as soon as their condition holds, so only
    /// a failing run takes this long.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_native_array_is_zeroed_and_freed_once_for_all_its_copies(int length)
    {
        // The count is compared with its value at the start. Even an array of length 0 takes one
        // block, and disposing of a copy or of a default array must not lower the count again.
        int live = NativeBlock.LiveCount;
        var array = new NativeArray<long>(length);
        var copy = array;
        Assert.True(array.IsCreated);
        Assert.Equal(new long[length], array.Span.ToArray());
        Assert.Equal(live + 1, NativeBlock.LiveCount);

        array.Dispose();
        copy.Dispose();
        default(NativeArray<long>).Dispose();
        Assert.False(copy.IsCreated);
        Assert.Throws<IndexOutOfRangeException>(() => copy[0]);
        Assert.Equal(live, NativeBlock.LiveCount);
    }

    /// <summary>
    /// Four links append 1, 2, 3 and 4, so an item goes from 0 through 1, 12 and 123 to 1234. An
    /// item skipped, visited twice or out of order ends as another number.
    /// </summary>
    [Fact]
    public void Chains_of_jobs_visit_every_item_once_and_in_order()
    {
        const int Links = 4;
        var random = new Random(1);
        for (int round = 0; round < 100; round++)
        {
            var arrays = Enumerable.Range(0, 12).Select(_ => new NativeArray<int>(random.Next(40_000))).ToArray();
            var handles = new JobHandle[arrays.Length];
            for (int link = 0; link < Links; link++)
            {
                // Each link depends on the one before it through the handle it replaces; in the
                // first round that is a default handle, which holds nothing up.
                for (int i = 0; i < arrays.Length; i++)
                    handles[i] = new Append(arrays[i], link + 1).ScheduleBatches(arrays[i].Length, 64, handles[i]);
                // Flushing at random lets some links join a chain that is already running and
                // others one that is still queued.
                if (random.Next(2) == 0)
                    JobSystem.Flush();
            }
            for (int i = arrays.Length - 1; i >= 0; i--)
            {
                // The last handle stands for the whole chain. The array may be freed only after
                // this, since the jobs write to its memory.
                handles[i].Complete();
                Assert.Equal(-1, arrays[i].Span.IndexOfAnyExcept(1234));
                arrays[i].Dispose();
            }
        }
    }

    [Fact]
    public void Work_starts_at_a_flush_and_the_workers_sleep_afterwards()
    {
        using var started = new ManualResetEventSlim();
        var handle = new Announce(started).Schedule();
        Assert.False(started.Wait(50));
        JobSystem.Flush();
        Assert.True(started.Wait(s_patience));
        handle.Complete();
        Assert.True(SpinWait.SpinUntil(() => JobSystem.AwakeWorkers == 0, s_patience));
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(1 << 22, true)]
    public void A_job_allocates_nothing_and_wakes_workers_only_when_that_pays(int count, bool wakes)
    {
        using var items = new NativeArray<int>(count);
        // Appending 0 to 0 leaves 0, so the job can be repeated without the numbers growing.
        void Run() => new Append(items, 0).ScheduleBatches(items.Length, 64).Complete();
        // Warms up first, so that one-time allocations are not held against the job.
        for (int i = 0; i < 10; i++)
            Run();
        Check.AllocatesNothing(Run);

        Assert.True(SpinWait.SpinUntil(() => JobSystem.AwakeWorkers == 0, s_patience));
        // The wake is counted when it is decided: on a busy machine the workers may have done the work and gone back to
        // sleep before this thread looks again.
        long woken = JobSystem.WorkerWakes;
        var handle = new Append(items, 0).ScheduleBatches(items.Length, 64);
        JobSystem.Flush();
        Assert.Equal(wakes, JobSystem.WorkerWakes > woken);
        handle.Complete();
        Assert.True(SpinWait.SpinUntil(() => JobSystem.AwakeWorkers == 0, s_patience));
    }

    [Fact]
    public void Empty_and_stale_handles_wait_for_nothing()
    {
        using var items = new NativeArray<int>(1);
        var stale = new Append(items, 1).ScheduleBatches(1, 1);
        stale.Complete();
        // Still queued while the three calls below return. Had one of them set it going, the item
        // could already be 12 instead of 1.
        var reusing = new Append(items, 2).ScheduleBatches(1, 1);

        stale.Complete();
        default(JobHandle).Complete();
        new Append(items, 9).ScheduleBatches(0, 64).Complete();
        Assert.Equal(1, items[0]);
        reusing.Complete();
        Assert.Equal(12, items[0]);
    }

    [Fact]
    public void An_exception_surfaces_once_stops_what_depended_on_it_and_spares_later_jobs()
    {
        using var items = new NativeArray<int>(1);
        // A default array has no elements, so the first access throws.
        var failing = new Append(default, 1).ScheduleBatches(10_000, 64);
        var dependent = new Append(items, 1).ScheduleBatches(1, 1, failing);

        Assert.Throws<IndexOutOfRangeException>(dependent.Complete);
        // The exception was handed over by the call above and does not come again. The failed
        // handle can still be depended on: the item ends as 7, where 17 would show that the
        // dependent job had run.
        dependent.Complete();
        new Append(items, 7).ScheduleBatches(1, 1, dependent).Complete();
        Assert.Equal(7, items[0]);
    }

    /// <summary>
    /// Holds a copy of the array that shares its memory. The result depends on both the number and
    /// the order of the visits, which is what the tests rely on.
    /// </summary>
    private readonly struct Append(NativeArray<int> numbers, int digit) : IBatchJob
    {
        public void Execute(int startIndex, int count)
        {
            for (int i = startIndex; i < startIndex + count; i++)
                numbers[i] = numbers[i] * 10 + digit;
        }
    }

    private readonly struct Announce(ManualResetEventSlim started) : IJob
    {
        public void Execute() => started.Set();
    }
}
