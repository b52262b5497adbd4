/*
 * Gives each host a bounded log. The static Log methods write to the Logbook of the host current
 * on this thread, and so throw when there is none; Write stores the entry, then hands it to the
 * sink and the listeners.
 */
namespace Zembo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>Writes to the current run's log.</summary>
public static class Log
{
    public static void Info(string text) => Host.Current.Logbook.Write(LogLevel.Info, text);

    public static void Warning(string text) => Host.Current.Logbook.Write(LogLevel.Warning, text);

    public static void Error(string text) => Host.Current.Logbook.Write(LogLevel.Error, text);
}

/// <summary>The log of one run, with its latest lines kept for on-screen display.</summary>
public sealed class Logbook(Action<LogEntry>? sink)
{
    private const int KeptLines = 300;

    private readonly Queue<LogEntry> recent = new();

    public event Action<LogEntry>? Written;

    public IReadOnlyCollection<LogEntry> Recent => recent;

    internal void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        // Dropping the oldest entry before adding keeps the queue at 300 or fewer.
        if (recent.Count == KeptLines)
            recent.Dequeue();
        recent.Enqueue(entry);
        // The entry is already in Recent when the sink and listeners see it.
        sink?.Invoke(entry);
        Written?.Invoke(entry);
    }
}
