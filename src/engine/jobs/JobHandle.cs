namespace Overvault.Engine.Jobs;

/// <summary>Stands for a scheduled job. It may be kept for ever; the default value stands for nothing to wait for.</summary>
public readonly struct JobHandle
{
    private readonly JobRecord? _record;
    private readonly int _version;

    internal JobHandle(JobRecord record) => (_record, _version) = (record, record.Version);

    /// <summary>The job's record, or null once the job has run without failing and the record serves another.</summary>
    internal JobRecord? Record => _record?.Version == _version ? _record : null;

    /// <summary>
    /// Returns when the job and those before it have run, and helps with them meanwhile. An exception from any of them
    /// is thrown here, once.
    /// </summary>
    public void Complete()
    {
        if (Record is not null)
            JobSystem.Queue.Complete(this);
    }
}
