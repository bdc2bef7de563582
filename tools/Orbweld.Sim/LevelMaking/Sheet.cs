/*
 * Turns a level and its bot runs into one row of figures, and rows into comma-separated text and
 * back. Row gathers the figures with the help of TypesOf, ColorsOf and Share; Format and Parse are
 * a pair that must agree on the order and number of fields. A change to a column therefore has to
 * be made in SheetRow and its header, in Format, and in Parse with its indexes and FIELDS.
 */
using System.Globalization;
using System.Text;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>The campaign's sheet of figures, content/levels/sheet.csv: one row a level, written from the levels, their runs and their origins.</summary>
public static class Sheet
{
    /// <summary>
    /// One less than the values in a SheetRow, because strong wins and strong runs share one field
    /// as k/n.
    /// </summary>
    private const int FIELDS = 17;

    public static SheetRow Row(Level level, IReadOnlyList<LevelRun> runs, LevelMeta meta)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(meta);
        var strong = runs.Where(r => r.Bot == "strong").ToList();
        var human = runs.Where(r => r.Bot == "human").ToList();
        // Scores come from won runs only, whereas the human shots below count lost runs too.
        var wins = strong.Where(r => r.Won).Select(r => r.FinalScore).ToList();
        var humanShots = human.Select(r => r.Shots).ToList();
        // Taken from the first strong run, so the strong runs are expected to share one allowance;
        // without any it is 0.
        int shots = strong.Select(r => r.Allowance).FirstOrDefault();
        return new SheetRow(
            level.Num,
            Campaign.PackOf(level.Num),
            TypesOf(level),
            ColorsOf(level),
            LevelText.GroupingName(level.ColorGrouping),
            shots,
            level.FirstStarScore,
            level.SecondStarScore,
            level.ThirdStarScore,
            Share(strong),
            Share(human),
            wins.Count > 0 ? (int)StarRule.Percentile(wins, 0.5) : 0,
            humanShots.Count > 0 ? StarRule.Percentile(humanShots, 0.5) : 0,
            meta.Seed?.ToString(CultureInfo.InvariantCulture) ?? "-",
            meta.Recipe,
            strong.Count(r => r.Won),
            strong.Count,
            GeneratorTuning.TargetPass(Campaign.PackOf(level.Num), (level.Num - 1) % Campaign.LEVELS_PER_PACK, meta.Teaches));
    }

    /// <summary>The type codes a level holds, in the legend's order, joined by '+'.</summary>
    public static string TypesOf(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var held = level.Balls.Where(b => b != BallType.None).ToHashSet();
        // Walking the code table, not the set, fixes the order. The plus sign keeps the list
        // inside one comma-separated field.
        return string.Join("+", LevelCellCodes.TypeCodes.Where(t => held.Contains(t.Type)).Select(t => t.Code));
    }

    /// <summary>The colours written on cells that hold a ball: the level's colour set.</summary>
    public static int ColorsOf(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var colors = new HashSet<BallColor>();
        for (int cell = 0; cell < level.Balls.Length; cell++)
        {
            // Balls and Colors are read by the same cell index. A colour left on an empty cell
            // does not count.
            if (level.Balls[cell] != BallType.None && level.Colors[cell] != BallColor.None)
                colors.Add(level.Colors[cell]);
        }
        return colors.Count;
    }

    public static string Format(IEnumerable<SheetRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var text = new StringBuilder(SheetRow.HEADER).Append('\n');
        foreach (var r in rows)
        {
            // Invariant culture keeps a decimal comma from splitting a field. Nothing is quoted,
            // so no text value may contain a comma. Pass rates are rounded: 2 wins of 3 are
            // written as 0.67, and only the 2/3 field keeps the exact counts.
            text.Append(CultureInfo.InvariantCulture,
                $"{r.Level},{r.Pack},{r.Types},{r.Colors},{r.Grouping},{r.Shots},{r.FirstStar},{r.SecondStar},{r.ThirdStar},{r.StrongPass:0.00},{r.HumanPass:0.00},{r.MedianScore},{r.HumanShots:0.#},{r.Seed},{r.Recipe},{r.StrongWins}/{r.StrongRuns},{r.TargetPass:0.00}\n");
        }
        return text.ToString();
    }

    public static List<SheetRow> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<SheetRow>();
        // The header is skipped without being compared. The newline that ends the last row leaves
        // an empty string, which the loop passes over.
        foreach (string line in text.ReplaceLineEndings("\n").Split('\n').Skip(1))
        {
            if (line.Length == 0)
                continue;
            string[] f = line.Split(',');
            if (f.Length != FIELDS)
                throw new FormatException($"sheet line '{line}' has {f.Length} fields, expected {FIELDS}");
            int whole(int k) => int.Parse(f[k], CultureInfo.InvariantCulture);
            double real(int k) => double.Parse(f[k], CultureInfo.InvariantCulture);
            string[] cleared = f[15].Split('/');
            if (cleared.Length != 2)
                throw new FormatException($"sheet line '{line}': strong_cleared is '{f[15]}', expected k/n");
            rows.Add(new SheetRow(whole(0), whole(1), f[2], whole(3), f[4], whole(5), whole(6), whole(7), whole(8), real(9), real(10), whole(11), real(12), f[13], f[14],
                int.Parse(cleared[0], CultureInfo.InvariantCulture), int.Parse(cleared[1], CultureInfo.InvariantCulture), real(16)));
        }
        return rows;
    }

    /// <summary>
    /// The cast avoids integer division, so 7 wins in 10 runs give 0.7 and not 0. No runs give 0.
    /// </summary>
    private static double Share(List<LevelRun> runs) => runs.Count == 0 ? 0 : (double)runs.Count(r => r.Won) / runs.Count;
}
