/*
 * Checks how parsed command-line arguments become a choice of menu, endless play or one level from
 * a level file. Each test passes real arguments through CommandLine.Parse into LevelChoice.From,
 * then reads the resulting choice or the message of the UsageException. The accepted cases use the
 * shipped levels and a bundled pack; the malformed ones write a small file into a temporary folder
 * that Dispose removes.
 */
using Orbweld.Platform;

namespace Orbweld.Desktop.Tests;

public sealed class LevelChoiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbweld-levels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void No_choice_opens_the_menu_and_plays_nothing()
    {
        // A frame count says nothing about what to play, so the menu must still open and no level
        // list is loaded.
        var choice = LevelChoice.From(CommandLine.Parse(["--frames", "10"]));
        Assert.True(choice.Menu);
        Assert.False(choice.Endless);
        Assert.Null(choice.Level);
        Assert.Empty(choice.Levels);
    }

    [Theory]
    [InlineData("--autoplay")]
    [InlineData("--level", "1")]
    public void Autoplay_or_a_level_alone_plays_the_first_shipped_test_level(params string[] args)
    {
        var choice = LevelChoice.From(CommandLine.Parse(args));
        Assert.False(choice.Menu || choice.Endless);
        Assert.Equal(1, choice.Level!.Num);
        // Levels holds the whole file and not just the chosen level, so it must reach at least as
        // far as the full-board level.
        Assert.True(choice.Levels.Count >= LevelChoice.FULL_BOARD_LEVEL);
    }

    /// <summary>
    /// The pack holds 61 to 75, and those campaign numbers are what --level takes: 75 opens its
    /// last level, no option opens 61, and 1 is refused although the file does have a first level.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 61)]
    [InlineData(new[] { "--level", "75" }, 75)]
    public void A_pack_is_numbered_as_the_campaign_and_opens_on_its_first_level_by_default(string[] level, int expected)
    {
        string pack = Path.Combine(Orbweld_Engine.LevelText.BundledFolder, "pack-05.txt");
        Assert.Equal(expected, LevelChoice.From(CommandLine.Parse(["--level-file", pack, .. level])).Level!.Num);
        var e = Assert.Throws<UsageException>(() => LevelChoice.From(CommandLine.Parse(["--level-file", pack, "--level", "1"])));
        Assert.Contains("it holds levels 61 to 75", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_benchmark_plays_the_full_board()
    {
        var level = LevelChoice.From(CommandLine.Parse(["--bench-frames", "10"])).Level!;
        Assert.Equal(LevelChoice.FULL_BOARD_LEVEL, level.Num);
        // Counting the balls that are not None against columns times rows proves that no cell is
        // empty, so the benchmark draws as many balls as a level can hold.
        Assert.Equal(Orbweld_Engine.Level.MAX_COLS * Orbweld_Engine.Level.MAX_ROWS, level.Balls.Count(b => b != Orbweld_Engine.BallType.None));
    }

    [Fact]
    public void Endless_needs_no_level_file()
    {
        var choice = LevelChoice.From(CommandLine.Parse(["--endless"]));
        Assert.True(choice.Endless);
        Assert.Empty(choice.Levels);
    }

    [Theory]
    [InlineData("level 1 stars 1 2 3 shifted yes floor no grouping none\nR R\n", "bad.txt:2: ")]
    [InlineData("# only a comment\n", "level file {0} holds no level")]
    public void A_malformed_file_is_one_line_naming_the_place(string text, string expected)
    {
        string path = Path.Combine(folder, "bad.txt");
        File.WriteAllText(path, text);
        var e = Assert.Throws<UsageException>(() => LevelChoice.From(CommandLine.Parse(["--level-file", path])));
        // The expected text doubles as a format string: "{0}" becomes the full path, while
        // "bad.txt:2: " has no placeholder and passes through unchanged.
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, path), e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_level_the_file_does_not_hold_is_refused()
    {
        var e = Assert.Throws<UsageException>(() => LevelChoice.From(CommandLine.Parse(["--level", "99"])));
        // The check stops before the upper number, so adding shipped levels does not break it
        // until there is a level 99.
        Assert.Contains("has no level 99; it holds levels 1 to", e.Message, StringComparison.Ordinal);
    }
}
