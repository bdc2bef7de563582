using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Plays levels side by side: one worker process per job, each handed the next level (its text)
/// as soon as it has answered the last, with progress on the error stream (done of total, levels
/// a minute, time left). Each answer goes to the caller at once, which may hand back a level to
/// play next (a redrawn one), so a build never waits for the slowest level of a round. A worker
/// that dies fails the level it held, with the reason.
/// </summary>
public static class ValidationRunner
{
    private static readonly TimeSpan progressEvery = TimeSpan.FromSeconds(10);

    /// <param name="answered">Called once per level played, one call at a time, with its runs or the reason it could not be played; returns a level to play next, or null.</param>
    public static void Run(IReadOnlyList<Level> levels, int seeds, IReadOnlyList<string> bots, int jobs, TextWriter progress, Func<Level, List<LevelRun>?, string?, Level?> answered)
    {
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
        var clock = Stopwatch.StartNew();
        var lastReport = TimeSpan.Zero;
        var gate = new object();
        void report(bool force)
        {
            if (!force && clock.Elapsed - lastReport < progressEvery)
                return;
            lastReport = clock.Elapsed;
            double rate = done / Math.Max(1e-6, clock.Elapsed.TotalMinutes);
            string left = rate > 0 ? TimeSpan.FromMinutes((total - done) / rate).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture) : "?";
            progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"validate: {done}/{total} levels, {rate:0.0} levels/min, {left} left"));
        }
        void finish(Level level, List<LevelRun>? runs, string? error)
        {
            lock (gate)
            {
                done++;
                if (answered(level, runs, error) is Level next)
                {
                    total++;
                    outstanding++;
                    pending.Add(next);
                }
                if (--outstanding == 0)
                    pending.CompleteAdding();
                report(force: false);
            }
        }

        var workers = Enumerable.Range(0, Math.Max(1, Math.Min(jobs, levels.Count))).Select(_ => Task.Run(() =>
        {
            Process? process = null;
            try
            {
                foreach (var level in pending.GetConsumingEnumerable())
                {
                    process ??= Start(seeds, bots);
                    var ask = new JsonObject { ["level"] = level.Num, ["text"] = LevelText.Format([level]) };
                    string? line = null;
                    try
                    {
                        process.StandardInput.WriteLine(ask.ToJsonString());
                        process.StandardInput.Flush();
                        line = process.StandardOutput.ReadLine();
                    }
                    catch (IOException)
                    {
                    }
                    if (line is null)
                    {
                        string reason = $"the worker process exited with code {(process.WaitForExit(5000) ? process.ExitCode : -1)}";
                        process.Dispose();
                        process = null;
                        finish(level, null, reason);
                        continue;
                    }
                    var answer = JsonNode.Parse(line)!.AsObject();
                    if (answer["error"] is JsonNode error)
                        finish(level, null, (string)error!);
                    else
                        finish(level, answer["runs"].Deserialize<List<LevelRun>>(ValidationWorker.Json)!, null);
                }
            }
            finally
            {
                if (process is not null)
                {
                    process.StandardInput.Close();
                    process.WaitForExit();
                    process.Dispose();
                }
            }
        })).ToArray();
        Task.WaitAll(workers);
        lock (gate)
            report(force: true);
    }

    private static Process Start(int seeds, IReadOnlyList<string> bots)
    {
        var start = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? "dotnet",
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run as "dotnet orbweld-sim.dll", the worker needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(ValidationRunner).Assembly.Location);
        foreach (string arg in (string[])["levels", "worker", "--seeds", seeds.ToString(CultureInfo.InvariantCulture), "--bots", string.Join(",", bots)])
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("the worker process did not start");
    }
}
