using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orbweld.Sim;

/// <summary>
/// Plays levels side by side: one worker process per job, each handed the next level as soon as
/// it has answered the last, with progress on the error stream (done of total, levels a minute,
/// time left). A worker that dies fails the level it held, with the reason.
/// </summary>
public static class ValidationRunner
{
    private static readonly TimeSpan progressEvery = TimeSpan.FromSeconds(10);

    public static Dictionary<int, List<LevelRun>> Run(string folder, IReadOnlyList<int> levels, int seeds, IReadOnlyList<string> bots, int jobs, TextWriter progress, Dictionary<int, string> failures)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(progress);
        ArgumentNullException.ThrowIfNull(failures);
        var queue = new ConcurrentQueue<int>(levels);
        var results = new ConcurrentDictionary<int, List<LevelRun>>();
        var broken = new ConcurrentDictionary<int, string>();
        var clock = Stopwatch.StartNew();
        int done = 0;
        var lastReport = TimeSpan.Zero;
        var gate = new object();
        void report(bool force)
        {
            lock (gate)
            {
                if (!force && clock.Elapsed - lastReport < progressEvery)
                    return;
                lastReport = clock.Elapsed;
                double minutes = Math.Max(1e-6, clock.Elapsed.TotalMinutes);
                double rate = done / minutes;
                string left = rate > 0 ? TimeSpan.FromMinutes((levels.Count - done) / rate).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture) : "?";
                progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"validate: {done}/{levels.Count} levels, {rate:0.0} levels/min, {left} left"));
            }
        }

        var workers = Enumerable.Range(0, Math.Max(1, Math.Min(jobs, levels.Count))).Select(_ => Task.Run(() =>
        {
            using var process = Start(folder, seeds, bots);
            while (queue.TryDequeue(out int num))
            {
                process.StandardInput.WriteLine(num.ToString(CultureInfo.InvariantCulture));
                process.StandardInput.Flush();
                string? line = process.StandardOutput.ReadLine();
                if (line is null)
                {
                    broken[num] = $"the worker process exited with code {(process.WaitForExit(5000) ? process.ExitCode : -1)}";
                    Interlocked.Increment(ref done);
                    return;
                }
                var answer = JsonNode.Parse(line)!.AsObject();
                if (answer["error"] is JsonNode error)
                    broken[num] = (string)error!;
                else
                    results[num] = answer["runs"].Deserialize<List<LevelRun>>(ValidationWorker.Json)!;
                Interlocked.Increment(ref done);
                report(force: false);
            }
            process.StandardInput.Close();
            process.WaitForExit();
        })).ToArray();
        Task.WaitAll(workers);
        report(force: true);
        foreach (var (num, reason) in broken)
            failures[num] = reason;
        return new Dictionary<int, List<LevelRun>>(results);
    }

    private static Process Start(string folder, int seeds, IReadOnlyList<string> bots)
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
        foreach (string arg in (string[])["levels", "worker", "--in", folder, "--seeds", seeds.ToString(CultureInfo.InvariantCulture), "--bots", string.Join(",", bots)])
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("the worker process did not start");
    }
}
