using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The language choice: its title, and each language's name as its own speakers write it.</summary>
public static class LanguageMenuTexts
{
    public static readonly LocalizedText Title = new("language-menu.title");

    /// <summary>Each language's name as its own speakers write it: the one text its file gives in its own language.</summary>
    public static readonly LocalizedText OwnName = new("language-menu.own-name");

    /// <summary>A language's own name, the same whatever language the game is in, so a player lost in a foreign one finds theirs.</summary>
    public static string NameOf(SystemLanguage language) => OwnName.For(language);
}
