using System.Diagnostics;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// What the bots' planning benches share: the full field brought to rest, with no bot shooting
/// at it, and a bot's plans on it timed whole in one call, or a slice per call as the bot makes
/// them inside frames.
/// </summary>
public sealed class PlanningField
{
    private PlanningField(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public static PlanningField Settle(Level full, IReadOnlyList<Level> levels)
    {
        var game = new BotGame(1, Path.Combine(Path.GetTempPath(), $"orbweld-bench-{Environment.ProcessId}"), new RandomBot(1));
        game.Driver.Enabled = false;
        game.StartLevel(levels, full);
        if (!game.RunUntil(() => BoardView.Capture(game.Host.Scene) is { Settled: true }, 600))
            throw new InvalidOperationException("the full field never settled for the bot to plan on");
        return new PlanningField(game.Host.Scene);
    }

    /// <summary>The median milliseconds of <paramref name="plans"/> whole plans, each by a new bot that plans in one call, after a warm-up.</summary>
    public double WholePlanMs(Func<IBot> newBot, int plans)
    {
        ArgumentNullException.ThrowIfNull(newBot);
        Measure.WarmUp(() => newBot().ChooseShot(Scene));
        var whole = new double[plans];
        for (int i = 0; i < plans; i++)
        {
            var bot = newBot();
            long start = Stopwatch.GetTimestamp();
            bot.ChooseShot(Scene);
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Measure.Median(whole);
    }

    /// <summary>One plan by a bot that has made none, called until it shoots; adds the milliseconds of each call.</summary>
    public void SlicedPlan(IBot bot, List<double> times)
    {
        ArgumentNullException.ThrowIfNull(bot);
        ArgumentNullException.ThrowIfNull(times);
        ShotAim? aim;
        do
        {
            long start = Stopwatch.GetTimestamp();
            aim = bot.ChooseShot(Scene);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        while (aim is null);
    }
}
