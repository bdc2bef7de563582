using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>Milliseconds to build the full level: the reset's first step, which creates every ball and joins it to its neighbours.</summary>
public static class LevelBuildBench
{
    private const int BUILDS = 7;

    public static void Run(JsonObject figures, Level full, IReadOnlyList<Level> levels)
    {
        ArgumentNullException.ThrowIfNull(figures);
        var samples = new double[BUILDS + 1];
        for (int i = 0; i < samples.Length; i++)
        {
            var game = new BotGame(i, Path.Combine(Path.GetTempPath(), $"orbweld-bench-{Environment.ProcessId}"), new GreedyBot());
            game.Frame();
            long start = Stopwatch.GetTimestamp();
            game.StartLevel(levels, full);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // The first build pays for compiling the building code; the figure is for a warm game.
        figures["level_build_ms"] = Measure.Round(Measure.Median(samples[1..]));
    }
}
