namespace Orbweld.Leaderboard;

/// <summary>
/// Logs a database outage as a line every few seconds with the number of requests it failed,
/// not a stack trace per request: an outage under load would otherwise write thousands.
/// </summary>
public sealed class OutageLog(ILoggerFactory logs, TimeProvider time)
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private readonly ILogger log = logs.CreateLogger(ScoreEndpoints.LOG_CATEGORY);
    private readonly object gate = new();
    private long lastLine = long.MinValue;
    private int failed;

    public void Failed(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        int count;
        lock (gate)
        {
            failed++;
            long now = time.GetTimestamp();
            if (lastLine != long.MinValue && time.GetElapsedTime(lastLine, now) < Interval)
                return;
            lastLine = now;
            count = failed;
            failed = 0;
        }
        log.LogError("The database cannot be reached ({Kind}: {Message}); {Count} request(s) answered 503 since the last line",
            e.GetType().Name, PrintableText(e.Message), count);
    }

    /// <summary>A driver's message can quote what the server sent: nothing in it may start a new log line.</summary>
    private static string PrintableText(string text) => string.Concat(text.Select(c => char.IsControl(c) ? ' ' : c));
}
