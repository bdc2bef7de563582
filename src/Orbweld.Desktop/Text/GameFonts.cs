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
        : this(null)
    {
    }

    /// <param name="atlas">When given, the bold face (the screens' font) keeps its glyphs in the free rows of the pictures' texture, so the screens draw from one texture.</param>
    public GameFonts(SpriteAtlas? atlas)
    {
        Regular = Load(REGULAR_FILE, new FontSystemSettings());
        var bold = new FontSystemSettings();
        if (atlas is not null)
        {
            bold.ExistingTexture = atlas.Texture;
            bold.ExistingTextureUsedSpace = new Microsoft.Xna.Framework.Rectangle(0, 0, atlas.Texture.Width, atlas.PicturesHeight);
        }
        Bold = Load(BOLD_FILE, bold);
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

    private static FontSystem Load(string file, FontSystemSettings settings)
    {
        string path = PathOf(file);
        if (!File.Exists(path))
            throw new FileNotFoundException($"the game's font {path} is missing; reinstall the game", path);
        var system = new FontSystem(settings);
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }
}
