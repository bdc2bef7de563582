using Orbweld.Bot;
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Sim;

/// <summary>
/// A game is a function of its level and seed: played twice, one after the other or in two
/// scenes side by side on their own threads, the board, the score and the shots come out the
/// same after the same number of frames.
/// </summary>
public sealed class DeterminismTests
{
    private const int FRAMES = 900;
    private const int SEED = 4;

    private static string Play(string dataPath)
    {
        var levels = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));
        var game = new SimGame(SEED, dataPath, Bots.Create("greedy", SEED));
        game.StartLevel(levels, levels[0]);
        for (int i = 0; i < FRAMES; i++)
            game.Frame();
        Assert.Equal(0, game.Errors);
        Assert.True(game.Driver.Shots > 0);
        return Fingerprint(game);
    }

    /// <summary>Every ball's type, colour and exact position, the score and the shots, hashed.</summary>
    private static string Fingerprint(SimGame game)
    {
        var text = new System.Text.StringBuilder();
        foreach (var ball in game.Game.Board.AllBalls)
        {
            var p = ball.Pos;
            text.Append((int)ball.BallType).Append(' ').Append((int)ball.BallColor).Append(' ')
                .Append(BitConverter.SingleToInt32Bits(p.X)).Append(' ').Append(BitConverter.SingleToInt32Bits(p.Y)).Append('\n');
        }
        text.Append("score ").Append(Balls.Score).Append(" shots ").Append(game.Driver.Shots);
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text.ToString())));
    }

    [Fact]
    public void The_same_level_and_seed_give_the_same_game_in_turn_and_side_by_side()
    {
        using var folder = new Storage.TempFolder();
        string first = Play(Path.Combine(folder.Path, "a"));
        string second = Play(Path.Combine(folder.Path, "b"));

        var side = new string[2];
        var threads = Enumerable.Range(0, 2)
            .Select(k => new Thread(() => side[k] = Play(Path.Combine(folder.Path, $"side{k}"))))
            .ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(first, second);
        Assert.Equal(first, side[0]);
        Assert.Equal(first, side[1]);
    }
}
