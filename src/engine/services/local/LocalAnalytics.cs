/*
 * Keeps every event name sent, in order and with repeats, and writes each to the log as well.
 */
namespace Overvault.Engine.Services;

/// <summary>Writes each event to the log.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    private readonly List<string> _events = [];

    public IReadOnlyList<string> Events => _events;

    public void Send(string eventName)
    {
        _events.Add(eventName);
        Log.Info($"Analytics: {eventName}");
    }
}
