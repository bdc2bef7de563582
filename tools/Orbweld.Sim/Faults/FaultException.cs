namespace Orbweld.Sim;

/// <summary>A fault case found a value lost, a file moved or a claim that was not true.</summary>
public sealed class FaultException(string message) : Exception(message);
