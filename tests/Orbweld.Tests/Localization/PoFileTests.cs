/*
 * Checks the reader of PO translation files, both what it accepts and the exact complaint it makes
 * about what it refuses. Parse takes the text and a file name used only in messages here, while
 * Load reads a file from disk and also checks its encoding. Most cases put a body after the shared
 * HEADER, so the line numbers expected in messages depend on that header's length.
 */
using System.Text;
using Orbweld.Platform;
using Orbweld.Tests.Storage;

namespace Orbweld.Tests.Localization;

public sealed class PoFileTests
{
    private const string HEADER = "msgid \"\"\nmsgstr \"\"\n\"Language: fr\\n\"\n\"Content-Type: text/plain; charset=UTF-8\\n\"\n\n";

    [Fact]
    public void A_file_as_the_tools_write_it_reads_entry_by_entry()
    {
        // Mixes what real files contain: a byte order mark, a leading comment, and Windows line
        // ends in the header with plain ones after it. The obsolete entry marked #~ must not
        // appear in the result.
        string text = "\uFEFF# Translator's note\r\n" + HEADER.Replace("\n", "\r\n", StringComparison.Ordinal) +
            "#. a comment for translators\n#: somewhere.cs:12\n#, fuzzy, csharp-format\nmsgctxt \"pause.title\"\nmsgid \"Paused\"\nmsgstr \"Pause\"\n\n" +
            "msgctxt \"ad.text\"\nmsgid \"\"\n\"Two lines:\\n\"\n\"a \\\"quote\\\", a tab\\t and a \\\\.\"\nmsgstr \"\"\n\n" +
            "#~ msgctxt \"gone\"\n#~ msgid \"Old\"\n#~ msgstr \"Vieux\"\n\n" +
            "msgid \"No context\"\nmsgstr \"Sans contexte\"\n";
        var file = PoFile.Parse(text, "fr.po");

        Assert.Equal("fr", file.Language);
        // The file writes Content-Type, so finding it in lower case shows that header names ignore
        // case.
        Assert.Equal("text/plain; charset=UTF-8", file.Header["content-type"]);
        Assert.Equal(
        [
            new PoEntry("pause.title", "Paused", "Pause", true, 9),
            new PoEntry("ad.text", "Two lines:\na \"quote\", a tab\t and a \\.", "", false, 14),
            new PoEntry(null, "No context", "Sans contexte", false, 24),
        ], file.Entries);
    }

    public static TheoryData<string, string> Faults() => new()
    {
        { "msgctxt \"a\"\nmsgstr \"x\"\n", "fr.po:7: expected msgid, found \"msgstr \"x\"\"" },
        { "msgctxt \"a\"\nmsgid \"A\"\n", "fr.po:8: msgstr is missing" },
        { "msgctxt \"a\"\nmsgid \"A\nmsgstr \"x\"\n", "fr.po:7: expected a string in double quotes" },
        { "msgctxt \"a\"\nmsgid \"A \"B\" C\"\nmsgstr \"x\"\n", "fr.po:7: a double quote inside a string must be written \\\"" },
        { "msgctxt \"a\"\nmsgid \"A\\r\"\nmsgstr \"x\"\n", "fr.po:7: unknown escape \\r" },
        { "msgctxt \"a\"\nmsgid \"A\\\"\nmsgstr \"x\"\n", "fr.po:7: the string ends in a lone backslash" },
        { "msgctxt \"a\"\nmsgid \"A\"\nmsgid_plural \"As\"\nmsgstr[0] \"x\"\n", "fr.po:8: plural forms are not used" },
        { "msgctxt \"a\"\nmsgid \"A\"\nmsgstr[0] \"x\"\n", "fr.po:8: an indexed msgstr belongs to a plural" },
        { "msgctxt \"a\"\nmsgid \"A\"\nmsgstr \"x\"\n\nmsgctxt \"a\"\nmsgid \"A\"\nmsgstr \"y\"\n", "fr.po:10: the message \"a\" is given twice" },
        { "msgctxt \"a\"\nmsgid \"A\"\nmsgstr \"x\"\n\nmsgid \"\"\nmsgstr \"Language: de\\n\"\n", "fr.po:10: the header (msgid \"\") must come first, once" },
        { "msgctx \"a\"\nmsgid \"A\"\nmsgstr \"x\"\n", "fr.po:6: expected msgid, found \"msgctx \"a\"\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_refused_with_its_file_and_line(string body, string expected)
    {
        var e = Assert.Throws<PoFormatException>(() => PoFile.Parse(HEADER + body, "fr.po"));
        // Only the start is compared, so a message may go on to quote the text it found.
        Assert.StartsWith(expected, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("msgid \"\"\nmsgstr \"\"\n\"Content-Type: text/plain; charset=ISO-8859-1\\n\"\n", "fr.po:1: the header says \"text/plain; charset=ISO-8859-1\"; the game reads UTF-8 only")]
    [InlineData("msgid \"\"\nmsgstr \"\"\n\"Language fr\\n\"\n", "fr.po:1: the header line \"Language fr\" is not \"Name: value\"")]
    public void A_header_the_game_cannot_use_is_refused(string text, string expected)
    {
        Assert.Equal(expected, Assert.Throws<PoFormatException>(() => PoFile.Parse(text, "fr.po")).Message);
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_refused_by_name()
    {
        using var folder = new TempFolder();
        string path = folder.File("fr.po");
        // 0xE9 opens a three-byte sequence in UTF-8, but the plain letter j follows, so the bytes
        // are not valid whatever charset the header claims.
        File.WriteAllBytes(path, [.. Encoding.ASCII.GetBytes(HEADER + "msgctxt \"a\"\nmsgid \"A\"\nmsgstr \"D"), 0xE9, (byte)'j', (byte)'"', (byte)'\n']);
        Assert.Equal("fr.po: the file is not UTF-8 text", Assert.Throws<PoFormatException>(() => PoFile.Load(path)).Message);
    }
}
