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
        var field = PlanningField.Settle(full, levels);
        figures["bot_plan_balls"] = BoardView.Capture(field.Scene)!.Balls.Count;
        figures["bot_plan_whole_ms"] = Measure.Round(field.WholePlanMs(() => new GreedyBot(int.MaxValue), PLANS));

        var calls = new List<double>(PLANS * GreedyBot.DIRECTIONS);
        Measure.WarmUp(() => field.SlicedPlan(new GreedyBot(), calls));
        calls.Clear();
        var allocated = new double[PLANS];
        for (int i = 0; i < PLANS; i++)
        {
            var bot = new GreedyBot();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            field.SlicedPlan(bot, calls);
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        figures["bot_plan_calls"] = calls.Count / PLANS;
        figures["bot_plan_call_ms_median"] = Measure.Round(Measure.Median([.. calls]), 3);
        figures["bot_plan_call_ms_max"] = Measure.Round(calls.Max(), 3);
        figures["bot_plan_alloc_kb"] = Measure.Round(Measure.Median(allocated) / 1024.0);
    }
}
