namespace Overvault.Engine.Jobs;

/// <summary>
/// Runs jobs on the process's worker threads. Scheduling copies the job and allocates nothing once each kind of job
/// has been seen; nothing runs before a flush or a completion.
/// </summary>
public static class JobSystem
{
    /// <summary>One core is left to the thread that schedules, which helps when it completes a job.</summary>
    public static int WorkerCount { get; } = Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>How many workers are not asleep.</summary>
    public static int AwakeWorkers => Queue.AwakeWorkers;

    /// <summary>How many times a sleeping worker has been woken. Unlike the workers awake, it does not go back down.</summary>
    public static long WorkerWakes => Queue.Wakes;

    internal static JobQueue Queue { get; } = new(WorkerCount);

    public static JobHandle Schedule<T>(this T job, JobHandle dependency = default)
        where T : struct, IJob => new Once<T>(job).ScheduleBatches(1, 1, dependency);

    /// <summary>Schedules the items from 0 to count - 1, to be handed to the job in batches of that size.</summary>
    public static JobHandle ScheduleBatches<T>(this T job, int count, int batchSize, JobHandle dependency = default)
        where T : struct, IBatchJob
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(batchSize);
        return count == 0 ? dependency : Queue.Add(job, count, batchSize, dependency);
    }

    /// <summary>Lets all that is scheduled start. Work that is not worth waking a thread waits for its completion.</summary>
    public static void Flush() => Queue.Flush();

    private struct Once<T>(T job) : IBatchJob
        where T : struct, IJob
    {
        public void Execute(int startIndex, int count) => job.Execute();
    }
}
