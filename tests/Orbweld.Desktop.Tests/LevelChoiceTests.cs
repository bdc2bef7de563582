namespace Orbweld.Desktop.Tests;

public sealed class LevelChoiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbweld-levels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void No_choice_plays_the_first_level_of_the_campaign()
    {
        var choice = LevelChoice.From(CommandLine.Parse([]));
        Assert.False(choice.Endless);
        Assert.Same(Orbweld_Engine.Campaign.Shipped.Levels[0], choice.Level);
        Assert.Equal(Orbweld_Engine.Campaign.LEVELS, choice.Levels.Count);
    }

    [Fact]
    public void The_benchmark_plays_the_full_board()
    {
        var level = LevelChoice.From(CommandLine.Parse(["--bench-frames", "10"])).Level!;
        Assert.Equal(LevelChoice.FULL_BOARD_LEVEL, level.Num);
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
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, path), e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_level_the_file_does_not_hold_is_refused()
    {
        var e = Assert.Throws<UsageException>(() => LevelChoice.From(CommandLine.Parse(["--level-file", LevelChoice.DefaultFile, "--level", "99"])));
        Assert.Contains("has no level 99; it holds levels 1 to", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_past_the_campaign_is_refused()
    {
        var e = Assert.Throws<UsageException>(() => LevelChoice.From(CommandLine.Parse(["--level", "601"])));
        Assert.Contains("the campaign has no level 601; it holds levels 1 to 600", e.Message, StringComparison.Ordinal);
    }
}
