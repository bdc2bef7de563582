using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One label's text, named by its key in the PO files and read in any language from the shipped
/// catalog; or a text the same in every language (a number format, a name the player gave).
/// "{0}" marks where a label fills in its one number or word.
/// </summary>
public sealed record LocalizedText
{
    private readonly string? same;

    public LocalizedText(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        Key = key;
    }

    private LocalizedText(string key, string same)
    {
        Key = key;
        this.same = same;
    }

    /// <summary>The text's context in the PO files; empty for a text that is the same in every language.</summary>
    public string Key { get; }

    /// <summary>A text that is not translated: every language shows it as written.</summary>
    public static LocalizedText Same(string text) => new(string.Empty, text ?? string.Empty);

    /// <summary>The languages with texts: English and each language whose file was read.</summary>
    public static IReadOnlyList<SystemLanguage> Languages => TextCatalog.Shipped.Languages;

    public string English => For(SystemLanguage.English);

    /// <summary>The text in a language; a language without texts reads English.</summary>
    public string For(SystemLanguage language) => same ?? TextCatalog.Shipped.Text(Key, language);
}
