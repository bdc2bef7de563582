using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The language choice: its title, and each language's name as its own speakers write it.</summary>
public static class LanguageMenuTexts
{
    //                                                English     French     German     Italian    Russian    Spanish
    public static readonly LocalizedText Title = new("Language", "Langue", "Sprache", "Lingua", "Язык", "Idioma");

    /// <summary>A language's own name, the same whatever language the game is in, so a player lost in a foreign one finds theirs.</summary>
    public static string NameOf(SystemLanguage language) => language switch
    {
        SystemLanguage.French => "Français",
        SystemLanguage.German => "Deutsch",
        SystemLanguage.Italian => "Italiano",
        SystemLanguage.Russian => "Русский",
        SystemLanguage.Spanish => "Español",
        _ => "English",
    };
}
