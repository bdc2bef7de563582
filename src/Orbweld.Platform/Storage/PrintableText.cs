using System.Globalization;
using System.Text;

namespace Orbweld.Platform;

/// <summary>
/// Text from a file or a command line made safe to print in one line of a message: control
/// characters (a terminal would act on escape sequences, a newline would forge a second line)
/// are shown as \u escapes, and a long text is cut.
/// </summary>
public static class PrintableText
{
    public const int MAX_LENGTH = 300;

    public static string Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length > MAX_LENGTH ? Escape(text[..MAX_LENGTH]) + "…" : Escape(text);
    }

    /// <summary>The whole text with its control characters escaped, for a message that must keep every word.</summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!ContainsControl(text))
            return text;
        var builder = new StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            if (char.IsControl(c))
                builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else
                builder.Append(c);
        }
        return builder.ToString();
    }

    private static bool ContainsControl(ReadOnlySpan<char> span)
    {
        foreach (char c in span)
        {
            if (char.IsControl(c))
                return true;
        }
        return false;
    }
}
