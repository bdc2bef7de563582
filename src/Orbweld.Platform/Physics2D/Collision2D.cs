using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// A solid contact that began in the last physics step, as seen by one of the two objects:
/// <see cref="OtherCollider"/> is the receiver's own collider, everything else describes the other side.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D first;
    private readonly ContactPoint2D second;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, int contactCount, ContactPoint2D first, ContactPoint2D second, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        ContactCount = contactCount;
        this.first = first;
        this.second = second;
        RelativeVelocity = relativeVelocity;
        Rigidbody = collider.AttachedRigidbody;
        OtherRigidbody = otherCollider.AttachedRigidbody;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The body of the collider that was touched; null for a static collider.</summary>
    public Rigidbody2D? Rigidbody { get; }

    public Rigidbody2D? OtherRigidbody { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public string Tag => Collider.Tag;

    /// <summary>The receiver's velocity minus the other body's, as they began to touch.</summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>0 to 2 points.</summary>
    public int ContactCount { get; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the collision has {ContactCount} contact points");
        return index == 0 ? first : second;
    }
}
