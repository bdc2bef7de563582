/*
 * Plays small board set-ups and checks the score, the combo count, the bonus ball a long chain
 * earns and the shot allowance. A test builds its own BoardWorld, places balls by column and row,
 * destroys them through CheckChain, DestroyChain or DestroyBall, and reads the outcome from the
 * static Balls.Score and from the board, launcher and UI. Combos depend on order: ShotTaken comes
 * before the chain its shot destroys, because it looks at what the previous shot did and then
 * clears WasDestroyChain.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class BoardScoringTests
{
    /// <summary>A horizontal chain of plain balls of one colour hanging from its own anchor in the given row.</summary>
    private static Ball[] HangChain(BoardWorld world, int row, int size, BallColor color)
    {
        world.Place(0, row, BallType.Anchor);
        // Index 0 is the ball beside the anchor, the last one the free end. Select is lazy, so
        // without ToArray a later pass over the result would place the balls again.
        return Enumerable.Range(1, size).Select(col => world.Place(col, row, BallType.Simple, color)).ToArray();
    }

    [Fact]
    public void A_combo_of_two_chains_scores_the_second_twice_shows_the_combo_and_converts_the_waiting_plain_ball()
    {
        using var world = new BoardWorld();
        Balls.Active = true;
        var waiting = world.Waiting(BallColor.Red);
        var first = HangChain(world, 0, 3, BallColor.Blue);
        var second = HangChain(world, 3, 4, BallColor.Green);

        world.ShotTaken();
        first[^1].CheckChain(0f);
        world.Until(() => first.All(b => b.Destroyed));
        Assert.Equal(30, Balls.Score);
        Assert.Equal(0, world.Ui.Gameplay!.LastCombo);

        // The first chain left WasDestroyChain set, so this call keeps the combo at 1 and only
        // clears the flag; the next chain raises it to 2.
        world.ShotTaken();
        second[^1].CheckChain(0f);
        world.Until(() => second.All(b => b.Destroyed));

        Assert.Equal(30 + 4 * 10 * 2, Balls.Score);
        Assert.Equal(2, world.Board.ComboNum);
        Assert.Equal(2, world.Ui.Gameplay.LastCombo);
        // The waiting ball is replaced, not changed in place: the old object dies and a new
        // Chameleon takes over its red.
        Assert.False(waiting.Alive());
        Assert.Equal(BallType.Chameleon, world.Gun.BallForShot!.BallType);
        Assert.Equal(BallColor.Red, world.Gun.BallForShot.BallColor);
    }

    [Fact]
    public void A_ball_that_joins_a_chain_still_dying_is_scored_alone_and_the_dying_balls_are_not_scored_again()
    {
        using var world = new BoardWorld();
        Balls.Active = true;
        world.Waiting(BallColor.Blue);
        var dying = HangChain(world, 0, 3, BallColor.Red);
        world.Board.DestroyChain(dying[0].GetBallsChain());

        // No frame has run since DestroyChain, so the three dying balls still stand on the board
        // and are found as neighbours.
        var late = world.Place(4, 0, BallType.Simple, BallColor.Red);
        var chain = late.GetBallsChain();
        Assert.Equal(4, chain.Count);
        world.Board.DestroyChain(chain);
        world.Until(() => late.Destroyed && dying.All(b => b.Destroyed));

        // Three balls at ×1 give 30, the late one alone at ×2 gives 20. The bonus follows the
        // newly scored balls too: the chain holds four, yet the waiting ball stays plain.
        Assert.Equal(30 + 10 * 2, Balls.Score);
        Assert.Equal(BallType.Simple, world.Gun.BallForShot!.BallType);
    }

    [Fact]
    public void A_shot_that_destroys_nothing_ends_the_combo()
    {
        using var world = new BoardWorld();
        var first = HangChain(world, 0, 3, BallColor.Blue);
        var second = HangChain(world, 3, 3, BallColor.Green);

        world.ShotTaken();
        world.Board.DestroyChain(first[0].GetBallsChain());
        world.ShotTaken();
        // The second call found the flag set and cleared it; this one finds it clear and puts
        // ComboNum back to 0. The green chain then scores 30, where a kept combo would give 60.
        world.ShotTaken();
        world.Board.DestroyChain(second[0].GetBallsChain());

        Assert.Equal(60, Balls.Score);
        Assert.Equal(1, world.Board.ComboNum);
    }

    public static TheoryData<int, BallType, BallType> Bonuses => new()
    {
        { 3, BallType.Simple, BallType.Simple },
        { 4, BallType.Simple, BallType.Chameleon },
        { 5, BallType.Simple, BallType.BombColored },
        { 6, BallType.Simple, BallType.LightningColored },
        { 8, BallType.Simple, BallType.LightningColored },
        { 6, BallType.Bomb, BallType.Bomb },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void A_long_chain_turns_only_a_plain_waiting_ball_into_a_bonus_ball(int size, BallType waitingType, BallType expected)
    {
        using var world = new BoardWorld();
        var launcher = world.Gun.Transform.Position;
        var waiting = world.Board.CreateBallGun(new Vector2(launcher.X, launcher.Y), BallColor.Yellow, waitingType);
        world.Gun.BallForShot = waiting;
        var chain = HangChain(world, 0, size, BallColor.Blue);

        world.Board.DestroyChain(chain[0].GetBallsChain());

        Assert.Equal(size * 10, Balls.Score);
        Assert.Equal(expected, world.Gun.BallForShot!.BallType);
        // The old ball lives on exactly when its type was kept; a bonus is a new object.
        Assert.Equal(expected == waitingType, waiting.Alive());
        Assert.True(world.Gun.BallForShot.IsKinematic);
    }

    [Fact]
    public void The_score_is_raised_once_per_change_and_a_zero_gain_raises_nothing()
    {
        using var world = new BoardWorld();
        var changes = new List<(int, int)>();
        var gains = new List<(int, int)>();
        void onChanged(int from, int to) => changes.Add((from, to));
        void onAdded(int score, int combo) => gains.Add((score, combo));
        world.Board.ScoreChanged += onChanged;
        world.Board.ScoreAdded += onAdded;
        try
        {
            // 40 at ×2 moves the score from 0 to 80, while ScoreAdded reports the 40 before the
            // multiplier. Setting 80 again changes nothing, so it raises no event.
            world.Board.AddScore(40, 2);
            world.Board.AddScore(0, 3);
            Balls.Score = 80;
        }
        finally
        {
            world.Board.ScoreChanged -= onChanged;
            world.Board.ScoreAdded -= onAdded;
        }

        Assert.Equal([(0, 80)], changes);
        Assert.Equal([(40, 2)], gains);
    }

    [Fact]
    public void Every_removed_ball_vibrates_and_one_not_counted_by_a_chain_scores_ten_at_once()
    {
        using var world = new BoardWorld();
        var ball = world.Place(5, 5, BallType.Bomb);

        world.Board.DestroyBall(ball);

        Assert.True(ball.Destroyed);
        Assert.True(ball.ScoreAdded);
        Assert.Equal(10, Balls.Score);
        Assert.Equal([25L], world.Scene.Vibration.Requests);
        Assert.Empty(world.Board.AllBalls);
    }

    /// <summary>
    /// Groups, then shots: from 13 up the result is the next multiple of 7 above the count, so 13
    /// gives 14 but 14 gives 21. No groups still give 14.
    /// </summary>
    public static TheoryData<int, int> Groups => new()
    {
        { 0, 14 },
        { 13, 14 },
        { 14, 21 },
        { 20, 21 },
        { 21, 28 },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_shot_allowance_rounds_the_colour_groups_up_to_sevens_with_seven_spare(int groups, int moves)
    {
        using var world = new BoardWorld();
        // Every second column and row is left empty, so these balls of one colour never touch and
        // each is a group of its own.
        for (int i = 0; i < groups; i++)
            world.Place(i % 6 * 2, i / 6 * 2, BallType.Simple, BallColor.Red);

        // CalcMoves empties the list it is given, so it gets a copy.
        Assert.Equal(moves, world.Board.CalcMoves([.. world.Board.ColoredBalls]));
    }

    [Fact]
    public void The_shot_allowance_counts_a_joined_group_once_and_ends_on_a_ball_fixed_to_the_top()
    {
        using var world = new BoardWorld();
        HangChain(world, 0, 3, BallColor.Red);
        var top = world.Place(8, 0, BallType.Simple, BallColor.Blue);
        world.Place(9, 0, BallType.Simple, BallColor.Blue);
        top.ConnectedWithBase = true;
        var balls = new List<Ball> { top };
        balls.AddRange(world.Board.ColoredBalls.Where(b => b != top));

        Assert.Equal(14, world.Board.CalcMoves(balls));
        Assert.Empty(balls);
    }
}
