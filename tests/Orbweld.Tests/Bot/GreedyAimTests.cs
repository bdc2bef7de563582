/*
 * Checks how the greedy bot picks a shot on small hand-placed boards. GreedyAim weighs a fan of
 * directions, each with a laser path and a flight, and returns the best landing for a ready ball;
 * FieldGraph works out which balls chain and which then fall. AimPlan spreads the same choice over
 * several steps and must reach the same answer. Neighbouring balls lie about 1 unit apart, and
 * anchors are what the others hang from.
 */
using System.Numerics;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Tests.Bot;

public sealed class GreedyAimTests
{
    private static readonly Vector2[] fan = GreedyAim.FanOfDirections(GreedyBot.DIRECTIONS);

    /// <summary>A flight without gravity or drag from the origin: it follows the drawn line exactly.</summary>
    private static readonly ShotFlight straight = new(Vector2.Zero, 30f, Vector2.Zero, 0f, 1f / 60f);

    private static BoardBall Plain(float x, float y, BallColor color) => new(new Vector2(x, y), color, true);

    private static BoardBall Anchor(float x, float y) => new(new Vector2(x, y), BallColor.None, false, Fixed: true);

    /// <summary>Straight laser lines from the origin that stop on the surface of the first ball they meet.</summary>
    private static Func<Vector2, IReadOnlyList<Vector2>> StraightPaths(IReadOnlyList<BoardBall> balls) => direction =>
    {
        // Walks along the line in steps of 0.01 and stops at the first point within 0.5 of a
        // ball's centre.
        for (float t = 0f; t < 30f; t += 0.01f)
        {
            var p = direction * t;
            if (balls.Any(b => Vector2.Distance(b.Pos, p) <= 0.5f))
                return [Vector2.Zero, p];
        }
        // A miss ends 999 units out, far beyond the balls on these boards.
        return [Vector2.Zero, direction * 999f];
    };

    [Fact]
    public void It_aims_at_the_largest_group_of_the_ready_colour()
    {
        BoardBall[] balls =
        [
            Anchor(-1f, 9f), Anchor(0f, 9f), Anchor(1f, 9f), Anchor(6f, 9f), Anchor(7f, 9f),
            Plain(-1f, 8f, BallColor.Red), Plain(0f, 8f, BallColor.Red), Plain(1f, 8f, BallColor.Red),
            Plain(6f, 8f, BallColor.Blue), Plain(7f, 8f, BallColor.Blue),
        ];

        var best = GreedyAim.Choose(balls, new ReadyOption(BallColor.Red), fan, StraightPaths(balls), straight)!.Value;

        // Three reds plus the shot ball make 4. The two blues would give only 3, and the anchors
        // do not fall.
        Assert.Equal(4, best.Removed);
        Assert.Contains(balls, b => b.Color == BallColor.Red && Vector2.Distance(b.Pos, best.Landing) <= Landing.JOIN_DISTANCE);
    }

    [Fact]
    public void A_chain_that_cuts_balls_from_their_holder_counts_them_as_dropped()
    {
        // Entry numbers matter below: 0 is the left anchor, 1 and 2 are red, 3 and 4 blue beneath
        // them, 5 is the right anchor and 6 the blue under it.
        BoardBall[] balls =
        [
            Anchor(0f, 9f), Plain(0f, 8f, BallColor.Red), Plain(0f, 7f, BallColor.Red),
            Plain(0f, 6f, BallColor.Blue), Plain(0f, 5f, BallColor.Blue),
            Anchor(5f, 9f), Plain(5f, 8f, BallColor.Blue),
        ];
        var graph = new FieldGraph(balls);

        var red = graph.Chain([1], BallColor.Red);
        var blue = graph.Chain([6], BallColor.Blue);

        Assert.Equal([1, 2], red.Order());
        Assert.Equal([6], blue);
        // Without balls 1 and 2, balls 3 and 4 have no link left to anchor 0, so two drop.
        Assert.Equal(2, graph.Dropped(red));
        // Nothing hangs from ball 6, and the left column keeps its anchor.
        Assert.Equal(0, graph.Dropped(blue));
    }

    [Fact]
    public void A_chain_never_runs_through_a_fixed_or_colourless_ball()
    {
        // Ball 1 is red but fixed, and it is the only neighbour of ball 0, so the chain stops at
        // once and reaches neither of the reds further right.
        BoardBall[] balls = [Plain(0f, 8f, BallColor.Red), new(new Vector2(1f, 8f), BallColor.Red, true, Fixed: true), Plain(2f, 8f, BallColor.Red), Anchor(3f, 8f), Plain(4f, 8f, BallColor.Red)];

        Assert.Equal([0], new FieldGraph(balls).Chain([0], BallColor.Red));
    }

    [Fact]
    public void With_no_chain_to_make_it_lays_the_ball_beside_one_of_its_colour()
    {
        // Each colour appears once, so the shot can only make a pair, which does not count as a
        // chain.
        BoardBall[] balls =
        [
            Anchor(-3f, 9f), Anchor(0f, 9f), Anchor(3f, 9f),
            Plain(-3f, 8f, BallColor.Blue), Plain(0f, 8f, BallColor.Green), Plain(3f, 8f, BallColor.Red),
        ];

        var best = GreedyAim.Choose(balls, new ReadyOption(BallColor.Red, BallColor.Red), fan, StraightPaths(balls), straight)!.Value;

        Assert.False(best.Chains);
        Assert.True(Vector2.Distance(best.Landing, new Vector2(3f, 8f)) <= Landing.JOIN_DISTANCE, $"landed at {best.Landing}");
    }

    [Fact]
    public void Of_two_pairs_it_builds_the_one_whose_chain_would_bring_balls_down()
    {
        // Both reds offer just a pair. The left one also carries two blues, at -4 and -5, that
        // hang from nothing else, so a later chain there would bring them down.
        BoardBall[] balls =
        [
            Anchor(-3f, 9f), Plain(-3f, 8f, BallColor.Red), Plain(-4f, 8f, BallColor.Blue), Plain(-5f, 8f, BallColor.Blue),
            Anchor(3f, 9f), Plain(3f, 8f, BallColor.Red),
        ];

        var best = GreedyAim.Choose(balls, new ReadyOption(BallColor.Red), fan, StraightPaths(balls), straight)!.Value;

        Assert.False(best.Chains);
        Assert.True(Vector2.Distance(best.Landing, new Vector2(-3f, 8f)) <= Landing.JOIN_DISTANCE, $"landed at {best.Landing}");
    }

    [Fact]
    public void A_waiting_colour_that_makes_a_chain_is_worth_more_than_a_ready_one_that_cannot()
    {
        BoardBall[] balls = [Anchor(0f, 9f), Plain(-0.5f, 8.13f, BallColor.Green), Plain(0.5f, 8.13f, BallColor.Green), Anchor(4f, 9f), Plain(4f, 8f, BallColor.Blue)];

        // Results come back in the order of the options: entry 0 is for blue, entry 1 for green.
        var best = GreedyAim.ChooseEach(balls, [new ReadyOption(BallColor.Blue), new ReadyOption(BallColor.Green)], fan, StraightPaths(balls), straight);

        Assert.False(best[0]!.Value.Chains);
        // The two touching greens plus the shot ball make 3, while blue has a single ball to join.
        Assert.Equal(3, best[1]!.Value.Removed);
        Assert.True(best[1]!.Value.Score > best[0]!.Value.Score);
    }

    [Fact]
    public void A_bank_shot_wins_when_only_the_bounced_path_reaches_the_colour()
    {
        BoardBall[] balls = [Plain(-3f, 8f, BallColor.Green), Plain(-2f, 8f, BallColor.Green), Plain(0f, 5f, BallColor.Blue)];
        var bankDirection = Vector2.Normalize(new Vector2(1f, 1f));
        // Paths are made up by hand: a direction close to 45 degrees turns at (6, 6) and ends
        // beside the greens, and any other stops below the blue ball. The one bend is the single
        // bounce expected, and two greens plus the shot ball give 3 removed.
        Func<Vector2, IReadOnlyList<Vector2>> paths = d => Vector2.Distance(d, bankDirection) < 0.05f
            ? [Vector2.Zero, new Vector2(6f, 6f), new Vector2(-1.6f, 7.8f)]
            : [Vector2.Zero, new Vector2(0f, 4.5f)];

        var best = GreedyAim.Choose(balls, new ReadyOption(BallColor.Green), fan, paths, straight)!.Value;

        Assert.Equal((3, 1), (best.Removed, best.Bounces));
    }

    [Fact]
    public void No_candidate_when_no_flight_meets_a_ball()
    {
        // The only ball lies below the origin and the paths run out to 999 units without stopping,
        // so the answer is null, not a poor shot.
        BoardBall[] balls = [Plain(0f, -5f, BallColor.Red)];

        Assert.Null(GreedyAim.Choose(balls, new ReadyOption(BallColor.Red), fan, d => [Vector2.Zero, d * 999f], straight));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(GreedyBot.DIRECTIONS)]
    public void A_plan_weighed_a_few_directions_at_a_time_ends_on_what_the_whole_fan_picks(int budget)
    {
        BoardBall[] balls =
        [
            Anchor(-3f, 9f), Anchor(-2f, 9f), Anchor(2f, 9f), Anchor(3f, 9f),
            Plain(-3f, 8f, BallColor.Red), Plain(-2f, 8f, BallColor.Red), Plain(-2.5f, 7.13f, BallColor.Blue),
            Plain(2f, 8f, BallColor.Blue), Plain(3f, 8f, BallColor.Blue), Plain(2.5f, 7.13f, BallColor.Green),
        ];
        // Three options are weighed together, yet the counts checked below depend on directions
        // alone.
        ReadyOption[] options = [new(BallColor.Red, BallColor.Blue), new(BallColor.Blue), new(BallColor.Green, BallColor.Green)];
        var paths = StraightPaths(balls);
        var plan = new AimPlan(fan);
        plan.Start(balls, options, paths, straight);

        // Starts at 1 because the Step call that finishes the plan leaves the loop without being
        // counted inside it.
        int steps = 1;
        while (!plan.Step(budget))
        {
            // Result stays null until the whole fan is weighed, so a half-finished choice cannot
            // be taken for the answer.
            Assert.Null(plan.Result);
            Assert.Equal(steps * budget, plan.Weighed);
            steps++;
        }

        // Division rounded up: 12 directions at 5 a step would take (12 + 4) / 5 = 3 steps, the
        // last one smaller. A budget equal to the whole fan takes 1.
        Assert.Equal((GreedyBot.DIRECTIONS + budget - 1) / budget, steps);
        Assert.Equal(GreedyAim.ChooseEach(balls, options, fan, paths, straight), plan.Result!);
    }
}
