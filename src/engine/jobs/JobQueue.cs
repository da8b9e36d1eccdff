namespace Overvault.Engine.Jobs;

/// <summary>
/// The jobs that wait, and the workers that take them. It times each kind of job, so it can hand out work in pieces of
/// tens of microseconds: one plain lock is then cheap enough, and a thread is woken only when that pays.
/// </summary>
internal sealed class JobQueue
{
    /// <summary>The waiting work that is worth one more worker. Waking a thread takes about this long.</summary>
    public const int WakeNanoseconds = 50_000;

    private const int ClaimNanoseconds = 30_000;

    private readonly object _gate = new();
    private readonly int _workerCount;

    // Scheduled but not yet flushed; and flushed, with items still unclaimed. Both are in order of scheduling.
    private readonly List<JobRecord> _held = [];
    private readonly List<JobRecord> _released = [];

    private long _backlogNanoseconds;
    private volatile int _awakeWorkers;
    private long _wakes;

    // Counts finished jobs, so that a thread that waits can watch for news without taking the lock.
    private volatile int _progress;

    public JobQueue(int workerCount)
    {
        _awakeWorkers = _workerCount = workerCount;
        for (int i = 0; i < workerCount; i++)
            new Thread(Work) { IsBackground = true, Name = $"Job worker {i + 1}" }.Start();
    }

    public int AwakeWorkers => _awakeWorkers;

    public long Wakes => Interlocked.Read(ref _wakes);

    public JobHandle Add<T>(in T job, int count, int batchSize, JobHandle dependency)
        where T : struct, IBatchJob
    {
        lock (_gate)
        {
            var record = JobRecord<T>.Rent(job);
            (record.Count, record.BatchSize) = (count, batchSize);
            record.Dependency = dependency.Record is { IsFailureReported: false } ? dependency : default;
            _held.Add(record);
            return new JobHandle(record);
        }
    }

    public void Flush()
    {
        lock (_gate)
        {
            foreach (var record in _held)
                _backlogNanoseconds += record.UnclaimedNanoseconds;
            _released.AddRange(_held);
            _held.Clear();
            WakeWorkers();
        }
    }

    public void Complete(JobHandle handle)
    {
        Flush();
        while (HelpWith(handle)) { }
        if (handle.Record is { Failure: { } failure, IsFailureReported: false } failed)
        {
            failed.IsFailureReported = true;
            failure.Throw();
        }
    }

    /// <summary>Runs one claim, or waits for news when there is none. False once the job is finished.</summary>
    private bool HelpWith(JobHandle handle)
    {
        JobRecord? next;
        JobClaim claim = default;
        int progress;
        lock (_gate)
        {
            if (handle.Record is not { IsFinished: false } awaited)
                return false;
            progress = _progress;
            next = FirstOfChain(awaited) is { IsClaimable: true } first ? first : FirstClaimable();
            if (next is not null)
                claim = Claim(next);
        }

        if (next is not null)
            Run(claim);
        else
            for (SpinWait spin = default; progress == _progress; )
                spin.SpinOnce(sleep1Threshold: -1);
        return true;
    }

    private void Work()
    {
        while (true)
            Run(WaitForClaim());
    }

    private JobClaim WaitForClaim()
    {
        lock (_gate)
        {
            JobRecord? next;
            while ((next = FirstClaimable()) is null)
            {
                _awakeWorkers--;
                Monitor.Wait(_gate);
            }
            return Claim(next);
        }
    }

    private void WakeWorkers()
    {
        long wanted = Math.Min(_workerCount, _backlogNanoseconds / WakeNanoseconds);
        for (; _awakeWorkers < wanted; _awakeWorkers++)
        {
            Monitor.Pulse(_gate);
            Interlocked.Increment(ref _wakes);
        }
    }

    private JobRecord? FirstClaimable() => _released.Find(static record => record.IsClaimable);

    private static JobRecord FirstOfChain(JobRecord record)
    {
        while (record.Dependency.Record is { IsFinished: false } earlier)
            record = earlier;
        return record;
    }

    private JobClaim Claim(JobRecord record)
    {
        long batches = Math.Max(1, (long)(ClaimNanoseconds / (record.NanosecondsPerItem * record.BatchSize)));
        int count = (int)Math.Min(batches * record.BatchSize, record.Count - record.Claimed);
        var claim = new JobClaim(record, record.Claimed, count);

        record.Failure ??= record.Dependency.Record?.Failure;
        _backlogNanoseconds -= record.UnclaimedNanoseconds;
        record.Claimed += count;
        _backlogNanoseconds += record.UnclaimedNanoseconds;
        if (record.Claimed == record.Count)
            _released.Remove(record);
        return claim;
    }

    private void Run(JobClaim claim)
    {
        claim.Run();
        lock (_gate)
        {
            var record = claim.Record;
            record.Failure ??= claim.Failure;
            record.Finished += claim.Count;
            if (claim.NanosecondsPerItem is { } measured)
                record.Learn(measured);
            if (!record.IsFinished)
                return;

            if (record.Failure is null)
                record.Recycle();
            _progress++;

            // Workers that found only jobs waiting for this one have gone back to sleep.
            WakeWorkers();
        }
    }
}
