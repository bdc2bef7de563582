using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbweld.Platform;

/// <summary>A contact that began during a step, kept until the step is over. <see cref="Normal"/> points from A to B.</summary>
internal readonly record struct ContactEvent(
    Collider2D A,
    Collider2D B,
    bool IsTrigger,
    int PointCount,
    AVector2 Point0,
    AVector2 Point1,
    AVector2 Normal,
    AVector2 VelocityA,
    AVector2 VelocityB);
