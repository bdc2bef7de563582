/*
 * Checks the game's localized texts from two sides: the LocalizedText fields in the code, and the
 * .po files in the catalog's bundled folder. AllTexts reads the fields by reflection and gives
 * each text a name such as "MainMenuTexts.Play". The facts compare those texts, or their keys,
 * with the entries PoFile loads. The theories take the names from TextNames, and Find turns each
 * one back into its text. The file checks read the .po entries directly, while the theories go
 * through LocalizedText.For and so see what a player would read.
 */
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
        // GetTypes also returns non-public types, but the binding flags admit only public static
        // fields. A text held in a property, a private field or another assembly escapes the
        // checks here.
        var fields = typeof(LocalizedText).Assembly.GetTypes().SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)).ToList();
        // The declared field type must match exactly, here and in the two queries below. A table
        // declared as an array or a List of LocalizedText is skipped without any failure, so a new
        // one has to be declared as IReadOnlyList or IReadOnlyDictionary.
        var single = fields.Where(f => f.FieldType == typeof(LocalizedText))
            .Select(f => ($"{f.DeclaringType!.Name}.{f.Name}", (LocalizedText)f.GetValue(null)!));
        var listed = fields.Where(f => f.FieldType == typeof(IReadOnlyList<LocalizedText>))
            .SelectMany(f => ((IReadOnlyList<LocalizedText>)f.GetValue(null)!).Select((text, i) => ($"{f.DeclaringType!.Name}.{f.Name}[{i}]", text)));
        // The key type differs from table to table, so no single cast fits them. The pairs are
        // walked as plain objects, and Key and Value are read from each by reflection.
        var keyed = fields.Where(f => f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>)
                && f.FieldType.GetGenericArguments()[1] == typeof(LocalizedText))
            .SelectMany(f => ((System.Collections.IEnumerable)f.GetValue(null)!).Cast<object>()
                .Select(e => ($"{f.DeclaringType!.Name}.{f.Name}[{e.GetType().GetProperty("Key")!.GetValue(e)}]", (LocalizedText)e.GetType().GetProperty("Value")!.GetValue(e)!)));
        // The queries are lazy: each enumeration of the result reads the fields again.
        return single.Concat(listed).Concat(keyed);
    }

    [Fact]
    public void The_code_and_the_english_file_name_the_same_texts()
    {
        var named = AllTexts().Select(t => t.Text.Key).ToHashSet();
        var english = PoFile.Load(Path.Combine(TextCatalog.BundledFolder, TextCatalog.SOURCE_FILE)).Entries;
        // The comparison runs both ways. This line catches a text in the code that the English
        // file lacks, and the next one an entry that no text uses or that has no context.
        Assert.Empty(named.Except(english.Select(e => e.Context!)));
        Assert.DoesNotContain(english, e => e.Context is null || !named.Contains(e.Context));
        Assert.All(english, e => Assert.True(e.Text.Length == 0, $"{e.Context}: the English file's msgstr stays empty, its msgid is the text"));
    }

    /// <summary>Read from the files themselves, so a gap the catalog would quietly fill with English still fails here.</summary>
    [Fact]
    public void Every_language_file_translates_every_english_text_with_its_placeholders()
    {
        // ToDictionary throws on a repeated or missing context, so the English file's keys are
        // known to be unique in the comparisons below.
        var english = PoFile.Load(Path.Combine(TextCatalog.BundledFolder, TextCatalog.SOURCE_FILE)).Entries.ToDictionary(e => e.Context!, e => e.Id);
        var files = Directory.GetFiles(TextCatalog.BundledFolder, "*.po").Where(f => Path.GetFileName(f) != TextCatalog.SOURCE_FILE).ToList();
        // One file is expected for each language except the source language, whose file was
        // filtered out above.
        Assert.Equal(LocalizedText.Languages.Count - 1, files.Count);
        foreach (string path in files)
        {
            string name = Path.GetFileName(path);
            var entries = PoFile.Load(path).Entries;
            // Both sides are sorted but not made distinct, so a context repeated in a language
            // file fails as well as a missing or an extra one. It also guarantees that the lookups
            // by context below find their key.
            Assert.Equal(english.Keys.Order(), entries.Select(e => e.Context!).Order());
            foreach (var e in entries)
            {
                // A changed English text leaves the old msgid in the translations. This fails
                // until each language file has caught up.
                Assert.True(e.Id == english[e.Context!], $"{name}:{e.Line}: \"{e.Context}\" translates \"{e.Id}\", not the English \"{english[e.Context!]}\"");
                Assert.False(e.Fuzzy || e.Text.Length == 0, $"{name}:{e.Line}: \"{e.Context}\" is not translated");
                Assert.True(Placeholders(e.Id) == Placeholders(e.Text), $"{name}:{e.Line}: \"{e.Context}\" has not the placeholders of \"{e.Id}\"");
            }
        }
        Assert.Empty(TextCatalog.Shipped.Problems);
    }

    /// <summary>
    /// Sorts the placeholders so that a translation may reorder them: "{1} of {0}" and "{0}: {1}"
    /// both give "{0} {1}". Repeats are kept, so using "{0}" twice does not equal using it once.
    /// </summary>
    private static string Placeholders(string s) =>
        string.Join(' ', System.Text.RegularExpressions.Regex.Matches(s, @"\{[^{}]*\}").Select(m => m.Value).Order(StringComparer.Ordinal));

    [Fact]
    public void Every_pack_has_a_name_of_its_own()
    {
        Assert.Equal(GameData.LEVEL_PACKS, LevelListTexts.PackNames.Count);
        // Names are compared within one language at a time, so two languages may share a pack name
        // but two packs may not.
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

    /// <summary>
    /// Names carry the class name without its namespace. Two tables with the same class and field
    /// name would make Single throw.
    /// </summary>
    private static LocalizedText Find(string name) => AllTexts().Single(t => t.Name == name).Text;

    [Fact]
    public void Every_screen_has_its_table()
    {
        // The part before the first dot is the table's class, so "MainMenuTexts.Play" counts for
        // MainMenuTexts.
        var tables = AllTexts().Select(t => t.Name.Split('.')[0]).Distinct().ToHashSet();
        string[] screens =
        [
            nameof(MainMenuTexts), nameof(PauseTexts), nameof(SettingsTexts), nameof(InfoTexts),
            nameof(LevelListTexts), nameof(DailyBonusTexts), nameof(LanguageMenuTexts), nameof(GameplayTexts),
            nameof(LevelCompletedTexts), nameof(LevelFailedTexts), nameof(NoMoreBallsTexts), nameof(LoginTexts),
            nameof(AgeCheckTexts), nameof(ToastTexts), nameof(HouseAdTexts),
        ];
        // Subset takes the larger set first: each screen listed must have a table, while tables
        // beyond the list are allowed.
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
        Assert.Contains(text.For(SystemLanguage.Russian), c => c is >= '\u0400' and <= '\u04FF');
        // The lowercase Latin x is the one letter let through, so "x2" passes and "X2" fails.
        Assert.DoesNotContain(text.For(SystemLanguage.Russian), c => c is >= 'A' and <= 'Z' or >= 'a' and <= 'w' or 'y' or 'z');
        foreach (var language in LocalizedText.Languages.Where(l => l != SystemLanguage.Russian))
            Assert.DoesNotContain(text.For(language), c => c is >= '\u0400' and <= '\u04FF');
    }

    /// <summary>
    /// The Japanese and Unknown rows expect the English word, which pins the fallback in For. The
    /// other rows pin one real translation each.
    /// </summary>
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

    /// <summary>
    /// Counts without overlap by resuming after each match: in "{0}/{0}" it finds 0, resumes at 3,
    /// finds 4, resumes at 7 and stops with 2. The part must not be empty, or the search would not
    /// move on.
    /// </summary>
    private static int Count(string s, string part)
    {
        int n = 0;
        for (int i = s.IndexOf(part, StringComparison.Ordinal); i >= 0; i = s.IndexOf(part, i + part.Length, StringComparison.Ordinal))
            n++;
        return n;
    }
}
