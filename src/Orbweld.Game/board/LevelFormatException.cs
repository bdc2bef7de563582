using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A level file that cannot be read: the message starts with the file and the line, as a
/// compiler's would. It quotes the file, so control characters in it are shown escaped.
/// </summary>
public sealed class LevelFormatException(string fileName, int line, string reason)
    : FormatException(PrintableText.Of($"{fileName}:{line}: {reason}"))
{
    public string FileName { get; } = fileName;

    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
