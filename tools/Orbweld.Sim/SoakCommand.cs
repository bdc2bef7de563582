using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Endless mode played by the bot for many minutes of game time, as fast as the machine runs it.
/// Once a game minute it weighs the managed heap (after a full collection), counts the scene's
/// objects and the board's balls, and reads the saved board back as a restarted game would; it
/// prints the samples and, over the run after its first tenth, the slope of each count per minute.
/// A leak shows as a slope that stays above zero however long the run. The objects are also counted
/// apart as active and pooled (inactive, kept for reuse): a pool grows to the largest burst of
/// effects met so far, a step now and then that levels off, which is not a leak.
/// </summary>
public static class SoakCommand
{
    private const int FRAMES_PER_MINUTE = 60 * 60;

    /// <summary>A shot that takes longer than this to be taken means the bot is stuck; the run says so and goes on.</summary>
    private const int FRAMES_PER_SHOT = 600;

    /// <summary>How often, in frames, the progress is looked at: once a game second.</summary>
    private const int PROGRESS_FRAMES = 60;

    public static int Run(EndlessOptions options, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        string dataPath = DataFolder.Prepare(Path.Combine(Path.GetTempPath(), $"orbweld-sim-soak-{Environment.ProcessId}-{options.Seed}"));
        try
        {
            var progress = ProgressReport.On(errors, "endless");
            var report = Soak(options, dataPath, progress);
            progress.Finish(string.Create(CultureInfo.InvariantCulture, $"{options.Minutes} game minutes in {progress.Elapsed.TotalSeconds:0.0} s"));
            output.WriteLine(report.ToJsonString());
            return (int)report["errors"]! == 0 && (int)report["saves_unusable"]! == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(dataPath, recursive: true);
        }
    }

    public static JsonObject Soak(EndlessOptions options, string dataPath, ProgressReport progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        ArgumentNullException.ThrowIfNull(options);
        long start = Stopwatch.GetTimestamp();
        var game = new BotGame(options.Seed, dataPath, new GreedyBot());
        game.StartEndless(newBoard: true);
        var samples = new JsonArray();
        var heap = new List<double>();
        var objects = new List<double>();
        var active = new List<double>();
        var balls = new List<double>();
        int stalls = 0, games = 1, savesRead = 0, savesUnusable = 0, lastShots = 0, framesSinceShot = 0;
        var problems = new JsonArray();
        for (int minute = 1; minute <= options.Minutes; minute++)
        {
            for (int f = 0; f < FRAMES_PER_MINUTE; f++)
            {
                if (f % PROGRESS_FRAMES == 0)
                    Report(progress, options.Minutes, minute - 1 + f / (double)FRAMES_PER_MINUTE, game.Driver.Shots, games);
                game.Frame();
                framesSinceShot = game.Driver.Shots > lastShots ? 0 : framesSinceShot + 1;
                lastShots = game.Driver.Shots;
                if (LevelOutcome.Shown(game.Game.Ui) is not null)
                {
                    // The field reached the launcher: play again on a new field, as the player does.
                    PlayAgain(game);
                    games++;
                    framesSinceShot = 0;
                }
                else if (framesSinceShot == FRAMES_PER_SHOT)
                {
                    stalls++;
                    PlayAgain(game);
                    games++;
                    framesSinceShot = 0;
                }
            }
            savesRead++;
            if (SaveProblem(game.Game.Board) is string problem)
            {
                savesUnusable++;
                if (problems.Count < 10)
                    problems.Add($"minute {minute}: {problem}");
            }
            heap.Add(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0));
            objects.Add(game.Host.Scene.Objects.Count);
            active.Add(game.Host.Scene.Objects.Count(o => o.ActiveInHierarchy));
            balls.Add(game.Game.Board.AllBalls.Count(b => b.Alive()));
            samples.Add(new JsonObject
            {
                ["minute"] = minute,
                ["heap_mb"] = Math.Round(heap[^1], 2),
                ["objects"] = (int)objects[^1],
                ["active_objects"] = (int)active[^1],
                ["balls"] = (int)balls[^1],
                ["shots"] = game.Driver.Shots,
                ["score"] = Balls.Score,
            });
        }
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return new JsonObject
        {
            ["minutes"] = options.Minutes,
            ["frames"] = game.Frames,
            ["shots"] = game.Driver.Shots,
            ["errors"] = game.Errors,
            ["games"] = games,
            ["stalls"] = stalls,
            ["saves_read"] = savesRead,
            ["saves_unusable"] = savesUnusable,
            ["save_problems"] = problems,
            ["slope_heap_mb_per_minute"] = Math.Round(Slope(heap), 4),
            ["slope_objects_per_minute"] = Math.Round(Slope(objects), 3),
            ["slope_active_objects_per_minute"] = Math.Round(Slope(active), 3),
            ["slope_balls_per_minute"] = Math.Round(Slope(balls), 3),
            ["wall_s"] = Math.Round(wall, 1),
            ["game_minutes_per_wall_minute"] = Math.Round(options.Minutes / Math.Max(wall / 60.0, 1e-9), 1),
            ["samples"] = samples,
        };
    }

    private static void Report(ProgressReport progress, int minutes, double played, int shots, int games) =>
        progress.Update(played / minutes, () => string.Create(CultureInfo.InvariantCulture,
            $"{played:0.0}/{minutes} game minutes, {shots} shots, {games} games, {played / Math.Max(1e-9, progress.Elapsed.TotalMinutes):0.0} game min/wall min"));

    private static void PlayAgain(BotGame game)
    {
        var ui = game.Game.Ui;
        foreach (var panel in new Menu?[] { ui.LevelCompleted, ui.NoMoreBalls, ui.LevelFailed })
        {
            if (panel is not null)
                panel.Active = false;
        }
        game.StartEndless(newBoard: true);
    }

    /// <summary>The saved board read back as a restart reads it; null when it would be restored.</summary>
    private static string? SaveProblem(Balls board)
    {
        var result = NrbfFile.Read(SaveSystem.FilePath, SaveSystem.BallsDataShape);
        if (!result.Succeeded)
            return $"the file cannot be read ({result.Error})";
        var data = SaveSystem.LoadBalls();
        return data is null ? "the file reads as no board" : board.SavedBoardProblem(data);
    }

    /// <summary>Least-squares slope per sample of the run after its first tenth, which is warm-up.</summary>
    private static double Slope(List<double> values)
    {
        int from = values.Count / 10;
        int n = values.Count - from;
        if (n < 2)
            return 0;
        double meanX = 0, meanY = 0;
        for (int i = from; i < values.Count; i++)
        {
            meanX += i;
            meanY += values[i];
        }
        meanX /= n;
        meanY /= n;
        double sxy = 0, sxx = 0;
        for (int i = from; i < values.Count; i++)
        {
            sxy += (i - meanX) * (values[i] - meanY);
            sxx += (i - meanX) * (i - meanX);
        }
        return sxy / sxx;
    }
}
