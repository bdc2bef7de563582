/*
 * Checks the force field's strength, direction and limits. Build sets up a field at the origin
 * with a reach of 3, each test adds balls inside or outside it, and the velocity gained over a few
 * steps shows the force.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

public sealed class PointForceField2DTests
{
    private static (PhysicsWorldFixture World, Rigidbody2D Source, PointForceField2D Field) Build(float magnitude, ForceFalloff2D falloff = ForceFalloff2D.Constant)
    {
        var w = new PhysicsWorldFixture();
        // Kinematic, so the field's centre stays at the origin. Its own solid circle of 0.5 is
        // separate from the larger trigger area that marks the field's reach.
        var source = w.Ball(Vector2.Zero, kinematic: true);
        var area = source.SceneObject.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        area.UsedByField = true;
        area.Radius = 3f;
        var field = source.SceneObject.AddComponent<PointForceField2D>();
        field.ForceMagnitude = magnitude;
        field.Falloff = falloff;
        return (w, source, field);
    }

    /// <summary>
    /// The ball is 2 units away. Constant keeps 8, inverse linear gives 8 / 2 = 4 and inverse
    /// squared 8 / 4 = 2. A scale of 0.5 turns the distance into 1, so the last row is back at 8.
    /// </summary>
    [Theory]
    [InlineData(ForceFalloff2D.Constant, 1f, 8f)]
    [InlineData(ForceFalloff2D.InverseLinear, 1f, 4f)]
    [InlineData(ForceFalloff2D.InverseSquared, 1f, 2f)]
    [InlineData(ForceFalloff2D.InverseSquared, 0.5f, 8f)]
    public void The_field_pushes_a_body_inside_by_its_falloff(ForceFalloff2D falloff, float distanceScale, float force)
    {
        var (w, _, field) = Build(8f, falloff);
        field.DistanceScale = distanceScale;
        var ball = w.Ball(new Vector2(0f, 2f));

        w.Steps(1);

        Assert.Equal(0f, ball.Velocity.X, 5);
        // One step gives a body of mass 1 a speed of force × 0.02, so 8 becomes 0.16.
        Assert.Equal(force * PhysicsWorldFixture.STEP, ball.Velocity.Y, 4);
    }

    [Fact]
    public void A_negative_field_pulls_and_leaves_its_own_body_and_bodies_outside_alone()
    {
        var (w, source, _) = Build(-5f);
        var inside = w.Ball(new Vector2(-2f, 0f));
        // Its near side is at 4.5, clear of the area's edge at 3.
        var outside = w.Ball(new Vector2(5f, 0f));

        w.Steps(5);

        Assert.True(inside.Velocity.X > 0f, $"pulled towards the centre, {inside.Velocity}");
        Assert.Equal(Vector2.Zero, outside.Velocity);
        Assert.Equal(Vector2.Zero, source.Position);
    }

    [Fact]
    public void The_layer_mask_and_disabling_the_field_spare_bodies()
    {
        var (w, _, field) = Build(10f);
        int spared = w.Scene.LayerNames.Index("field-test-spared");
        // All layers but one. The two balls sit at equal distances, so the mask alone explains why
        // only one moves.
        field.LayerMask = ~(1 << spared);
        var masked = w.Ball(new Vector2(2f, 0f), layer: spared);
        var hit = w.Ball(new Vector2(-2f, 0f));
        w.Steps(1);
        Assert.Equal(Vector2.Zero, masked.Velocity);
        Assert.True(hit.Velocity.X < 0f);

        field.Enabled = false;
        // Placed well inside the reach, so staying at rest is due to the disabled field and not to
        // distance.
        var later = w.Ball(new Vector2(0f, 2f));
        w.Steps(1);
        Assert.Equal(Vector2.Zero, later.Velocity);
    }
}
