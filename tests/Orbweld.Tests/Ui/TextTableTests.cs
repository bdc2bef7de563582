using System.Reflection;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class TextTableTests
{
    /// <summary>
    /// Every text of every table, and of every list of texts, found by reflection so a new table
    /// or row is checked without being listed.
    /// </summary>
    public static IEnumerable<(string Name, LocalizedText Text)> AllTexts()
    {
        var fields = typeof(LocalizedText).Assembly.GetTypes().SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)).ToList();
        var single = fields.Where(f => f.FieldType == typeof(LocalizedText))
            .Select(f => ($"{f.DeclaringType!.Name}.{f.Name}", (LocalizedText)f.GetValue(null)!));
        var listed = fields.Where(f => f.FieldType == typeof(IReadOnlyList<LocalizedText>))
            .SelectMany(f => ((IReadOnlyList<LocalizedText>)f.GetValue(null)!).Select((text, i) => ($"{f.DeclaringType!.Name}.{f.Name}[{i}]", text)));
        return single.Concat(listed);
    }

    [Fact]
    public void Every_pack_has_a_name_of_its_own()
    {
        Assert.Equal(GameData.LEVEL_PACKS, LevelListTexts.PackNames.Count);
        foreach (var language in LocalizedText.Languages)
            Assert.Equal(GameData.LEVEL_PACKS, LevelListTexts.PackNames.Select(n => n.For(language)).Distinct().Count());
    }

    public static TheoryData<string> TextNames()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in AllTexts())
            data.Add(name);
        return data;
    }

    private static LocalizedText Find(string name) => AllTexts().Single(t => t.Name == name).Text;

    [Fact]
    public void Every_screen_has_its_table()
    {
        var tables = AllTexts().Select(t => t.Name.Split('.')[0]).Distinct().ToHashSet();
        string[] screens =
        [
            nameof(MainMenuTexts), nameof(PauseTexts), nameof(SettingsTexts), nameof(InfoTexts),
            nameof(LevelListTexts), nameof(DailyBonusTexts), nameof(LanguageMenuTexts), nameof(GameplayTexts),
            nameof(LevelCompletedTexts), nameof(LevelFailedTexts), nameof(NoMoreBallsTexts), nameof(LoginTexts),
            nameof(AgeCheckTexts), nameof(ToastTexts), nameof(HouseAdTexts),
        ];
        Assert.Subset(tables, screens.ToHashSet());
    }

    [Theory]
    [MemberData(nameof(TextNames))]
    public void Every_language_has_a_trimmed_text_with_the_same_placeholders(string name)
    {
        var text = Find(name);
        int placeholders = Count(text.English, "{0}");
        foreach (var language in LocalizedText.Languages)
        {
            string s = text.For(language);
            Assert.False(string.IsNullOrWhiteSpace(s), $"{name} has no {language} text");
            Assert.Equal(s.Trim(), s);
            Assert.True(placeholders == Count(s, "{0}"), $"{name} in {language} has not the English placeholders: \"{s}\"");
            // The number is filled in by plain replacement, so any other brace would show as written.
            Assert.DoesNotContain('{', s.Replace("{0}", "", StringComparison.Ordinal));
            Assert.DoesNotContain('}', s.Replace("{0}", "", StringComparison.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(TextNames))]
    public void The_russian_text_is_written_in_cyrillic_and_the_others_are_not(string name)
    {
        var text = Find(name);
        Assert.Contains(text.Russian, c => c is >= '\u0400' and <= '\u04FF');
        Assert.DoesNotContain(text.Russian, c => c is >= 'A' and <= 'Z' or >= 'a' and <= 'w' or 'y' or 'z');
        foreach (var language in LocalizedText.Languages.Where(l => l != SystemLanguage.Russian))
            Assert.DoesNotContain(text.For(language), c => c is >= '\u0400' and <= '\u04FF');
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Play")]
    [InlineData(SystemLanguage.French, "Jouer")]
    [InlineData(SystemLanguage.German, "Spielen")]
    [InlineData(SystemLanguage.Italian, "Gioca")]
    [InlineData(SystemLanguage.Russian, "Играть")]
    [InlineData(SystemLanguage.Spanish, "Jugar")]
    [InlineData(SystemLanguage.Japanese, "Play")]
    [InlineData(SystemLanguage.Unknown, "Play")]
    public void A_language_without_texts_reads_english(SystemLanguage language, string expected)
    {
        Assert.Equal(expected, MainMenuTexts.Play.For(language));
    }

    private static int Count(string s, string part)
    {
        int n = 0;
        for (int i = s.IndexOf(part, StringComparison.Ordinal); i >= 0; i = s.IndexOf(part, i + part.Length, StringComparison.Ordinal))
            n++;
        return n;
    }
}
