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
    public const string USAGE =
        "levels check FILE [--level N] [--jobs N]\n"
        + "  the checks of every level of FILE (or level N, the number its header gives) without a shot: each coloured ball has\n"
        + "  a colour and a way in, none starts under the in-game display or inside a wall, the types of its recipe are there\n"
        + "  and a teaching level brings one new type; left alone 10 s nothing bursts, falls or scores and the field comes to rest\n"
        + "  (no ball faster than 0.05 units/s over the last half second); one line a problem: file, level, what;\n"
        + "  exit code 0 when every level passes, 1 when one fails, 2 when the file cannot be read";

    /// <summary>Every problem of a level: the game's checks, then its recipe's.</summary>
    public static List<LevelProblem> Problems(Level level, LevelMeta? meta)
    {
        var problems = LevelChecks.Check(level);
        problems.AddRange(RecipeChecks.Check(level, meta));
        return problems;
    }

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        if (args.Count == 0 || args[0].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException("levels check: a level file is needed: " + USAGE);
        string file = args[0];
        var reader = new CommandLineReader(args.Skip(1).ToArray(), ["level", "jobs"], command: "levels check");
        if (!File.Exists(file))
            throw new UsageException($"levels check: level file {file} does not exist");
        var levels = LevelText.LoadFile(file);
        if (levels.Count == 0)
            throw new UsageException($"levels check: {file} holds no level");
        int? only = reader.OptionalInt("level", 1);
        if (only is int num && !levels.Exists(l => l.Num == num))
            throw new UsageException($"levels check: {file} has no level {num}; it holds levels {levels[0].Num} to {levels[^1].Num}");
        var metas = PackFiles.ReadMetas(file);
        var chosen = levels.Where(l => only is null || l.Num == only).ToList();
        var clock = Stopwatch.StartNew();
        int failed = 0;
        SideBySide.Run(chosen, reader.OptionalInt("jobs", 1) ?? 1, level => (level.Num, Problems: Problems(level, metas.GetValueOrDefault(level.Num))), result =>
        {
            failed += result.Problems.Count > 0 ? 1 : 0;
            foreach (var problem in result.Problems)
                output.WriteLine($"{file}: level {result.Num}: {problem}");
        });
        errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"check: {chosen.Count - failed} of {chosen.Count} levels passed in {clock.Elapsed.TotalSeconds:0.0} s"));
        return failed == 0 ? 0 : 1;
    }
}
