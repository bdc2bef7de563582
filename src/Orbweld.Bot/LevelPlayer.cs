using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>Plays one level to its end with one bot and one seed, in this process, as the game plays it.</summary>
public static class LevelPlayer
{
    /// <summary>A level not over after this many frames (over five minutes of play) is stuck.</summary>
    public const int MAX_FRAMES = 20_000;

    // Each game's draw list is megabytes on the large-object heap; one a thread, handed from game
    // to game, spares games played side by side a full collection every few games, which stops all of them at once.
    [ThreadStatic]
    private static DrawList? drawList;

    /// <exception cref="OperationCanceledException">The caller gave the game up; it stops before its next frame.</exception>
    public static LevelRun Play(IReadOnlyList<Level> levels, Level level, string bot, int seed, string dataPath, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(level);
        var game = new BotGame(seed, dataPath, Bots.Create(bot, seed), drawList: drawList ??= new DrawList());
        game.StartLevel(levels, level);
        int allowance = game.Game.Gun.Moves;
        string outcome = game.PlayOut(null, MAX_FRAMES, cancel);
        int score = Balls.Score;
        var (final, _) = LevelOutcome.Final(level, outcome, score, game.Game.Gun.Moves);
        return new LevelRun(level.Num, bot, seed, outcome, score, final, game.Driver.Shots, allowance, game.Errors);
    }
}
