using Orbweld.Sim;

namespace Orbweld.Tests.Sim;

public sealed class CommandLineTests
{
    private static string LevelFile => Path.Combine(Orbweld_Engine.LevelText.BundledFolder, "test-levels.txt");

    private static (int Code, string Output, string Errors) Execute(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Commands.Execute(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { [], "usage:" },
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
        { ["bench", "--fast"], "bench takes no options" },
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
        { ["levels", "check"], "levels check: a level file is needed" },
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

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_gets_one_line_and_exit_code_2(string[] args, string message)
    {
        using var files = new Storage.TempFolder();
        File.WriteAllText(files.File("empty.txt"), "");
        File.WriteAllText(files.File("comments.txt"), "# only a comment\n\n# and another\n");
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
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("orbweld-sim: ", line);
        Assert.Contains(message, line);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("help")]
    public void Help_is_asked_for_in_any_of_the_usual_ways(string word)
    {
        var (code, output, errors) = Execute(word);

        Assert.Equal(0, code);
        Assert.StartsWith("usage:", output);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_malformed_level_file_gets_one_line_naming_the_file_and_line_and_exit_code_2()
    {
        string path = Path.Combine(Path.GetTempPath(), $"orbweld-sim-bad-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "# a level\nlevel 1 stars 1 2 3 shifted yes floor no grouping sideways\n");
        try
        {
            var (code, _, errors) = Execute("play", "--level-file", path, "--bot", "greedy", "--seed", "1");

            Assert.Equal(2, code);
            Assert.Equal($"orbweld-sim: {path}:2: 'grouping' takes none, nochain or random, found 'sideways'", errors.TrimEnd('\n'));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_level_s_code_decodes_to_its_level_text()
    {
        var (code, output, errors) = Execute("levels", "code", LevelFile, "--level", "4");
        Assert.Equal((0, ""), (code, errors));
        string shareCode = output.Trim();
        Assert.StartsWith("OWL1-", shareCode);

        (code, output, errors) = Execute("levels", "code", "--decode", shareCode);
        Assert.Equal((0, ""), (code, errors));
        var back = Orbweld_Engine.MyLevelFile.Parse(output, "decoded.txt", "unnamed");
        var level4 = Orbweld_Engine.LevelText.LoadFile(LevelFile).Single(l => l.Num == 4);
        level4.Num = 1;
        Assert.Equal("Level 4", back.Name);
        Assert.Equal(Orbweld_Engine.LevelText.Format([level4]), back.Text);
    }

    [Fact]
    public void Options_are_read_into_their_typed_record()
    {
        var options = PlayOptions.Parse(["--bot", "random", "--seed", "-3", "--level-file", "f.txt", "--level", "2", "--max-shots", "5"]);

        Assert.Equal(new PlayOptions("f.txt", 2, "random", -3, 5, PlayOptions.DEFAULT_FRAMES), options);
        Assert.Equal(6, PlayOptions.Parse(["--bot", "random", "--seed", "1", "--campaign", "--jobs", "6"]).Jobs);
        Assert.Equal(new EndlessOptions(7, 12), EndlessOptions.Parse(["--shots", "12", "--seed", "7"]));
    }
}
