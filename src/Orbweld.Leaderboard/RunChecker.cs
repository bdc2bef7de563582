using Orbweld_Engine;

namespace Orbweld.Leaderboard;

/// <summary>
/// The service's checker, off the request path: it takes the waiting runs of its own build from
/// the queue, one at a time, plays each headless and commits the verdict. Runs of another build
/// wait for a checker of that build. A database it cannot use pauses it; it never stops the service.
/// </summary>
public sealed class RunChecker(LeaderboardDatabase database, LeaderboardOptions options, ILogger<RunChecker> log) : BackgroundService
{
    /// <summary>The build whose runs this checker plays: the game it carries.</summary>
    public static string Build => RunLog.ThisBuild;

    private bool waiting;

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        string data = Path.Combine(Path.GetTempPath(), $"orbweld-checker-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            while (!stoppingToken.IsCancellationRequested)
            {
                bool worked;
                try
                {
                    worked = await CheckOneAsync(data, stoppingToken);
                    waiting = false;
                }
                catch (Exception e) when (!stoppingToken.IsCancellationRequested)
                {
                    // An outage (or a schema being brought up to date) pauses the checker, said once; the service goes on.
                    if (!waiting)
                        log.LogWarning("The run checker waits for the database: {Reason}", e.Message);
                    waiting = true;
                    worked = false;
                }
                if (!worked)
                    await Task.Delay(TimeSpan.FromSeconds(options.CheckerIdleSeconds), stoppingToken);
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Checks the oldest waiting run of this build; false when there was none.</summary>
    public async Task<bool> CheckOneAsync(string dataPath, CancellationToken cancel)
    {
        await using var claim = await database.ClaimRunAsync(Build, cancel);
        if (claim is null)
            return false;
        // The game runs on this thread alone; its scene is its own.
        string? refusal = await Task.Run(() =>
        {
            try
            {
                return RunCheck.Refusal(claim.Run, dataPath, cancel);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                // A log that breaks the game is refused, not retried for ever.
                return $"the run could not be played again ({e.GetType().Name})";
            }
        }, cancel);
        await claim.FinishAsync(refusal, cancel);
        if (refusal is not null)
            log.LogWarning("Refused run {Run} of install {Install}: {Reason}", claim.Run.Id, claim.Run.InstallId.ToString("D"), refusal);
        return true;
    }
}
