using System.Numerics;

namespace Orbweld.Bot;

/// <summary>
/// What a bot does with the pointer for one shot: a screen point (pixels, origin bottom-left),
/// either tapped, or pressed, held while the aiming laser follows it, and released there.
/// </summary>
public readonly record struct ShotAim(Vector2 Screen, bool Laser);
