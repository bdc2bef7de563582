/*
 * Checks the shipped campaign against its sheet, its recipes and its hand-drawn files, and checks
 * what loading does with a damaged one. The first kind of test walks Campaign.Shipped.Levels,
 * where level n sits at index n - 1, and looks up its row in the shared sheet by level number. The
 * second kind puts a good first pack and a bad second one in a temporary folder, and expects
 * Campaign.Load to keep the levels before the fault and describe it in Problem instead of
 * throwing.
 */
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

/// <summary>The shipped campaign as the game loads it, against its sheet of figures.</summary>
public sealed class CampaignTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory case, so a broken pack written by
    /// one is not seen by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("orbweld-campaign-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Read at first use and then shared by the tests of this class. ToDictionary throws if two
    /// rows give the same level number.
    /// </summary>
    private static readonly Lazy<Dictionary<int, SheetRow>> sheet = new(() =>
        Sheet.Parse(File.ReadAllText(Path.Combine(LevelText.BundledFolder, "sheet.csv"))).ToDictionary(r => r.Level));

    [Fact]
    public void The_scene_starts_with_all_600_levels_in_number_order()
    {
        var game = GameScene.Build(new HeadlessHost(1).Scene);

        var levels = Levels.i!.levels;
        // Checked before the count, so that a failed load shows its own message and not just a
        // wrong number of levels.
        Assert.Null(Campaign.Shipped.Problem);
        Assert.Equal(Campaign.LEVELS, levels.Count);
        Assert.All(Enumerable.Range(0, levels.Count), i => Assert.Equal(i + 1, levels[i].Num));
        Assert.NotNull(game.Board);
    }

    /// <summary>
    /// Each level is built as the validation built it, so its shot allowance is the sheet's. A level
    /// that deals its colours by grouping is built in a fresh game of the strong bot's first proof
    /// seed, as the validation's first run was; the others deal no random colour, so one game
    /// builds them all in turn, its board emptied and a frame run between them so that no ball of
    /// the last level is still there for a new one to join.
    /// </summary>
    [Fact]
    public void Every_shipped_level_builds_and_matches_its_sheet_row()
    {
        var levels = Campaign.Shipped.Levels;
        // With the row count fixed here and a lookup by number for each level below, a missing row
        // fails the test and a surplus one cannot hide.
        Assert.Equal(Campaign.LEVELS, sheet.Value.Count);
        var data = Path.Combine(folder, "data");
        var shared = new BotGame(1, data, new Orbweld.Bot.RandomBot(1));
        var metas = LevelFolder.Metas(LevelText.BundledFolder);
        foreach (var level in levels)
        {
            var row = sheet.Value[level.Num];
            Assert.Equal((level.Num, Campaign.PackOf(level.Num)), (row.Level, row.Pack));
            Assert.Equal(row.Types, Sheet.TypesOf(level));
            Assert.Equal(row.Colors, Sheet.ColorsOf(level));
            Assert.Equal(row.Grouping, LevelText.GroupingName(level.ColorGrouping));
            Assert.Equal((row.FirstStar, row.SecondStar, row.ThirdStar), (level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore));
            // A random deal depends on the seed and on the numbers already drawn from it, so a
            // reused game could deal other colours. That would change the colour groups, and with
            // them the shots the board allows.
            var game = level.ColorGrouping == ColorGrouping.None ? shared : new BotGame(ProofSeeds.For(level, metas.GetValueOrDefault(level.Num), "strong", 1)[0], data, new Orbweld.Bot.RandomBot(1));
            if (game == shared)
            {
                Balls.Playing = false;
                shared.Game.Board.DestroyBalls();
                shared.Frame();
            }
            game.StartLevel(levels, level);
            Assert.True(game.Game.Board.ColoredBalls.Count > 0, $"level {level.Num} built no coloured ball");
            // Assert.True is used for its message: among hundreds of levels a bare mismatch of two
            // numbers would not say which level failed.
            Assert.True(row.Shots == game.Game.Gun.Moves, $"level {level.Num}: the sheet says {row.Shots} shots, the board gave {game.Game.Gun.Moves}");
            Assert.Equal(0, game.Errors);
        }
    }

    /// <summary>Left alone, each level of the campaign as it ships holds still, and each meets its recipe; a long run, with the bot games.</summary>
    [Fact]
    [Trait(TestGroups.CATEGORY, TestGroups.BOT_GAMES)]
    public void Every_shipped_level_passes_the_level_checks()
    {
        var metas = LevelFolder.Metas(LevelText.BundledFolder);
        // Up to four threads add to this at once, which a plain List does not allow. Its order
        // varies from run to run, so the report is sorted before it is cut to 20 lines.
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(Campaign.Shipped.Levels, new ParallelOptions { MaxDegreeOfParallelism = 4 }, level =>
        {
            foreach (var problem in LevelsCheck.Problems(level, metas.GetValueOrDefault(level.Num)))
                failed.Add($"level {level.Num}: {problem}");
        });

        Assert.True(failed.IsEmpty, string.Join("\n", failed.Order(StringComparer.Ordinal).Take(20)));
    }

    [Fact]
    public void Every_level_the_generator_drew_is_drawn_again_from_its_sheet_row()
    {
        foreach (var level in Campaign.Shipped.Levels)
        {
            var row = sheet.Value[level.Num];
            // A hand-drawn level has no recipe to parse or seed to draw from; the hand pack test
            // covers those.
            if (row.Recipe == LevelRecipe.HAND)
                continue;
            var again = LevelGenerator.Generate(LevelRecipe.Parse(row.Recipe), int.Parse(row.Seed, System.Globalization.CultureInfo.InvariantCulture), level.Num);
            // Compares the arrays cell by cell, since == would only ask whether they are the same
            // object. Star scores are not compared.
            Assert.True(level.Balls.SequenceEqual(again.Balls) && level.Colors.SequenceEqual(again.Colors), $"level {level.Num} differs from its recipe and seed");
        }
    }

    [Fact]
    public void The_first_pack_and_the_set_pieces_ship_as_they_were_drawn_by_hand()
    {
        var hand = HandPack.Load(HandPack.DefaultFile, Enumerable.Range(1, Campaign.PACKS).ToList());

        // Only the keys are sorted, so SetPieces itself must list its levels in rising order,
        // after those of the first pack.
        Assert.Equal(Enumerable.Range(1, Campaign.LEVELS_PER_PACK).Concat(HandPack.SetPieces), hand.Keys.Order());
        foreach (var (num, made) in hand)
        {
            var shipped = Campaign.Shipped.Levels[num - 1];
            Assert.True(shipped.Balls.SequenceEqual(made.Balls) && shipped.Colors.SequenceEqual(made.Colors), $"level {num} is not its hand-made file");
            Assert.Equal(LevelRecipe.HAND, sheet.Value[num].Recipe);
        }
    }

    /// <summary>A level is a new picture, not the last one touched up: at most half the cells of the smaller of two neighbours hold the same ball.</summary>
    [Fact]
    public void Neighbouring_levels_share_at_most_half_their_cells()
    {
        var levels = Campaign.Shipped.Levels;
        // A cell counts as shared only if position, type and colour agree. Empty cells are left
        // out, or two sparse levels would look alike through their gaps.
        static HashSet<(int, BallType, BallColor)> cells(Level level) =>
            Enumerable.Range(0, level.Balls.Length).Where(i => level.Balls[i] != BallType.None).Select(i => (i, level.Balls[i], level.Colors[i])).ToHashSet();
        var crowded = new List<string>();
        for (int i = 1; i < levels.Count; i++)
        {
            var before = cells(levels[i - 1]);
            var after = cells(levels[i]);
            int shared = before.Intersect(after).Count();
            // Doubling avoids the rounding of an integer half: with 31 balls in the smaller level,
            // 15 shared cells pass (30) and 16 fail (32).
            if (shared * 2 > Math.Min(before.Count, after.Count))
                crowded.Add($"levels {i} and {i + 1} share {shared} cells");
        }

        Assert.Empty(crowded);
    }

    [Fact]
    public void A_missing_set_piece_is_named_when_its_pack_is_built()
    {
        // Only the first pack's file is copied, without the set-piece files that Load would look
        // for beside it.
        File.Copy(HandPack.DefaultFile, Path.Combine(folder, "first-steps.txt"));

        Assert.Empty(HandPack.Load(Path.Combine(folder, "first-steps.txt"), [1, 2]).Keys.Except(Enumerable.Range(1, Campaign.LEVELS_PER_PACK)));
        // Packs 1 and 2 loaded without a set piece, but pack 10 needs one for its last level, 10 ×
        // 15 = 150.
        var error = Assert.Throws<UsageException>(() => HandPack.Load(Path.Combine(folder, "first-steps.txt"), [10]));
        Assert.Contains("set-piece-150.txt does not exist", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_pack_names_its_file_and_line_and_the_levels_before_it_still_load()
    {
        File.Copy(Path.Combine(LevelText.BundledFolder, Campaign.PackFileName(1)), Path.Combine(folder, Campaign.PackFileName(1)));
        string broken = Path.Combine(folder, Campaign.PackFileName(2));
        var lines = File.ReadAllLines(Path.Combine(LevelText.BundledFolder, Campaign.PackFileName(2))).ToList();
        int header = lines.FindIndex(l => l.StartsWith("level ", StringComparison.Ordinal));
        // The header's index counts from 0, so this row at index header + 1 is line header + 2 of
        // the file. The column in the message is the cell's place in the row, 3, not a character
        // position.
        lines[header + 1] = "an an zz an an an an an an an an an";
        File.WriteAllLines(broken, lines);

        var load = Campaign.Load(folder);

        Assert.Equal(Campaign.LEVELS_PER_PACK, load.Levels.Count);
        Assert.StartsWith($"{broken}:{header + 2}: column 3: 'zz'", load.Problem, StringComparison.Ordinal);
        Assert.EndsWith("the campaign ends after level 15", load.Problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Three ways to fall short: a header with no rows under it, a file of comments alone, and an
    /// empty file. Level 16 is the first of pack 2, so the header itself is in order.
    /// </summary>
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
        // The folder is empty, so loading stops at pack 1 and the last good level is reported as
        // 0.
        var load = Campaign.Load(folder);

        Assert.Empty(load.Levels);
        Assert.Equal($"{Path.Combine(folder, Campaign.PackFileName(1))}: the pack file is missing; the campaign ends after level 0", load.Problem);
    }
}
