/*
 * Converts one cell of a level grid between a ball type with a colour and its short text form. Two
 * fixed tables drive both directions: LevelText calls Format for each cell it writes, and
 * LevelTextReader calls TryParse for each cell it reads. Format throws on a value it cannot write,
 * since that is a caller's mistake, while TryParse returns false with a reason, since text can
 * hold anything. The two must stay inverses, so a change to one side or to a table has to hold for
 * the other.
 */
namespace Orbweld_Engine;

/// <summary>
/// The legend of a level file's cells: a lower-case type code followed by an upper-case colour
/// letter, either part optional. A colour letter alone is a plain ball of that colour, the
/// commonest cell, so a plain level reads as a picture of its colours.
/// </summary>
public static class LevelCellCodes
{
    public const string EMPTY = ".";

    /// <summary>
    /// Codes must be unique, because lookup takes the first match, and must not end in an
    /// upper-case letter, because TryParse would cut that off as a colour. A code longer than three
    /// letters would also outgrow WIDEST, which sets the column width in LevelText.
    /// </summary>
    private static readonly (BallType Type, string Code)[] typeCodes =
    [
        (BallType.None, EMPTY),
        (BallType.Simple, "s"),
        (BallType.Freeze, "fz"),
        (BallType.Hammer, "hm"),
        (BallType.Bomb, "bm"),
        (BallType.Lightning, "lt"),
        (BallType.Chameleon, "ch"),
        (BallType.Brush, "br"),
        (BallType.Rust, "ru"),
        (BallType.Bubble, "bb"),
        (BallType.Frozen, "fr"),
        (BallType.Crashed, "cr"),
        (BallType.Anchored, "ad"),
        (BallType.Anchor, "an"),
        (BallType.Slider, "sl"),
        (BallType.Upper, "up"),
        (BallType.FreezeColored, "fzc"),
        (BallType.BrushColored, "brc"),
        (BallType.BombColored, "bmc"),
        (BallType.LightningColored, "ltc"),
        (BallType.Distance, "di"),
        (BallType.FixedFreeze, "ffz"),
        (BallType.Repulsor, "rp"),
        (BallType.Attractor, "at"),
        (BallType.FixedDistance, "fdi"),
        (BallType.Chain, "cn"),
        (BallType.Nitrogen, "ni"),
        (BallType.SliderDistance, "sdi"),
        (BallType.RepulsorFlat, "rpf"),
        (BallType.AttractorFlat, "atf"),
    ];

    /// <summary>
    /// BallColor.None has no entry: a colourless cell is written without a letter.
    /// </summary>
    private static readonly (BallColor Color, char Letter)[] colorLetters =
    [
        (BallColor.White, 'W'),
        (BallColor.Black, 'K'),
        (BallColor.Green, 'G'),
        (BallColor.Aqua, 'A'),
        (BallColor.Red, 'R'),
        (BallColor.Blue, 'B'),
        (BallColor.Yellow, 'Y'),
        (BallColor.Violet, 'V'),
    ];

    /// <summary>The widest cell: a three-letter type code and a colour.</summary>
    public const int WIDEST = 4;

    public static IEnumerable<(BallType Type, string Code)> TypeCodes => typeCodes;

    public static IEnumerable<(BallColor Color, char Letter)> ColorLetters => colorLetters;

    /// <summary>Rockets have no template on the board, so a level may not ask for one.</summary>
    public static bool IsPlaceable(BallType type) => type != BallType.Rocket && Enum.IsDefined(type);

    /// <summary>
    /// Bomb with Red gives "bmR", Bomb with no colour "bm", Simple with Red just "R", and Simple
    /// with no colour "s".
    /// </summary>
    public static string Format(BallType type, BallColor color)
    {
        if (!IsPlaceable(type))
            throw new ArgumentOutOfRangeException(nameof(type), type, "a level cell cannot hold this type");
        string letter = color == BallColor.None ? string.Empty : LetterOf(color).ToString();
        // The "s" can be dropped because TryParse takes a lone colour letter as Simple.
        if (type == BallType.Simple && letter.Length > 0)
            return letter;
        return CodeOf(type) + letter;
    }

    /// <summary>Reads one cell; on failure <paramref name="error"/> says what is wrong with it.</summary>
    public static bool TryParse(string cell, out BallType type, out BallColor color, out string error)
    {
        type = BallType.None;
        color = BallColor.None;
        error = string.Empty;
        // The split is where the type code ends: "fzR" gives 2, so "fz" and "R"; "R" gives 0, so
        // an empty code and "R".
        int split = cell.Length;
        if (split > 0 && char.IsAsciiLetterUpper(cell[^1]))
            split--;
        string code = cell[..split];
        string letter = cell[split..];
        if (letter.Length > 0)
        {
            if (!TryColorOf(letter[0], out color))
            {
                error = $"'{letter}' in cell '{cell}' is not a colour letter";
                return false;
            }
            // Only a default: a type code, if there is one, replaces it in the next step, so ".R"
            // still reads as None with a colour.
            type = BallType.Simple;
        }
        if (code.Length > 0 && !TryTypeOf(code, out type))
        {
            error = $"'{code}' in cell '{cell}' is not a ball type code";
            return false;
        }
        // With both parts empty neither lookup has run, and without this check an empty string
        // would pass as an empty cell.
        if (cell.Length == 0)
        {
            error = "empty cell";
            return false;
        }
        return true;
    }

    /// <summary>
    /// IsPlaceable accepts every defined type but Rocket, so a new BallType without a table entry
    /// gets past Format's first check and throws here.
    /// </summary>
    private static string CodeOf(BallType type)
    {
        foreach (var (t, code) in typeCodes)
        {
            if (t == type)
                return code;
        }
        throw new ArgumentOutOfRangeException(nameof(type), type, "no code for this type");
    }

    private static char LetterOf(BallColor color)
    {
        foreach (var (c, letter) in colorLetters)
        {
            if (c == color)
                return letter;
        }
        throw new ArgumentOutOfRangeException(nameof(color), color, "no letter for this colour");
    }

    private static bool TryTypeOf(string code, out BallType type)
    {
        foreach (var (t, c) in typeCodes)
        {
            if (c == code)
            {
                type = t;
                return true;
            }
        }
        type = BallType.None;
        return false;
    }

    private static bool TryColorOf(char letter, out BallColor color)
    {
        foreach (var (c, l) in colorLetters)
        {
            if (l == letter)
            {
                color = c;
                return true;
            }
        }
        color = BallColor.None;
        return false;
    }
}
