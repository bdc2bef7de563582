namespace Orbweld.Platform;

/// <summary>A PO file that cannot be read; the message names the file and line and says what is wrong there.</summary>
public sealed class PoFormatException(string message) : FormatException(message);
