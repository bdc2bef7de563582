/*
 * Checks how the device's language is found, by three ways in: a .NET culture, a gettext-style
 * code and the current interface culture. The first two are tables of input and expected
 * SystemLanguage, where regions mostly fall together but Chinese is split by script. The last test
 * changes CurrentUICulture, which other code reads too, and so puts it back.
 */
using System.Globalization;
using Orbweld.Platform;

namespace Orbweld.Tests.Localization;

public sealed class DeviceLanguageTests
{
    [Theory]
    [InlineData("af-ZA", SystemLanguage.Afrikaans)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("de-CH", SystemLanguage.German)]
    [InlineData("it-IT", SystemLanguage.Italian)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("pt-PT", SystemLanguage.Portuguese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("nn-NO", SystemLanguage.Norwegian)]
    [InlineData("no", SystemLanguage.Norwegian)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("hr-HR", SystemLanguage.SerboCroatian)]
    [InlineData("bs-BA", SystemLanguage.SerboCroatian)]
    [InlineData("uk-UA", SystemLanguage.Ukrainian)]
    [InlineData("vi-VN", SystemLanguage.Vietnamese)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_culture_maps_to_its_system_language(string culture, SystemLanguage expected)
    {
        // For Chinese a named script outweighs the region: zh-HK is traditional, but zh-Hans-HK is
        // simplified. With neither script nor region, zh stays plain Chinese. Serbian, Croatian
        // and Bosnian share one value, as do both written forms of Norwegian.
        Assert.Equal(expected, DeviceLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Theory]
    [InlineData("fr", SystemLanguage.French)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("sw_KE", SystemLanguage.Unknown)]
    public void A_gettext_language_code_maps_like_a_culture(string code, SystemLanguage expected)
    {
        Assert.Equal(expected, DeviceLanguage.FromTag(code));
    }

    [Fact]
    public void The_device_language_follows_the_interface_culture()
    {
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(SystemLanguage.German, DeviceLanguage.Current);
        }
        finally
        {
            // Restored in a finally block, so a failed assertion cannot leave German set for code
            // that runs later.
            CultureInfo.CurrentUICulture = saved;
        }
    }
}
