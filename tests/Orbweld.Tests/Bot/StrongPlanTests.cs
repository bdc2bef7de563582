/*
 * Runs StrongPlan on hand-made fields and checks which ready ball and direction it picks, and
 * tests the FieldGraph chain and drop counts directly. Plan starts a new plan with a gravity-free
 * flight and the paths from StraightPaths, then steps it until it reports that it is done. The
 * result gives an index into the options and a direction, and Touched turns that direction back
 * into the ball it hits.
 */
using System.Numerics;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Tests.Bot;

public sealed class StrongPlanTests
{
    private static readonly Vector2[] fan = GreedyAim.FanOfDirections(GreedyBot.DIRECTIONS);

    /// <summary>A flight without gravity or drag from the origin: it follows the drawn line exactly.</summary>
    private static readonly ShotFlight straight = new(Vector2.Zero, 30f, Vector2.Zero, 0f, 1f / 60f);

    private static BoardBall Plain(float x, float y, BallColor color) => new(new Vector2(x, y), color, true);

    /// <summary>
    /// Fixed balls hold the field up: what loses its link to one drops, so the fields here hang
    /// their balls from a row of these at y = 9.
    /// </summary>
    private static BoardBall Anchor(float x, float y) => new(new Vector2(x, y), BallColor.None, false, Fixed: true, BallType.Anchor);

    /// <summary>
    /// Walks outward in steps of 0.01 and ends the path at the first point within half a unit of a
    /// ball's centre. If nothing is met within 30 units, the path runs on to 999, far past the
    /// field.
    /// </summary>
    private static Func<Vector2, IReadOnlyList<Vector2>> StraightPaths(IReadOnlyList<BoardBall> balls) => direction =>
    {
        for (float t = 0f; t < 30f; t += 0.01f)
        {
            var p = direction * t;
            if (balls.Any(b => Vector2.Distance(b.Pos, p) <= 0.5f))
                return [Vector2.Zero, p];
        }
        return [Vector2.Zero, direction * 999f];
    };

    private static (int Option, Vector2 Direction) Plan(BoardBall[] balls, ReadyOption[] options, int budget = int.MaxValue, BallType ready = BallType.Simple)
    {
        var plan = new StrongPlan(fan);
        plan.Start(balls, options, ready, StraightPaths(balls), straight);
        int calls = 0;
        // Step does at most a budget's worth of work and returns true once the plan is complete.
        // The cap on calls turns a plan that makes no progress into a failure rather than an
        // endless loop.
        while (!plan.Step(budget))
            Assert.True(++calls < 10_000, "the plan never finished");
        return plan.Result!.Value;
    }

    /// <summary>Where a straight shot in a direction first touches a ball.</summary>
    private static int Touched(BoardBall[] balls, Vector2 direction) =>
        straight.Fly(StraightPaths(balls)(direction), balls)!.Value.Ball;

    [Fact]
    public void It_sets_off_a_bomb_in_a_crowd_rather_than_lay_a_ball_where_it_chains_nothing()
    {
        // No red anywhere: the greedy weighing sees only places to lay the ball. The bomb at the
        // right takes its four blue neighbours with it.
        BoardBall[] balls =
        [
            Anchor(-4f, 9f), Anchor(3f, 9f), Anchor(4f, 9f), Anchor(5f, 9f),
            Plain(-4f, 8f, BallColor.Green),
            Plain(3f, 8f, BallColor.Blue), Plain(5f, 8f, BallColor.Blue), Plain(3f, 7f, BallColor.Blue), Plain(5f, 7f, BallColor.Blue),
            new(new Vector2(4f, 8f), BallColor.None, false, Type: BallType.Bomb),
        ];

        // With a single option the index can only be 0, so the direction is what this test really
        // decides.
        var (option, direction) = Plan(balls, [new ReadyOption(BallColor.Red, BallColor.Red)]);

        Assert.Equal(0, option);
        // The bomb's neighbours sit 1 or 1.41 from it, so 1.5 takes them all in, while the green
        // ball and its anchor on the left are about 8 away.
        Assert.True(Vector2.Distance(balls[Touched(balls, direction)].Pos, balls[^1].Pos) <= 1.5f, "the shot should touch the bomb or a ball beside it");
    }

    [Fact]
    public void It_swaps_up_the_waiting_colour_that_chains()
    {
        BoardBall[] balls =
        [
            Anchor(-1f, 9f), Anchor(0f, 9f), Anchor(1f, 9f),
            Plain(-1f, 8f, BallColor.Blue), Plain(0f, 8f, BallColor.Blue), Plain(1f, 8f, BallColor.Blue),
        ];

        // The first colour of an option is the one shot now. Blue is on the field, but only option
        // 1 has it first; option 0 has it second, and option 2 not at all.
        var (option, _) = Plan(balls, [new ReadyOption(BallColor.Red, BallColor.Blue), new ReadyOption(BallColor.Blue, BallColor.Red), new ReadyOption(BallColor.Green, BallColor.Red)]);

        Assert.Equal(1, option);
    }

    [Fact]
    public void A_plan_made_a_slice_at_a_time_picks_what_one_call_picks()
    {
        BoardBall[] balls =
        [
            Anchor(-3f, 9f), Anchor(0f, 9f), Anchor(3f, 9f),
            Plain(-3f, 8f, BallColor.Blue), Plain(-3f, 7f, BallColor.Blue), Plain(0f, 8f, BallColor.Green),
            Plain(3f, 8f, BallColor.Red), Plain(3f, 7f, BallColor.Green), Plain(2f, 7f, BallColor.Red),
        ];
        ReadyOption[] options = [new(BallColor.Red, BallColor.Blue), new(BallColor.Green, BallColor.Red)];

        // The pairs are compared without tolerance, so the budget may change only how many steps
        // are taken, not the option or a single bit of the direction.
        Assert.Equal(Plan(balls, options), Plan(balls, options, StrongBot.FLIGHTS_PER_CALL));
    }

    [Fact]
    public void An_anchored_ball_holds_the_field_and_still_chains_with_its_colour()
    {
        BoardBall[] balls =
        [
            new(new Vector2(0f, 9f), BallColor.Red, true, Fixed: true, BallType.Anchored),
            Plain(0f, 8f, BallColor.Red), Plain(0f, 7f, BallColor.Blue),
        ];
        var graph = new FieldGraph(balls);

        // The chain is seeded with ball 1 alone and has to reach the fixed red ball one unit above
        // it. Its order is not part of the promise, hence the sort below.
        var chain = graph.Chain([1], BallColor.Red);

        Assert.Equal([0, 1], chain.Order());
        // Once both reds are gone, the blue ball has no fixed ball left to hang from, so it is the
        // one that drops.
        Assert.Equal(1, graph.Dropped(chain));
    }
}
