namespace Orbweld.Desktop;

/// <summary>A bad command line, level file or data folder: one line to the user and exit code 2, before any window opens.</summary>
public sealed class UsageException(string message) : Exception(message);
