using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Plays levels side by side: one thread per job, each taking the next level as soon as it has
/// played the last, every game in a scene of its own (a scene owns its state, so games on
/// different threads never meet), with progress on the error stream (done of total, levels a
/// minute, time left; a live bar on a terminal). Each answer goes to the caller at once, which may hand back a level to
/// play next (a redrawn one), so a build never waits for the slowest level of a round. A level
/// that fails the level checks is not played and fails with their problems; one whose play
/// throws fails with the reason.
/// </summary>
public static class ValidationRunner
{
    /// <param name="answered">Called once per level played, one call at a time, with its runs or the reason it could not be played; returns a level to play next, or null.</param>
    /// <param name="metaOf">Where a level came from, for its recipe's checks; called from the jobs' threads.</param>
    public static void Run(IReadOnlyList<Level> levels, IReadOnlyDictionary<string, int> games, int jobs, TextWriter progress, Func<Level, List<LevelRun>?, string?, Level?> answered, Func<Level, LevelMeta?> metaOf)
    {
        ArgumentNullException.ThrowIfNull(metaOf);
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(progress);
        ArgumentNullException.ThrowIfNull(answered);
        using var pending = new BlockingCollection<Level>();
        foreach (var level in levels)
            pending.Add(level);
        int outstanding = levels.Count;
        if (outstanding == 0)
            return;
        int total = levels.Count;
        int done = 0;
        var report = ProgressReport.On(progress, "validate");
        var gate = new object();
        string figures() => string.Create(CultureInfo.InvariantCulture,
            $"{done}/{total} levels, {done / Math.Max(1e-6, report.Elapsed.TotalMinutes):0.0} levels/min");
        void finish(Level level, List<LevelRun>? runs, string? error)
        {
            lock (gate)
            {
                done++;
                // The caller may print lines of its own: not into the bar.
                report.Clear();
                if (answered(level, runs, error) is Level next)
                {
                    total++;
                    outstanding++;
                    pending.Add(next);
                }
                if (--outstanding == 0)
                    pending.CompleteAdding();
                report.Update(done / (double)total, figures);
            }
        }

        string dataPath = Path.Combine(Path.GetTempPath(), $"orbweld-validate-{Environment.ProcessId}");
        using var stop = new CancellationTokenSource();
        void work()
        {
            try
            {
                foreach (var level in pending.GetConsumingEnumerable(stop.Token))
                {
                    List<LevelRun>? runs = null;
                    string? error = null;
                    try
                    {
                        var meta = metaOf(level);
                        var problems = LevelsCheck.Problems(level, meta);
                        if (problems.Count > 0)
                            error = string.Join("; ", problems);
                        else
                            runs = ValidationWorker.Play(level, meta, games, dataPath);
                    }
                    catch (LevelFormatException e)
                    {
                        error = e.Message;
                    }
                    catch (Exception e)
                    {
                        error = $"its play threw {e.GetType().Name}: {e.Message}";
                    }
                    finish(level, runs, error);
                }
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
            }
            catch
            {
                // The caller's answer failed: the other jobs stop instead of waiting for levels that never come.
                stop.Cancel();
                throw;
            }
        }
        var workers = Enumerable.Range(0, Math.Max(1, Math.Min(jobs, levels.Count)))
            .Select(_ => Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default))
            .ToArray();
        Task.WaitAll(workers);
        lock (gate)
            report.Finish(figures());
    }
}
