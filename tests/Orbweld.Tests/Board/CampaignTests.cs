using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

/// <summary>The shipped campaign as the game loads it, against its sheet of figures.</summary>
public sealed class CampaignTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbweld-campaign-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly Lazy<Dictionary<int, SheetRow>> sheet = new(() =>
        Sheet.Parse(File.ReadAllText(Path.Combine(LevelText.BundledFolder, "sheet.csv"))).ToDictionary(r => r.Level));

    [Fact]
    public void The_scene_starts_with_all_600_levels_in_number_order()
    {
        var game = GameScene.Build(new HeadlessHost(1).Scene);

        var levels = Levels.i!.levels;
        Assert.Null(Campaign.Shipped.Problem);
        Assert.Equal(Campaign.LEVELS, levels.Count);
        Assert.All(Enumerable.Range(0, levels.Count), i => Assert.Equal(i + 1, levels[i].Num));
        Assert.NotNull(game.Board);
    }

    /// <summary>
    /// Each level is built as the validation built it, so its shot allowance is the sheet's. A level
    /// that deals its colours by grouping is built in a fresh game of seed 1, as the validation's
    /// first run was; the others deal no random colour, so one game builds them all in turn, its
    /// board emptied and a frame run between them so that no ball of the last level is still
    /// there for a new one to join.
    /// </summary>
    [Fact]
    public void Every_shipped_level_builds_and_matches_its_sheet_row()
    {
        var levels = Campaign.Shipped.Levels;
        Assert.Equal(Campaign.LEVELS, sheet.Value.Count);
        var data = Path.Combine(folder, "data");
        var shared = new BotGame(1, data, new Orbweld.Bot.RandomBot(1));
        foreach (var level in levels)
        {
            var row = sheet.Value[level.Num];
            Assert.Equal((level.Num, Campaign.PackOf(level.Num)), (row.Level, row.Pack));
            Assert.Equal(row.Types, Sheet.TypesOf(level));
            Assert.Equal(row.Colors, Sheet.ColorsOf(level));
            Assert.Equal(row.Grouping, LevelText.GroupingName(level.ColorGrouping));
            Assert.Equal((row.FirstStar, row.SecondStar, row.ThirdStar), (level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore));
            var game = level.ColorGrouping == ColorGrouping.None ? shared : new BotGame(1, data, new Orbweld.Bot.RandomBot(1));
            if (game == shared)
            {
                Balls.Playing = false;
                shared.Game.Board.DestroyBalls();
                shared.Frame();
            }
            game.StartLevel(levels, level);
            Assert.True(game.Game.Board.ColoredBalls.Count > 0, $"level {level.Num} built no coloured ball");
            Assert.True(row.Shots == game.Game.Gun.Moves, $"level {level.Num}: the sheet says {row.Shots} shots, the board gave {game.Game.Gun.Moves}");
            Assert.Equal(0, game.Errors);
        }
    }

    [Fact]
    public void Every_level_the_generator_drew_is_drawn_again_from_its_sheet_row()
    {
        foreach (var level in Campaign.Shipped.Levels)
        {
            var row = sheet.Value[level.Num];
            if (row.Recipe == LevelRecipe.HAND)
                continue;
            var again = LevelGenerator.Generate(LevelRecipe.Parse(row.Recipe), int.Parse(row.Seed, System.Globalization.CultureInfo.InvariantCulture), level.Num);
            Assert.True(level.Balls.SequenceEqual(again.Balls) && level.Colors.SequenceEqual(again.Colors), $"level {level.Num} differs from its recipe and seed");
        }
    }

    [Fact]
    public void A_broken_pack_names_its_file_and_line_and_the_levels_before_it_still_load()
    {
        File.Copy(Path.Combine(LevelText.BundledFolder, Campaign.PackFileName(1)), Path.Combine(folder, Campaign.PackFileName(1)));
        string broken = Path.Combine(folder, Campaign.PackFileName(2));
        var lines = File.ReadAllLines(Path.Combine(LevelText.BundledFolder, Campaign.PackFileName(2))).ToList();
        int header = lines.FindIndex(l => l.StartsWith("level ", StringComparison.Ordinal));
        lines[header + 1] = "an an zz an an an an an an an an an";
        File.WriteAllLines(broken, lines);

        var load = Campaign.Load(folder);

        Assert.Equal(Campaign.LEVELS_PER_PACK, load.Levels.Count);
        Assert.StartsWith($"{broken}:{header + 2}: column 3: 'zz'", load.Problem, StringComparison.Ordinal);
        Assert.EndsWith("the campaign ends after level 15", load.Problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("level 16 stars 1 2 3 shifted yes floor no grouping none\n", "the file ends after 0 of the 20 rows of level 16")]
    [InlineData("# a pack of comments\n", "the pack holds 0 levels, expected 15")]
    [InlineData("", "is empty or is not an ordinary file")]
    public void A_short_pack_ends_the_campaign_before_it(string text, string reason)
    {
        File.Copy(Path.Combine(LevelText.BundledFolder, Campaign.PackFileName(1)), Path.Combine(folder, Campaign.PackFileName(1)));
        File.WriteAllText(Path.Combine(folder, Campaign.PackFileName(2)), text);

        var load = Campaign.Load(folder);

        Assert.Equal(Campaign.LEVELS_PER_PACK, load.Levels.Count);
        Assert.Contains(reason, load.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_campaign_loads_nothing_and_says_which_file_it_looked_for()
    {
        var load = Campaign.Load(folder);

        Assert.Empty(load.Levels);
        Assert.Equal($"{Path.Combine(folder, Campaign.PackFileName(1))}: the pack file is missing; the campaign ends after level 0", load.Problem);
    }
}
