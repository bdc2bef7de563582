using System.Globalization;
using System.Text;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Level profiles as text that reads and diffs well: per level a header line with its number,
/// star scores and flags, then one line per row of the grid, one cell per column (legend in
/// <see cref="LevelCellCodes"/>). Lines starting with '#' and blank lines are ignored.
/// <code>
/// level 1 stars 100 200 300 shifted yes floor no grouping none
/// R   R   B   B   . ...
/// </code>
/// Formatting and parsing are exact inverses on every profile the game can play.
/// </summary>
public static class LevelText
{
    /// <summary>Far above the 600 levels of the campaign, which take under a megabyte.</summary>
    public const long MAX_FILE_BYTES = 16 * 1024 * 1024;

    /// <summary>Where the shipped level files are copied next to the program.</summary>
    public static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "levels");

    public static List<Level> LoadFile(string path, int? firstNum = null)
    {
        string text;
        try
        {
            text = RegularFile.ReadAllText(path, MAX_FILE_BYTES);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(path, 0, $"cannot be read: {e.Message}");
        }
        return Parse(text, path, firstNum);
    }

    /// <summary>
    /// Puts the file's levels into the list at their numbers' places: the file must go on from
    /// where the list ends, so that level n stays entry n − 1.
    /// </summary>
    public static void LoadInto(Levels levels, string path)
    {
        ArgumentNullException.ThrowIfNull(levels);
        int expected = levels.levels.Count + 1;
        var parsed = LoadFile(path, expected);
        levels.levels.AddRange(parsed);
    }

    /// <summary>
    /// Reads every level of the text. Levels are numbered one after another from
    /// <paramref name="firstNum"/>, or from whatever the first one says when it is not given.
    /// </summary>
    public static List<Level> Parse(string text, string fileName, int? firstNum = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reader = new LevelTextReader(text, fileName);
        var levels = new List<Level>();
        while (reader.NextContentLine() is string header)
        {
            var level = reader.ParseLevel(header);
            int? expected = levels.Count > 0 ? levels[^1].Num + 1 : firstNum;
            if (expected is int num && level.Num != num)
                throw reader.Error(reader.HeaderLine, $"level {level.Num} is out of order; expected level {num}");
            levels.Add(level);
        }
        return levels;
    }

    public static string Format(IEnumerable<Level> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var text = new StringBuilder();
        foreach (var level in levels)
        {
            if (text.Length > 0)
                text.Append('\n');
            FormatLevel(level, text);
        }
        return text.ToString();
    }

    private static void FormatLevel(Level level, StringBuilder text)
    {
        text.Append(CultureInfo.InvariantCulture, $"level {level.Num} stars {level.FirstStarScore} {level.SecondStarScore} {level.ThirdStarScore}");
        text.Append(" shifted ").Append(YesNo(level.Shifted));
        text.Append(" floor ").Append(YesNo(level.RepulsorFloor));
        text.Append(" grouping ").Append(LevelTextReader.GroupingName(level.ColorGrouping));
        if (level.Foldout)
            text.Append(" foldout yes");
        if (level.Shots > 0)
            text.Append(CultureInfo.InvariantCulture, $" shots {level.Shots}");
        text.Append('\n');
        for (int row = 0; row < Level.MAX_ROWS; row++)
        {
            var line = new StringBuilder();
            for (int col = 0; col < Level.MAX_COLS; col++)
            {
                string cell = LevelCellCodes.Format(level.GetBall(col, row), level.GetColor(col, row));
                line.Append(cell.PadRight(LevelCellCodes.WIDEST + 1));
            }
            text.Append(line.ToString().TrimEnd()).Append('\n');
        }
    }

    /// <summary>The grouping's word in a level header: none, nochain or random.</summary>
    public static string GroupingName(ColorGrouping grouping) => LevelTextReader.GroupingName(grouping);

    public static bool TryParseGrouping(string word, out ColorGrouping grouping)
    {
        foreach (var g in Enum.GetValues<ColorGrouping>())
        {
            if (LevelTextReader.GroupingName(g) == word)
            {
                grouping = g;
                return true;
            }
        }
        grouping = ColorGrouping.None;
        return false;
    }

    private static string YesNo(bool value) => value ? "yes" : "no";
}
