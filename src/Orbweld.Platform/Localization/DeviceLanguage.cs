/*
 * Maps a culture or language tag to a SystemLanguage value. Current passes the UI culture to
 * FromCulture, which passes its name to FromTag, where the work is done. FromTag looks up the
 * first part of the tag in a fixed table, except for Chinese, where the later parts choose between
 * the simplified and traditional values.
 */
using System.Globalization;

namespace Orbweld.Platform;

/// <summary>The language the player's operating system shows its interface in.</summary>
public static class DeviceLanguage
{
    /// <summary>
    /// Keyed by the tag's first part, in any case. Several codes may share a language: "iw" and
    /// "in" are the older codes for Hebrew and Indonesian. "zh" is not here because one code cannot
    /// tell its scripts apart.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sh"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// Worked out again at each read, so it follows a change of the UI culture.
    /// </summary>
    public static SystemLanguage Current => FromCulture(CultureInfo.CurrentUICulture);

    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        return FromTag(culture.Name);
    }

    /// <summary>The language of a tag such as "fr", "pt-BR" or gettext's "pt_BR"; <see cref="SystemLanguage.Unknown"/> when it names none.</summary>
    public static SystemLanguage FromTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        // Split returns at least one element, so tags[0] exists even for an empty tag. "pt_BR"
        // gives "pt" and "BR", and the region plays no part outside Chinese.
        string[] tags = tag.Split('-', '_');
        if (tags[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
            return ChineseFromTags(tags);
        return byIsoCode.TryGetValue(tags[0], out var language) ? language : SystemLanguage.Unknown;
    }

    // The script decides when it is named; otherwise the region tells which script its people read.
    private static SystemLanguage ChineseFromTags(string[] tags)
    {
        // A full pass for scripts comes before any region is looked at, so "zh-Hans-HK" is
        // simplified although HK alone means traditional. Both passes start at 1 to skip "zh"
        // itself.
        for (int i = 1; i < tags.Length; i++)
        {
            switch (tags[i].ToUpperInvariant())
            {
                case "HANS" or "CHS":
                    return SystemLanguage.ChineseSimplified;
                case "HANT" or "CHT":
                    return SystemLanguage.ChineseTraditional;
            }
        }
        for (int i = 1; i < tags.Length; i++)
        {
            switch (tags[i].ToUpperInvariant())
            {
                case "CN" or "SG":
                    return SystemLanguage.ChineseSimplified;
                case "TW" or "HK" or "MO":
                    return SystemLanguage.ChineseTraditional;
            }
        }
        // Reached by a bare "zh" or by parts that neither pass knows.
        return SystemLanguage.Chinese;
    }
}
