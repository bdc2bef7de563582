/*
 * Turns the text form of levels into Level objects, checking as it goes and stopping at the first
 * fault with an exception that names file and line. A caller takes a header from NextContentLine
 * and passes it straight to ParseLevel, which reads the header's keys, pulls the rows through
 * NextContentLine and finally checks the colours. The methods share one forward-only position in
 * the lines, so the order of calls decides which line an error names.
 */
using System.Globalization;

namespace Orbweld_Engine;

/// <summary>Walks a level file line by line, keeping the line number for every error it reports.</summary>
internal sealed class LevelTextReader(string text, string fileName)
{
    /// <summary>
    /// Line endings are unified first, so a file with CRLF endings splits into the same lines, and
    /// the same line numbers, as one with LF.
    /// </summary>
    private readonly string[] lines = text.ReplaceLineEndings("\n").Split('\n');
    /// <summary>
    /// Index of the next unread line, which is also the number, counted from 1, of the line read
    /// last: after lines[4] is taken, next is 5.
    /// </summary>
    private int next;
    private int lastContentLine;

    /// <summary>Line number (from 1) of the header of the level being read.</summary>
    public int HeaderLine { get; private set; }

    private int LineNumber => next;

    /// <summary>
    /// Only builds the exception; the caller has to throw it.
    /// </summary>
    public LevelFormatException Error(int line, string reason) => new(fileName, line, reason);

    /// <summary>The next line that is neither blank nor a comment, or null at the end of the file.</summary>
    public string? NextContentLine()
    {
        while (next < lines.Length)
        {
            string line = lines[next++].Trim();
            // The line is already trimmed, so an indented # also starts a comment. A # further
            // along the line is kept as content.
            if (line.Length > 0 && line[0] != '#')
            {
                lastContentLine = next;
                return line;
            }
        }
        return null;
    }

    /// <summary>
    /// The header must be the line NextContentLine has just returned, since its number is taken
    /// from the reader's position.
    /// </summary>
    public Level ParseLevel(string header)
    {
        HeaderLine = LineNumber;
        var level = ParseHeader(header);
        for (int row = 0; row < Level.MAX_ROWS; row++)
        {
            string? line = NextContentLine();
            // The search for a row has run to the end of the file by now, so the error names the
            // last line that had content instead of LineNumber.
            if (line is null)
                throw Error(lastContentLine, $"the file ends after {row} of the {Level.MAX_ROWS} rows of level {level.Num}");
            // Catches the next level's header arriving early; ParseRow would otherwise report it
            // as a row with bad cells.
            if (line.StartsWith("level", StringComparison.Ordinal))
                throw Error(LineNumber, $"level {level.Num} has {row} rows, expected {Level.MAX_ROWS}");
            ParseRow(line, row, level);
        }
        CheckColorSet(level);
        return level;
    }

    /// <summary>
    /// Grouping reads words by comparing them with these names, so a new ColorGrouping value needs
    /// an arm here, or reading throws once its search reaches that value.
    /// </summary>
    public static string GroupingName(ColorGrouping grouping) => grouping switch
    {
        ColorGrouping.None => "none",
        ColorGrouping.NoChain => "nochain",
        ColorGrouping.Random => "random",
        _ => throw new ArgumentOutOfRangeException(nameof(grouping), grouping, "no such grouping"),
    };

    private Level ParseHeader(string header)
    {
        string[] words = header.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words[0] != "level")
            throw Error(LineNumber, $"expected a level header such as 'level 1 stars 100 200 300 shifted yes floor no grouping none', found '{header}'");
        var level = new Level { Num = Number(words, 1, "the level number", 1) };
        var seen = new HashSet<string>();
        int i = 2;
        // Keys may come in any order. Each case moves i past its key and values: in "level 1 stars
        // 100 200 300 shifted yes", stars is at 2, shifted at 6, and the loop ends at 8.
        while (i < words.Length)
        {
            string key = words[i];
            if (!seen.Add(key))
                throw Error(LineNumber, $"'{key}' is given twice");
            switch (key)
            {
                case "stars":
                    level.FirstStarScore = Number(words, i + 1, "the first star score", 0);
                    level.SecondStarScore = Number(words, i + 2, "the second star score", 0);
                    level.ThirdStarScore = Number(words, i + 3, "the third star score", 0);
                    // Equal scores pass: 100 100 300 is accepted, 100 300 200 is not.
                    if (level.FirstStarScore > level.SecondStarScore || level.SecondStarScore > level.ThirdStarScore)
                        throw Error(LineNumber, $"star scores {level.FirstStarScore} {level.SecondStarScore} {level.ThirdStarScore} must not go down");
                    i += 4;
                    break;
                case "shifted":
                    level.Shifted = YesNo(words, i + 1, key);
                    i += 2;
                    break;
                case "floor":
                    level.RepulsorFloor = YesNo(words, i + 1, key);
                    i += 2;
                    break;
                case "foldout":
                    level.Foldout = YesNo(words, i + 1, key);
                    i += 2;
                    break;
                case "grouping":
                    level.ColorGrouping = Grouping(words, i + 1);
                    i += 2;
                    break;
                case "shots":
                    level.Shots = Number(words, i + 1, "the shots", 1);
                    if (level.Shots > Level.MAX_SHOTS)
                        throw Error(LineNumber, $"the shots {level.Shots} are more than the {Level.MAX_SHOTS} a level may give");
                    i += 2;
                    break;
                default:
                    throw Error(LineNumber, $"unknown key '{key}'; the header knows stars, shifted, floor, grouping, shots and foldout");
            }
        }
        // Shots and foldout are optional; when left out, the level keeps the values it was created
        // with.
        foreach (string required in (string[])["stars", "shifted", "floor", "grouping"])
        {
            if (!seen.Contains(required))
                throw Error(LineNumber, $"level {level.Num} does not say '{required}'");
        }
        return level;
    }

    private void ParseRow(string line, int row, Level level)
    {
        string[] cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The exact count is settled before any cell is read, which keeps cells[col] in range
        // below.
        if (cells.Length != Level.MAX_COLS)
            throw Error(LineNumber, $"row {row} of level {level.Num} has {cells.Length} cells, expected {Level.MAX_COLS}");
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            if (!LevelCellCodes.TryParse(cells[col], out var type, out var color, out string error))
                throw Error(LineNumber, $"column {col + 1}: {error}");
            if (!LevelCellCodes.IsPlaceable(type))
                throw Error(LineNumber, $"column {col + 1}: a level cannot hold a {type} ball");
            level.SetBall(col, row, type);
            level.SetColor(col, row, color);
        }
    }

    /// <summary>A grouped level draws its colours from its coloured cells, so it needs at least one.</summary>
    private void CheckColorSet(Level level)
    {
        if (level.ColorGrouping == ColorGrouping.None)
            return;
        // One cell must have both: a ball without a colour and a colour without a ball do not add
        // up to a match.
        for (int cell = 0; cell < level.Balls.Length; cell++)
        {
            if (level.Balls[cell] != BallType.None && level.Colors[cell] != BallColor.None)
                return;
        }
        // The reader now stands on the last row, hence the saved header line.
        throw Error(HeaderLine, $"level {level.Num} groups its colours but no cell holds both a ball and a colour");
    }

    private int Number(string[] words, int index, string what, int least)
    {
        if (index >= words.Length)
            throw Error(LineNumber, $"{what} is missing");
        // NumberStyles.None admits digits only, so "-1", "+5" and "1,000" are refused, as is a
        // number too large for an int.
        if (!int.TryParse(words[index], NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < least)
            throw Error(LineNumber, $"{what} '{words[index]}' is not a whole number of at least {least}");
        return value;
    }

    private bool YesNo(string[] words, int index, string key)
    {
        // A missing word becomes null, which matches neither answer and is reported as "nothing".
        // The match is case-sensitive, so "Yes" is refused.
        string? word = index < words.Length ? words[index] : null;
        return word switch
        {
            "yes" => true,
            "no" => false,
            _ => throw Error(LineNumber, $"'{key}' takes yes or no, found '{word ?? "nothing"}'"),
        };
    }

    private ColorGrouping Grouping(string[] words, int index)
    {
        string? word = index < words.Length ? words[index] : null;
        foreach (var grouping in Enum.GetValues<ColorGrouping>())
        {
            if (GroupingName(grouping) == word)
                return grouping;
        }
        throw Error(LineNumber, $"'grouping' takes none, nochain or random, found '{word ?? "nothing"}'");
    }
}
