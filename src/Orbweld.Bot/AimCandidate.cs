using System.Numerics;

namespace Orbweld.Bot;

/// <summary>
/// A direction tried from the launcher for one ready colour: where the shot comes to rest, the
/// balls its chain takes (the shot ball among them; 0 when it makes none), the balls that fall
/// with them, and the worth of the shot once its neighbouring directions, which a small error in
/// the flight turns it into, are weighed in.
/// </summary>
public readonly record struct AimCandidate(Vector2 Direction, Vector2 Landing, int Removed, int Dropped, float Score, int Bounces)
{
    public bool Chains => Removed > 0;
}
