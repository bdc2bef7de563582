/*
 * Defines the levels command and its subcommands, and holds the code behind generate, validate and
 * plot; build and check hand over to LevelsBuild and LevelsCheck. Small helpers make the options
 * that several subcommands share, so their names, limits and defaults stay the same in each. Each
 * subcommand reads its parsed values inside its action and returns the exit code from there.
 * Validate is the longest path: it turns bot names into games per bot, has ValidationRunner check
 * and play the levels, and judges them once the runs are in.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>The level pipeline's command line: generate, validate, build (both and the finish), check, plot and code.</summary>
public static class LevelsCommand
{
    public static Command Define()
    {
        var levels = new Command("levels", "The level pipeline: generate, validate, build (both and the finish), check, plot and share codes; progress goes to stderr")
        {
            Generate(), Validate(), Build(), LevelsCheck.Define(), Plot(), LevelCodeCommand.Define(),
        };
        // The help word is made from the finished command, so it is added after the other
        // subcommands and not in the initializer above.
        levels.Subcommands.Add(Commands.HelpWord(levels));
        Commands.NeedsSubcommand(levels);
        return levels;
    }

    /// <summary>Packs as "A-B" or "A,B,C" within the campaign's, read when the line is.</summary>
    private static Option<List<int>?> Packs(string description)
    {
        var option = new Option<List<int>?>("--packs")
        {
            Description = description,
            HelpName = "A-B",
            Required = true,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result =>
            {
                // A bad range becomes a parse error of this option instead of an exception out of
                // the parser. The null returned with it never reaches an action, as a command line
                // with errors is not run; the actions can therefore take the value as not null.
                try
                {
                    return LevelRange.Parse("packs", result.Tokens[0].Value, 1, Campaign.PACKS);
                }
                catch (UsageException e)
                {
                    result.AddError(e.Message);
                    return null;
                }
            },
        };
        return option;
    }

    /// <summary>
    /// Changes the option it is given and returns that same object, so a call can wrap the option
    /// where it is made. The actions rely on it when they read the value with a null-forgiving
    /// mark.
    /// </summary>
    private static Option<string?> Required(Option<string?> option)
    {
        option.Required = true;
        return option;
    }

    /// <summary>
    /// Carries no default value of its own: generate and build each put HandPack.DefaultFile in
    /// place of null.
    /// </summary>
    private static Option<string?> Hand() =>
        CommandOptions.Text("--hand", "FILE", "The hand-made first pack; the set pieces are the set-piece-N.txt files beside it [default: content/levels/hand/first-steps.txt]");

    private static Option<int> Jobs(string what) =>
        CommandOptions.Number("--jobs", $"{what} side by side", 1, int.MaxValue, Environment.ProcessorCount);

    /// <summary>
    /// The default matches the rule in LevelVerdict, 7 clears of 10. Other counts scale and round
    /// up: 4 seeds give (7 * 4 + 9) / 10 = 3 clears needed.
    /// </summary>
    private static Option<int> Seeds() =>
        CommandOptions.Number("--seeds", "Games the strong bot (and any bot but the human-like) plays a level", 1, int.MaxValue, LevelVerdict.OF_SEEDS);

    /// <summary>
    /// At the default of 20 games, a teaching level needs 18 clears to reach its share of 0.9.
    /// </summary>
    private static Option<int> HumanGames() =>
        CommandOptions.Number("--human-games", "Games the human-like bot plays a level", 1, int.MaxValue, LevelsBuild.HUMAN_GAMES);

    /// <summary>How many games each bot plays: the strong bot --seeds, the human-like bot --human-games, any other the strong bot's.</summary>
    private static Dictionary<string, int> Games(IReadOnlyList<string> bots, int strong, int human) =>
        bots.ToDictionary(b => b, b => b == "human" ? human : strong);

    /// <summary>
    /// Each level is drawn once, at attempt 0, and written without being checked or played here;
    /// redrawing failed levels is the work of build.
    /// </summary>
    private static Command Generate()
    {
        var packs = Packs("The packs to draw");
        var folder = Required(CommandOptions.Text("--out", "DIR", "The folder the pack files are written to"));
        var hand = Hand();
        var command = new Command("generate", "Draws the levels of the packs from their recipes (first tries; pack 1 and the set pieces are the hand-made files) into DIR/pack-NN.txt")
        {
            packs, folder, hand,
        };
        command.SetAction(result =>
        {
            var chosen = result.GetValue(packs)!;
            string folderPath = result.GetValue(folder)!;
            // Loaded once, before the first pack is written, and shared by every draw below. A
            // hand file that fails to load therefore stops the command with no pack written.
            var handLevels = HandPack.Load(result.GetValue(hand) ?? HandPack.DefaultFile, chosen);
            foreach (int pack in chosen)
                Drafts.WritePack(folderPath, pack, Enumerable.Range(0, Campaign.LEVELS_PER_PACK).Select(i => Drafts.Draw(pack, i, 0, handLevels)).ToList());
            // The folder goes through the serializer because a path can hold backslashes or
            // quotes, which would break the JSON line if written raw.
            result.InvocationConfiguration.Output.WriteLine($"{{\"packs\":{chosen.Count},\"levels\":{chosen.Count * Campaign.LEVELS_PER_PACK},\"out\":{JsonSerializer.Serialize(folderPath)}}}");
            return 0;
        });
        return command;
    }

    private static Command Validate()
    {
        var folder = Required(CommandOptions.Text("--in", "DIR", "The folder of pack files"));
        var range = CommandOptions.Text("--levels", "A-B", "Only these levels, by number [default: every level of the folder]");
        var seeds = Seeds();
        var humanGames = HumanGames();
        var jobs = Jobs("Levels played");
        var bots = CommandOptions.Text("--bots", "B,B", $"The bots that play, strong among them [default: {string.Join(",", LevelsBuild.ValidationBots)}]");
        var format = CommandOptions.Choice("--format", "One JSON object or one CSV row a level [default: json]", ["json", "csv"]);
        var command = new Command("validate", "Checks every level of DIR's packs as levels check does, then plays each that passes side by side: the strong bot --seeds games, the human-like bot --human-games, on seeds drawn from the level's own recipe; one line a level on stdout. Exit code 0 when the strong bot cleared every level in at least 7 of 10 seeds with no error and the human-like bot cleared every teaching level in at least 0.9 of its games and every level at least as often as its pack's floor (0.25 in packs 1-30, 0.15 after), 1 otherwise.")
        {
            folder, range, seeds, humanGames, jobs, bots, format,
        };
        command.SetAction(result =>
        {
            // The names are checked here, before the folder is read, so a misspelt bot fails at
            // once.
            var chosen = Bots(result.GetValue(bots) ?? string.Join(",", LevelsBuild.ValidationBots));
            return Validate(
                result.GetValue(folder)!,
                result.GetValue(range),
                Games(chosen, result.GetValue(seeds), result.GetValue(humanGames)),
                result.GetValue(jobs),
                result.GetValue(format) ?? "json",
                result.InvocationConfiguration.Output,
                result.InvocationConfiguration.Error);
        });
        return command;
    }

    private static Command Build()
    {
        var packs = Packs("The packs to build");
        var folder = Required(CommandOptions.Text("--out", "DIR", "The folder the packs, sheet.csv, curve.png and runs.jsonl are written to"));
        var seeds = Seeds();
        var humanGames = HumanGames();
        var jobs = Jobs("Levels proven");
        // Counts proofs, not draws: LevelsBuild compares it with CampaignPlan.Proofs of the next
        // try, and tells that plan when a draw was refused by the checks alone.
        var attempts = CommandOptions.Number("--attempts", "Proofs a level's place gets before the build gives up on it", 1, int.MaxValue, 8);
        var hand = Hand();
        var resume = new Option<bool>("--resume") { Description = "Go on from the journal and keep each level of DIR's pack files that passes every rule as it is" };
        var command = new Command("build", "Generate, validate, redraw each level that fails (a draw the checks refuse from its next seed, one that fails its proof up to --attempts proofs, easier after two) until all pass, set the stars, write the packs, sheet.csv, curve.png and runs.jsonl; each proven level goes into DIR/build-journal.jsonl as it passes; progress on stderr.")
        {
            packs, folder, seeds, humanGames, jobs, attempts, hand, resume,
        };
        // The bots are fixed here, with no --bots option, because the verdict is made from the
        // strong and human runs. The games each plays can still be set.
        command.SetAction(result => LevelsBuild.Run(
            result.GetValue(packs)!,
            result.GetValue(folder)!,
            Games(LevelsBuild.ValidationBots, result.GetValue(seeds), result.GetValue(humanGames)),
            result.GetValue(jobs),
            result.GetValue(attempts),
            result.GetValue(hand) ?? HandPack.DefaultFile,
            result.GetValue(resume),
            result.InvocationConfiguration.Output,
            result.InvocationConfiguration.Error));
        return command;
    }

    private static Command Plot()
    {
        var sheet = Required(CommandOptions.Text("--sheet", "FILE", "The sheet of figures (sheet.csv)"));
        var picture = Required(CommandOptions.Text("--out", "PNG", "The picture written"));
        var command = new Command("plot", "Draws the difficulty curve of a sheet") { sheet, picture };
        command.SetAction(result =>
        {
            string sheetPath = result.GetValue(sheet)!;
            if (!File.Exists(sheetPath))
                throw new UsageException($"levels plot: sheet {sheetPath} does not exist");
            // The sheet is read, parsed and drawn before the picture file is opened, so a sheet
            // that cannot be parsed leaves an earlier picture as it was.
            File.WriteAllBytes(result.GetValue(picture)!, CurvePlot.Draw(Sheet.Parse(File.ReadAllText(sheetPath))));
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Plays the chosen levels, then judges and prints them in a second pass. Returns 0 when every
    /// verdict passed and 1 otherwise; wrong options are thrown as UsageException.
    /// </summary>
    private static int Validate(string folder, string? range, Dictionary<string, int> games, int jobs, string format, TextWriter output, TextWriter errors)
    {
        // Without strong runs no level could pass: LevelVerdict.Needed(0) is still 1, so each
        // would fail with 0 clears of 0.
        if (!games.ContainsKey("strong"))
            throw new UsageException("levels validate: --bots must include strong, whose clears decide");
        var levels = LevelFolder.Load(folder);
        var metas = LevelFolder.Metas(folder);
        // A range is held between the first and last level loaded; without one, every level of the
        // folder is taken.
        var nums = range is not null
            ? LevelRange.Parse("levels", range, levels[0].Num, levels[^1].Num)
            : levels.Select(l => l.Num).ToList();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var played = new Dictionary<int, List<LevelRun>>();
        var failures = new Dictionary<int, string>();
        // Throws when two levels share a number, so numbers must be unique across all the packs of
        // the folder.
        var byNum = levels.ToDictionary(l => l.Num);
        // Each level ends in one of two maps: its runs in played, or the reason it has none in
        // failures. Returning null tells the runner there is no replacement to play, where a build
        // would hand back a redrawn level.
        ValidationRunner.Run(nums.Select(n => byNum[n]).ToList(), games, jobs, errors, (level, runs, error) =>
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
        // Goes through the numbers asked for, so the output keeps their order whichever level
        // finished first.
        foreach (int num in nums)
        {
            // Failures are looked up first because such a level has no entry in played. Its
            // verdict carries the error as the reason and zeros for the games, since none were
            // recorded. A level with no known origin is judged as one that does not teach.
            var verdict = failures.TryGetValue(num, out string? reason)
                ? new LevelVerdict(num, false, reason, 0, 0, 0, 0, new Dictionary<string, int>())
                : LevelVerdict.Judge(num, played[num], metas.GetValueOrDefault(num) is LevelMeta meta && meta.Teaches);
            failed += verdict.Passed ? 0 : 1;
            // The reason is quoted in CSV because it can hold commas, as when it lists the strong
            // bot's outcomes. The wins of each bot appear only in the JSON form.
            output.WriteLine(format == "csv"
                ? string.Create(CultureInfo.InvariantCulture, $"{num},{(verdict.Passed ? "yes" : "no")},\"{verdict.Reason}\",{verdict.StrongWins},{verdict.StrongRuns},{verdict.HumanWins},{verdict.HumanRuns}")
                : JsonSerializer.Serialize(verdict, ValidationWorker.Json));
        }
        double minutes = clock.Elapsed.TotalMinutes;
        // The floor of 1e-6 minutes keeps the rate finite on a very short run. As an example, 30
        // levels in 90 s are 1.5 minutes, so 20.0 levels/min.
        errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"validate: {nums.Count - failed} of {nums.Count} levels passed in {clock.Elapsed.TotalSeconds:0.0} s, {nums.Count / Math.Max(1e-6, minutes):0.0} levels/min"));
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Empty entries are dropped, so "strong,,human" gives two names, but spaces are kept and
    /// "strong, human" is refused for " human". A list of commas alone gives no names, and Validate
    /// then refuses it for lacking strong.
    /// </summary>
    private static string[] Bots(string list)
    {
        var bots = list.Split(',', StringSplitOptions.RemoveEmptyEntries);
        foreach (string bot in bots)
        {
            // Written with its namespace because the plain name Bots means this method inside the
            // class.
            if (!Orbweld.Bot.Bots.NAMES.Contains(bot))
                throw new UsageException($"levels: no bot is called '{bot}'; the bots are {string.Join(", ", Orbweld.Bot.Bots.NAMES)}");
        }
        return bots;
    }
}
