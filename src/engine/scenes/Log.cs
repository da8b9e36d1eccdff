namespace Overvault.Engine.Scenes;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log, with the object that it is about, if any.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Subject)
{
    public override string ToString() => Subject is null ? $"[{Level}] {Message}" : $"[{Level}] {Message} ({Subject})";
}

/// <summary>Where the game reports what it will not throw.</summary>
public static class Log
{
    /// <summary>Receives every entry; the console unless replaced.</summary>
    public static Action<LogEntry> Sink { get; set; } =
        entry => (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);

    public static void Info(string message, object? subject = null) => Sink(new(LogLevel.Info, message, subject));

    public static void Warning(string message, object? subject = null) => Sink(new(LogLevel.Warning, message, subject));

    public static void Error(string message, object? subject = null) => Sink(new(LogLevel.Error, message, subject));

    /// <summary>Reports an exception that escaped a callback of <paramref name="subject"/>.</summary>
    public static void Exception(Exception exception, object? subject) => Error(exception.ToString(), subject);
}
