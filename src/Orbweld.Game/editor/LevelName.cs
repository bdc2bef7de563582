using System.Buffers;
using System.Globalization;
using System.Text;

namespace Orbweld_Engine;

/// <summary>
/// The names players give their levels. A name is shown on the list and travels in share codes
/// from other players, so it is checked wherever it comes from: a control character could forge
/// a second line of a file or a message, a bidirectional override could make it read as
/// something else, and a path separator has no business near a file name. File names are made
/// from names only through <see cref="MyLevels"/>, which keeps letters and digits alone.
/// </summary>
public static class LevelName
{
    /// <summary>Fits the list's row and the editor's title in every window.</summary>
    public const int MAX_LENGTH = 24;

    /// <summary>The name with its outer blanks dropped, or why it cannot be one.</summary>
    public static LevelNameProblem Check(string? name, out string clean)
    {
        clean = (name ?? string.Empty).Trim();
        if (clean.Length == 0)
            return LevelNameProblem.Empty;
        if (new StringInfo(clean).LengthInTextElements > MAX_LENGTH || clean.Length > 4 * MAX_LENGTH)
            return LevelNameProblem.TooLong;
        var rest = clean.AsSpan();
        while (!rest.IsEmpty)
        {
            // A lone half of a surrogate pair is no character at all.
            if (Rune.DecodeFromUtf16(rest, out var rune, out int used) != OperationStatus.Done || !Allowed(rune))
                return LevelNameProblem.BadCharacter;
            rest = rest[used..];
        }
        return LevelNameProblem.None;
    }

    public static bool IsValid(string? name) => Check(name, out string clean) == LevelNameProblem.None && clean == name;

    public static string Describe(LevelNameProblem problem) => problem switch
    {
        LevelNameProblem.Empty => "the name is empty",
        LevelNameProblem.TooLong => $"the name is longer than {MAX_LENGTH} characters",
        LevelNameProblem.BadCharacter => "the name holds a control character, a line break or a slash",
        _ => "the name is fine",
    };

    private static bool Allowed(Rune rune)
    {
        if (rune.Value is '/' or '\\')
            return false;
        return Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate => false,
            UnicodeCategory.SpaceSeparator => rune.Value == ' ',
            _ => true,
        };
    }
}
