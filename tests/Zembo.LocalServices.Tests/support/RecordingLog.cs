/*
 * Acts as both the logger factory and the logger: each category gets this same instance, so
 * formatted messages from all of them gather in one queue that several threads can write to.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zembo.LocalServices.Tests;

/// <summary>Keeps every line that the services log, at any level.</summary>
public sealed class RecordingLog : ILoggerFactory, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    /// <summary>
    /// The exception's text follows the message; without one, the line ends in a space.
    /// </summary>
    public void Log<T>(LogLevel logLevel, EventId eventId, T state, Exception? exception, Func<T, Exception?, string> formatter) =>
        Lines.Enqueue($"{formatter(state, exception)} {exception}");

    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<T>(T state) where T : notnull => null;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose() { }
}
