namespace Orbweld.Sim;

/// <summary>A bad command line or input file: one line to the user and exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
