/*
 * Pins down when collision and trigger enters are delivered, to whom, and with what contents. Each
 * test builds its own PhysicsWorldFixture, places balls or edges, attaches ContactLog components,
 * steps the world and then reads the logs. Without gravity a ball at speed 5 covers 0.1 units a
 * step, so the step counts are chosen to let it arrive or pass. Logs must be attached before the
 * stepping that makes the contact, since they hold only what arrives after that.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

public sealed class ContactCallbackTests
{
    [Fact]
    public void A_collision_reaches_every_component_on_both_objects_once()
    {
        // The gap between the balls is 1 unit and they close at 10 units a second, so they touch
        // after about 5 of the 30 steps.
        var w = new PhysicsWorldFixture();
        var left = w.Ball(new Vector2(-1f, 0f), tag: "left");
        var right = w.Ball(new Vector2(1f, 0f), tag: "right");
        left.Velocity = new Vector2(5f, 0f);
        right.Velocity = new Vector2(-5f, 0f);
        // Two logs of the same type on each object show that delivery does not stop at the first
        // matching component.
        var leftLogs = new[] { left.SceneObject.AddComponent<ContactLog>(), left.SceneObject.AddComponent<ContactLog>() };
        var rightLogs = new[] { right.SceneObject.AddComponent<ContactLog>(), right.SceneObject.AddComponent<ContactLog>() };

        w.Steps(30);

        foreach (var log in leftLogs)
        {
            var c = Assert.Single(log.Collisions);
            // Collider, Rigidbody, SceneObject and Tag describe the other side, while
            // OtherCollider is the receiver's own.
            Assert.Same(right.GetComponent<CircleCollider2D>(), c.Collider);
            Assert.Same(left.GetComponent<CircleCollider2D>(), c.OtherCollider);
            Assert.Same(right, c.Rigidbody);
            Assert.Same(right.SceneObject, c.SceneObject);
            Assert.Equal("right", c.Tag);
            // Relative velocity is the receiver's minus the other's: 5 − (−5) = 10 here, and −5 −
            // 5 = −10 in the right ball's logs.
            Assert.Equal(10f, c.RelativeVelocity.X, 3);
            Assert.True(c.ContactCount >= 1);
            // The normal points from the other object towards the receiver, so the two sides see
            // opposite signs.
            Assert.Equal(new Vector2(-1f, 0f), Round(c.GetContact(0).Normal));
            Assert.Equal(0f, c.GetContact(0).Point.X, 1);
        }
        foreach (var log in rightLogs)
        {
            var c = Assert.Single(log.Collisions);
            Assert.Equal("left", c.Tag);
            Assert.Equal(-10f, c.RelativeVelocity.X, 3);
            Assert.Equal(new Vector2(1f, 0f), Round(c.GetContact(0).Normal));
        }
    }

    [Fact]
    public void Callbacks_come_after_the_step_with_transforms_written_and_the_world_open()
    {
        var w = new PhysicsWorldFixture();
        var moving = w.Ball(new Vector2(-1f, 0f));
        moving.Velocity = new Vector2(5f, 0f);
        w.Ball(new Vector2(1f, 0f), kinematic: true);
        // The hook below reads and changes the world from inside the callback; the values it saves
        // are compared after the run.
        var log = moving.SceneObject.AddComponent<ContactLog>();
        Vector2 seenTransform = default;
        Vector2 seenBody = default;
        log.OnCollision = c =>
        {
            seenTransform = new Vector2(moving.Transform.Position.X, moving.Transform.Position.Y);
            seenBody = moving.Position;
            // Changing the world inside Aether's step would throw; here it must not.
            var joint = w.Join(moving, c.Rigidbody!, 1f, 20f);
            // The result is dropped: what matters is that a query can run at this point.
            w.World.OverlapCircle(moving.Position, 1f, new Collider2D[4]);
            // OtherCollider is the moving ball's own collider, so this removes the receiver's
            // shape while its body and the new joint stay.
            w.Scene.Destroy(c.OtherCollider);
        };

        w.Steps(30);

        Assert.Single(log.Collisions);
        Assert.Equal(0, w.Scene.ErrorCount);
        Assert.Equal(seenBody, seenTransform);
        // Equality alone would also hold if both values were still at the start, −1, so this shows
        // they were read after movement.
        Assert.True(seenBody.X > -1f);
        Assert.Equal(1, w.World.JointCount);
        Assert.Null(moving.GetComponent<CircleCollider2D>());
    }

    [Fact]
    public void A_trigger_on_a_kinematic_ball_reports_a_dynamic_ball_entering_and_does_not_push_it()
    {
        // The runner covers 60 × 0.1 = 6 units, from −3 to 3, and so enters and leaves the gate.
        // Its unchanged velocity and exact end position show that the overlap applied no push.
        var w = new PhysicsWorldFixture();
        var gate = w.Ball(Vector2.Zero, kinematic: true, trigger: true, tag: "gate");
        var runner = w.Ball(new Vector2(-3f, 0f), tag: "runner");
        runner.Velocity = new Vector2(5f, 0f);
        var gateLog = gate.SceneObject.AddComponent<ContactLog>();
        var runnerLog = runner.SceneObject.AddComponent<ContactLog>();

        w.Steps(60);

        Assert.Same(runner.GetComponent<CircleCollider2D>(), Assert.Single(gateLog.Triggers));
        Assert.Same(gate.GetComponent<CircleCollider2D>(), Assert.Single(runnerLog.Triggers));
        Assert.Empty(gateLog.Collisions);
        Assert.Empty(runnerLog.Collisions);
        Assert.Equal(new Vector2(5f, 0f), runner.Velocity);
        Assert.Equal(-3f + 60 * 5f * PhysicsWorldFixture.STEP, runner.Position.X, 3);
    }

    /// <summary>
    /// The two cases show that making one ball a trigger does not make a kinematic pair report.
    /// Ball a travels 40 × 0.1 = 4 units, from −2 to 2, and ends exactly on top of b.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_kinematic_balls_pass_through_each_other_without_a_word(bool trigger)
    {
        var w = new PhysicsWorldFixture();
        var a = w.Ball(new Vector2(-2f, 0f), kinematic: true, trigger: trigger);
        var b = w.Ball(new Vector2(2f, 0f), kinematic: true);
        a.Velocity = new Vector2(5f, 0f);
        var logA = a.SceneObject.AddComponent<ContactLog>();
        var logB = b.SceneObject.AddComponent<ContactLog>();

        w.Steps(40);

        Assert.Empty(logA.Collisions);
        Assert.Empty(logA.Triggers);
        Assert.Empty(logB.Collisions);
        Assert.Empty(logB.Triggers);
        Assert.Equal(2f, a.Position.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Layers_set_apart_make_no_contact_but_queries_still_find_them(bool trigger)
    {
        var w = new PhysicsWorldFixture();
        var a = w.Ball(new Vector2(-2f, 0f), trigger: trigger, layer: 3);
        var b = w.Ball(new Vector2(2f, 0f), kinematic: true, layer: 4);
        // Set before the first step, so the pair never gets a chance to touch while its layers
        // still collide.
        w.World.IgnoreLayerCollision(3, 4);
        a.Velocity = new Vector2(5f, 0f);
        var logA = a.SceneObject.AddComponent<ContactLog>();

        w.Steps(60);

        Assert.Empty(logA.Collisions);
        Assert.Empty(logA.Triggers);
        // Free flight ends at −2 + 6 = 4. A solid b would have held the ball near x = 1.
        Assert.True(a.Position.X > 3.5f, $"the ball was stopped at x = {a.Position.X}");
        // The ray starts below b and its mask, 1 << 4, names b's layer alone, so ignoring a layer
        // pair does not hide either layer from queries.
        Assert.True(w.World.Raycast(new Vector2(2f, -3f), Vector2.UnitY, 10f, 1 << 4, out var hit));
        Assert.Same(b.SceneObject, hit.SceneObject);

        w.World.IgnoreLayerCollision(3, 4, ignore: false);
        // Ball a goes back to its start so that it approaches b from outside again; the ignore
        // flag is then the only difference between the runs.
        a.Position = new Vector2(-2f, 0f);
        a.Velocity = new Vector2(5f, 0f);
        w.Steps(60);
        // The cast gives both branches a common element type. A trigger ball must fill Triggers
        // and a solid one Collisions.
        Assert.NotEmpty(trigger ? logA.Triggers.Cast<object>() : logA.Collisions);
    }

    [Fact]
    public void A_disabled_collider_reports_nothing_and_stops_nothing_until_enabled_again()
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -9.81f));
        var floor = w.Edge(new Vector2(-5f, 0f), new Vector2(5f, 0f));
        var floorLog = floor.SceneObject.AddComponent<ContactLog>();
        // Disabled before any step, so the first ball never meets an active floor.
        floor.Enabled = false;
        var first = w.Ball(new Vector2(0f, 1f));
        var log = first.SceneObject.AddComponent<ContactLog>();

        w.Steps(60);

        Assert.Empty(log.Collisions);
        Assert.Empty(floorLog.Collisions);
        Assert.True(first.Position.Y < -1f, $"the ball falls through, at {first.Position}");
        // The floor line runs through the origin, so a count of zero shows that queries skip a
        // disabled collider too.
        Assert.Equal(0, w.World.OverlapCircle(Vector2.Zero, 0.2f, new Collider2D[2]));

        floor.Enabled = true;
        // The first ball is already far below the line, so the floor's single collision comes from
        // this one, which comes to rest with its centre one radius, 0.5, above it.
        var second = w.Ball(new Vector2(3f, 1f));
        w.Steps(60);

        Assert.Single(floorLog.Collisions);
        Assert.Equal(0.5f, second.Position.Y, 1);
    }

    [Fact]
    public void A_ball_in_the_corner_of_an_outline_gets_one_enter_for_the_whole_outline()
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -9.81f));
        // A V with its corner at the origin. The ball settles near y = 0.5 × √2 ≈ 0.71, where it
        // touches both segments, yet the enter is counted per collider and not per segment.
        w.Edge(new Vector2(-2f, 2f), new Vector2(0f, 0f), new Vector2(2f, 2f));
        var ball = w.Ball(new Vector2(0f, 2f));
        var log = ball.SceneObject.AddComponent<ContactLog>();

        w.Steps(100);

        var c = Assert.Single(log.Collisions);
        Assert.Equal("wall", c.Tag);
        // Edge makes an object with no Rigidbody2D, so a collision with it has no body to name.
        Assert.Null(c.Rigidbody);
    }

    [Fact]
    public void An_object_destroyed_by_an_earlier_callback_gets_no_callback()
    {
        var w = new PhysicsWorldFixture();
        var a = w.Ball(new Vector2(-1f, 0f));
        var b = w.Ball(new Vector2(1f, 0f));
        a.Velocity = new Vector2(5f, 0f);
        var logA = a.SceneObject.AddComponent<ContactLog>();
        var logB = b.SceneObject.AddComponent<ContactLog>();
        // The test depends on a's callback running before b's: were b served first, its log would
        // already hold an entry when it is destroyed.
        logA.OnCollision = c => w.Scene.Destroy(c.SceneObject);

        w.Steps(30);

        Assert.Single(logA.Collisions);
        Assert.Empty(logB.Collisions);
    }

    [Fact]
    public void A_trigger_made_solid_while_overlapping_collides_and_pushes()
    {
        var w = new PhysicsWorldFixture();
        var waiting = w.Ball(Vector2.Zero, kinematic: true, trigger: true);
        // The centres are 0.8 apart and the radii add up to 1, so the balls overlap by 0.2 from
        // the start. As a trigger that gives one enter and no push.
        var visitor = w.Ball(new Vector2(0.8f, 0f));
        var log = visitor.SceneObject.AddComponent<ContactLog>();
        w.Steps(5);
        Assert.Single(log.Triggers);
        Assert.Equal(Vector2.Zero, visitor.Velocity);

        // The overlap never ends, so the switch itself must produce a new collision enter. The
        // kinematic ball stays put and the visitor has to give way.
        waiting.GetComponent<CircleCollider2D>()!.IsTrigger = false;
        w.Steps(5);

        Assert.Single(log.Collisions);
        Assert.True(visitor.Position.X > 0.8f, $"pushed out, at {visitor.Position}");
    }

    /// <summary>
    /// Contact normals carry small float errors, and whole vectors are compared exactly, so
    /// −0.99999 has to become −1 first.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
