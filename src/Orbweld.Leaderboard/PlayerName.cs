using System.Text.RegularExpressions;

namespace Orbweld.Leaderboard;

/// <summary>
/// A name shown on the boards: 2 to 16 letters, digits, blanks, '-', '_' or '.', starting with a
/// letter or digit and not ending in a blank. Its letters are of one script: a Cyrillic "А" in
/// a Latin name would make a look-alike of another player's name.
/// </summary>
public static partial class PlayerName
{
    public const int MAX_LENGTH = 16;

    public static bool IsValid(string? name) => name is not null && name.Length <= MAX_LENGTH && Pattern().IsMatch(name) && OneScript(name);

    private enum Script
    {
        None,
        Latin,
        Greek,
        Cyrillic,
        Other,
    }

    private static bool OneScript(string name)
    {
        var seen = Script.None;
        foreach (char c in name)
        {
            if (!char.IsLetter(c))
                continue;
            var script = ScriptOf(c);
            if (seen != Script.None && script != seen)
                return false;
            seen = script;
        }
        return true;
    }

    private static Script ScriptOf(char c) => c switch
    {
        <= '\u024F' or (>= '\u1E00' and <= '\u1EFF') or (>= '\u2C60' and <= '\u2C7F') or (>= '\uA720' and <= '\uA7FF') => Script.Latin,
        (>= '\u0370' and <= '\u03FF') or (>= '\u1F00' and <= '\u1FFF') => Script.Greek,
        (>= '\u0400' and <= '\u052F') or (>= '\u1C80' and <= '\u1C8F') or (>= '\u2DE0' and <= '\u2DFF') or (>= '\uA640' and <= '\uA69F') => Script.Cyrillic,
        _ => Script.Other,
    };

    [GeneratedRegex(@"^[\p{L}\p{Nd}][\p{L}\p{Nd} ._\-]*[\p{L}\p{Nd}._\-]$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
