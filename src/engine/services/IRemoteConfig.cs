namespace Overvault.Engine.Services;

public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}

public enum FetchFailure
{
    None,
    Throttled,
    Error,
}

public sealed record FetchInfo(
    FetchStatus Status,
    FetchFailure Failure = FetchFailure.None,
    DateTimeOffset FetchTime = default,
    DateTimeOffset ThrottledUntil = default
);

/// <summary>Values that can change without a new release. Fetched ones count once activated; unknown keys give false or 0.</summary>
public interface IRemoteConfig
{
    FetchInfo LastFetch { get; }

    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action completed);

    /// <param name="cacheAge">How old an earlier answer may be and still serve.</param>
    /// <param name="completed">Is told whether the fetch was cancelled, faulted or ran to completion.</param>
    void Fetch(TimeSpan cacheAge, Action<TaskStatus> completed);

    void Activate(Action completed);

    bool GetBoolean(string key);

    double GetDouble(string key);
}
