using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// What "Check it" costs: the editor's ten games (five seeds of each bot) of a campaign level,
/// eight at once as on a machine of eight cores, from the press to the last game in; and how long
/// a cancel takes to leave no game running, given in the middle of the games.
/// </summary>
public static class EditorCheckBench
{
    private const int SEEDS = 5;
    private const int JOBS = 8;

    /// <summary>Three seconds in, every game is in its play, past its start.</summary>
    private static readonly TimeSpan beforeCancel = TimeSpan.FromSeconds(3);

    public static void Run(JsonObject figures)
    {
        var campaign = Campaign.Shipped.Levels;
        var level = campaign[Math.Min(campaign.Count, 300) - 1];
        string data = Path.Combine(Path.GetTempPath(), $"orbweld-check-bench-{Environment.ProcessId}");
        PlayLevel play = (played, bot, seed, cancel) => LevelPlayer.Play([played], played, bot, seed, data, cancel);

        var clock = Stopwatch.StartNew();
        var whole = new LevelProof(level, play, SEEDS, JOBS);
        whole.Start();
        whole.Wait(Timeout.InfiniteTimeSpan);
        figures["editor_check_games"] = whole.Total;
        figures["editor_check_s"] = Measure.Round(clock.Elapsed.TotalSeconds, 1);

        var stopped = new LevelProof(level, play, SEEDS, JOBS);
        stopped.Start();
        Thread.Sleep(beforeCancel);
        clock.Restart();
        stopped.Cancel();
        stopped.Wait(Timeout.InfiniteTimeSpan);
        figures["editor_check_cancel_ms"] = Measure.Round(clock.Elapsed.TotalMilliseconds, 1);
    }
}
