/*
 * Builds collision records and a wall by hand, so that a test can call a ball's contact handler
 * without waiting for bodies to meet.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

/// <summary>Contact records as the physics hands them to a ball, and a wall to touch.</summary>
internal static class Contacts
{
    /// <summary>
    /// The relative velocity is the receiver's minus the other's, with a missing rigidbody counted
    /// as at rest. Contact point and normal are fixed to the receiver's centre and straight up,
    /// wherever the other collider is.
    /// </summary>
    public static Collision2D With(Collider2D other, Ball receiver) =>
        new(other, receiver.GetComponent<Collider2D>()!, 1, new ContactPoint2D(receiver.Pos, Vector2.UnitY), default,
            receiver.Vel - (other.AttachedRigidbody?.Velocity ?? Vector2.Zero));

    public static Collision2D With(Ball other, Ball receiver) => With(other.GetComponent<Collider2D>()!, receiver);

    public static Collider2D Wall(BoardWorld world)
    {
        var wall = world.Scene.CreateObject("Wall");
        wall.Tag = "wall";
        var edge = wall.AddComponent<EdgeCollider2D>();
        edge.Points = [new Vector2(-6f, 20f), new Vector2(6f, 20f)];
        return edge;
    }
}
