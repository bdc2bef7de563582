/*
 * Runs the simulator's command line in process: an argument array goes to Commands.Execute with
 * two string writers, and the exit code, output and errors are judged. Tables feed the larger
 * theories, mistakes having to end with code 2 and one error line, help with code 0 and no errors.
 * Arguments that must name real files stand in the mistake table as words and become paths when
 * the test runs. The typed-record tests pass in a command built around a capturing handler, so
 * they read options without playing a game.
 */
using Orbweld.Sim;

namespace Orbweld.Tests.Sim;

public sealed class CommandLineTests
{
    private static string LevelFile => Path.Combine(Orbweld_Engine.LevelText.BundledFolder, "test-levels.txt");

    /// <summary>
    /// Both writers are new for each call, so a test that runs several commands never sees text
    /// left by an earlier one.
    /// </summary>
    private static (int Code, string Output, string Errors) Execute(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Commands.Execute(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Each row pairs the arguments with a piece of the expected error line, not the whole of it:
    /// "give either --shots K" is enough where another row spells the sentence out. The numbers in
    /// the messages, such as levels 1 to 600 or at most 10080 minutes, are literals, so changing a
    /// limit or the bundled test levels means changing the rows too.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { [], "a command is needed: play, endless, faults, fuzz, levels, bench, verify-bench" },
        { ["fault-chil"], "unknown command 'fault-chil'" },
        // The fault suite's own child is hidden, but its words still reach it.
        { ["fault-child", "prefs"], "fault-child: prefs|board|files|lock|lockdb|session|open FOLDER" },
        { ["fault-child", "burn", "FOLDER"], "fault-child: unknown case 'burn'" },
        { ["fly"], "unknown command 'fly'" },
        { ["play", "--bot", "greedy", "--seed", "1"], "give either --level-file F or --campaign" },
        { ["play", "--campaign", "--level-file", "LEVELS", "--bot", "greedy", "--seed", "1"], "give either --level-file F or --campaign" },
        { ["play", "--campaign", "--bot", "greedy", "--seed", "1", "--level", "601"], "the campaign has no level 601; it holds levels 1 to 600" },
        { ["play", "--level-file", "LEVELS", "--seed", "1"], "--bot is required" },
        { ["play", "--level-file", "LEVELS", "--bot", "clever", "--seed", "1"], "--bot is 'clever', expected one of greedy, strong, human, random" },
        { ["play", "--level-file", "LEVELS", "--bot", "greedy", "--seed", "x"], "--seed takes a whole number, not 'x'" },
        { ["play", "--level-file", "LEVELS", "--bot", "greedy", "--seed", "1", "--max-shots", "0"], "--max-shots takes a number of at least 1, not '0'" },
        { ["play", "--level-file", "LEVELS", "--bot", "greedy", "--seed", "1", "--frames"], "--frames needs a value" },
        { ["play", "--level-file", "LEVELS", "--bot", "greedy", "--seed", "1", "--jobs", "0"], "--jobs takes a number of at least 1, not '0'" },
        { ["play", "--level-file", "LEVELS", "--bot", "greedy", "--seed", "1", "--seed", "2"], "--seed is given twice" },
        { ["play", "--level-file", "LEVELS", "--bot", "greedy", "--seed", "1", "--speed", "2"], "unknown option '--speed'" },
        { ["play", "--level-file", "LEVELS", "--bot", "greedy", "--seed", "1", "--level", "99"], "has no level 99" },
        { ["play", "--level-file", "missing.txt", "--bot", "greedy", "--seed", "1"], "level file missing.txt does not exist" },
        { ["endless", "--seed", "1"], "give either --shots K (a round trip of the board) or --minutes M (a soak)" },
        { ["endless", "--seed", "1", "--shots", "5", "--minutes", "5"], "give either --shots K" },
        { ["endless", "--seed", "1", "--minutes", "0"], "--minutes takes a number of at least 1, not '0'" },
        { ["endless", "--seed", "1", "--shots", "-4"], "--shots takes a number of at least 1, not '-4'" },
        { ["bench", "--fast"], "bench: unknown option '--fast'" },
        { ["bench", "now"], "bench: unexpected argument 'now'" },
        { ["play", "--campaign", "--bot", "greedy", "--seed", "1", "--version"], "play: unknown option '--version'" },
        { ["play", "--level-file", "--bot", "greedy", "--seed", "1"], "play: --level-file needs a value" },
        { ["play", "--campaign", "--bot=", "--seed", "1"], "play: --bot needs a value" },
        { ["play", "--campaign", "--bot", "greedy", "--seed", "--jobs", "2"], "play: --seed needs a value" },
        { ["endless", "--seed=1", "--minutes=10081"], "endless: --minutes takes a number of at most 10080, not '10081'" },
        { ["fuzz", "--count", "0"], "fuzz: --count takes a number of at least 1, not '0'" },
        { ["fuzz", "--seconds", "1.5"], "fuzz: --seconds takes a whole number, not '1.5'" },
        { ["faults", "--kills", "-1"], "faults: --kills takes a number of at least 0, not '-1'" },
        { ["faults", "--seed", "99999999999"], "faults: --seed takes a whole number, not '99999999999'" },
        { ["endless", "--seed", "1", "--shots", "4000000"], "--shots takes a number of at most 1000000, not '4000000'" },
        { ["play", "--level-file", "EMPTY", "--bot", "greedy", "--seed", "1", "--level", "1"], "is empty or is not an ordinary file" },
        { ["play", "--level-file", "COMMENTS", "--bot", "greedy", "--seed", "1", "--level", "1"], "holds no level" },
        { ["play", "--level-file", "FOLDER", "--bot", "greedy", "--seed", "1"], "is a folder, not a file" },
        { ["fly\u001b[2J"], "unknown command 'fly\\u001b[2J'" },
        { ["levels"], "levels: a command is needed" },
        { ["levels", "shuffle"], "levels: unknown command 'shuffle'" },
        { ["levels", "generate", "--packs", "0-3", "--out", "x"], "--packs is '0-3'; it must lie within 1-40" },
        { ["levels", "generate", "--packs", "3-x", "--out", "x"], "--packs is '3-x', expected a number or a range" },
        { ["levels", "validate", "--in", "no-such-folder"], "level folder no-such-folder does not exist" },
        { ["levels", "validate", "--in", "no-such-folder", "--bots", "human"], "--bots must include strong" },
        { ["levels", "check"], "levels check: FILE is needed" },
        { ["levels", "check", "LEVELS", "MORE"], "levels check: unexpected argument 'MORE'" },
        { ["levels", "generate", "--out", "x"], "levels generate: --packs is required" },
        { ["levels", "validate", "--in", "x", "--format", "xml"], "levels validate: --format is 'xml', expected one of json, csv" },
        { ["levels", "build", "--packs", "1", "--out", "x", "--attempts", "0"], "levels build: --attempts takes a number of at least 1, not '0'" },
        { ["levels", "plot", "--sheet", "missing.csv", "--out", "x.png"], "levels plot: sheet missing.csv does not exist" },
        { ["levels", "code", "--decode", "OWL1-AAAA", "--level", "2"], "levels code: --level chooses a level of FILE" },
        { ["levels", "code", "LEVELS", "--decode", "OWL1-AAAA"], "levels code: give a level FILE or --decode CODE" },
        { ["levels", "check", "missing.txt"], "levels check: level file missing.txt does not exist" },
        { ["levels", "check", "EMPTY"], "is empty or is not an ordinary file" },
        { ["levels", "check", "LEVELS", "--level", "99"], "has no level 99; it holds levels 1 to 6" },
        { ["levels", "code"], "give a level FILE or --decode CODE" },
        { ["levels", "code", "missing.txt"], "level file missing.txt does not exist" },
        { ["levels", "code", "LEVELS"], "holds 6 levels; choose one with --level N" },
        { ["levels", "code", "LEVELS", "--level", "9"], "has no level 9; it holds levels 1 to 6" },
        { ["levels", "code", "--decode", "OWL1-AAAA"], "the code is cut short" },
        { ["levels", "code", "--decode", "OWL3-AAAA"], "the code is of version 3" },
        { ["levels", "code", "--decode", "a level"], "this is not a level code" },
    };

    /// <summary>
    /// Any row's message must arrive as a single prefixed line on the error writer, with nothing on
    /// the output. The row with a raw escape character in the command name expects it spelled out
    /// as a backslash, u001b and the rest, so a terminal would show it instead of obeying it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_gets_one_line_and_exit_code_2(string[] args, string message)
    {
        using var files = new Storage.TempFolder();
        // A file of no bytes and a file of comments alone are different mistakes with different
        // messages, "is empty or is not an ordinary file" and "holds no level", so both are made.
        File.WriteAllText(files.File("empty.txt"), "");
        File.WriteAllText(files.File("comments.txt"), "# only a comment\n\n# and another\n");
        // Only an argument that equals one of the words exactly is replaced. Names such as
        // missing.txt and no-such-folder pass through as they are and must not exist in the
        // working folder. The paths are filled in here because the temporary folder is new for
        // each row, while the table is static.
        string fill(string a) => a switch
        {
            "LEVELS" => LevelFile,
            "EMPTY" => files.File("empty.txt"),
            "COMMENTS" => files.File("comments.txt"),
            "FOLDER" => files.Path,
            _ => a,
        };
        var (code, output, errors) = Execute(args.Select(fill).ToArray());

        Assert.Equal(2, code);
        Assert.Equal(string.Empty, output);
        // Dropping empty entries keeps the closing line break from counting as a second line.
        // Assert.Single then fails on a stack trace or usage text printed beside the message, and
        // returns the one line for the checks below.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("orbweld-sim: ", line);
        Assert.Contains(message, line);
    }

    /// <summary>
    /// The second value is a piece of the usage line, which also shows which command answered:
    /// "levels generate [options]" cannot come from the help of levels itself. The bot name
    /// "clever" is refused in the table of mistakes, yet here the help beside it must win.
    /// </summary>
    public static TheoryData<string[], string> HelpAsked => new()
    {
        { ["--help"], "Commands:" },
        { ["-h"], "Commands:" },
        { ["help"], "Commands:" },
        { ["play", "--help"], "play [options]" },
        { ["play", "-h", "--bot", "clever"], "play [options]" },
        { ["endless", "--help"], "endless [options]" },
        { ["faults", "--help"], "faults [options]" },
        { ["fuzz", "-h"], "fuzz [options]" },
        { ["bench", "--help"], "bench [options]" },
        { ["verify-bench", "--help"], "verify-bench [options]" },
        { ["levels", "--help"], "levels [command] [options]" },
        { ["levels", "help"], "levels [command] [options]" },
        { ["levels", "generate", "--help"], "levels generate [options]" },
        { ["levels", "validate", "-h"], "levels validate [options]" },
        { ["levels", "build", "--help"], "levels build [options]" },
        { ["levels", "check", "--help"], "levels check <FILE> [options]" },
        { ["levels", "plot", "--help"], "levels plot [options]" },
        { ["levels", "code", "--help"], "levels code [<FILE>] [options]" },
    };

    /// <summary>Help goes to stdout with exit code 0, even beside a mistake, and names every visible command and none of the hidden.</summary>
    [Theory]
    [MemberData(nameof(HelpAsked))]
    public void Every_command_answers_help(string[] args, string usage)
    {
        var (code, output, errors) = Execute(args);

        // Comparing code and errors as one pair makes a failure show the error text along with the
        // exit code.
        Assert.Equal((0, ""), (code, errors));
        Assert.Contains("Usage:", output);
        Assert.Contains(usage, output);
        // The hidden command still runs when named, as the table of mistakes shows, so only the
        // help text can give it away.
        Assert.DoesNotContain(FaultChild.COMMAND, output);
    }

    [Fact]
    public void The_top_help_lists_the_commands_and_each_command_s_help_its_options_with_their_defaults()
    {
        string top = Execute("--help").Output;
        // The line break, the two spaces before and the space after tie the match to a command's
        // own row in the list. Without them "bench" would be found inside "verify-bench" and prove
        // nothing.
        foreach (string command in new[] { "play", "endless", "faults", "fuzz", "levels", "bench" })
            Assert.Contains($"\n  {command} ", top);

        string play = Execute("play", "--help").Output;
        // Help lists the choices alphabetically, whereas the error for a wrong bot lists greedy,
        // strong, human, random; the two orders are checked apart.
        Assert.Contains("--bot <greedy|human|random|strong> (REQUIRED)", play);
        Assert.Contains($"[default: {PlayOptions.DEFAULT_FRAMES}]", play);
        // These two defaults are written out, unlike the frames above, which follow their
        // constant, so a changed default must be changed here as well. The closing bracket keeps
        // 200 from matching 2000.
        Assert.Contains("[default: 2000]", Execute("fuzz", "--help").Output);
        Assert.Contains("[default: 200]", Execute("faults", "--help").Output);
    }

    /// <summary>
    /// Both spellings work only in place of a command: "play ... --version" is an unknown option in
    /// the table of mistakes.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("version")]
    public void The_version_names_the_program_and_its_version(string word)
    {
        var (code, output, errors) = Execute(word);

        Assert.Equal((0, ""), (code, errors));
        // The pattern is anchored at the start alone, so anything may follow the third number, as
        // long as it stays on the one line checked next.
        Assert.Matches(@"^orbweld-sim \d+\.\d+\.\d+", output);
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>The parser's completion directive, which a shell's completion calls with the line and the cursor.</summary>
    [Fact]
    public void Completions_offer_the_commands_options_and_choices_that_fit()
    {
        // The number in the directive is the cursor's place, put here at the end of the line:
        // "play --bot " gives [suggest:11]. The closing space counts, since it says that the
        // option's name is finished and a value is wanted.
        static string[] complete(string line) =>
            Execute($"[suggest:{line.Length}]", line).Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // Equal demands these four in this order and nothing else, so options offered among the
        // values would fail. The checks below ask only whether one word is present.
        Assert.Equal(["greedy", "human", "random", "strong"], complete("play --bot "));
        Assert.Contains("--max-shots", complete("play --m"));
        Assert.Contains("fuzz", complete("fu"));
        // "fault" is also the beginning of the hidden command's name, so it must be left out
        // because it is hidden and not because it does not fit.
        Assert.DoesNotContain(FaultChild.COMMAND, complete("fault"));
    }

    [Fact]
    public void A_malformed_level_file_gets_one_line_naming_the_file_and_line_and_exit_code_2()
    {
        // The name is unique, so test runs side by side do not write or delete each other's file.
        string path = Path.Combine(Path.GetTempPath(), $"orbweld-sim-bad-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "# a level\nlevel 1 stars 1 2 3 shifted yes floor no grouping sideways\n");
        try
        {
            var (code, _, errors) = Execute("play", "--level-file", path, "--bot", "greedy", "--seed", "1");

            Assert.Equal(2, code);
            // The whole line is compared, path included, so only the closing line break is
            // trimmed.
            Assert.Equal($"orbweld-sim: {path}:2: 'grouping' takes none, nochain or random, found 'sideways'", errors.TrimEnd('\n'));
        }
        finally
        {
            // Runs after a failed assertion too, so the bad file is not left in the shared
            // temporary folder.
            File.Delete(path);
        }
    }

    [Fact]
    public void A_level_s_code_decodes_to_its_level_text()
    {
        var (code, output, errors) = Execute("levels", "code", LevelFile, "--level", "4");
        Assert.Equal((0, ""), (code, errors));
        // The printed code ends with a line break, which must not become part of the argument in
        // the second call.
        string shareCode = output.Trim();
        Assert.StartsWith("OWL1-", shareCode);

        (code, output, errors) = Execute("levels", "code", "--decode", shareCode);
        Assert.Equal((0, ""), (code, errors));
        // The fallback "unnamed" is handed in, so finding "Level 4" below shows that the decoded
        // text carries a name of its own.
        var back = Orbweld_Engine.MyLevelFile.Parse(output, "decoded.txt", "unnamed");
        var level4 = Orbweld_Engine.LevelText.LoadFile(LevelFile).Single(l => l.Num == 4);
        // The decoded text numbers its level 1, whatever its number was in the file. The loaded
        // level is therefore renumbered from 4 to 1 before the two texts are compared; otherwise
        // they would differ in the number alone.
        level4.Num = 1;
        Assert.Equal("Level 4", back.Name);
        Assert.Equal(Orbweld_Engine.LevelText.Format([level4]), back.Text);
    }

    /// <summary>
    /// The record's values stand in the order file, level, bot, seed, most shots, frames, jobs. A
    /// null means the option was left out. The first row omits jobs and so relies on the record's
    /// own default, which must agree with the 1 that the parser gives in the later rows.
    /// </summary>
    public static TheoryData<string[], PlayOptions> PlayCommandLines => new()
    {
        { ["--bot", "random", "--seed", "-3", "--level-file", "f.txt", "--level", "2", "--max-shots", "5"], new("f.txt", 2, "random", -3, 5, PlayOptions.DEFAULT_FRAMES) },
        { ["--bot=strong", "--seed=7", "--campaign", "--jobs=6", "--frames=90"], new(null, null, "strong", 7, null, 90, 6) },
        { ["--campaign", "--bot", "human", "--seed", "0"], new(null, null, "human", 0, null, PlayOptions.DEFAULT_FRAMES, 1) },
        { ["--level-file", "@list.txt", "--bot", "greedy", "--seed", "1"], new("@list.txt", null, "greedy", 1, null, PlayOptions.DEFAULT_FRAMES, 1) },
    };

    /// <summary>Both spellings of a value, the defaults of what is left out, and a path starting with '@' as the path it is.</summary>
    [Theory]
    [MemberData(nameof(PlayCommandLines))]
    public void Play_options_are_read_into_their_typed_record(string[] args, PlayOptions expected)
    {
        PlayOptions? read = null;
        var play = PlayOptions.Define((options, _) =>
        {
            read = options;
            return 0;
        });

        // The command is passed in directly, so the arguments start at its options, without the
        // word "play". The code is the handler's own 0; if parsing fails, the handler does not run
        // and the options stay null.
        Assert.Equal(0, Commands.Execute(play, args, new StringWriter(), new StringWriter()));
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// The option left out is read as 0, not null: "--shots 12" gives minutes 0. A typed "--minutes
    /// 0" is refused in the table of mistakes, so for minutes 0 can only mean that it was not
    /// given.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--shots", "12", "--seed", "7" }, 7, 12, 0)]
    [InlineData(new[] { "--seed=-1", "--minutes=3" }, -1, 0, 3)]
    public void Endless_options_are_read_into_their_typed_record(string[] args, int seed, int shots, int minutes)
    {
        EndlessOptions? read = null;
        var endless = EndlessOptions.Define((options, _, _) =>
        {
            read = options;
            return 0;
        });

        Assert.Equal(0, Commands.Execute(endless, args, new StringWriter(), new StringWriter()));
        // The record is compared by its values, so shots and minutes that changed places would
        // fail in both rows.
        Assert.Equal(new EndlessOptions(seed, shots, minutes), read);
    }
}
