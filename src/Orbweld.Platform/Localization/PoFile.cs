/*
 * Loads a translation file into a header and a list of messages. Load decodes the bytes and hands
 * the text to Parse, which runs a one-use Reader over its lines. Read skips blanks and comments
 * and calls ReadEntry for the rest; ReadEntry takes the keywords in their fixed order through
 * Keyword and Unquote. These methods share the index of the current line, which only moves
 * forward, and Fault uses it to say where reading stopped.
 */
using System.Text;

namespace Orbweld.Platform;

/// <summary>
/// A gettext PO file, read strictly: the subset that translators' tools write for messages with
/// a context and no plural forms. Anything else (a plural, an unknown keyword or escape, a
/// message given twice, text that is not UTF-8) is refused with the file and line, rather than
/// read as a guess, so a damaged translation is found when it loads and not on screen.
/// Comments are skipped except the flags line (fuzzy); obsolete "#~" entries are skipped whole.
/// </summary>
public sealed class PoFile
{
    private PoFile(IReadOnlyDictionary<string, string> header, IReadOnlyList<PoEntry> entries)
    {
        Header = header;
        Entries = entries;
    }

    /// <summary>The header's fields ("Language", "Content-Type", …) by name.</summary>
    public IReadOnlyDictionary<string, string> Header { get; }

    /// <summary>The messages in file order, the header left out.</summary>
    public IReadOnlyList<PoEntry> Entries { get; }

    /// <summary>The header's language code ("fr", "pt_BR"), or null when the header names none.</summary>
    public string? Language => Header.TryGetValue("Language", out var code) && code.Length > 0 ? code : null;

    public static PoFile Load(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        string text;
        try
        {
            // The strict decoder throws on bad bytes, where the default one would put replacement
            // characters into the text. It keeps a byte order mark, which Parse trims.
            text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new PoFormatException($"{Path.GetFileName(path)}: the file is not UTF-8 text");
        }
        return Parse(text, Path.GetFileName(path));
    }

    /// <summary>Reads PO text; <paramref name="name"/> names it in messages.</summary>
    public static PoFile Parse(string text, string name)
    {
        ArgumentNullException.ThrowIfNull(text);
        return new Reader(text.TrimStart('\uFEFF'), name).Read();
    }

    private sealed class Reader(string text, string name)
    {
        /// <summary>
        /// Line ends are made uniform first, so files from any system split alike. Even empty text
        /// gives one line, which Fault relies on.
        /// </summary>
        private readonly string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        private readonly List<PoEntry> entries = [];
        private readonly HashSet<(string? Context, string Id)> seen = [];
        private Dictionary<string, string>? header;
        private int at;

        public PoFile Read()
        {
            while (at < lines.Length)
            {
                string line = lines[at].Trim();
                // && binds before ||: this skips blank lines and comments other than "#,", which
                // opens an entry because its flags belong to the message below.
                if (line.Length == 0 || line.StartsWith('#') && !line.StartsWith("#,", StringComparison.Ordinal))
                {
                    if (line.StartsWith("#~", StringComparison.Ordinal))
                        SkipObsolete();
                    else
                        at++;
                    continue;
                }
                ReadEntry();
            }
            // A file without a header is accepted; its Language is then null.
            return new PoFile(header ?? new Dictionary<string, string>(), entries);
        }

        private void SkipObsolete()
        {
            while (at < lines.Length && lines[at].TrimStart().StartsWith("#~", StringComparison.Ordinal))
                at++;
        }

        private void ReadEntry()
        {
            // One-based, and taken before the flags are read, so an entry's line is that of its
            // "#," comment when it has one.
            int start = at + 1;
            bool fuzzy = false;
            while (at < lines.Length && lines[at].TrimStart().StartsWith('#'))
            {
                string comment = lines[at].Trim();
                // Flags are a comma list, as in "#, fuzzy, c-format"; |= keeps the mark if another
                // flags line follows.
                if (comment.StartsWith("#,", StringComparison.Ordinal))
                    fuzzy |= comment[2..].Split(',').Any(flag => flag.Trim() == "fuzzy");
                at++;
            }
            string? context = Keyword("msgctxt", optional: true);
            string id = Keyword("msgid", optional: false)!;
            // Tested before msgstr is read, so that a plural gets its own message and not the
            // general "expected msgstr".
            if (Peek("msgid_plural"))
                throw Fault("plural forms are not used: give the message as one msgid and one msgstr");
            if (Peek("msgstr["))
                throw Fault("an indexed msgstr belongs to a plural, which is not used");
            string translation = Keyword("msgstr", optional: false)!;
            // The header is the entry with an empty id and no msgctxt line at all; an empty
            // msgctxt gives "" and not null, so that is an ordinary message.
            if (context is null && id.Length == 0)
            {
                if (header is not null || entries.Count > 0)
                    throw Fault("the header (msgid \"\") must come first, once", start);
                header = ReadHeader(translation, start);
                return;
            }
            // The pair is the key, so one source text may appear under several contexts.
            if (!seen.Add((context, id)))
                throw Fault($"the message {Describe(context, id)} is given twice", start);
            entries.Add(new PoEntry(context, id, translation, fuzzy, start));
        }

        private Dictionary<string, string> ReadHeader(string fields, int line)
        {
            // Field names match in any case, and a repeated field keeps its last value.
            var read = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (string field in fields.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                int colon = field.IndexOf(':', StringComparison.Ordinal);
                // The first colon splits the field, so a value may hold more of them. Zero is
                // refused too, as the name would be empty.
                if (colon <= 0)
                    throw Fault($"the header line \"{field}\" is not \"Name: value\"", line);
                read[field[..colon].Trim()] = field[(colon + 1)..].Trim();
            }
            // A header that names no charset passes; Load has its own check of the bytes.
            if (read.TryGetValue("Content-Type", out var type) && type.Contains("charset=", StringComparison.OrdinalIgnoreCase)
                && !type.Contains("charset=UTF-8", StringComparison.OrdinalIgnoreCase))
                throw Fault($"the header says \"{type}\"; the game reads UTF-8 only", line);
            return read;
        }

        private bool Peek(string keyword) =>
            at < lines.Length && lines[at].TrimStart().StartsWith(keyword, StringComparison.Ordinal);

        /// <summary>A keyword's string and the continuation strings under it.</summary>
        private string? Keyword(string keyword, bool optional)
        {
            string line = at < lines.Length ? lines[at].Trim() : "";
            string word = line.Split(' ', 2)[0];
            // The whole word up to the first space must match, so "msgid_plural" is not taken for
            // "msgid". An absent optional keyword returns null and leaves the line for the next
            // call.
            if (word != keyword)
            {
                if (optional)
                    return null;
                throw Fault(line.Length == 0 ? $"{keyword} is missing" : $"expected {keyword}, found \"{Shorten(line)}\"");
            }
            // Unquote runs before the index moves, so a fault names the line being read. Pieces
            // join with nothing between them: "Hello " and "world" give "Hello world".
            var value = new StringBuilder(Unquote(line[keyword.Length..].Trim()));
            at++;
            while (at < lines.Length && lines[at].TrimStart().StartsWith('"'))
            {
                value.Append(Unquote(lines[at].Trim()));
                at++;
            }
            return value.ToString();
        }

        private string Unquote(string quoted)
        {
            if (quoted.Length < 2 || quoted[0] != '"' || quoted[^1] != '"')
                throw Fault($"expected a string in double quotes, found \"{Shorten(quoted)}\"");
            var value = new StringBuilder(quoted.Length);
            for (int i = 1; i < quoted.Length - 1; i++)
            {
                char c = quoted[i];
                if (c == '"')
                    throw Fault("a double quote inside a string must be written \\\"");
                if (c != '\\')
                {
                    value.Append(c);
                    continue;
                }
                // The last character is the closing quote, so an escape may not reach it: in "ab\"
                // the backslash would use up that quote.
                if (++i >= quoted.Length - 1)
                    throw Fault("the string ends in a lone backslash");
                // The index already stands on the escaped character, so a double backslash
                // followed by n gives a backslash and an n, not a line break.
                value.Append(quoted[i] switch
                {
                    'n' => '\n',
                    't' => '\t',
                    '"' => '"',
                    '\\' => '\\',
                    _ => throw Fault($"unknown escape \\{quoted[i]}: use \\n, \\t, \\\" or \\\\"),
                });
            }
            return value.ToString();
        }

        private static string Describe(string? context, string id) =>
            context is null ? $"\"{Shorten(id)}\"" : $"\"{context}\"";

        private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

        /// <summary>
        /// The + 1 applies to the fallback alone, since a line passed in is already one-based. The
        /// Min keeps a fault at the end of the text on the last line.
        /// </summary>
        private PoFormatException Fault(string what, int? line = null) =>
            new($"{name}:{line ?? Math.Min(at, lines.Length - 1) + 1}: {what}");
    }
}
