using Orbweld_Engine;
using Orbweld.Sim;

namespace Orbweld.Tests.Sim;

/// <summary>The rules that turn a level's runs into its verdict, its stars and its sheet row.</summary>
public sealed class LevelProofTests
{
    private static LevelRun Run(string bot, int seed, bool won, int score = 500, int errors = 0) =>
        new(7, bot, seed, won ? LevelOutcome.COMPLETED : LevelOutcome.OUT_OF_SHOTS, score, score, 10, 14, errors);

    public static TheoryData<bool[], int, bool, string> Verdicts => new()
    {
        { [true, true, true, false, false], 0, true, "ok" },
        { [true, true, false, false, false], 0, false, "the strong bot cleared 2 of 5" },
        { [true, true, true, true, true], 1, false, "1 errors in its runs" },
        { [true, true], 0, true, "ok" },
        { [true, false], 0, false, "the strong bot cleared 1 of 2" },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void A_level_passes_when_the_strong_bot_clears_three_fifths_of_its_seeds_without_an_error(bool[] strongWins, int humanErrors, bool passed, string reason)
    {
        var runs = strongWins.Select((won, i) => Run("strong", i + 1, won)).Append(Run("human", 1, false, errors: humanErrors)).ToList();

        var verdict = LevelVerdict.Judge(7, runs);

        Assert.Equal(passed, verdict.Passed);
        Assert.StartsWith(reason, verdict.Reason, StringComparison.Ordinal);
        Assert.Equal(strongWins.Count(w => w), verdict.WinsByBot["strong"]);
    }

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
        var runs = strong.Select((s, i) => Run("strong", i + 1, true, s)).Concat(human.Select((s, i) => Run("human", i + 1, true, s))).Append(Run("strong", 9, false, 5000)).ToList();

        var stars = StarRule.Stars(runs);

        Assert.Equal((first, second, third), stars);
        Assert.True(stars.Second >= stars.First * StarRule.LEAST_STEP && stars.Third >= stars.Second * StarRule.LEAST_STEP);
        var wins = strong.Concat(human).ToList();
        Assert.True(wins.Count(w => w >= stars.First) >= 0.95 * wins.Count);
    }

    [Fact]
    public void Stars_need_a_strong_win()
    {
        Assert.Throws<ArgumentException>(() => StarRule.Stars([Run("human", 1, true), Run("strong", 1, false)]));
    }

    [Fact]
    public void A_sheet_reads_back_what_was_written()
    {
        SheetRow[] rows =
        [
            new(1, 1, "s+an", 2, "none", 14, 570, 620, 710, 1, 1, 570, 2, "-", "hand"),
            new(46, 4, "s+bm+an", 3, "nochain", 21, 300, 450, 600, 0.6, 0.2, 440, 17.5, "40000", "pattern=rows;colors=3;difficulty=0.09;types=bm;grouping=none;grid=hex;teach=yes"),
        ];

        Assert.Equal(rows, Sheet.Parse(Sheet.Format(rows)));
    }

    [Fact]
    public void The_curve_is_a_png_of_the_size_its_levels_ask()
    {
        var rows = Enumerable.Range(1, 30).Select(n => new SheetRow(n, (n - 1) / 15 + 1, "s", 3, "none", 14, 10, 20, 30, 1, n / 30.0, 100, 5, "1", "x")).ToList();

        byte[] png = CurvePlot.Draw(rows);

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        Assert.Equal(2 * 20 + 30 * 2, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2 * 20 + 300, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // Every file ends with the same IEND chunk, whose checksum is fixed.
        Assert.Equal([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82], png[^12..]);
    }
}
