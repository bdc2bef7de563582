using System.Globalization;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Everything the generator needs to draw one level besides its seed: the named shape, the
/// colours dealt, the difficulty, the special types, how the colours are grouped and the grid.
/// A teaching level shows its types alone. Its text form sits in the sheet, so that the level
/// can be rebuilt from the sheet alone.
/// </summary>
/// <param name="Rows">How deep the field hangs; null draws the depth from the difficulty, as the first levels shipped were drawn.</param>
public sealed record LevelRecipe(string Pattern, int Colors, float Difficulty, IReadOnlyList<BallType> Types, ColorGrouping Grouping, bool Shifted, bool Teach, int? Rows = null)
{
    /// <summary>A recipe that is not a generator's: the level was drawn by hand.</summary>
    public const string HAND = "hand";

    /// <summary>The text form; the difficulty is written in full, so the text draws the very same level.</summary>
    public override string ToString()
    {
        string types = Types.Count == 0 ? "-" : string.Join("+", Types.Select(t => LevelCellCodes.Format(t, BallColor.None)));
        return string.Create(CultureInfo.InvariantCulture,
            $"pattern={Pattern};colors={Colors};difficulty={Difficulty};types={types};grouping={LevelText.GroupingName(Grouping)};grid={(Shifted ? "hex" : "square")};teach={(Teach ? "yes" : "no")}{(Rows is int rows ? $";rows={rows}" : "")}");
    }

    public static LevelRecipe Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0)
                throw new FormatException($"recipe part '{part}' is not name=value");
            parts[part[..eq]] = part[(eq + 1)..];
        }
        string get(string key) => parts.TryGetValue(key, out string? value) ? value : throw new FormatException($"recipe '{text}' has no {key}");
        var types = new List<BallType>();
        if (get("types") != "-")
        {
            foreach (string code in get("types").Split('+'))
            {
                if (!LevelCellCodes.TryParse(code, out var type, out _, out string error))
                    throw new FormatException($"recipe '{text}': {error}");
                types.Add(type);
            }
        }
        return new LevelRecipe(
            get("pattern"),
            int.Parse(get("colors"), CultureInfo.InvariantCulture),
            float.Parse(get("difficulty"), CultureInfo.InvariantCulture),
            types,
            LevelText.TryParseGrouping(get("grouping"), out var grouping) ? grouping : throw new FormatException($"recipe '{text}': no grouping is called '{get("grouping")}'"),
            get("grid") == "hex",
            get("teach") == "yes",
            parts.TryGetValue("rows", out string? rows) ? int.Parse(rows, CultureInfo.InvariantCulture) : null);
    }
}
