using FontStashSharp;

namespace Orbweld.Desktop;

/// <summary>
/// The fonts shipped beside the executable (DejaVu, Latin and Cyrillic, free licence). Glyphs are
/// rasterised at the size asked for, so text stays crisp at any window size.
/// </summary>
public sealed class GameFonts : IDisposable
{
    public const string REGULAR_FILE = "DejaVuSans.ttf";
    public const string BOLD_FILE = "DejaVuSans-Bold.ttf";

    /// <summary>The font name a label asks for to get the bold face; every other name gets the regular one.</summary>
    public const string BOLD = "bold";

    public GameFonts()
    {
        Regular = Load(REGULAR_FILE);
        Bold = Load(BOLD_FILE);
    }

    public FontSystem Regular { get; }

    public FontSystem Bold { get; }

    public FontSystem For(string? name) => name == BOLD ? Bold : Regular;

    public static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "Fonts", file);

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }

    private static FontSystem Load(string file)
    {
        string path = PathOf(file);
        if (!File.Exists(path))
            throw new FileNotFoundException($"the game's font {path} is missing; reinstall the game", path);
        var system = new FontSystem();
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }
}
