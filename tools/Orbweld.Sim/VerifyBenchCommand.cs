/*
 * Plays games with a bot, takes the run log each board gathered, and plays that log again to time
 * the replay and see whether it agrees with the game. The command parses its options, then Run
 * goes through the campaign levels one by one and ends with one endless game. Both kinds pass
 * their log to Timed, and everything lands in a single JSON object. A level is compared by score,
 * the endless game by a hash of its board.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// What it costs to check a score by playing its run log again: campaign levels cleared by the
/// strong bot and an endless game of a few game minutes by the greedy bot are logged, then each
/// log is played again headless and timed, and its result compared with the game's own.
/// </summary>
public static class VerifyBenchCommand
{
    private const int LEVEL_FRAMES = 20_000;
    private const int FRAMES_PER_MINUTE = 3600;
    /// <summary>
    /// Must stay at least 1: with no play, Timed would hand back a null result.
    /// </summary>
    private const int REPEATS = 3;

    public static Command Define()
    {
        var minutes = CommandOptions.Number("--minutes", "Game minutes of the endless game to log", 1, 60, 3);
        var levels = CommandOptions.Text("--levels", "N,N", "The campaign levels to log, by number (1,20,45,120 unless given)");
        var command = new Command("verify-bench", "Times a score's check: logged games played again headless, per level and per minute of endless") { minutes, levels };
        // The exit code is 0 whenever the run reaches its end; a replay that differs shows only in
        // same_score and endless_same_board.
        command.SetAction(result =>
        {
            result.InvocationConfiguration.Output.WriteLine(Run(result.GetValue(minutes), Levels(result.GetValue(levels))).ToJsonString());
            return 0;
        });
        return command;
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "1, 20" is refused for the space and "1,,20" for
    /// the empty part. Whether the campaign has the number is checked later, in Run.
    /// </summary>
    private static int[] Levels(string? list) => list is null
        ? [1, 20, 45, 120]
        : list.Split(',').Select(t => int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : throw new UsageException($"--levels holds '{PrintableText.Of(t)}', not a level number")).ToArray();

    public static JsonObject Run(int minutes, IReadOnlyList<int> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var campaign = Campaign.Shipped.Levels;
        string data = Path.Combine(Path.GetTempPath(), $"orbweld-verify-bench-{Environment.ProcessId}");
        var rows = new JsonArray();
        foreach (int num in levels)
        {
            var level = campaign.FirstOrDefault(l => l.Num == num) ?? throw new UsageException($"the campaign has no level {num}");
            var game = new BotGame(num, data, Bots.Create("strong", num));
            game.StartLevel(campaign, level);
            string outcome = game.PlayOut(null, LEVEL_FRAMES);
            // The score is read before Timed plays the log, since that runs another game.
            var (final, _) = LevelOutcome.Final(level, outcome, Balls.Score, game.Game.Gun.Moves);
            var log = game.Game.Board.Runs.Take()!;
            var (result, ms) = Timed(log, campaign, data);
            // same_score has two meanings: a completed level needs equal scores, any other outcome
            // needs the replay to be refused.
            rows.Add(new JsonObject
            {
                ["level"] = num,
                ["outcome"] = outcome,
                ["frames"] = log.FrameSeconds.Count,
                ["shots"] = game.Driver.Shots,
                ["log_bytes"] = log.ToBytes().Length,
                ["verify_ms"] = ms,
                ["same_score"] = outcome == LevelOutcome.COMPLETED ? result.Score == final : result.Refusal is not null,
            });
        }

        var endless = new BotGame(1, data, Bots.Create("greedy", 1));
        endless.StartEndless(newBoard: true);
        // Ends at the failure panel or when the budget is spent, 3 minutes being 10,800 frames;
        // both endings are measured.
        endless.RunUntil(() => endless.Game.Ui.LevelFailed?.Active ?? false, minutes * FRAMES_PER_MINUTE);
        string board = BoardHash.Of(endless.Game);
        var endlessLog = endless.Game.Board.Runs.Take()!;
        var (replayed, endlessMs) = Timed(endlessLog, campaign, data);
        // Length comes from the log, as the game may end early: 90 logged seconds are 1.5 minutes,
        // so a 300 ms replay gives 200 ms a minute.
        double gameMinutes = endlessLog.FrameSeconds.Sum(s => (double)s) / 60.0;
        int bytes = endlessLog.ToBytes().Length;
        return new JsonObject
        {
            ["levels"] = rows,
            ["endless_game_minutes"] = Math.Round(gameMinutes, 2),
            ["endless_shots"] = endless.Driver.Shots,
            ["endless_log_bytes_per_minute"] = Math.Round(bytes / gameMinutes),
            ["endless_verify_ms_per_minute"] = Math.Round(endlessMs / gameMinutes, 1),
            ["endless_same_board"] = replayed.BoardHash == board,
        };
    }

    /// <summary>The best of a few plays of the log: the first also pays for the code's first compile.</summary>
    private static (RunResult Result, double Ms) Timed(RunLog log, IReadOnlyList<Level> campaign, string data)
    {
        RunResult result = null!;
        double best = double.MaxValue;
        for (int i = 0; i < REPEATS; i++)
        {
            long start = Stopwatch.GetTimestamp();
            // The last play's result is kept, with the fastest play's time.
            result = RunReplay.Play(log, campaign, data);
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return (result, Math.Round(best, 1));
    }
}
