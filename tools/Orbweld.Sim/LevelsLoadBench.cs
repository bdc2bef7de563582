using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>Milliseconds to read the shipped campaign, all 40 packs, as the game does at start (the first read pays for compiling the reader and is left out).</summary>
public static class LevelsLoadBench
{
    private const int LOADS = 7;

    public static void Run(JsonObject figures)
    {
        ArgumentNullException.ThrowIfNull(figures);
        var samples = new double[LOADS + 1];
        int count = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            count = Campaign.Load(LevelText.BundledFolder).Levels.Count;
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        figures["levels_loaded"] = count;
        figures["levels_load_first_ms"] = Measure.Round(samples[0]);
        figures["levels_load_ms"] = Measure.Round(Measure.Median(samples[1..]));
    }
}
