using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Leaderboard.Tests;

/// <summary>
/// The service's ceilings against the game itself rather than against their own formula: the
/// game's fields, lines and shot allowances hold no more balls than the ceilings allow for, and
/// the best game the board's own scoring allows for that many balls (every ball burst in a chain
/// of three, all in one unbroken combo, the last chain taking what is left) fits under its
/// ceiling, which stays within a small factor of it, so a score far past any game is refused.
/// </summary>
[Collection("GameScene")]
public sealed class ScoreCeilingTests
{
    /// <summary>How far above the best possible game a ceiling may sit: the combo bound it uses counts every chain for every ball, about twice what play can reach.</summary>
    private const double LOOSENESS = 2.1;

    private static (HeadlessHost Host, GameScene Game) Scene()
    {
        var host = new HeadlessHost(seed: 1);
        return (host, GameScene.Build(host.Scene));
    }

    /// <summary>The most a game that bursts <paramref name="balls"/> balls can score, as the board scores it.</summary>
    private static long BestGame(int balls)
    {
        var board = Scene().Game.Board;
        board.ComboNum = 0;
        Balls.Score = 0;
        int placed = 0;
        for (int left = balls; left >= 3;)
        {
            int size = left >= 6 ? 3 : left;
            var chain = new Stack<Ball>();
            // Far apart, so that no ball joins another and only the chains score.
            for (int i = 0; i < size; i++)
                chain.Push(board.CreateBall(new Vector2(3f * placed++, 0f), BallType.Simple, BallColor.Red));
            board.DestroyChain(chain);
            left -= size;
        }
        return Balls.Score;
    }

    [Fact]
    public void A_levels_ceiling_holds_the_best_game_its_field_and_shots_allow_and_little_more()
    {
        Assert.Equal(Level.MAX_COLS * Level.MAX_ROWS, ScoreCeiling.FIELD_CELLS);
        // A full field of single balls, each its own colour group, gets the largest allowance; one rewarded offer adds to it.
        var board = Scene().Game.Board;
        var singles = Enumerable.Range(0, ScoreCeiling.FIELD_CELLS)
            .Select(k => board.CreateBall(new Vector2(3f * k, 0f), BallType.Simple, (BallColor)(1 + k % 8))).ToList();
        Assert.InRange(board.CalcMoves(singles) + NoMoreBallsMenu.REWARDED_BALLS_COUNT, 1, ScoreCeiling.MAX_LEVEL_SHOTS);

        long best = BestGame(ScoreCeiling.FIELD_CELLS + ScoreCeiling.MAX_LEVEL_SHOTS);
        long withPay = best + Orbweld.Rules.ScoreRules.LeftoverPay(ScoreCeiling.MAX_LEVEL_SHOTS);
        Assert.InRange(ScoreCeiling.Level, withPay, (long)(withPay * LOOSENESS));
        Assert.True(ScoreCeiling.Allows(LeaderboardBoard.TotalScore, ScoreCeiling.LEVELS * withPay, 0));
        Assert.False(ScoreCeiling.Allows(LeaderboardBoard.TotalScore, (long)(ScoreCeiling.LEVELS * withPay * LOOSENESS), 0));
    }

    [Fact]
    public void An_endless_games_start_and_lines_fit_the_balls_its_ceiling_allows_for()
    {
        var (host, game) = Scene();
        game.StartEndless(newBoard: true);
        host.RunUntil(() => Balls.Active, 120);
        Assert.True(Balls.Active, "the endless game did not start");
        int start = game.Board.AllBalls.Count;
        Assert.InRange(start, 1, ScoreCeiling.ENDLESS_START_BALLS);
        for (int line = 0; line < 4; line++)
        {
            int before = game.Board.AllBalls.Count;
            game.Board.CreateNewLine();
            // Each shot brings its own ball and at most one line.
            Assert.InRange(game.Board.AllBalls.Count - before + 1, 2, ScoreCeiling.ENDLESS_BALLS_PER_SHOT);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(100)]
    public void An_endless_ceiling_holds_the_best_game_of_that_many_shots_and_little_more(int shots)
    {
        long best = BestGame(ScoreCeiling.ENDLESS_START_BALLS + ScoreCeiling.ENDLESS_BALLS_PER_SHOT * shots);
        Assert.True(ScoreCeiling.Allows(LeaderboardBoard.BestEndless, best, shots));
        Assert.False(ScoreCeiling.Allows(LeaderboardBoard.BestEndless, (long)(best * LOOSENESS), shots));
    }
}
