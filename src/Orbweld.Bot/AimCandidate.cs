using System.Numerics;

namespace Orbweld.Bot;

/// <summary>
/// A direction tried from the launcher, where its path ends, and how many balls of the ready
/// colour the shot ball would touch there through their groups.
/// </summary>
public readonly record struct AimCandidate(Vector2 Direction, Vector2 Landing, int Group, int Bounces);
