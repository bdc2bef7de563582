/*
 * Checks the greedy bot's planning, which is spread over several ChooseShot calls that return null
 * until the shot is ready. FullFieldAtRest supplies a settled scene with the game's own driver
 * off, and PlanOut calls the bot until it answers, counting the calls. The tests compare sliced
 * planning with planning in one call, and change the field in the middle of a plan.
 */
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Bot;

/// <summary>The greedy bot on a real field, its laser paths cast in the game's own physics.</summary>
public sealed class GreedyBotTests
{
    /// <summary>
    /// Division rounded up: 10 directions at 4 per call would give (10 + 4 - 1) / 4 = 3 calls.
    /// </summary>
    private static readonly int callsPerPlan = (GreedyBot.DIRECTIONS + GreedyBot.DIRECTIONS_PER_CALL - 1) / GreedyBot.DIRECTIONS_PER_CALL;

    /// <summary>The fullest level of the test file, loaded and at rest, with nobody at the pointer.</summary>
    private static BotGame FullFieldAtRest()
    {
        var levels = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));
        var full = levels.MaxBy(l => l.Balls.Count(b => b != BallType.None))!;
        var game = new BotGame(1, Path.Combine(Path.GetTempPath(), $"orbweld-bot-tests-{Environment.ProcessId}"), new RandomBot(1));
        // The driver is switched off before the level starts, so the RandomBot given here fires
        // nothing and the field can settle.
        game.Driver.Enabled = false;
        game.StartLevel(levels, full);
        Assert.True(game.RunUntil(() => BoardView.Capture(game.Host.Scene) is { Settled: true }, 600), "the field never came to rest");
        return game;
    }

    /// <summary>Asks the bot until it shoots; the shot and the calls it took.</summary>
    private static (ShotAim Aim, int Calls) PlanOut(GreedyBot bot, Scene scene)
    {
        // At one direction per call a plan takes DIRECTIONS calls; the bound leaves one to spare
        // before giving up.
        for (int calls = 1; calls <= GreedyBot.DIRECTIONS + 1; calls++)
        {
            if (bot.ChooseShot(scene) is ShotAim aim)
                return (aim, calls);
        }
        throw new Xunit.Sdk.XunitException("the bot never finished its plan");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(GreedyBot.DIRECTIONS_PER_CALL)]
    public void Planned_a_slice_per_call_it_shoots_exactly_where_planning_in_one_call_does(int perCall)
    {
        var scene = FullFieldAtRest().Host.Scene;

        var (whole, wholeCalls) = PlanOut(new GreedyBot(GreedyBot.DIRECTIONS), scene);
        var (sliced, slicedCalls) = PlanOut(new GreedyBot(perCall), scene);

        Assert.Equal(whole, sliced);
        // Equal aims alone would not show that the work was sliced, so the call counts are
        // compared as well.
        Assert.Equal((1, (GreedyBot.DIRECTIONS + perCall - 1) / perCall), (wholeCalls, slicedCalls));
    }

    [Fact]
    public void A_plan_whose_field_changes_is_dropped_and_made_again_on_the_field_as_it_is_now()
    {
        var game = FullFieldAtRest();
        var scene = game.Host.Scene;
        var bot = new GreedyBot();
        Assert.Null(bot.ChooseShot(scene));
        Assert.True(BoardView.Capture(scene)!.StillHolds());

        // Changes the field after one slice has been planned, so that slice no longer describes
        // the board.
        game.Game.Board.ColoredBalls[0].Kill(0f);

        Assert.Null(bot.ChooseShot(scene));
        Assert.True(game.RunUntil(() => BoardView.Capture(scene) is { Settled: true }, 600), "the field never came to rest again");
        var (now, calls) = PlanOut(bot, scene);
        Assert.Equal(PlanOut(new GreedyBot(GreedyBot.DIRECTIONS), scene).Aim, now);
        // A full count of calls shows the plan began afresh; had the earlier slice been kept, it
        // would finish sooner.
        Assert.Equal(callsPerPlan, calls);
    }
}
