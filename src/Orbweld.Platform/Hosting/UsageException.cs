namespace Orbweld.Platform;

/// <summary>A bad command line or input file: one line to the user and exit code 2, before anything runs.</summary>
public sealed class UsageException(string message) : Exception(message);
