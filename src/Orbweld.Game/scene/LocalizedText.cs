using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One label's text in the six languages the game speaks, in the order the text tables list
/// them. "{0}" marks where a label fills in its one number.
/// </summary>
public sealed record LocalizedText(string English, string French, string German, string Italian, string Russian, string Spanish)
{
    /// <summary>The languages with texts, in the tables' column order.</summary>
    public static readonly IReadOnlyList<SystemLanguage> Languages =
    [
        SystemLanguage.English, SystemLanguage.French, SystemLanguage.German,
        SystemLanguage.Italian, SystemLanguage.Russian, SystemLanguage.Spanish,
    ];

    /// <summary>The text in a language; a language without texts reads English.</summary>
    public string For(SystemLanguage language) => language switch
    {
        SystemLanguage.French => French,
        SystemLanguage.German => German,
        SystemLanguage.Italian => Italian,
        SystemLanguage.Russian => Russian,
        SystemLanguage.Spanish => Spanish,
        _ => English,
    };
}
