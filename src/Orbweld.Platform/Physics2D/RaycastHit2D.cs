using System.Numerics;

namespace Orbweld.Platform;

/// <summary>The nearest collider a ray met. <see cref="Normal"/> faces the ray's origin.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    /// <summary>False for the empty result of a ray that met nothing.</summary>
    public bool IsHit => Collider is not null;

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public SceneObject? SceneObject => Collider?.SceneObject;
}
