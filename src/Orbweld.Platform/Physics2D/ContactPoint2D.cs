using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// One point where two colliders touch. <see cref="Normal"/> is the other collider's surface
/// normal there: it points from the other collider towards the one receiving the callback.
/// </summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
