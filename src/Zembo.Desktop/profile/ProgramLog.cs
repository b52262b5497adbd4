using System.Globalization;

namespace Zembo.Desktop;

/// <summary>The one log of the game, the program and the local services: a bounded file, echoed to the console.</summary>
internal sealed class ProgramLog(string path, TextWriter console) : ILogger, ILoggerFactory
{
    private readonly BoundedFile file = new(path);

    public void Write(LogEntry entry) => Write(
        entry.Level switch
        {
            Engine.LogLevel.Error => LogLevel.Error,
            Engine.LogLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Information,
        },
        entry.Text);

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
            Write(logLevel, $"{formatter(state, exception)}\n{exception}".TrimEnd());
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose() => console.Flush();

    private void Write(LogLevel level, string text)
    {
        var label = level >= LogLevel.Error ? "error" : level == LogLevel.Warning ? "warn " : "info ";

        // Replies and push messages are logged; they must not pass for lines of ours or steer the terminal.
        var plain = string.Concat(text.ReplaceLineEndings("\n    ").Where(letter => letter is '\n' or '\t' || !char.IsControl(letter)));
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {label} {plain}");
        file.Append(line);
        console.WriteLine(line);
    }
}
