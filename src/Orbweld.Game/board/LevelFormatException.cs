namespace Orbweld_Engine;

/// <summary>A level file that cannot be read: the message starts with the file and the line, as a compiler's would.</summary>
public sealed class LevelFormatException(string fileName, int line, string reason)
    : FormatException($"{fileName}:{line}: {reason}")
{
    public string FileName { get; } = fileName;

    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
