using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Overvault.Engine.Jobs;

/// <summary>A run of whole batches that one thread has taken for itself, and how running it went.</summary>
internal record struct JobClaim(JobRecord Record, int Start, int Count)
{
    private static readonly float s_nanosecondsPerTick = 1e9f / Stopwatch.Frequency;

    public float? NanosecondsPerItem { get; private set; }
    public ExceptionDispatchInfo? Failure { get; private set; }

    /// <summary>What is left of a job that has failed, or whose input never came, is passed over.</summary>
    public void Run()
    {
        if (Record.Failure is not null)
            return;
        try
        {
            long began = Stopwatch.GetTimestamp();
            Record.Execute(Start, Count);
            NanosecondsPerItem = (Stopwatch.GetTimestamp() - began) * s_nanosecondsPerTick / Count;
        }
        catch (Exception exception)
        {
            Failure = ExceptionDispatchInfo.Capture(exception);
        }
    }
}
