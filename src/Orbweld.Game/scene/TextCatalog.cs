using System.Text.RegularExpressions;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Every text of the game in every language, read from one gettext PO file per language. English
/// ("en.po") is the source: a message's context is the key the code names the text by and its
/// msgid is the English text; each other file translates those msgids. A text that a file leaves
/// untranslated or fuzzy, made for an English that has changed since, or with other placeholders
/// reads English; a file that cannot be read is left out whole and its language reads English.
/// English is also built into the program, so a damaged or missing en.po still leaves every
/// text. Nothing here throws on a file: each fault is one line in <see cref="Problems"/>.
/// </summary>
public sealed partial class TextCatalog
{
    public const string SOURCE_FILE = "en.po";

    /// <summary>How many keys a problem line names before it only counts.</summary>
    private const int KEYS_NAMED = 5;

    private readonly Dictionary<string, string> english;
    private readonly Dictionary<SystemLanguage, Dictionary<string, string>> translations;

    private TextCatalog(Dictionary<string, string> english, Dictionary<SystemLanguage, Dictionary<string, string>> translations, List<string> problems)
    {
        this.english = english;
        this.translations = translations;
        Problems = problems;
        Languages = [.. translations.Keys.Append(SystemLanguage.English).OrderBy(l => l.ToString(), StringComparer.Ordinal)];
    }

    /// <summary>The folder of PO files next to the program.</summary>
    public static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "texts");

    private static readonly Lazy<TextCatalog> shipped = new(() => Load(BundledFolder));

    /// <summary>The texts next to the program, read once per process; every scene shares them, and they never change.</summary>
    public static TextCatalog Shipped => shipped.Value;

    /// <summary>English and every language whose file was read, by their English names.</summary>
    public IReadOnlyList<SystemLanguage> Languages { get; }

    /// <summary>What was wrong with the files, one line each, naming the file (and line) and what reads English instead.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>Every key of the English source.</summary>
    public IReadOnlyCollection<string> Keys => english.Keys;

    /// <summary>The text of a key in a language; English where the language has none, the key itself for a key English lacks.</summary>
    public string Text(string key, SystemLanguage language)
    {
        if (translations.TryGetValue(language, out var texts) && texts.TryGetValue(key, out var text))
            return text;
        return english.TryGetValue(key, out var source) ? source : key;
    }

    public static TextCatalog Load(string folder)
    {
        var problems = new List<string>();
        var english = ReadEnglish(folder, problems);
        var translations = new Dictionary<SystemLanguage, Dictionary<string, string>>();
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.po") : [];
        foreach (string path in files.Order(StringComparer.Ordinal))
        {
            if (Path.GetFileName(path) != SOURCE_FILE)
                ReadTranslation(path, english, translations, problems);
        }
        return new TextCatalog(english, translations, problems);
    }

    /// <summary>The built-in English, with the file's English over it when the file reads.</summary>
    private static Dictionary<string, string> ReadEnglish(string folder, List<string> problems)
    {
        var english = BuiltInEnglish();
        string path = Path.Combine(folder, SOURCE_FILE);
        if (!File.Exists(path))
        {
            problems.Add($"{path}: the English texts are missing; the ones built into the game are used");
            return english;
        }
        PoFile file;
        try
        {
            file = PoFile.Load(path);
        }
        catch (Exception e) when (e is PoFormatException or IOException or UnauthorizedAccessException)
        {
            problems.Add($"{e.Message}; the English texts built into the game are used");
            return english;
        }
        var lacking = new HashSet<string>(english.Keys, StringComparer.Ordinal);
        var read = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in file.Entries)
        {
            if (entry.Context is null || !read.Add(entry.Context))
            {
                problems.Add($"{SOURCE_FILE}:{entry.Line}: {(entry.Context is null ? "the message has no msgctxt, the key the game finds it by" : $"the key \"{entry.Context}\" is given twice")}; it is left out");
                continue;
            }
            english[entry.Context] = entry.Id;
            lacking.Remove(entry.Context);
        }
        if (lacking.Count > 0)
            problems.Add($"{SOURCE_FILE}: {Named(lacking)} missing: the English built into the game stands in");
        return english;
    }

    private static Dictionary<string, string> BuiltInEnglish()
    {
        using var stream = typeof(TextCatalog).Assembly.GetManifestResourceStream(SOURCE_FILE)
            ?? throw new InvalidOperationException($"the game is built without its {SOURCE_FILE}");
        using var reader = new StreamReader(stream);
        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in PoFile.Parse(reader.ReadToEnd(), SOURCE_FILE).Entries)
            english[entry.Context ?? entry.Id] = entry.Id;
        return english;
    }

    private static void ReadTranslation(string path, Dictionary<string, string> english, Dictionary<SystemLanguage, Dictionary<string, string>> translations, List<string> problems)
    {
        string name = Path.GetFileName(path);
        PoFile file;
        try
        {
            file = PoFile.Load(path);
        }
        catch (Exception e) when (e is PoFormatException or IOException or UnauthorizedAccessException)
        {
            problems.Add($"{e.Message}; the file is left out and its language reads English");
            return;
        }
        var language = file.Language is string code ? DeviceLanguage.FromTag(code) : SystemLanguage.Unknown;
        if (language is SystemLanguage.Unknown or SystemLanguage.English || translations.ContainsKey(language))
        {
            string why = file.Language is null ? "its header names no Language"
                : language == SystemLanguage.Unknown ? $"the game does not know the language \"{file.Language}\""
                : $"{language} is given by another file already";
            problems.Add($"{name}: {why}; the file is left out");
            return;
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var untranslated = new List<string>();
        var stale = new List<string>();
        var given = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in file.Entries)
        {
            if (entry.Context is null || !english.TryGetValue(entry.Context, out var source) || !given.Add(entry.Context))
            {
                string why = entry.Context is null ? "the message has no msgctxt"
                    : !english.ContainsKey(entry.Context) ? $"the key \"{entry.Context}\" is not in {SOURCE_FILE}"
                    : $"the key \"{entry.Context}\" is given twice";
                problems.Add($"{name}:{entry.Line}: {why}; it is left out");
                continue;
            }
            if (entry.Id != source)
                stale.Add(entry.Context);
            else if (entry.Fuzzy || entry.Text.Length == 0)
                untranslated.Add(entry.Context);
            else if (!SamePlaceholders(source, entry.Text))
                problems.Add($"{name}:{entry.Line}: \"{entry.Context}\" has not the placeholders of its English \"{source}\"; it reads English");
            else
                texts[entry.Context] = entry.Text;
        }
        untranslated.AddRange(english.Keys.Where(key => !given.Contains(key)));
        if (untranslated.Count > 0)
            problems.Add($"{name}: {Named(untranslated)} not translated: English stands in");
        if (stale.Count > 0)
            problems.Add($"{name}: {Named(stale)} translated from an English that has changed since: the new English stands in");
        translations[language] = texts;
    }

    /// <summary>The same "{…}" marks in any order, and no brace outside them.</summary>
    private static bool SamePlaceholders(string source, string translation)
    {
        static string marks(string s) => string.Join(' ', Placeholder().Matches(s).Select(m => m.Value).Order(StringComparer.Ordinal))
            + (Placeholder().Replace(s, "").AsSpan().IndexOfAny('{', '}') >= 0 ? " stray" : "");
        return marks(source) == marks(translation);
    }

    private static string Named(ICollection<string> keys)
    {
        string named = string.Join(", ", keys.Take(KEYS_NAMED).Select(k => $"\"{k}\""));
        if (keys.Count > KEYS_NAMED)
            named += ", …";
        return keys.Count == 1 ? $"1 text ({named}) is" : $"{keys.Count} texts ({named}) are";
    }

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();
}
