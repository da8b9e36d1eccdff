using Overvault.Engine.Ui;

namespace Overvault.Samples;

/// <summary>Shows the newest line of the log on the label of its object, for the examples that do no more than write one.</summary>
public sealed class LogCaption : Component
{
    private Action<LogEntry>? _next;

    protected override void OnEnable() => (_next, Log.Sink) = (Log.Sink, Show);

    protected override void OnDisable() => Log.Sink = _next!;

    private void Show(LogEntry entry)
    {
        Owner.Get<Label>().Text = entry.Message;
        _next!(entry);
    }
}
