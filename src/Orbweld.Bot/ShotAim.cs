using System.Numerics;

namespace Orbweld.Bot;

/// <summary>
/// What a bot does with the pointer for one move (pixels, origin bottom-left): a shot, where the
/// screen point is either tapped, or pressed, held while the aiming laser follows it, and
/// released there; or, when <paramref name="SwipeTo"/> is set, a swipe that presses at the
/// screen point, moves to that one and lets go, which swaps the ready ball.
/// </summary>
public readonly record struct ShotAim(Vector2 Screen, bool Laser, Vector2? SwipeTo = null)
{
    public bool IsSwipe => SwipeTo is not null;
}
