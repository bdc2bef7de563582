/*
 * Checks that a SpringJoint2D holds two bodies at its distance, controls whether they collide, and
 * leaves or re-enters the world as its bodies do. The tests hang or pull a dynamic ball from a
 * kinematic one, step the fixture's world and read positions, logged contacts and the world's
 * joint count. That count follows the joints being simulated, so it can drop to zero while the
 * joint component lives on.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

public sealed class SpringJoint2DTests
{
    [Fact]
    public void Two_balls_joined_at_distance_1_frequency_20_settle_1_apart_without_colliding()
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -9.81f));
        var top = w.Ball(Vector2.Zero, kinematic: true);
        // Start overlapping: any contact between them would begin at once.
        var hanging = w.Ball(new Vector2(0.3f, -0.5f));
        // Damps the swing from the sideways start, so the ball hangs straight below the top one by
        // the end of 400 steps.
        hanging.LinearDrag = 2f;
        var logTop = top.SceneObject.AddComponent<ContactLog>();
        var logHanging = hanging.SceneObject.AddComponent<ContactLog>();
        w.Join(top, hanging, 1f, 20f);

        w.Steps(400);

        Assert.Equal(1f, Vector2.Distance(top.Position, hanging.Position), 2);
        Assert.Equal(0f, hanging.Position.X, 2);
        Assert.Empty(logTop.Collisions);
        Assert.Empty(logHanging.Collisions);
    }

    [Fact]
    public void Enabling_collision_makes_the_joined_balls_touch()
    {
        var w = new PhysicsWorldFixture();
        var a = w.Ball(Vector2.Zero, kinematic: true);
        var b = w.Ball(new Vector2(0.6f, 0f));
        var log = b.SceneObject.AddComponent<ContactLog>();
        // The joint's length equals the starting gap of 0.6, so the spring is at rest. The balls
        // overlap, and with collision switched on before the first step the contact is logged
        // once.
        w.Join(a, b, 0.6f, 20f).EnableCollision = true;

        w.Steps(2);

        Assert.Single(log.Collisions);
    }

    [Fact]
    public void A_destroyed_joint_stops_holding_the_ball()
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -9.81f));
        var top = w.Ball(Vector2.Zero, kinematic: true);
        var hanging = w.Ball(new Vector2(0f, -1f));
        var joint = w.Join(top, hanging, 1f, 20f);
        w.Steps(50);
        // Shows that the joint did hold the ball, so the later fall is due to its removal.
        Assert.Equal(-1f, hanging.Position.Y, 2);

        w.Scene.Destroy(joint);
        w.Steps(50);

        Assert.Equal(0, w.World.JointCount);
        Assert.True(hanging.Position.Y < -5f, $"the ball falls once the joint is gone, at {hanging.Position}");
    }

    [Fact]
    public void A_joint_goes_with_its_connected_body_and_stays_gone()
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -9.81f));
        var holder = w.Ball(Vector2.Zero, kinematic: true);
        var hanging = w.Ball(new Vector2(0f, -1f));
        // The joint sits on the hanging ball and only refers to the holder, so destroying the
        // holder leaves the component alive but takes its joint out of the world.
        var joint = w.Join(hanging, holder, 1f, 20f);
        w.Steps(10);

        w.Scene.Destroy(holder.SceneObject);
        w.Steps(50);

        Assert.True(joint.IsAlive);
        Assert.Equal(0, w.World.JointCount);
        Assert.True(hanging.Position.Y < -5f, $"the ball falls once its holder is gone, at {hanging.Position}");
    }

    [Fact]
    public void A_joint_pauses_while_a_body_is_inactive_and_resumes_after()
    {
        var w = new PhysicsWorldFixture();
        var a = w.Ball(Vector2.Zero, kinematic: true);
        var b = w.Ball(new Vector2(2f, 0f));
        w.Join(a, b, 1f, 20f);
        w.Steps(1);
        Assert.Equal(1, w.World.JointCount);

        // Deactivating one end removes the joint from the world; reactivating it brings the joint
        // back without a new Join, and the spring then pulls the ball from 2 to 1 apart.
        b.SceneObject.SetActive(false);
        w.Steps(1);
        Assert.Equal(0, w.World.JointCount);

        b.SceneObject.SetActive(true);
        w.Steps(200);
        Assert.Equal(1, w.World.JointCount);
        Assert.Equal(1f, Vector2.Distance(a.Position, b.Position), 2);
    }

    [Fact]
    public void Automatic_distance_and_anchor_keep_the_bodies_where_they_are()
    {
        var w = new PhysicsWorldFixture();
        var a = w.Ball(Vector2.Zero, kinematic: true);
        var b = w.Ball(new Vector2(1.5f, 0f));
        var joint = a.SceneObject.AddComponent<SpringJoint2D>();
        joint.Frequency = 20f;
        // The anchor lies at world (0.5, 0). Seen from b at 1.5 that point is 0.5 - 1.5 = -1, so
        // the automatic connected anchor is (-1, 0), the anchors coincide and the distance is 0.
        joint.Anchor = new Vector2(0.5f, 0f);
        joint.ConnectedBody = b;

        w.Steps(50);

        Assert.Equal(0f, joint.Distance, 4);
        Assert.Equal(new Vector2(-1f, 0f), joint.ConnectedAnchor);
        Assert.Equal(1.5f, b.Position.X, 3);
    }
}
