/*
 * Turns parsed play options into bot games and their JSON results. Run loads and checks the level
 * list, narrows it to the requested level if there is one, and hands each remaining level to Play
 * through SideBySide, whose results go to the output writer. Play builds a game and bot for its
 * level, plays it out, then reads the score and counts from the finished game. Bad input ends in a
 * UsageException before a game starts.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>Plays levels of a file with a bot, one JSON line per level in the file's order, several side by side with --jobs.</summary>
public static class PlayCommand
{
    public static Command Define() => PlayOptions.Define(Run);

    public static int Run(PlayOptions options, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        var levels = Levels(options);
        string source = options.LevelFile ?? "the campaign";
        // This check comes first because the next message reads the first and last levels, which
        // an empty list lacks.
        if (levels.Count == 0)
            throw new UsageException($"play: {source} holds no level");
        if (options.Level is int num && !levels.Exists(l => l.Num == num))
            throw new UsageException($"play: {source} has no level {num}; it holds levels {levels[0].Num} to {levels[^1].Num}");
        string dataPath = Path.Combine(Path.GetTempPath(), $"orbweld-sim-{Environment.ProcessId}");
        // Filters only what is played: Play still receives the whole list. Levels that share the
        // requested number are all kept.
        var played = levels.Where(l => options.Level is null || options.Level == l.Num).ToList();
        SideBySide.Run(played, options.Jobs, level => Play(levels, level, options, dataPath), result => output.WriteLine(result.ToJsonString()));
        // Lost levels also give 0; how each one ended is told only in its JSON line.
        return 0;
    }

    private static List<Level> Levels(PlayOptions options)
    {
        // The campaign as the game loads it: a broken pack ends it there, and the levels before it play.
        if (options.LevelFile is null)
            return [.. Campaign.Shipped.Levels];
        // A folder passes as well as a file.
        if (!File.Exists(options.LevelFile) && !Directory.Exists(options.LevelFile))
            throw new UsageException($"play: level file {options.LevelFile} does not exist");
        return LevelText.LoadFile(options.LevelFile);
    }

    public static JsonObject Play(IReadOnlyList<Level> levels, Level level, PlayOptions options, string dataPath)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(options);
        long start = Stopwatch.GetTimestamp();
        var game = new BotGame(options.Seed, dataPath, Bots.Create(options.Bot, options.Seed));
        game.StartLevel(levels, level);
        // Read between start and play for the reported allowance; the same counter is read again
        // after play for the final score.
        int allowance = game.Game.Gun.Moves;
        string outcome = game.PlayOut(options.MaxShots, options.Frames);
        var destroyed = new JsonObject();
        // Sorted by type, so the keys' order does not depend on which balls went first.
        foreach (var (type, count) in game.DestroyedByType.OrderBy(p => p.Key))
            destroyed[type.ToString()] = count;
        int score = Balls.Score;
        var (final, stars) = LevelOutcome.Final(level, outcome, score, game.Game.Gun.Moves);
        return new JsonObject
        {
            ["level"] = level.Num,
            ["outcome"] = outcome,
            ["score"] = score,
            ["final_score"] = final,
            ["stars"] = stars,
            ["shots"] = game.Driver.Shots,
            ["allowance"] = allowance,
            ["balls_left"] = game.Game.Board.ColoredBalls.Count,
            ["frames"] = game.Frames,
            ["destroyed_by_type"] = destroyed,
            ["errors"] = game.Errors,
            ["wall_ms"] = BotGame.Milliseconds(start),
        };
    }
}
