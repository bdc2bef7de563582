using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>The level pipeline's command line: generate, validate, build (both and the finish) and plot.</summary>
public static class LevelsCommand
{
    public const string USAGE =
        "levels generate --packs A-B --out DIR [--hand FILE]\n"
        + "  draws the levels of the packs from their recipes (first tries; pack 1 is the hand-made file) into DIR/pack-NN.txt\n"
        + "levels validate --in DIR [--levels A-B] [--seeds 5] [--jobs N] [--bots strong,human] [--format json|csv]\n"
        + "  checks every level of DIR's packs as levels check does, then plays each that passes with each bot and seed\n"
        + "  side by side, one line a level on stdout;\n"
        + "  exit code 0 when the strong bot cleared every level in at least 3 of 5 seeds with no error, 1 otherwise\n"
        + "levels build --packs A-B --out DIR [--seeds 5] [--jobs N] [--attempts 8] [--hand FILE] [--resume]\n"
        + "  generate, validate, redraw each level that fails (up to --attempts tries) until all pass, set the stars,\n"
        + "  write packs, sheet.csv, curve.png and runs.jsonl;\n"
        + "  --resume starts each level at the try DIR's pack files record\n"
        + LevelsCheck.USAGE + "\n"
        + "levels plot --sheet FILE --out PNG\n"
        + "  draws the difficulty curve of a sheet\n"
        + LevelCodeCommand.USAGE + "\n"
        + "progress goes to stderr";

    public static Command Define()
    {
        var words = new Argument<string[]>("words") { Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("levels", USAGE) { words };
        command.SetAction(result => Run(result.GetValue(words) ?? [], result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));
        return command;
    }

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        if (args.Count == 0)
            throw new UsageException("levels: a command is needed: generate, validate, build, check, plot or code; run 'levels --help'");
        if (args[0] is "--help" or "help")
        {
            output.WriteLine(USAGE);
            return 0;
        }
        var rest = args.Skip(1).ToArray();
        switch (args[0])
        {
            case "generate":
                {
                    var reader = new CommandLineReader(rest, ["packs", "out", "hand"], command: "levels generate");
                    var packs = LevelRange.Parse("packs", reader.Text("packs"), 1, Campaign.PACKS);
                    string folder = reader.Text("out");
                    var hand = packs.Contains(HandPack.PACK) ? HandPack.Load(reader.OptionalText("hand") ?? HandPack.DefaultFile) : null;
                    foreach (int pack in packs)
                        Drafts.WritePack(folder, pack, Enumerable.Range(0, Campaign.LEVELS_PER_PACK).Select(i => Drafts.Draw(pack, i, 0, hand)).ToList());
                    output.WriteLine($"{{\"packs\":{packs.Count},\"levels\":{packs.Count * Campaign.LEVELS_PER_PACK},\"out\":{JsonSerializer.Serialize(folder)}}}");
                    return 0;
                }
            case "validate":
                return Validate(rest, output, errors);
            case "check":
                return LevelsCheck.Run(rest, output, errors);
            case "code":
                return LevelCodeCommand.Run(rest, output);
            case "build":
                {
                    var reader = new CommandLineReader(rest, ["packs", "out", "seeds", "jobs", "attempts", "hand"], ["resume"], command: "levels build");
                    return LevelsBuild.Run(
                        LevelRange.Parse("packs", reader.Text("packs"), 1, Campaign.PACKS),
                        reader.Text("out"),
                        reader.OptionalInt("seeds", 1) ?? 5,
                        reader.OptionalInt("jobs", 1) ?? Environment.ProcessorCount,
                        reader.OptionalInt("attempts", 1) ?? 8,
                        reader.OptionalText("hand") ?? HandPack.DefaultFile,
                        reader.Has("resume"),
                        output,
                        errors);
                }
            case "plot":
                {
                    var reader = new CommandLineReader(rest, ["sheet", "out"], command: "levels plot");
                    string sheet = reader.Text("sheet");
                    if (!File.Exists(sheet))
                        throw new UsageException($"levels plot: sheet {sheet} does not exist");
                    File.WriteAllBytes(reader.Text("out"), CurvePlot.Draw(Sheet.Parse(File.ReadAllText(sheet))));
                    return 0;
                }
            default:
                throw new UsageException($"levels: unknown command '{PrintableText.Of(args[0])}'; run 'levels --help'");
        }
    }

    private static int Validate(string[] rest, TextWriter output, TextWriter errors)
    {
        var reader = new CommandLineReader(rest, ["in", "levels", "seeds", "jobs", "bots", "format"], command: "levels validate");
        string folder = reader.Text("in");
        var bots = Bots(reader.OptionalText("bots") ?? string.Join(",", LevelsBuild.ValidationBots));
        if (!bots.Contains("strong"))
            throw new UsageException("levels validate: --bots must include strong, whose clears decide");
        var levels = LevelFolder.Load(folder);
        var metas = LevelFolder.Metas(folder);
        var nums = reader.OptionalText("levels") is string range
            ? LevelRange.Parse("levels", range, levels[0].Num, levels[^1].Num)
            : levels.Select(l => l.Num).ToList();
        int seeds = reader.OptionalInt("seeds", 1) ?? 5;
        string format = reader.OptionalText("format") ?? "json";
        if (format is not ("json" or "csv"))
            throw new UsageException($"levels validate: --format is '{format}', expected json or csv");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var played = new Dictionary<int, List<LevelRun>>();
        var failures = new Dictionary<int, string>();
        var byNum = levels.ToDictionary(l => l.Num);
        ValidationRunner.Run(nums.Select(n => byNum[n]).ToList(), seeds, bots, reader.OptionalInt("jobs", 1) ?? Environment.ProcessorCount, errors, (level, runs, error) =>
        {
            if (runs is not null)
                played[level.Num] = runs;
            else
                failures[level.Num] = error!;
            return null;
        }, level => metas.GetValueOrDefault(level.Num));
        if (format == "csv")
            output.WriteLine("level,passed,reason,strong_wins,strong_runs,human_wins,human_runs");
        int failed = 0;
        foreach (int num in nums)
        {
            var verdict = failures.TryGetValue(num, out string? reason)
                ? new LevelVerdict(num, false, reason, 0, 0, 0, 0, new Dictionary<string, int>())
                : LevelVerdict.Judge(num, played[num]);
            failed += verdict.Passed ? 0 : 1;
            output.WriteLine(format == "csv"
                ? string.Create(CultureInfo.InvariantCulture, $"{num},{(verdict.Passed ? "yes" : "no")},\"{verdict.Reason}\",{verdict.StrongWins},{verdict.StrongRuns},{verdict.HumanWins},{verdict.HumanRuns}")
                : JsonSerializer.Serialize(verdict, ValidationWorker.Json));
        }
        double minutes = clock.Elapsed.TotalMinutes;
        errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"validate: {nums.Count - failed} of {nums.Count} levels passed in {clock.Elapsed.TotalSeconds:0.0} s, {nums.Count / Math.Max(1e-6, minutes):0.0} levels/min"));
        return failed == 0 ? 0 : 1;
    }

    private static string[] Bots(string list)
    {
        var bots = list.Split(',', StringSplitOptions.RemoveEmptyEntries);
        foreach (string bot in bots)
        {
            if (!Orbweld.Bot.Bots.NAMES.Contains(bot))
                throw new UsageException($"levels: no bot is called '{bot}'; the bots are {string.Join(", ", Orbweld.Bot.Bots.NAMES)}");
        }
        return bots;
    }
}
