namespace Orbweld_Engine;

/// <summary>
/// A level file brought into the editor: named by the clipboard's text (a path, or a file's
/// address as file managers copy it) or dropped on the window. Every level it holds is a copy
/// to the editor; the file itself is only read.
/// </summary>
public static class LevelFileImport
{
    /// <summary>A pack of the campaign is some 20 KB; a file far larger is not a level file.</summary>
    public const long MAX_BYTES = 1024 * 1024;

    private const string FILE_ADDRESS = "file://";

    /// <summary>The file the text names, when it names one that exists; otherwise null.</summary>
    public static string? PathIn(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        // A file manager's copy may hold several lines (one a file); the first names the file.
        string first = text.Trim().Split('\n')[0].Trim();
        if (first.StartsWith(FILE_ADDRESS, StringComparison.OrdinalIgnoreCase))
        {
            if (!Uri.TryCreate(first, UriKind.Absolute, out var address) || !address.IsFile)
                return null;
            first = address.LocalPath;
        }
        if (first.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || !Path.IsPathFullyQualified(first))
            return null;
        return File.Exists(first) ? first : null;
    }

    /// <summary>The levels of a file, in its order, with the file's text.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="LevelFormatException">The file is too large, or holds no level, or one the format refuses.</exception>
    public static (List<Level> Levels, string Text) Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string name = Path.GetFileName(path);
        if (new FileInfo(path).Length > MAX_BYTES)
            throw new LevelFormatException(name, 0, $"is over {MAX_BYTES / 1024} KB, far larger than a level file");
        string text = File.ReadAllText(path);
        var levels = LevelText.Parse(text, name);
        if (levels.Count == 0)
            throw new LevelFormatException(name, 0, "holds no level");
        return (levels, text);
    }
}
