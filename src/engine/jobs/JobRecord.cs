using System.Runtime.ExceptionServices;

namespace Overvault.Engine.Jobs;

/// <summary>A scheduled job and its progress. Only <see cref="Execute"/> is called outside the queue's lock.</summary>
internal abstract class JobRecord
{
    /// <summary>Goes up when the record is recycled, which is how old handles know that their job is done.</summary>
    public volatile int Version;

    public int Count;
    public int BatchSize;
    public int Claimed;
    public int Finished;
    public JobHandle Dependency;

    /// <summary>The time that one item was expected to take when the job was scheduled.</summary>
    public float NanosecondsPerItem;

    /// <summary>A failed record is never recycled, so that its handle can still find the exception.</summary>
    public ExceptionDispatchInfo? Failure;
    public bool IsFailureReported;

    public bool IsFinished => Finished == Count;
    public bool IsClaimable => Claimed < Count && Dependency.Record is null or { IsFinished: true };
    public long UnclaimedNanoseconds => (long)((Count - Claimed) * (double)NanosecondsPerItem);

    public abstract void Execute(int start, int count);

    /// <summary>Improves the estimate for later jobs of this kind.</summary>
    public abstract void Learn(float nanosecondsPerItem);

    public abstract void Recycle();
}

/// <summary>The record of one kind of job. Each kind has its own pool and its own estimate of what an item costs.</summary>
internal sealed class JobRecord<T> : JobRecord
    where T : struct, IBatchJob
{
    // A thread that was interrupted reports a wild time, so the estimate falls at once but rises only by this factor.
    private const float MaxRise = 1.5f;
    private const float MinNanosecondsPerItem = 0.1f;

    private static JobRecord<T>? s_firstFree;
    private static float s_nanosecondsPerItem = JobQueue.WakeNanoseconds;

    private JobRecord<T>? _nextFree;
    private T _job;

    public static JobRecord Rent(in T job)
    {
        var record = s_firstFree ?? new JobRecord<T>();
        s_firstFree = record._nextFree;
        record._job = job;
        record.NanosecondsPerItem = s_nanosecondsPerItem;
        return record;
    }

    public override void Execute(int start, int count)
    {
        var job = _job;
        while (count > 0)
        {
            int size = Math.Min(BatchSize, count);
            job.Execute(start, size);
            start += size;
            count -= size;
        }
    }

    public override void Learn(float nanosecondsPerItem) =>
        s_nanosecondsPerItem = Scalar.Clamp(nanosecondsPerItem, MinNanosecondsPerItem, s_nanosecondsPerItem * MaxRise);

    public override void Recycle()
    {
        (_job, Dependency, Claimed, Finished) = (default, default, 0, 0);
        (_nextFree, s_firstFree) = (s_firstFree, this);
        Version++;
    }
}
