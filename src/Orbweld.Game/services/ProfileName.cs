using System.Text.RegularExpressions;

namespace Orbweld_Engine;

/// <summary>
/// A player name: 2 to 16 letters (any script), digits, blanks, '-', '_' or '.', starting with a
/// letter or digit and not ending in a blank. The online service holds names to the same rule.
/// </summary>
public static partial class ProfileName
{
    public const int MAX_LENGTH = 16;

    public static bool IsValid(string? name) => name is not null && name.Length <= MAX_LENGTH && Pattern().IsMatch(name);

    [GeneratedRegex(@"^[\p{L}\p{Nd}][\p{L}\p{Nd} ._\-]*[\p{L}\p{Nd}._\-]$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
