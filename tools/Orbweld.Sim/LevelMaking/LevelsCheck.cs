/*
 * Reads a level file, takes the whole of it or the one level asked for, and puts each through the
 * game's checks and its recipe's without a bot playing. Define builds the command line and passes
 * the parsed values and both output streams to Run. Run refuses bad input with a UsageException,
 * then lets Problems work on the levels side by side while a second callback prints and counts.
 * Problems go to stdout and the closing tally to stderr, so stdout holds nothing but problem
 * lines.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The checks a level passes before it is played: the game's own (colours, reach, placement and
/// rest) and, for a level drawn by the generator, its recipe's. One line a problem on stdout.
/// </summary>
public static class LevelsCheck
{
    public static Command Define()
    {
        var file = new Argument<string>("FILE") { Description = "The level file" };
        var level = CommandOptions.Number("--level", "Only the level of this number, as its header gives it [default: every level]", 1);
        var jobs = CommandOptions.Number("--jobs", "Levels checked side by side", 1, int.MaxValue, 1);
        var command = new Command("check", "The checks of every level of FILE without a shot: each coloured ball has a colour and a way in, none starts under the in-game display or inside a wall, the types of its recipe are there and a teaching level brings one new type; left alone 10 s nothing bursts, falls or scores and the field comes to rest (no ball faster than 0.05 units/s over the last half second). One line a problem on stdout (file, level, what); exit code 0 when every level passes, 1 when one fails, 2 when the file cannot be read.")
        {
            file, level, jobs,
        };
        command.SetAction(result => Run(
            result.GetValue(file)!,
            result.GetValue(level),
            result.GetValue(jobs),
            result.InvocationConfiguration.Output,
            result.InvocationConfiguration.Error));
        return command;
    }

    /// <summary>Every problem of a level: the game's checks, then its recipe's.</summary>
    public static List<LevelProblem> Problems(Level level, LevelMeta? meta)
    {
        // The list the game's checks return is extended in place, so its problems are printed
        // before the recipe's. A level without a known origin comes here with a null meta.
        var problems = LevelChecks.Check(level);
        problems.AddRange(RecipeChecks.Check(level, meta));
        return problems;
    }

    public static int Run(string file, int? only, int jobs, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        if (!File.Exists(file))
            throw new UsageException($"levels check: level file {file} does not exist");
        var levels = LevelText.LoadFile(file);
        // Must come before the next test, whose message reads the first and last level. It also
        // keeps an empty file from passing as 0 of 0 with exit code 0.
        if (levels.Count == 0)
            throw new UsageException($"levels check: {file} holds no level");
        if (only is int num && !levels.Exists(l => l.Num == num))
            throw new UsageException($"levels check: {file} has no level {num}; it holds levels {levels[0].Num} to {levels[^1].Num}");
        var metas = PackFiles.ReadMetas(file);
        var chosen = levels.Where(l => only is null || l.Num == only).ToList();
        var clock = Stopwatch.StartNew();
        int failed = 0;
        // The level's number travels with its problems because the second callback sees only the
        // result, not the level.
        SideBySide.Run(chosen, jobs, level => (level.Num, Problems: Problems(level, metas.GetValueOrDefault(level.Num))), result =>
        {
            // Counts levels, not problems: a level with three problems prints three lines and adds
            // 1 here.
            failed += result.Problems.Count > 0 ? 1 : 0;
            foreach (var problem in result.Problems)
                output.WriteLine($"{file}: level {result.Num}: {problem}");
        });
        errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"check: {chosen.Count - failed} of {chosen.Count} levels passed in {clock.Elapsed.TotalSeconds:0.0} s"));
        return failed == 0 ? 0 : 1;
    }
}
