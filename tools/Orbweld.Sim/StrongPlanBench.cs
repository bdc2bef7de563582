using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The strong bot's planning on the full field at rest: the milliseconds of one whole shot
/// decision (the fan, the weighing and the lookahead), and the calls of the same plan made a
/// slice per call as the bot plays it inside frames, with the median and worst call.
/// </summary>
public static class StrongPlanBench
{
    private const int PLANS = 15;

    public static void Run(JsonObject figures, Level full, IReadOnlyList<Level> levels)
    {
        ArgumentNullException.ThrowIfNull(figures);
        var game = new SimGame(1, Path.Combine(Path.GetTempPath(), $"orbweld-bench-{Environment.ProcessId}"), new RandomBot(1));
        game.Driver.Enabled = false;
        game.StartLevel(levels, full);
        if (!game.RunUntil(() => BoardView.Capture(game.Host.Scene) is { Settled: true }, 600))
            throw new InvalidOperationException("the full field never settled for the bot to plan on");
        var scene = game.Host.Scene;

        Measure.WarmUp(() => new StrongBot(int.MaxValue).ChooseShot(scene));
        var whole = new double[PLANS];
        for (int i = 0; i < PLANS; i++)
        {
            var bot = new StrongBot(int.MaxValue);
            long start = Stopwatch.GetTimestamp();
            bot.ChooseShot(scene);
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        figures["strong_bot_plan_ms_median"] = Measure.Round(Measure.Median(whole));

        var calls = new List<double>();
        for (int i = 0; i < PLANS; i++)
        {
            var bot = new StrongBot();
            ShotAim? aim;
            do
            {
                long start = Stopwatch.GetTimestamp();
                aim = bot.ChooseShot(scene);
                calls.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            while (aim is null);
        }
        figures["strong_bot_plan_calls"] = calls.Count / PLANS;
        figures["strong_bot_plan_call_ms_median"] = Measure.Round(Measure.Median([.. calls]), 3);
        figures["strong_bot_plan_call_ms_max"] = Measure.Round(calls.Max(), 3);
    }
}
