using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Writes and reads the campaign's pack files: the level text format with a header comment per
/// pack (its theme, what it introduces, the star rule) and a comment before each level with the
/// seed and recipe it was drawn from, so the sheet and a rebuild can be made from the files alone.
/// </summary>
public static partial class PackFiles
{
    public const string STAR_RULE =
        "one star at the lowest winning scores (at least 95 % of the wins of both bots reach it, rounded down to tens), two at the human-like bot's"
        + " median win and three at the strong bot's 75th percentile (to the nearest ten), each at least 15 % above the one before;"
        + " a score is the completed screen's, with 30 for each shot left";

    public static string Format(PackRecipe pack, IReadOnlyList<Level> levels, IReadOnlyList<LevelMeta> metas)
    {
        ArgumentNullException.ThrowIfNull(pack);
        ArgumentNullException.ThrowIfNull(levels);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# Pack {pack.Pack}: {pack.Theme}.\n");
        string introduces = pack.Introduces.Length == 0
            ? "nothing new; it mixes every type met so far"
            : string.Join(", ", pack.Introduces.Select(t => $"{t} ({LevelCellCodes.Format(t, BallColor.None)})"));
        text.Append(CultureInfo.InvariantCulture, $"# Introduces: {introduces}. Colours: up to {pack.Colors}.\n");
        text.Append(CultureInfo.InvariantCulture, $"# Stars: {STAR_RULE}.\n");
        text.Append("# Every level passed the level checks and was cleared by the strong bot in at least 7 of 10 seeds drawn from its recipe\n");
        text.Append("# within its shots (orbweld-sim levels build);\n");
        text.Append("# the format is described in README.md beside this file.\n");
        for (int i = 0; i < levels.Count; i++)
        {
            var meta = metas[i];
            string seed = meta.Seed?.ToString(CultureInfo.InvariantCulture) ?? "-";
            text.Append(CultureInfo.InvariantCulture, $"\n# level {meta.Num} seed {seed} recipe {meta.Recipe}\n");
            text.Append(LevelText.Format([levels[i]]));
        }
        return text.ToString();
    }

    /// <summary>The seed and recipe comments of a pack file, by level number.</summary>
    public static Dictionary<int, LevelMeta> ReadMetas(string path)
    {
        var metas = new Dictionary<int, LevelMeta>();
        foreach (string line in File.ReadLines(path))
        {
            var match = MetaLine().Match(line);
            if (!match.Success)
                continue;
            int num = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            int? seed = match.Groups[2].Value == "-" ? null : int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
            metas[num] = new LevelMeta(num, seed, match.Groups[3].Value);
        }
        return metas;
    }

    [GeneratedRegex(@"^# level (\d+) seed (\d+|-) recipe (\S+)$")]
    private static partial Regex MetaLine();
}
