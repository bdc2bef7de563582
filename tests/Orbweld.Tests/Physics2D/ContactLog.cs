/*
 * Collects collision and trigger enters in order of arrival, for tests to check after stepping the
 * world.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

/// <summary>Keeps every contact callback its object receives.</summary>
public sealed class ContactLog : Behaviour
{
    public List<Collision2D> Collisions { get; } = new();

    public List<Collider2D> Triggers { get; } = new();

    public Action<Collision2D>? OnCollision { get; set; }

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        // Recorded before the hook runs, so the entry is kept even if the hook throws or destroys
        // objects.
        Collisions.Add(collision);
        OnCollision?.Invoke(collision);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Triggers.Add(other);
}
