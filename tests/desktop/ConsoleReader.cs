using System.Diagnostics;

namespace Overvault.Desktop.Tests;

/// <summary>Reads a running game's console as it goes, and keeps the analytics events that it reports, with their times.</summary>
internal sealed class ConsoleReader
{
    private const string ReportMark = "Analytics: ";
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly List<(string Name, Stopwatch Since)> _reports = [];
    private readonly List<string> _lines = [];

    public ConsoleReader(Process game)
    {
        game.OutputDataReceived += (_, line) => Take(line.Data);
        game.BeginOutputReadLine();
    }

    public IReadOnlyList<string> Reports
    {
        get
        {
            lock (_reports)
                return [.. _reports.Select(report => report.Name)];
        }
    }

    /// <summary>Waits until so many events have been reported, and then until the last of them is some time old.</summary>
    public void WaitForReports(int count, TimeSpan settle)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            lock (_reports)
            {
                if (_reports.Count >= count && (count == 0 || _reports[count - 1].Since.Elapsed >= settle))
                    return;
            }
            if (waited.Elapsed > s_patience)
            {
                lock (_reports)
                    Assert.Fail(
                        $"The game reported {_reports.Count} events, not {count}: {string.Join(", ", _lines.TakeLast(12))}"
                    );
            }
        }
    }

    private void Take(string? line)
    {
        if (line is null)
            return;
        lock (_reports)
        {
            _lines.Add(line);
            int mark = line.IndexOf(ReportMark, StringComparison.Ordinal);
            if (mark >= 0)
                _reports.Add((line[(mark + ReportMark.Length)..], Stopwatch.StartNew()));
        }
    }
}
