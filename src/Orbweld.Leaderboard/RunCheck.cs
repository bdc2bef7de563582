using Orbweld_Engine;

namespace Orbweld.Leaderboard;

/// <summary>
/// Whether a run's score is the one its log gives: the log is played again headless with this
/// build's game and campaign, and the score it ends on must be the score sent, for the level sent.
/// </summary>
public static class RunCheck
{
    /// <summary>Null when the score stands; otherwise why it does not.</summary>
    public static string? Refusal(ClaimedRun run, string dataPath, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(run);
        RunLog log;
        try
        {
            log = RunLog.FromBytes(run.RunLog);
        }
        catch (RunLogFormatException e)
        {
            return $"the run log cannot be read: {e.Message}";
        }
        var expected = run.Kind == RunKind.Level ? RunMode.Level : RunMode.Endless;
        if (log.Mode != expected || (run.Kind == RunKind.Level && log.Level != run.Level))
            return run.Kind == RunKind.Level ? $"the run log is not of level {run.Level}" : "the run log is not of an endless game from a new field";
        var result = RunReplay.Play(log, Campaign.Shipped.Levels, dataPath, cancel);
        if (result.Refusal is not null)
            return $"the run log played again: {result.Refusal}";
        if (result.Errors > 0)
            return $"the run log played again with {result.Errors} errors";
        return result.Score == run.Value ? null : $"the run log plays to {result.Score}, not {run.Value}";
    }
}
