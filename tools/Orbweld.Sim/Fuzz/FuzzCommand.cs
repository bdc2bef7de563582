using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// The fuzz suite: level text, NRBF level files, endless boards, stored preferences (and each
/// progress value's extremes on the level list and the completed screen), input scripts,
/// recordings, the kept pictures and the window's size, bent at random from a printed seed. Every case must end in a result or a clear refusal, never in an
/// exception that escapes, an error in the game's frames or a hang (a watchdog ends the run and
/// names the case). Runs until --count cases or --seconds have passed; prints one JSON object.
/// </summary>
public static class FuzzCommand
{
    /// <summary>No case comes near this; one that takes it is hung.</summary>
    private static readonly TimeSpan hang = TimeSpan.FromSeconds(20);

    public static Command Define()
    {
        var seed = CommandOptions.Seed("The seed the cases are bent from [default: from the clock; the report prints it]");
        var count = CommandOptions.Number("--count", "Stop after this many cases", 1, int.MaxValue, 2000);
        var seconds = CommandOptions.Number("--seconds", "Stop after this many seconds, whichever comes first", 1, int.MaxValue, 120);
        var command = new Command("fuzz", "The fuzz suite: level text and files, endless boards, preferences, input scripts, recordings, pictures and the window's size bent at random; exit code 1 on any failure; progress on stderr")
        {
            seed, count, seconds,
        };
        command.SetAction(result => Run(
            result.GetValue(seed) ?? Environment.TickCount,
            result.GetValue(count),
            result.GetValue(seconds),
            result.InvocationConfiguration.Output,
            result.InvocationConfiguration.Error));
        return command;
    }

    public static int Run(int seed, int count, int seconds, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        string dataPath = DataFolder.Prepare(Path.Combine(Path.GetTempPath(), $"orbweld-sim-fuzz-{Environment.ProcessId}"));
        var cases = new FuzzCases(seed, dataPath);
        var failures = new JsonArray();
        var byKind = new Dictionary<string, int>(StringComparer.Ordinal);
        var clock = Stopwatch.StartNew();
        var progress = ProgressReport.On(errors, "fuzz");
        string current = "";
        using var watchdog = new Timer(_ =>
        {
            // Ends the process at once: an orderly exit could wait on the very case that hangs.
            progress.Line($"fuzz: HUNG for {hang.TotalSeconds} s on {current} (seed {seed})");
            errors.Flush();
            Environment.FailFast($"fuzz: {current} hung (seed {seed})");
        });
        int done = 0;
        try
        {
            for (; done < count && clock.Elapsed.TotalSeconds < seconds; done++)
            {
                string kind = FuzzCases.KINDS[done % FuzzCases.KINDS.Length];
                current = $"case {done} ({kind})";
                watchdog.Change(hang, Timeout.InfiniteTimeSpan);
                try
                {
                    string? problem = cases.Run(kind, done);
                    if (problem is not null)
                        failures.Add($"{current}: {problem}");
                }
                catch (Exception e)
                {
                    failures.Add($"{current}: {e.GetType().Name}: {PrintableText.Of(e.Message)}");
                }
                byKind[kind] = byKind.GetValueOrDefault(kind) + 1;
                int finished = done + 1;
                progress.Update(Math.Max(finished / (double)count, clock.Elapsed.TotalSeconds / seconds), () => string.Create(CultureInfo.InvariantCulture,
                    $"{finished}/{count} cases, {clock.Elapsed.TotalSeconds:0} of {seconds} s, {failures.Count} failed"));
            }
        }
        finally
        {
            watchdog.Change(Timeout.Infinite, Timeout.Infinite);
            Directory.Delete(dataPath, recursive: true);
        }
        double elapsed = clock.Elapsed.TotalSeconds;
        progress.Finish(string.Create(CultureInfo.InvariantCulture, $"{done} cases in {elapsed:0.0} s, {failures.Count} failed"));
        var kinds = new JsonObject();
        foreach (var (kind, n) in byKind)
            kinds[kind] = n;
        output.WriteLine(new JsonObject
        {
            ["seed"] = seed,
            ["cases"] = done,
            ["by_kind"] = kinds,
            ["refused"] = cases.Refused,
            ["failed"] = failures,
            ["seconds"] = Math.Round(elapsed, 1),
            ["cases_per_s"] = Math.Round(done / elapsed, 1),
        }.ToJsonString());
        return failures.Count == 0 ? 0 : 1;
    }
}
