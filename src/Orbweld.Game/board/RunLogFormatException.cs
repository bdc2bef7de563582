namespace Orbweld_Engine;

/// <summary>A run log that cannot be read, with the reason in words.</summary>
public sealed class RunLogFormatException(string message) : Exception(message);
