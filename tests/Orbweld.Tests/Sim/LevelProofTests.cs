/*
 * Checks how a level's runs become a verdict and three star scores, which seeds those runs use,
 * and how the build journal, the sheet and the curve picture are written. The runs are made up by
 * Run rather than played, so a test fixes exactly which bot won, with what score and with how many
 * errors. Verdict and star cases come from theory tables worked out by hand, while the journal
 * test goes through a real file in a temporary folder and the sheet goes through text and back.
 */
using Orbweld_Engine;
using Orbweld.Sim;

namespace Orbweld.Tests.Sim;

/// <summary>The rules that turn a level's runs into its verdict, its stars and its sheet row.</summary>
public sealed class LevelProofTests
{
    /// <summary>
    /// All runs belong to level 7, which matters to the verdict because the human-like floor
    /// depends on the level's number. The one score fills both score fields, so a test can't tell
    /// which of the two a rule reads.
    /// </summary>
    private static LevelRun Run(string bot, int seed, bool won, int score = 500, int errors = 0) =>
        new(7, bot, seed, won ? LevelOutcome.COMPLETED : LevelOutcome.OUT_OF_SHOTS, score, score, 10, 14, errors);

    /// <summary>
    /// The wins come first: Wins(2, 3) gives true, true, false.
    /// </summary>
    private static bool[] Wins(int won, int of) => Enumerable.Range(0, of).Select(i => i < won).ToArray();

    /// <summary>
    /// The rows sit on both sides of a limit. With a share of 0.7, 7 of 10 passes and 6 of 10
    /// fails, while 2 of 3 is only 0.67, so three seeds need all three wins. For the human-like bot
    /// 18 of 20 is exactly 0.9 and 5 of 20 exactly 0.25, and both pass, so the limits themselves
    /// count as enough.
    /// </summary>
    public static TheoryData<bool[], int, int, bool, bool, string> Verdicts => new()
    {
        { Wins(7, 10), 20, 0, false, true, "ok" },
        { Wins(6, 10), 20, 0, false, false, "the strong bot cleared 6 of 10" },
        { Wins(10, 10), 20, 1, false, false, "1 errors in its runs" },
        { Wins(2, 3), 20, 0, false, false, "the strong bot cleared 2 of 3" },
        { Wins(3, 3), 20, 0, false, true, "ok" },
        // A teaching level must be a first meeting a player wins: 0.9 of the human-like games.
        { Wins(10, 10), 18, 0, true, true, "ok" },
        { Wins(10, 10), 17, 0, true, false, "it teaches a type, and the human-like bot cleared only 17 of 20" },
        // Level 7 is in pack 1, where no level may fall under a quarter of the human-like games.
        { Wins(10, 10), 4, 0, false, false, "the human-like bot cleared only 4 of 20, under the floor of 0.25" },
        { Wins(10, 10), 5, 0, false, true, "ok" },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void A_level_passes_when_the_strong_bot_clears_seven_tenths_of_its_seeds_and_the_human_like_bot_its_share(bool[] strongWins, int humanWins, int humanErrors, bool teaches, bool passed, string reason)
    {
        // All the human-like errors go on that bot's first run, so one faulty run among thirty
        // must be enough to fail a level that is otherwise cleared.
        var runs = strongWins.Select((won, i) => Run("strong", i + 1, won))
            .Concat(Enumerable.Range(0, 20).Select(i => Run("human", i + 1, i < humanWins, errors: i == 0 ? humanErrors : 0))).ToList();

        var verdict = LevelVerdict.Judge(7, runs, teaches);

        Assert.Equal(passed, verdict.Passed);
        // Only the start of the reason is compared, so a verdict may add more detail after it.
        Assert.StartsWith(reason, verdict.Reason, StringComparison.Ordinal);
        Assert.Equal(strongWins.Count(w => w), verdict.WinsByBot["strong"]);
    }

    /// <summary>
    /// The 75th percentile is interpolated: for 300, 600 and 900 it lies halfway between the last
    /// two, at 750. The 15 % step wins when it asks for more: 570 × 1.15 = 655.5 becomes 660, and
    /// 660 × 1.15 = 759 becomes 760. In the third case the percentile can't exceed 1100, so the
    /// step from 1000 sets 1150.
    /// </summary>
    public static TheoryData<int[], int[], int, int, int> StarCases => new()
    {
        // Spread out: one star under the lowest wins, two at the human-like median, three at the strong bot's 75th percentile.
        { [800, 900, 1000, 1100, 1200], [400, 500, 600, 700, 800], 400, 600, 1100 },
        // Every win alike: each star still asks 15 % more than the one before, rounded up to tens.
        { [570, 570, 570], [570], 570, 660, 760 },
        // A human-like win far below pulls the first star down, not the others.
        { [900, 1000, 1100], [200, 1000, 1000], 200, 1000, 1150 },
        // No human-like win: two stars sit at the median of every win.
        { [300, 600, 900], [], 300, 600, 750 },
    };

    [Theory]
    [MemberData(nameof(StarCases))]
    public void Stars_come_from_the_winning_scores_each_at_least_15_percent_above_the_last(int[] strong, int[] human, int first, int second, int third)
    {
        // The lost run with 5000 points must leave the stars alone; counted as a win, it would
        // raise the strong bot's upper scores and with them the third star.
        var runs = strong.Select((s, i) => Run("strong", i + 1, true, s)).Concat(human.Select((s, i) => Run("human", i + 1, true, s))).Append(Run("strong", 9, false, 5000)).ToList();

        var stars = StarRule.Stars(runs);

        Assert.Equal((first, second, third), stars);
        Assert.True(stars.Second >= stars.First * StarRule.LEAST_STEP && stars.Third >= stars.Second * StarRule.LEAST_STEP);
        var wins = strong.Concat(human).ToList();
        // With fewer than twenty wins, 95 % rounds up to all of them: 0.95 × 10 = 9.5 needs ten.
        // The first star may therefore not lie above the lowest win in these cases.
        Assert.True(wins.Count(w => w >= stars.First) >= 0.95 * wins.Count);
    }

    [Fact]
    public void A_level_is_proven_on_seeds_of_its_own_which_a_redraw_changes_and_its_stars_do_not()
    {
        var level = Orbweld_Engine.LevelText.LoadFile(Path.Combine(Orbweld_Engine.LevelText.BundledFolder, "test-levels.txt"))[0];
        var drawn = new LevelMeta(46, 40000, "pattern=ceiling;colors=3;difficulty=0.1;types=bm;grouping=none;grid=hex;teach=yes;rows=4");
        var redrawn = drawn with { Seed = 40001 };

        var seeds = ProofSeeds.For(level, drawn, "strong", LevelVerdict.OF_SEEDS);

        Assert.Equal(LevelVerdict.OF_SEEDS, seeds.Distinct().Count());
        Assert.Equal(seeds, ProofSeeds.For(level, drawn, "strong", LevelVerdict.OF_SEEDS));
        // The two metas differ only in their seed, 40000 against 40001, yet not one proof seed may
        // be shared.
        Assert.Empty(seeds.Intersect(ProofSeeds.For(level, redrawn, "strong", LevelVerdict.OF_SEEDS)));
        Assert.Empty(seeds.Intersect(ProofSeeds.For(level, drawn, "human", LevelVerdict.OF_SEEDS)));
        // Without a meta the seeds must come from elsewhere, and changing a star score afterwards
        // must not move them, or setting a level's stars would undo the runs that proved it.
        var hand = ProofSeeds.For(level, null, "strong", 3);
        level.ThirdStarScore += 500;
        Assert.Equal(hand, ProofSeeds.For(level, null, "strong", 3));
    }

    [Fact]
    public void The_build_journal_gives_back_each_proven_level_and_the_last_try_of_each_that_failed()
    {
        using var folder = new Storage.TempFolder();
        string path = folder.File(LevelsBuild.JOURNAL);
        var levels = Orbweld_Engine.LevelText.LoadFile(Path.Combine(Orbweld_Engine.LevelText.BundledFolder, "test-levels.txt"));
        // The attempt is part of the seed, so attempt 10 carries seed 20010 and the test can tell
        // which try was read back.
        LevelDraft draft(int num, int attempt)
        {
            var level = levels[num - 1];
            return new LevelDraft(level, new LevelMeta(num, 20000 + attempt, "pattern=ceiling;colors=3;difficulty=0.1;types=-;grouping=none;grid=hex;teach=no;rows=4"), attempt);
        }
        List<LevelRun> runs = [Run("strong", 5, true, 700), Run("human", 9, false)];
        // The writer has to be closed before Read opens the file, since its last lines may still
        // be in the buffer.
        using (var journal = new StreamWriter(path))
        {
            BuildJournal.Write(journal, draft(1, 0), runs, proven: false);
            BuildJournal.Write(journal, draft(2, 0), runs, proven: false);
            BuildJournal.Write(journal, draft(2, 10), runs, proven: false);
            BuildJournal.Write(journal, draft(1, 10), runs, proven: true);
            // A stop while a line was being written leaves it cut short.
            journal.Write("{\"num\":3,\"seed\":2");
        }

        var (proven, failed) = BuildJournal.Read(path);

        // Level 1 failed at attempt 0 before it was proven at attempt 10, so the proven try must
        // replace the failed one.
        var (back, backRuns) = Assert.Single(proven).Value;
        Assert.Equal((1, 10, 20010), (back.Level.Num, back.Attempt, back.Meta.Seed));
        Assert.Equal(levels[0].Balls, back.Level.Balls);
        Assert.Equal(runs, backRuns);
        // Level 2 keeps only attempt 10, its later failure. Level 1 is absent because it was
        // proven, and the cut line for level 3 must add nothing.
        Assert.Equal(new Dictionary<int, int> { [2] = 10 }, failed);
    }

    [Fact]
    public void Stars_need_a_strong_win()
    {
        // Assert.Throws accepts exactly ArgumentException, not a type derived from it. The
        // human-like win shows that a win by another bot isn't enough.
        Assert.Throws<ArgumentException>(() => StarRule.Stars([Run("human", 1, true), Run("strong", 1, false)]));
    }

    [Fact]
    public void A_sheet_reads_back_what_was_written()
    {
        SheetRow[] rows =
        [
            new(1, 1, "s+an", 2, "none", 14, 570, 660, 760, 1, 1, 570, 2, "-", "hand", 10, 10, 1),
            new(46, 4, "s+bm+an", 3, "nochain", 21, 300, 450, 600, 0.7, 0.2, 440, 17.5, "40000", "pattern=rows;colors=3;difficulty=0.09;types=bm;grouping=none;grid=hex;teach=yes;rows=4", 7, 10, 0.9),
        ];

        Assert.Equal(rows, Sheet.Parse(Sheet.Format(rows)));
    }

    [Fact]
    public void The_curve_is_a_png_of_the_size_its_levels_ask()
    {
        var rows = Enumerable.Range(1, 30).Select(n => new SheetRow(n, (n - 1) / 15 + 1, "s", 3, "none", 14, 10, 20, 30, 1, n / 30.0, 100, 5, "1", "x", 10, 10, 0.9)).ToList();

        byte[] png = CurvePlot.Draw(rows);

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // name, so the width is at byte 16 and the height at byte 20, both big-endian. Thirty
        // levels at 2 pixels plus two margins of 20 make 100 across.
        Assert.Equal(2 * 20 + 30 * 2, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2 * 20 + 300, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // Every file ends with the same IEND chunk, whose checksum is fixed.
        Assert.Equal([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82], png[^12..]);
    }
}
