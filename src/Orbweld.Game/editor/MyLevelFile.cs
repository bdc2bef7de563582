namespace Orbweld_Engine;

/// <summary>
/// One of the player's levels as a file: the level text format with the name on a comment line
/// above it, so the file is also a level file the game's tools read as they stand.
/// <code>
/// # orbweld level
/// # name: Spiral
/// level 1 stars 100 200 300 shifted yes floor no grouping none
/// ...
/// </code>
/// </summary>
public static class MyLevelFile
{
    public const string FIRST_LINE = "# orbweld level";
    public const string NAME_PREFIX = "# name: ";

    /// <summary>A whole grid of the widest cells is under 3 KB.</summary>
    public const long MAX_BYTES = 64 * 1024;

    public static string Format(EditedLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (!LevelName.IsValid(level.Name))
            throw new ArgumentException($"'{level.Name}' cannot be a level's name: {LevelName.Describe(LevelName.Check(level.Name, out _))}", nameof(level));
        var profile = level.Level.Copy();
        profile.Num = 1;
        return $"{FIRST_LINE}\n{NAME_PREFIX}{level.Name}\n{LevelText.Format([profile])}";
    }

    /// <summary>
    /// Reads a file's text. It must hold exactly one level, which becomes level 1 whatever its
    /// number; a file without a name line (a level file from elsewhere) takes
    /// <paramref name="fallbackName"/>. Throws <see cref="LevelFormatException"/>.
    /// </summary>
    public static EditedLevel Parse(string text, string fileName, string fallbackName)
    {
        ArgumentNullException.ThrowIfNull(text);
        var levels = LevelText.Parse(text, fileName);
        if (levels.Count != 1)
            throw new LevelFormatException(fileName, 0, levels.Count == 0 ? "holds no level" : $"holds {levels.Count} levels; one of the player's levels is one level");
        string name = fallbackName;
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith(NAME_PREFIX, StringComparison.Ordinal))
                continue;
            if (LevelName.Check(lines[i][NAME_PREFIX.Length..], out string clean) is var problem && problem != LevelNameProblem.None)
                throw new LevelFormatException(fileName, i + 1, LevelName.Describe(problem));
            name = clean;
            break;
        }
        levels[0].Num = 1;
        return new EditedLevel(levels[0], name);
    }
}
