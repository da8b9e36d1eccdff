namespace Overvault.Testing;

/// <summary>Collects the log until it is disposed.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogEntry> _previous = Log.Sink;
    private readonly List<LogEntry> _entries = [];

    public LogCapture() => Log.Sink = _entries.Add;

    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>Asserts that a line containing the text was logged, and takes all such lines off the record.</summary>
    public void Expect(string text) =>
        Assert.True(
            _entries.RemoveAll(entry => entry.Message.Contains(text)) > 0,
            $"Nothing logged contains \"{text}\":\n{string.Join('\n', _entries)}"
        );

    /// <summary>Asserts that nothing of this level or worse is on the record.</summary>
    public void AssertQuiet(LogLevel level = LogLevel.Warning)
    {
        var lines = _entries.Where(entry => entry.Level >= level).Select(entry => entry.ToString()).Distinct().ToList();
        Assert.True(lines.Count == 0, string.Join('\n', lines.Take(10)));
    }

    public void Clear() => _entries.Clear();

    public void Dispose() => Log.Sink = _previous;
}
