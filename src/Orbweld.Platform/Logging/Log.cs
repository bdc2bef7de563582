namespace Orbweld.Platform;

/// <summary>
/// The scene's log. Keeps every line in memory so that tests and the headless tools can read
/// what the game said; a host may add a sink (console, file) for people.
/// </summary>
public sealed class Log
{
    private readonly List<LogEntry> entries = new();
    private readonly HashSet<string> saidOnce = new(StringComparer.Ordinal);

    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>Receives every line as it is written; the desktop host prints them.</summary>
    public Action<LogEntry>? Sink { get; set; }

    /// <summary>Lines kept in memory; the oldest go first so that a long soak cannot grow without bound.</summary>
    public int Capacity { get; set; } = 10_000;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// A warning said the first time its topic comes up and never again in this scene: a fault
    /// that repeats on every call (each save of a full disk) is one line, not a flood.
    /// </summary>
    public void WarningOnce(string topic, string text)
    {
        if (saidOnce.Add(topic))
            Write(LogLevel.Warning, text);
    }

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        if (entries.Count >= Capacity)
            entries.RemoveRange(0, Math.Max(1, Capacity / 10));
        entries.Add(entry);
        Sink?.Invoke(entry);
    }

    public void Clear() => entries.Clear();
}
