/*
 * Checks how the game gathers its texts from a folder of PO files, and what it falls back on when
 * a file or a single text cannot be used. A test writes files into its own temporary folder, calls
 * TextCatalog.Load on it, then reads texts by key and language and compares the catalog's
 * Problems. English from en.po is the base: other languages are measured against its keys, wording
 * and placeholders, and English built into the game stands in where en.po fails. Many expected
 * messages hold line numbers, which follow from the layout that Header and Entry produce.
 */
using Orbweld.Platform;
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Localization;

/// <summary>The catalog over folders of PO files made for each case, beside the shipped English.</summary>
public sealed class TextCatalogTests : IDisposable
{
    private const string HEADER = "msgid \"\"\nmsgstr \"\"\n\"Language: {0}\\n\"\n\"Content-Type: text/plain; charset=UTF-8\\n\"\n";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets a folder of its own
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static string Shipped(string name) => Path.Combine(TextCatalog.BundledFolder, name);

    private void Write(string name, string text) => File.WriteAllText(folder.File(name), text);

    private void WriteEnglish() => File.Copy(Shipped(TextCatalog.SOURCE_FILE), folder.File(TextCatalog.SOURCE_FILE));

    private static string Header(string language) => HEADER.Replace("{0}", language, StringComparison.Ordinal);

    /// <summary>
    /// Takes four lines with its leading blank, or five with flags. The key, id and text go in as
    /// they are, so a caller must escape quotes and line breaks first.
    /// </summary>
    private static string Entry(string key, string id, string text, string flags = "") =>
        $"\n{flags}msgctxt \"{key}\"\nmsgid \"{id}\"\nmsgstr \"{text}\"\n";

    [Fact]
    public void A_text_a_file_cannot_give_reads_english_and_says_why()
    {
        // Of the French entries below only the first pause.title can be used. The rest are, in
        // order, fuzzy, empty, made from other English, without {0}, with {1} in place of {0},
        // unknown to English, and a repeated key.
        WriteEnglish();
        Write("fr.po", Header("fr")
            + Entry("pause.title", "Paused", "Pause")
            + Entry("pause.resume", "Resume", "Reprendre", "#, fuzzy\n")
            + Entry("pause.restart", "Restart", "")
            + Entry("pause.main-menu", "Main", "Menu")
            + Entry("level-list.total-score", "Total score: {0}", "Score total")
            + Entry("level-list.pack", "Pack {0}", "Série {1}")
            + Entry("no.such-key", "Gone", "Parti")
            + Entry("pause.title", "Paused!", "En pause"));
        var catalog = TextCatalog.Load(folder.Path);

        Assert.Equal([SystemLanguage.English, SystemLanguage.French], catalog.Languages);
        Assert.Equal("Pause", catalog.Text("pause.title", SystemLanguage.French));
        Assert.Equal("Resume", catalog.Text("pause.resume", SystemLanguage.French));
        Assert.Equal("Restart", catalog.Text("pause.restart", SystemLanguage.French));
        // The entry was translated from "Main", while English now says "Main menu". The current
        // English is shown, not the outdated translation.
        Assert.Equal("Main menu", catalog.Text("pause.main-menu", SystemLanguage.French));
        Assert.Equal("Total score: {0}", catalog.Text("level-list.total-score", SystemLanguage.French));
        Assert.Equal("Pack {0}", catalog.Text("level-list.pack", SystemLanguage.French));
        Assert.Equal("Levels", catalog.Text("level-list.title", SystemLanguage.French));
        // Four keys are not counted as untranslated: pause.title, which is good, and main-menu,
        // total-score and pack, which have messages of their own. Fuzzy, empty and absent texts
        // make up the rest, so 100 keys would give 96.
        int keys = catalog.Keys.Count;
        // The fifth message goes on to list other keys from en.po. It is cut before the first one
        // starting with "ad-", so the test does not depend on those names.
        Assert.Equal(
        [
            "fr.po:23: \"level-list.total-score\" has not the placeholders of its English \"Total score: {0}\"; it reads English",
            "fr.po:27: \"level-list.pack\" has not the placeholders of its English \"Pack {0}\"; it reads English",
            "fr.po:31: the key \"no.such-key\" is not in en.po; it is left out",
            "fr.po:35: the key \"pause.title\" is given twice; it is left out",
            $"fr.po: {keys - 4} texts (\"pause.resume\", \"pause.restart\", ",
            "fr.po: 1 text (\"pause.main-menu\") is translated from an English that has changed since: the new English stands in",
        ], catalog.Problems.Select((p, i) => i == 4 ? p[..p.IndexOf("\"ad-", StringComparison.Ordinal)] : p));
    }

    public static TheoryData<string, string, string> Unreadable() => new()
    {
        { "fr.po", Header("fr") + "\nmsgctxt \"pause.title\"\nmsgstr \"Pause\"\n", "fr.po:7: expected msgid, found \"msgstr \"Pause\"\"; the file is left out and its language reads English" },
        { "fr.po", "msgid \"\"\nmsgstr \"Content-Type: text/plain; charset=UTF-8\\n\"\n" + Entry("pause.title", "Paused", "Pause"), "fr.po: its header names no Language; the file is left out" },
        { "xx.po", Header("xx") + Entry("pause.title", "Paused", "Pause"), "xx.po: the game does not know the language \"xx\"; the file is left out" },
        { "en_GB.po", Header("en_GB") + Entry("pause.title", "Paused", "Paused!"), "en_GB.po: English is given by another file already; the file is left out" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_used_is_left_out_and_its_language_reads_english(string name, string text, string problem)
    {
        WriteEnglish();
        Write(name, text);
        var catalog = TextCatalog.Load(folder.Path);

        Assert.Equal([SystemLanguage.English], catalog.Languages);
        Assert.Equal("Paused", catalog.Text("pause.title", SystemLanguage.French));
        // The whole list is compared: a file that is left out gives one message and no further
        // ones about its texts.
        Assert.Equal([problem], catalog.Problems);
    }

    [Fact]
    public void A_second_file_of_one_language_is_left_out()
    {
        WriteEnglish();
        Write("fr.po", Header("fr") + Entry("pause.title", "Paused", "Pause"));
        Write("fr_CA.po", Header("fr_CA") + Entry("pause.title", "Paused", "Pause !"));
        var catalog = TextCatalog.Load(folder.Path);

        Assert.Equal("Pause", catalog.Text("pause.title", SystemLanguage.French));
        // Contains is used because fr.po translates a single key, so its missing texts are
        // reported as well.
        Assert.Contains("fr_CA.po: French is given by another file already; the file is left out", catalog.Problems);
    }

    /// <summary>
    /// Null means no English file at all. The last row repeats a key at the end of the shipped
    /// file, where the line number depends on that file's length, so the expected text leaves it
    /// out.
    /// </summary>
    public static TheoryData<string?, string> BrokenEnglish() => new()
    {
        { null, "the English texts are missing; the ones built into the game are used" },
        { Header("en") + "\nmsgctxt \"pause.title\"\nmsgid \"Paused\n", "en.po:7: expected a string in double quotes, found \"\"Paused\"; the English texts built into the game are used" },
        { Header("en") + "\nmsgid \"Paused\"\nmsgstr \"\"\n", "en.po:6: the message has no msgctxt, the key the game finds it by; it is left out" },
        { File.ReadAllText(Shipped(TextCatalog.SOURCE_FILE)) + "\nmsgctxt \"pause.title\"\nmsgid \"Paused!\"\nmsgstr \"\"\n", "the key \"pause.title\" is given twice; it is left out" },
    };

    [Theory]
    [MemberData(nameof(BrokenEnglish))]
    public void Without_a_sound_english_file_every_text_reads_the_english_built_in(string? english, string problem)
    {
        if (english is not null)
            Write(TextCatalog.SOURCE_FILE, english);
        // The shipped French file is put beside the broken English one, to show that a translation
        // still works when its base comes from the built-in texts.
        File.Copy(Shipped("fr.po"), folder.File("fr.po"));
        var catalog = TextCatalog.Load(folder.Path);
        var shipped = TextCatalog.Shipped;

        // Both key lists are sorted first, because only the set of keys has to agree, not their
        // order.
        Assert.Equal(shipped.Keys.Order(), catalog.Keys.Order());
        Assert.All(shipped.Keys, key => Assert.Equal(shipped.Text(key, SystemLanguage.English), catalog.Text(key, SystemLanguage.English)));
        Assert.Equal("Pause", catalog.Text("pause.title", SystemLanguage.French));
        // Only the end of a message is matched, which lets the rows leave out a file name or line
        // number at the front.
        Assert.Contains(catalog.Problems, p => p.EndsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void An_english_file_that_changes_a_text_wins_and_one_that_lacks_texts_is_filled_in()
    {
        // In the English file the msgid is the text itself, so the msgstr stays empty and
        // "Paused!" is what the game shows.
        Write(TextCatalog.SOURCE_FILE, Header("en") + Entry("pause.title", "Paused!", ""));
        var catalog = TextCatalog.Load(folder.Path);

        Assert.Equal("Paused!", catalog.Text("pause.title", SystemLanguage.English));
        // German has no file here, so it reads English, and this key is not in the English file
        // either. The answer comes from the built-in texts, through two fallbacks.
        Assert.Equal("Resume", catalog.Text("pause.resume", SystemLanguage.German));
        // One key is given and the others are filled in, so the single message counts all keys but
        // one.
        Assert.StartsWith($"en.po: {catalog.Keys.Count - 1} texts (", Assert.Single(catalog.Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void A_language_comes_with_its_file_in_its_place_by_name()
    {
        foreach (string path in Directory.GetFiles(TextCatalog.BundledFolder, "*.po"))
            File.Copy(path, folder.File(Path.GetFileName(path)));
        var english = PoFile.Load(Shipped(TextCatalog.SOURCE_FILE)).Entries;
        // A new translation starts as a copy of en.po with its language named and its msgstrs filled in.
        Write("pt.po", Header("pt_BR") + string.Concat(english.Select(e =>
        {
            // The parsed ids hold real line breaks and quotes, which have to be turned back into
            // PO escapes before they are written out again.
            string id = e.Id.Replace("\n", "\\n", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal);
            // The made-up translations keep the whole English id after "pt ", so placeholders such
            // as {0} survive and no problem is reported.
            return Entry(e.Context!, id, e.Context == "language-menu.own-name" ? "Português" : e.Context == "pause.title" ? "Pausado" : "pt " + id);
        })));
        var catalog = TextCatalog.Load(folder.Path);

        Assert.Empty(catalog.Problems);
        // The order follows the languages' English names: Portuguese falls between Italian and
        // Russian, and German comes after French although its file code would sort first. The
        // language is taken from the header's pt_BR, while the file is called pt.po.
        Assert.Equal(
        [
            SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Italian,
            SystemLanguage.Portuguese, SystemLanguage.Russian, SystemLanguage.Spanish,
        ], catalog.Languages);
        Assert.Equal("Pausado", catalog.Text("pause.title", SystemLanguage.Portuguese));
        Assert.Equal("Português", catalog.Text("language-menu.own-name", SystemLanguage.Portuguese));
        Assert.Equal("Pause", catalog.Text("pause.title", SystemLanguage.French));
    }

    [Fact]
    public void A_key_english_lacks_shows_as_itself_and_an_unknown_language_reads_english()
    {
        var catalog = TextCatalog.Shipped;
        // A key that even English lacks comes back as the text itself, so the caller gets
        // something to show instead of null or an exception.
        Assert.Equal("no.such-key", catalog.Text("no.such-key", SystemLanguage.French));
        Assert.Equal("Paused", catalog.Text("pause.title", SystemLanguage.Japanese));
        Assert.Equal("Paused", catalog.Text("pause.title", SystemLanguage.Unknown));
    }
}
