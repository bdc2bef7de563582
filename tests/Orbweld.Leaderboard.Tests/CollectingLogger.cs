/*
 * Turns each log entry, whatever its level, into one string on the caller's concurrent queue,
 * followed by the exception's full text when there is one, so several threads may log at once.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Orbweld.Leaderboard.Tests;

public sealed class CollectingLogger(ConcurrentQueue<string> lines) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        lines.Enqueue(exception is null ? formatter(state, exception) : formatter(state, exception) + "\n" + exception);
}
