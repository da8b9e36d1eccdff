using System.Diagnostics;

namespace Overvault.Desktop.Tests;

/// <summary>Reads a running game's console as it goes, and keeps the analytics events that it reports.</summary>
internal sealed class ConsoleReader
{
    private const string ReportMark = "Analytics: ";

    // Only a game that has stopped answering takes this long, however busy the machine.
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(3);

    private readonly List<string> _reports = [];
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
                return [.. _reports];
        }
    }

    /// <summary>
    /// Waits until the game reports an event whose name ends so, at or after the given place among its reports, whatever
    /// else it reports meanwhile, and gives the place where it stands.
    /// </summary>
    public int WaitFor(string name, int from = 0)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            lock (_reports)
            {
                int found = _reports.FindIndex(from, report => report.EndsWith(name, StringComparison.Ordinal));
                if (found >= 0)
                    return found;
                if (waited.Elapsed > s_patience)
                    Assert.Fail($"The game never reported {name}: {string.Join(", ", _lines.TakeLast(12))}");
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
                _reports.Add(line[(mark + ReportMark.Length)..]);
        }
    }
}
