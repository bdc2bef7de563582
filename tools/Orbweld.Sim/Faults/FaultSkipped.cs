namespace Orbweld.Sim;

/// <summary>A fault case that this machine cannot set up (a mount needs root); the suite says so and goes on.</summary>
public sealed class FaultSkipped(string message) : Exception(message);
