using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The greedy bot's planning on the full field at rest: one whole plan made in a single call,
/// and the same plan made a slice per call as the bot plays it, with its calls, the median and
/// worst call and the bytes a plan allocates. Both are warmed first; a desktop run shows the
/// cold first plans.
/// </summary>
public static class BotPlanBench
{
    private const int PLANS = 25;

    public static void Run(JsonObject figures, Level full, IReadOnlyList<Level> levels)
    {
        ArgumentNullException.ThrowIfNull(figures);
        var game = new SimGame(1, Path.Combine(Path.GetTempPath(), $"orbweld-bench-{Environment.ProcessId}"), new RandomBot(1));
        game.Driver.Enabled = false;
        game.StartLevel(levels, full);
        if (!game.RunUntil(() => BoardView.Capture(game.Host.Scene) is { Settled: true }, 600))
            throw new InvalidOperationException("the full field never settled for the bot to plan on");
        var scene = game.Host.Scene;
        figures["bot_plan_balls"] = BoardView.Capture(scene)!.Balls.Count;

        Measure.WarmUp(() => new GreedyBot(int.MaxValue).ChooseShot(scene));
        var whole = new double[PLANS];
        for (int i = 0; i < PLANS; i++)
        {
            var bot = new GreedyBot(int.MaxValue);
            long start = Stopwatch.GetTimestamp();
            bot.ChooseShot(scene);
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        figures["bot_plan_whole_ms"] = Measure.Round(Measure.Median(whole));

        var calls = new List<double>(PLANS * GreedyBot.DIRECTIONS);
        Measure.WarmUp(() => Sliced(new GreedyBot(), scene, calls));
        calls.Clear();
        var allocated = new double[PLANS];
        for (int i = 0; i < PLANS; i++)
        {
            var bot = new GreedyBot();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            Sliced(bot, scene, calls);
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        figures["bot_plan_calls"] = calls.Count / PLANS;
        figures["bot_plan_call_ms_median"] = Measure.Round(Measure.Median([.. calls]), 3);
        figures["bot_plan_call_ms_max"] = Measure.Round(calls.Max(), 3);
        figures["bot_plan_alloc_kb"] = Measure.Round(Measure.Median(allocated) / 1024.0);
    }

    /// <summary>One plan by a bot that has made none, called until it shoots; adds the milliseconds of each call.</summary>
    private static void Sliced(GreedyBot bot, Platform.Scene scene, List<double> times)
    {
        ShotAim? aim;
        do
        {
            long start = Stopwatch.GetTimestamp();
            aim = bot.ChooseShot(scene);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        while (aim is null);
    }
}
