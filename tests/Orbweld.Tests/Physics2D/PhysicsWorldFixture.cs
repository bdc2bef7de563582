/*
 * Gives each physics test a world of its own and short ways to fill it. Ball, Edge and Join create
 * objects in the fixture's Scene and return the component the tests work with; Steps then advances
 * that scene through whole frames, so component callbacks run as well as the physics.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

/// <summary>A fresh scene with helpers to place balls and walls; fixed steps of 0.02 s, one per frame.</summary>
public sealed class PhysicsWorldFixture
{
    public const float STEP = 0.02f;

    public PhysicsWorldFixture(Vector2? gravity = null)
    {
        Scene = new Scene(5);
        // No gravity unless asked for, so a free ball keeps its velocity and its end position can
        // be worked out by hand.
        Scene.Physics2D.Gravity = gravity ?? Vector2.Zero;
    }

    public Scene Scene { get; }

    public PhysicsWorld2D World => Scene.Physics2D;

    public Rigidbody2D Ball(Vector2 position, bool kinematic = false, float radius = 0.5f, bool trigger = false, string tag = "ball", int layer = 0)
    {
        var item = Scene.CreateObject($"ball {Scene.Objects.Count}");
        item.Tag = tag;
        item.Layer = layer;
        // Placed before the body is added, so the body starts out at this position.
        item.Transform.Position = new Vector3(position, 0f);
        var rb = item.AddComponent<Rigidbody2D>();
        rb.IsKinematic = kinematic;
        var circle = item.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return rb;
    }

    /// <summary>
    /// Points form one open chain, with no segment from last to first. The object gets no
    /// Rigidbody2D.
    /// </summary>
    public EdgeCollider2D Edge(params Vector2[] points)
    {
        var item = Scene.CreateObject("wall");
        item.Tag = "wall";
        var edge = item.AddComponent<EdgeCollider2D>();
        edge.Points = points;
        return edge;
    }

    public SpringJoint2D Join(Rigidbody2D a, Rigidbody2D b, float distance, float frequency, float damping = 0f)
    {
        var joint = a.SceneObject.AddComponent<SpringJoint2D>();
        // Automatic set-up is turned off first so that the distance given here is the one the
        // spring keeps.
        joint.AutoConfigureDistance = false;
        joint.AutoConfigureConnectedAnchor = false;
        joint.Distance = distance;
        joint.Frequency = frequency;
        joint.DampingRatio = damping;
        joint.ConnectedBody = b;
        return joint;
    }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int count)
    {
        Scene.Time.FixedDeltaTime = STEP;
        // Frame time and fixed step are the same number; if they differed, a count of steps would
        // no longer give a ball's travel.
        for (int i = 0; i < count; i++)
            Scene.RunFrame(STEP);
    }
}
