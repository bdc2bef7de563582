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
        var field = PlanningField.Settle(full, levels);
        figures["strong_bot_plan_ms_median"] = Measure.Round(field.WholePlanMs(() => new StrongBot(int.MaxValue), PLANS));

        var calls = new List<double>();
        for (int i = 0; i < PLANS; i++)
            field.SlicedPlan(new StrongBot(), calls);
        figures["strong_bot_plan_calls"] = calls.Count / PLANS;
        figures["strong_bot_plan_call_ms_median"] = Measure.Round(Measure.Median([.. calls]), 3);
        figures["strong_bot_plan_call_ms_max"] = Measure.Round(calls.Max(), 3);
    }
}
