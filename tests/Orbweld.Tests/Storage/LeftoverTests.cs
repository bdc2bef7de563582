/*
 * Covers cleaning up after interrupted atomic writes and making text from a file fit to display.
 * RemoveLeftovers is judged by both name and age, PrintableText by its escapes and its length
 * limit.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Storage;

public sealed class LeftoverTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Temporary_files_of_cut_short_writes_are_removed_and_nothing_else_is()
    {
        // Both have the full pattern: a leading dot, the target's name, 32 lower-case hex digits
        // and .tmp.
        string[] old = [".balls.0123456789abcdef0123456789abcdef.tmp", ".window.txt.fedcba9876543210fedcba9876543210.tmp"];
        // Matches the pattern but was just written, so it may belong to a write still in progress.
        string fresh = ".balls.00000000000000000000000000000000.tmp";
        // Near misses among these lack the hex part, use upper-case digits or lack the leading
        // dot; all are made old, so only the name can save them.
        string[] kept = ["balls", "prefs.db", ".notes.tmp", ".balls.0123456789ABCDEF0123456789ABCDEF.tmp", "balls.0123456789abcdef0123456789abcdef.tmp"];
        foreach (string name in old.Concat(kept))
        {
            File.WriteAllText(folder.File(name), "x");
            // Set after the write, which would otherwise reset the time to now. Two hours is well
            // past the one-minute limit used below.
            File.SetLastWriteTimeUtc(folder.File(name), DateTime.UtcNow.AddHours(-2));
        }
        File.WriteAllText(folder.File(fresh), "x");

        int removed = AtomicFile.RemoveLeftovers(folder.Path, TimeSpan.FromMinutes(1));

        Assert.Equal(old.Length, removed);
        Assert.Equal(kept.Append(fresh).Order(StringComparer.Ordinal), folder.Names().Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("bad\u001b[2Jline", "bad\\u001b[2Jline")]
    [InlineData("two\nlines\r", "two\\u000alines\\u000d")]
    [InlineData("nul\0", "nul\\u0000")]
    public void Control_characters_from_a_file_are_shown_escaped(string text, string shown)
    {
        Assert.Equal(shown, PrintableText.Of(text));
    }

    [Fact]
    public void A_long_text_is_cut()
    {
        string shown = PrintableText.Of(new string('x', 5000));
        // The extra character is the ellipsis that marks the cut.
        Assert.Equal(PrintableText.MAX_LENGTH + 1, shown.Length);
        Assert.EndsWith("…", shown);
    }
}
