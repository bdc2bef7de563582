/*
 * Pairs a member's name with its type; NrbfClass rejects nulls in either.
 */
namespace Orbweld.Platform;

public readonly record struct NrbfMember(string Name, NrbfType Type);
