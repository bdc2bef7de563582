namespace Orbweld.AetherPatch;

/// <summary>The input is not the assembly this rewrite was checked against, or the rewrite did not come out as expected.</summary>
public sealed class AetherPatchException(string message) : Exception(message);
