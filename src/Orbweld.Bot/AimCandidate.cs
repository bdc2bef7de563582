using System.Numerics;

namespace Orbweld.Bot;

/// <summary>
/// A direction tried from the launcher, where its path ends, how many balls of the ready colour
/// the shot ball would touch there through their groups, and how many more would fall with them.
/// </summary>
public readonly record struct AimCandidate(Vector2 Direction, Vector2 Landing, int Group, int Dropped, int Bounces)
{
    /// <summary>Balls the shot takes off the field: a chain needs two others of the colour; short of that, nearness to the colour still builds one.</summary>
    public int Value => Group >= 2 ? Group + 1 + Dropped : Group;
}
