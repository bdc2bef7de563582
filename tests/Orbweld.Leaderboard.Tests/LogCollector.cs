using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Orbweld.Leaderboard.Tests;

/// <summary>Keeps every line the service logs, to read what a refusal wrote.</summary>
public sealed class LogCollector : ILoggerProvider
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => new CollectingLogger(Lines);

    public void Dispose()
    {
    }
}
