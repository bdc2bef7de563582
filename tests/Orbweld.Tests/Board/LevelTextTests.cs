using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class LevelTextTests
{
    /// <summary>
    /// Parse is handed the text itself and uses this name only in its errors; no such file is
    /// opened.
    /// </summary>
    private const string FILE = "levels.txt";
    private static readonly string emptyRow = string.Join(' ', Enumerable.Repeat(".", Level.MAX_COLS));

    /// <summary>A level whose first rows start with the cells given, every other cell empty.</summary>
    private static string Text(string header, params string[] rows) =>
        Raw(header, rows.Select(r => string.Join(' ', r.Split(' ').Concat(Enumerable.Repeat(".", Level.MAX_COLS)).Take(Level.MAX_COLS))).ToArray());

    /// <summary>A level whose first rows are exactly as given, then empty rows up to the full grid.</summary>
    private static string Raw(string header, params string[] rows)
    {
        var lines = new List<string> { header };
        lines.AddRange(rows);
        // The header takes one line, so a full level has 20 + 1 lines. Surplus rows are not cut
        // off.
        while (lines.Count < Level.MAX_ROWS + 1)
            lines.Add(emptyRow);
        return string.Join('\n', lines) + "\n";
    }

    /// <summary>
    /// Goes through the placeable types in every colour, one pair to a cell, so that a round trip
    /// meets each code the format can write.
    /// </summary>
    private static Level EveryCellKind()
    {
        var level = new Level
        {
            Num = 4,
            FirstStarScore = 10,
            SecondStarScore = 20,
            ThirdStarScore = 30,
            Foldout = true,
            Shifted = true,
            RepulsorFloor = true,
            ColorGrouping = ColorGrouping.NoChain,
        };
        int cell = 0;
        foreach (var type in Enum.GetValues<BallType>().Where(LevelCellCodes.IsPlaceable))
        {
            foreach (var color in Enum.GetValues<BallColor>())
            {
                level.Balls[cell] = type;
                level.Colors[cell] = color;
                // Wraps so the index stays inside the 240 cells. If the pairs ever outnumber the
                // cells, the earliest are overwritten and no longer tested.
                cell = (cell + 1) % level.Balls.Length;
            }
        }
        return level;
    }

    [Fact]
    public void Every_type_and_colour_survives_a_format_and_parse()
    {
        var first = EveryCellKind();
        // Levels in one text must be numbered in sequence, so 5 has to follow 4, though the first
        // may start anywhere. Star scores of 0 and equal scores are allowed.
        var second = new Level { Num = 5, FirstStarScore = 0, SecondStarScore = 0, ThirdStarScore = 7 };
        // The last cell of the grid, in column 11 and row 19: a mix-up of columns and rows would
        // move it or run out of range.
        second.SetBall(11, 19, BallType.Simple);

        var back = LevelText.Parse(LevelText.Format([first, second]), FILE);

        // Checked before the Zip below, which stops at the shorter list and would pass over a lost
        // level.
        Assert.Equal(2, back.Count);
        foreach (var (original, read) in new[] { first, second }.Zip(back))
        {
            Assert.Equal(original.Num, read.Num);
            Assert.Equal(
                (original.FirstStarScore, original.SecondStarScore, original.ThirdStarScore, original.Foldout, original.Shifted, original.RepulsorFloor, original.ColorGrouping),
                (read.FirstStarScore, read.SecondStarScore, read.ThirdStarScore, read.Foldout, read.Shifted, read.RepulsorFloor, read.ColorGrouping));
            Assert.Equal(original.Balls, read.Balls);
            Assert.Equal(original.Colors, read.Colors);
        }
    }

    [Fact]
    public void Cells_read_by_the_legend_into_the_column_major_grid()
    {
        var level = LevelText.Parse(Text("level 1 stars 1 2 3 shifted no floor no grouping none", "R adB . bm .R s fdi chG W K A V"), FILE).Single();

        // A colour letter alone means a plain ball of that colour.
        Assert.Equal((BallType.Simple, BallColor.Red), (level.GetBall(0, 0), level.GetColor(0, 0)));
        Assert.Equal((BallType.Anchored, BallColor.Blue), (level.GetBall(1, 0), level.GetColor(1, 0)));
        Assert.Equal((BallType.Bomb, BallColor.None), (level.GetBall(3, 0), level.GetColor(3, 0)));
        // A dot with a letter is an empty cell that still keeps its colour, while the bare 's'
        // after it is a plain ball without one.
        Assert.Equal((BallType.None, BallColor.Red), (level.GetBall(4, 0), level.GetColor(4, 0)));
        Assert.Equal((BallType.Simple, BallColor.None), (level.GetBall(5, 0), level.GetColor(5, 0)));
        Assert.Equal((BallType.Chameleon, BallColor.Green), (level.GetBall(7, 0), level.GetColor(7, 0)));
        // Cells are stored column by column, so column 6, row 0 is at 6 × 20 = 120; a grid stored
        // by rows would have it at 6.
        Assert.Equal(BallType.FixedDistance, level.Balls[6 * Level.MAX_ROWS]);
        Assert.Equal(BallColor.Violet, level.GetColor(11, 0));
    }

    [Fact]
    public void Header_keys_may_come_in_any_order_and_comments_and_blank_lines_are_skipped()
    {
        // Only the keys after the level number may change places. Stars of 5 5 5 pass because the
        // scores need only not go down.
        string text = "# a comment\n\n" + Text("level 9 grouping random floor yes shifted yes stars 5 5 5", "R") + "\n# trailing\n";

        var level = LevelText.Parse(text, FILE).Single();

        Assert.Equal((9, true, true, ColorGrouping.Random, 5), (level.Num, level.Shifted, level.RepulsorFloor, level.ColorGrouping, level.ThirdStarScore));
    }

    [Fact]
    public void A_level_may_give_its_own_shots_and_without_them_says_nothing_of_them()
    {
        var own = LevelText.Parse(Text("level 1 stars 1 2 3 shots 35 shifted no floor no grouping none", "R"), FILE).Single();
        var counted = LevelText.Parse(Text("level 1 stars 1 2 3 shifted no floor no grouping none", "R"), FILE).Single();

        // A Shots of 0 means the level gives none, and Format then leaves the key out. The text
        // cannot say 'shots 0', so the two cases do not clash.
        Assert.Equal((35, 0), (own.Shots, counted.Shots));
        Assert.Contains(" shots 35", LevelText.Format([own]));
        Assert.DoesNotContain("shots", LevelText.Format([counted]));
    }

    public static TheoryData<string, int, string> Malformed => new()
    {
        { Text("lvl 1 stars 1 2 3 shifted no floor no grouping none"), 1, "expected a level header" },
        { Text("level x stars 1 2 3 shifted no floor no grouping none"), 1, "the level number 'x'" },
        { Text("level 1 stars 1 2 shifted no floor no grouping none"), 1, "the third star score 'shifted'" },
        { Text("level 1 stars 3 2 1 shifted no floor no grouping none"), 1, "must not go down" },
        { Text("level 1 stars 1 2 3 shifted maybe floor no grouping none"), 1, "'shifted' takes yes or no, found 'maybe'" },
        { Text("level 1 stars 1 2 3 shifted no floor no grouping all"), 1, "'grouping' takes none, nochain or random" },
        { Text("level 1 stars 1 2 3 shifted no floor no"), 1, "does not say 'grouping'" },
        { Text("level 1 stars 1 2 3 shifted no shifted no floor no grouping none"), 1, "'shifted' is given twice" },
        { Text("level 1 stars 1 2 3 shifted no floor no grouping none colour red"), 1, "unknown key 'colour'" },
        { Text("level 1 stars 1 2 3 shifted no floor no grouping none shots 0"), 1, "the shots '0' is not a whole number of at least 1" },
        { Text("level 1 stars 1 2 3 shifted no floor no grouping none shots 1000"), 1, "more than the 999 a level may give" },
        { Raw("level 1 stars 1 2 3 shifted no floor no grouping none", emptyRow, ". . . . . . . . . . ."), 3, "row 1 of level 1 has 11 cells, expected 12" },
        { Text("level 1 stars 1 2 3 shifted no floor no grouping none", "R R Q R R R R R R R R R"), 2, "column 3: 'Q' in cell 'Q' is not a colour letter" },
        { Text("level 1 stars 1 2 3 shifted no floor no grouping none", "R R R xyR R R R R R R R R"), 2, "column 4: 'xy' in cell 'xyR' is not a ball type code" },
        { Text("level 1 stars 1 2 3 shifted no floor no grouping random", "bm an"), 1, "no cell holds both a ball and a colour" },
        { "level 1 stars 1 2 3 shifted no floor no grouping none\n" + emptyRow + "\n" + emptyRow + "\n", 3, "the file ends after 2 of the 20 rows" },
        { "level 1 stars 1 2 3 shifted no floor no grouping none\n" + emptyRow + "\n" + Text("level 2 stars 1 2 3 shifted no floor no grouping none"), 3, "level 1 has 1 rows, expected 20" },
        { Raw("level 1 stars 1 2 3 shifted no floor no grouping none", "R R R R R R R R R R R R R"), 2, "row 0 of level 1 has 13 cells" },
        { Text("level 1 stars 1 2 3 shifted no floor no grouping none") + Text("level 3 stars 1 2 3 shifted no floor no grouping none"), 22, "level 3 is out of order; expected level 2" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_level_is_refused_naming_the_file_and_line(string text, int line, string reason)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelText.Parse(text, FILE));

        // Line and Reason are checked apart from Message, as they can be read without taking the
        // message to pieces.
        Assert.Equal(line, error.Line);
        Assert.StartsWith($"{FILE}:{line}: ", error.Message);
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void A_rocket_cell_is_refused_because_the_board_cannot_build_one()
    {
        var level = new Level { Num = 1 };
        // SetBall accepts the rocket; it is Format that refuses to write it.
        level.SetBall(0, 0, BallType.Rocket);

        Assert.Throws<ArgumentOutOfRangeException>(() => LevelText.Format([level]));
    }

    [Fact]
    public void Loading_into_the_list_puts_level_n_at_entry_n_minus_1_and_refuses_a_gap()
    {
        // The random name keeps test runs that share the temporary folder from writing to the same
        // file.
        string path = Path.Combine(Path.GetTempPath(), $"orbweld-levels-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, Text("level 1 stars 1 2 3 shifted no floor no grouping none", "R"));
        // Made before Levels.i is read, so that the list starts empty; level 1 has to land at
        // entry 0.
        _ = new Scene();
        var levels = Levels.i!;
        try
        {
            LevelText.LoadInto(levels, path);
            // The list now holds one level, so the next must be level 2 and the same file is
            // refused. Single below also shows that the refused load added nothing.
            var again = Assert.Throws<LevelFormatException>(() => LevelText.LoadInto(levels, path));

            Assert.Equal(1, levels.levels.Single().Num);
            Assert.Equal(path, again.FileName);
            Assert.Contains("expected level 2", again.Reason);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_shipped_test_levels_parse_and_format_back_to_the_same_levels()
    {
        var shipped = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));

        var again = LevelText.Parse(LevelText.Format(shipped), FILE);

        Assert.Equal(Enumerable.Range(1, shipped.Count), shipped.Select(l => l.Num));
        Assert.Equal(shipped.Select(l => (l.Balls, l.Colors)), again.Select(l => (l.Balls, l.Colors)));
        // These two keep the file useful as a sample: it must go on holding both shifted and
        // unshifted grids.
        Assert.Contains(shipped, l => l.Shifted);
        Assert.Contains(shipped, l => !l.Shifted);
        // The last level fills the whole grid, 12 × 20 = 240 cells.
        Assert.Equal(240, shipped[^1].Balls.Count(b => b != BallType.None));
    }
}
