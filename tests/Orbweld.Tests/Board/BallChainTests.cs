/*
 * Exercises chains of equal colour, the search for a fixed base, and the timing of kills and
 * colour changes. Balls placed in neighbouring cells join, and GetBallsChain and GetBaseBall walk
 * those joints. CheckChain uses the chain to destroy three or more balls, one every 0.1 s.
 * RemovalTimes runs the world until the given balls have gone and reports when, which lets tests
 * check order and spacing. Results that must not happen are checked after a wait long enough for
 * them to show.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class BallChainTests
{
    /// <summary>Runs until every ball is removed and returns the game time each one went.</summary>
    private static double[] RemovalTimes(BoardWorld world, params Ball[] balls)
    {
        var times = new double[balls.Length];
        // NaN means not removed yet. It both keeps the first time from being overwritten and tells
        // the final condition which balls are still missing.
        Array.Fill(times, double.NaN);
        world.Until(() =>
        {
            for (int i = 0; i < balls.Length; i++)
            {
                if (balls[i].Destroyed && double.IsNaN(times[i]))
                    times[i] = world.Now;
            }
            return times.All(t => !double.IsNaN(t));
        });
        return times;
    }

    [Fact]
    public void Three_reds_in_a_line_die_a_tenth_of_a_second_apart_rippling_towards_the_end_that_checked()
    {
        using var world = new BoardWorld();
        world.Place(3, 0, BallType.Anchor);
        var a = world.Place(4, 0, BallType.Simple, BallColor.Red);
        var b = world.Place(5, 0, BallType.Simple, BallColor.Red);
        var c = world.Place(6, 0, BallType.Simple, BallColor.Red);

        // Depth first from c: b, then a (through b), then c itself (back through b). The last
        // found is popped first and waits longest.
        Assert.Equal([c, a, b], c.GetBallsChain());
        c.CheckChain(0f);
        // Passed in the expected order of removal, so both differences below must be positive: b
        // first, then a, and c last.
        var times = RemovalTimes(world, b, a, c);

        Assert.Equal(0.1, times[1] - times[0], 0.02);
        Assert.Equal(0.1, times[2] - times[1], 0.02);
        Assert.Equal(30, Balls.Score);
    }

    [Fact]
    public void Two_reds_and_a_blue_make_no_chain()
    {
        using var world = new BoardWorld();
        world.Place(3, 0, BallType.Anchor);
        var a = world.Place(4, 0, BallType.Simple, BallColor.Red);
        world.Place(5, 0, BallType.Simple, BallColor.Red);
        world.Place(6, 0, BallType.Simple, BallColor.Blue);

        a.CheckChain(0f);
        world.Seconds(0.5f);

        // The pair is still reported as a chain of two; it is the check that refuses to destroy so
        // few.
        Assert.Equal(2, a.GetBallsChain().Count);
        // The anchor, two reds and the blue are all still there.
        Assert.Equal(4, world.Board.AllBalls.Count);
        Assert.Equal(0, Balls.Score);
    }

    [Fact]
    public void A_chain_stops_at_a_ball_that_is_not_coloured()
    {
        using var world = new BoardWorld();
        var left = world.Place(4, 0, BallType.Simple, BallColor.Red);
        world.Place(5, 0, BallType.Bomb);
        var right = world.Place(6, 0, BallType.Simple, BallColor.Red);

        // A red with no red neighbour gets an empty list, not a list holding itself.
        Assert.Empty(left.GetBallsChain());
        Assert.Empty(right.GetBallsChain());
    }

    [Fact]
    public void A_ball_fixed_to_the_top_is_never_in_a_chain_and_a_chain_does_not_pass_it()
    {
        using var world = new BoardWorld();
        var a = world.Place(4, 0, BallType.Simple, BallColor.Red);
        var top = world.Place(5, 0, BallType.Simple, BallColor.Red);
        var c = world.Place(6, 0, BallType.Simple, BallColor.Red);
        var d = world.Place(7, 0, BallType.Simple, BallColor.Red);
        // Set after all four have joined, so the joints are in place and only the flag can stop
        // the walk.
        top.ConnectedWithBase = true;

        Assert.Empty(a.GetBallsChain());
        // Equivalent ignores order: what matters here is that c and d find each other and that
        // neither the top ball nor a is included.
        Assert.Equivalent(new[] { c, d }, c.GetBallsChain());
        Assert.DoesNotContain(top, top.GetBallsChain());
    }

    [Fact]
    public void A_lone_ball_has_no_chain_and_is_not_its_own_base()
    {
        using var world = new BoardWorld();
        var anchor = world.Place(5, 0, BallType.Anchor);

        Assert.Empty(anchor.GetBallsChain());
        Assert.Null(anchor.GetBaseBall());
    }

    [Fact]
    public void The_base_search_finds_the_fixed_ball_a_ball_hangs_from_and_none_once_cut_off()
    {
        using var world = new BoardWorld();
        var anchor = world.Place(5, 0, BallType.Anchor);
        var middle = world.Place(5, 1, BallType.Simple, BallColor.Red);
        var bottom = world.Place(5, 2, BallType.Simple, BallColor.Blue);

        Assert.Same(anchor, bottom.GetBaseBall());
        Assert.Same(anchor, middle.GetBaseBall());

        // Cuts only the upper joint. The bottom ball is still joined to the middle one, so the
        // search must follow the whole path to find that no base is left.
        middle.Unjoin(anchor);

        Assert.Null(bottom.GetBaseBall());
    }

    [Fact]
    public void A_chain_check_on_a_dying_ball_does_nothing()
    {
        using var world = new BoardWorld();
        world.Place(3, 0, BallType.Anchor);
        var a = world.Place(4, 0, BallType.Simple, BallColor.Red);
        var b = world.Place(5, 0, BallType.Simple, BallColor.Red);
        var c = world.Place(6, 0, BallType.Simple, BallColor.Red);

        c.CheckChain(0.2f);
        // The check is due at 0.2 s, while c is dying but not yet removed, since its kill ends at
        // 0.5 s. Waiting 0.4 s looks between the two moments.
        c.Kill(0.5f);
        world.Seconds(0.4f);

        Assert.True(a.Alive());
        Assert.True(b.Alive());
        Assert.False(a.Destroying);
    }

    [Fact]
    public void A_ball_killed_twice_is_removed_once_at_the_first_kill_s_time()
    {
        using var world = new BoardWorld();
        var ball = world.Place(5, 5, BallType.Simple, BallColor.Red);
        double start = world.Now;

        ball.Kill(0.3f);
        ball.Kill(0f);
        var removed = RemovalTimes(world, ball)[0];

        // The second call asks for removal at once, yet the first delay of 0.3 s must stand.
        Assert.Equal(0.3, removed - start, 0.04);
        // The score for a single ball shows that the second kill did not count again.
        Assert.Equal(Balls.BALL_SCORE, Balls.Score);
    }

    [Fact]
    public void Exploding_a_ball_that_waits_in_the_launcher_does_nothing()
    {
        using var world = new BoardWorld();
        var waiting = world.Waiting(BallColor.Red);

        // A zero delay would act almost at once, so 0.2 s is enough to show that the waiting ball
        // ignores the blast.
        waiting.Explode(0f);
        world.Seconds(0.2f);

        Assert.True(waiting.Alive());
        Assert.False(waiting.Destroying);
    }

    [Fact]
    public void The_colour_blind_look_changes_colour_at_once_and_checks_no_chain()
    {
        using var world = new BoardWorld();
        // The style is static state shared beyond this world, so the finally block puts it back
        // even if an assertion fails.
        GameData.BallStyle = BallStyle.ColorBlind;
        try
        {
            world.Place(3, 0, BallType.Anchor);
            world.Place(4, 0, BallType.Simple, BallColor.Red);
            world.Place(5, 0, BallType.Simple, BallColor.Red);
            var c = world.Place(6, 0, BallType.Simple, BallColor.Blue);

            // Completes a line of three reds, which a chain check would destroy; all four balls
            // must remain a second later.
            c.ChangeColor(BallColor.Red);
            Assert.Equal(BallColor.Red, c.BallColor);
            world.Seconds(1f);

            Assert.Equal(4, world.Board.AllBalls.Count);
        }
        finally
        {
            GameData.BallStyle = BallStyle.Simple;
        }
    }

    [Fact]
    public void A_fading_colour_change_takes_effect_after_the_fade_and_is_followed_by_a_chain_check()
    {
        using var world = new BoardWorld();
        world.Place(3, 0, BallType.Anchor);
        var a = world.Place(4, 0, BallType.Simple, BallColor.Red);
        var b = world.Place(5, 0, BallType.Simple, BallColor.Red);
        var c = world.Place(6, 0, BallType.Simple, BallColor.Blue);
        double start = world.Now;

        c.ChangeColor(BallColor.Red);
        world.Seconds(0.3f);
        // In the middle of the fade the ball still counts as blue, so it cannot yet belong to a
        // red chain.
        Assert.Equal(BallColor.Blue, c.BallColor);
        world.Until(() => c.BallColor == BallColor.Red);
        Assert.InRange(world.Now - start, 0.45, 0.6);

        var times = RemovalTimes(world, a, b, c);
        // The fade ends at about 0.5 s and the removals follow 0.1 s apart, so all three times
        // fall in this window.
        Assert.All(times, t => Assert.InRange(t - start, 0.55, 0.95));
    }

    [Fact]
    public void A_shot_ball_sticks_to_the_reds_it_hits_and_the_three_are_destroyed()
    {
        using var world = new BoardWorld();
        world.Place(5, 0, BallType.Anchor);
        var hanging = world.Place(5, 1, BallType.Simple, BallColor.Red);
        var lowest = world.Place(5, 2, BallType.Simple, BallColor.Red);
        var shot = world.Waiting(BallColor.Red);
        // Starts four units straight below the lowest red, so the upward shot meets that ball
        // first.
        shot.Transform.Position = new Vector3(lowest.Pos.X, lowest.Pos.Y - 4f, 0f);

        shot.Shot(new Vector2(0f, 15f));
        world.Board.AddBall(shot);
        Assert.True(shot.Moving);
        // Moving turns false when the ball has stuck, so the joints can be read from here on.
        world.Until(() => !shot.Moving, 2f);

        Assert.Contains(lowest, shot.Joints.Keys);
        var times = RemovalTimes(world, hanging, lowest, shot);
        // Three removals 0.1 s apart span 0.2 s; using the extremes leaves the order open.
        Assert.Equal(0.2, times.Max() - times.Min(), 0.03);
        Assert.Equal(30, Balls.Score);
        // Only the anchor is left.
        Assert.Single(world.Board.AllBalls);
    }
}
