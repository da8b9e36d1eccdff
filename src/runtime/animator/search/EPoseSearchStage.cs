namespace Overvault.Runtime;

/// <summary>Where a pose search stands, which tells what is due next.</summary>
public enum EPoseSearchStage
{
    /// <summary>No search is in progress.</summary>
    None,

    /// <summary>The cost jobs are scheduled; the second phase completes them and finds the minimum.</summary>
    CostsScheduled,

    /// <summary>The minimum job is on a worker; the late update completes it and takes its winner.</summary>
    MinimumScheduled,
}
