using System.Security.Cryptography;
using System.Text;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld.Sim;
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Sim;

/// <summary>
/// A game is its seed and its input: played twice from the same seed with the same player, in
/// fresh scenes, one after the other or side by side on threads of their own, it comes to the
/// same board, bit for bit, the same score and the same shots.
/// </summary>
public sealed class DeterminismTests
{
    private const int FRAMES = 900;

    /// <summary>Every live ball's type, colour and the exact bits of its position, with the score and shots.</summary>
    private static string Fingerprint(BotGame game)
    {
        var text = new StringBuilder();
        text.Append(Balls.Score).Append('/').Append(game.Driver.Shots).Append('/').Append(game.Errors).Append(';');
        foreach (var ball in game.Game.Board.AllBalls)
        {
            if (!ball.Alive())
                continue;
            text.Append((int)ball.BallType).Append(',').Append((int)ball.BallColor).Append(',')
                .Append(BitConverter.SingleToInt32Bits(ball.Pos.X)).Append(',').Append(BitConverter.SingleToInt32Bits(ball.Pos.Y)).Append(';');
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static (string Hash, int Score, int Shots) Play(bool endless, int seed, bool reducedMotion = false)
    {
        using var folder = new TempFolder();
        var game = new BotGame(seed, folder.Path, new GreedyBot(), scene => scene.Preferences.SetInt(PrefKeys.REDUCED_MOTION, reducedMotion ? 1 : 0));
        Assert.Equal(reducedMotion, game.Host.Scene.Render.ReducedMotion);
        if (endless)
        {
            game.StartEndless(newBoard: true);
        }
        else
        {
            var levels = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));
            game.StartLevel(levels, levels[2]);
        }
        game.RunUntil(() => false, FRAMES);
        Assert.Equal(0, game.Errors);
        return (Fingerprint(game), Balls.Score, game.Driver.Shots);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 11)]
    public void The_same_seed_and_player_give_the_same_board_score_and_shots(bool endless, int seed)
    {
        var first = Play(endless, seed);
        var second = Play(endless, seed);

        Assert.True(first.Shots > 0, "the bot took no shot, so nothing was compared");
        Assert.Equal(first, second);
    }

    /// <summary>Less motion is less on screen only: no shake and fewer particles drawn leave the game as it was.</summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 11)]
    public void Reduced_motion_plays_the_same_game(bool endless, int seed)
    {
        Assert.Equal(Play(endless, seed), Play(endless, seed, reducedMotion: true));
    }

    [Fact]
    public void Another_seed_gives_another_game()
    {
        Assert.NotEqual(Play(endless: true, 11).Hash, Play(endless: true, 12).Hash);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 11)]
    public void Two_scenes_side_by_side_play_the_game_one_alone_plays(bool endless, int seed)
    {
        var alone = Play(endless, seed);

        var side = new (string Hash, int Score, int Shots)[2];
        var threads = Enumerable.Range(0, side.Length).Select(k => new Thread(() => side[k] = Play(endless, seed))).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(alone, side[0]);
        Assert.Equal(alone, side[1]);
    }
}
