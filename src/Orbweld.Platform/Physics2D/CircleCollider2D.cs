/*
 * A round collider whose fixture is made from its radius and offset, and rebuilt when either
 * changes.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Orbweld.Platform;

public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "radius must be positive");
            radius = value;
            // Does nothing until a fixture exists; the next build then reads the new radius.
            Reshape();
        }
    }

    /// <summary>Density 1: the body's own <see cref="Rigidbody2D.Mass"/> decides the mass anyway.</summary>
    private protected override Fixture CreateFixture(Body body) => body.CreateCircle(radius, 1f, Offset.ToAether());
}
