/*
 * Stores each log call as its level and finished text, so tests can search what was written. The
 * list is locked for writing and copied for reading, since server code may log from several
 * threads.
 */
using Microsoft.Extensions.Logging;

namespace Quorin.Tests.Network;

/// <summary>Keeps what the sandbox logs so tests can look at it.</summary>
internal sealed class RecordingLogger<T> : ILogger<T>
{
    private readonly List<(LogLevel Level, string Message)> entries = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>
    /// Returning true keeps callers that check the level first from skipping low-level messages.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        lock (entries)
        {
            // The exception is kept only as far as the formatter puts it into the text.
            entries.Add((logLevel, formatter(state, exception)));
        }
    }
}
