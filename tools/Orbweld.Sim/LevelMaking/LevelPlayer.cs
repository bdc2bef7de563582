using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>Plays one level to its end with one bot and one seed, in this process, as the game plays it.</summary>
public static class LevelPlayer
{
    /// <summary>A level not over after this many frames (over five minutes of play) is stuck.</summary>
    public const int MAX_FRAMES = 20_000;

    public static LevelRun Play(IReadOnlyList<Level> levels, Level level, string bot, int seed, string dataPath)
    {
        ArgumentNullException.ThrowIfNull(level);
        var game = new SimGame(seed, dataPath, Bots.Create(bot, seed));
        game.StartLevel(levels, level);
        int allowance = game.Game.Gun.Moves;
        string outcome = PlayCommand.PlayOut(game, null, MAX_FRAMES);
        int score = Balls.Score;
        int left = outcome == LevelOutcome.COMPLETED ? Math.Max(0, game.Game.Gun.Moves) : 0;
        return new LevelRun(level.Num, bot, seed, outcome, score, score + LevelRun.SHOT_LEFT_BONUS * left, game.Driver.Shots, allowance, game.Errors);
    }
}
