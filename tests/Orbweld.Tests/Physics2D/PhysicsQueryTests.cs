/*
 * Covers raycasts and circle overlaps against edges and balls: what they hit, in which order, and
 * what masks and filters leave out. Most tests place kinematic balls of radius 0.5 on a line, so
 * the expected distances follow from centre minus radius. No test here steps the world: queries
 * must answer from the scene as it stands right after objects are placed, moved or destroyed.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

public sealed class PhysicsQueryTests
{
    /// <summary>
    /// Each row holds direction, hit point, inward normal and distance for walls at x = ±3 and y =
    /// 5. The diagonal ray moves equally in x and y, so it meets the left wall at (−3, 3), after
    /// 3√2 ≈ 4.243 units.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, float> RaysFromInside => new()
    {
        { new Vector2(-1f, 0f), new Vector2(-3f, 0f), new Vector2(1f, 0f), 3f },
        { new Vector2(1f, 0f), new Vector2(3f, 0f), new Vector2(-1f, 0f), 3f },
        { new Vector2(0f, 1f), new Vector2(0f, 5f), new Vector2(0f, -1f), 5f },
        { new Vector2(-1f, 1f), new Vector2(-3f, 3f), new Vector2(1f, 0f), 3f * MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(RaysFromInside))]
    public void A_ray_from_inside_an_edge_outline_hits_the_wall_with_the_inward_normal(Vector2 direction, Vector2 point, Vector2 normal, float distance)
    {
        var w = new PhysicsWorldFixture();
        var wall = w.Edge(new Vector2(-3f, -5f), new Vector2(-3f, 5f), new Vector2(3f, 5f), new Vector2(3f, -5f));

        // The doubled direction shows that its length does not scale the result: the first row
        // must still report 3, not 1.5.
        Assert.True(w.World.Raycast(Vector2.Zero, direction * 2f, 100f, Layers.ALL, out var hit));

        Assert.Same(wall, hit.Collider);
        Assert.Equal(point.X, hit.Point.X, 3);
        Assert.Equal(point.Y, hit.Point.Y, 3);
        Assert.Equal(normal.X, hit.Normal.X, 3);
        Assert.Equal(normal.Y, hit.Normal.Y, 3);
        Assert.Equal(distance, hit.Distance, 3);
        // Distance is in world units, while Fraction is its share of the maximum: 3 / 100 = 0.03.
        Assert.Equal(distance / 100f, hit.Fraction, 4);
    }

    [Fact]
    public void A_ray_out_of_the_open_bottom_meets_nothing()
    {
        var w = new PhysicsWorldFixture();
        w.Edge(new Vector2(-3f, -5f), new Vector2(-3f, 5f), new Vector2(3f, 5f), new Vector2(3f, -5f));

        // The outline's two ends, (−3, −5) and (3, −5), are not joined, so the ray leaves between
        // them. An infinite maximum distance is accepted, and a miss leaves a result with IsHit
        // false.
        Assert.False(w.World.Raycast(Vector2.Zero, new Vector2(0f, -1f), float.PositiveInfinity, Layers.ALL, out var hit));
        Assert.False(hit.IsHit);
    }

    [Fact]
    public void A_ray_stops_at_the_nearest_collider_it_is_allowed_to_see()
    {
        var w = new PhysicsWorldFixture();
        int other = w.Scene.LayerNames.Index("ray-test-other");
        // The near sides lie at 1.5, 3.5, 5.5 and 7.5. Each query below rules out one more ball
        // and must return the next one.
        var trigger = w.Ball(new Vector2(2f, 0f), kinematic: true, trigger: true);
        var masked = w.Ball(new Vector2(4f, 0f), kinematic: true, layer: other);
        var far = w.Ball(new Vector2(6f, 0f), kinematic: true);
        var farther = w.Ball(new Vector2(8f, 0f), kinematic: true);

        Assert.True(w.World.Raycast(Vector2.Zero, Vector2.UnitX, 100f, Layers.ALL, out var hit));
        Assert.Same(trigger.GetComponent<Collider2D>(), hit.Collider);
        Assert.Equal(1.5f, hit.Distance, 3);

        Assert.True(w.World.Raycast(Vector2.Zero, Vector2.UnitX, 100f, QueryFilter2D.Solid(Layers.ALL), out hit));
        Assert.Same(masked, hit.Rigidbody);
        // The plain mask is tried again after a filtered call, to show that the filter does not
        // carry over.
        Assert.True(w.World.Raycast(Vector2.Zero, Vector2.UnitX, 100f, Layers.ALL, out hit));
        Assert.Same(trigger.GetComponent<Collider2D>(), hit.Collider);

        Assert.True(w.World.Raycast(Vector2.Zero, Vector2.UnitX, 100f, QueryFilter2D.Solid(~(1 << other)), out hit));
        Assert.Same(far, hit.Rigidbody);
        Assert.Equal(new Vector2(5.5f, 0f), hit.Point);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);

        // The first ball still allowed begins at 5.5, beyond the maximum of 5, so the ray finds
        // nothing.
        Assert.False(w.World.Raycast(Vector2.Zero, Vector2.UnitX, 5f, QueryFilter2D.Solid(~(1 << other)), out _));
        Assert.True(farther.IsAlive);
    }

    [Fact]
    public void A_filter_leaves_out_triggers_or_only_the_areas_of_force_fields()
    {
        var w = new PhysicsWorldFixture();
        var fieldBall = w.Ball(new Vector2(4f, 0f), kinematic: true, trigger: true);
        // The ball now has two trigger circles: its own, from x = 3.5 to 4.5, and the field area,
        // from 1 to 7. The ray meets the area first.
        var area = fieldBall.SceneObject.AddComponent<CircleCollider2D>();
        area.Radius = 3f;
        area.IsTrigger = true;
        area.UsedByField = true;
        var solid = w.Ball(new Vector2(8f, 0f), kinematic: true);
        var results = new Collider2D[4];

        Assert.True(w.World.Raycast(Vector2.Zero, Vector2.UnitX, 100f, QueryFilter2D.All, out var hit));
        Assert.Same(area, hit.Collider);
        Assert.True(w.World.Raycast(Vector2.Zero, Vector2.UnitX, 100f, new QueryFilter2D { UseFieldAreas = false }, out hit));
        // GetComponent returns the ball's own circle here, as it was added before the area.
        Assert.Same(fieldBall.GetComponent<CircleCollider2D>(), hit.Collider);
        Assert.Equal(3.5f, hit.Distance, 3);
        Assert.True(w.World.Raycast(Vector2.Zero, Vector2.UnitX, 100f, QueryFilter2D.Solid(Layers.ALL), out hit));
        Assert.Same(solid, hit.Rigidbody);

        // The circle spans x = 6 to 8. It reaches the area, which ends at 7, and the solid ball,
        // which begins at 7.5, but not the field ball's own circle. Each narrower filter drops the
        // area and leaves one.
        Assert.Equal(2, w.World.OverlapCircle(new Vector2(7f, 0f), 1f, results, QueryFilter2D.All));
        Assert.Equal(1, w.World.OverlapCircle(new Vector2(7f, 0f), 1f, results, new QueryFilter2D { UseFieldAreas = false }));
        Assert.Equal(1, w.World.OverlapCircle(new Vector2(7f, 0f), 1f, results, QueryFilter2D.Solid(Layers.ALL)));
        Assert.Same(solid.GetComponent<Collider2D>(), results[0]);
    }

    [Fact]
    public void OverlapCircle_finds_only_the_asked_layer_and_stops_at_the_buffer_size()
    {
        var w = new PhysicsWorldFixture();
        int balls = w.Scene.LayerNames.Index("balls");
        int other = w.Scene.LayerNames.Index("overlap-test-other");
        for (int i = 0; i < 5; i++)
            w.Ball(new Vector2(i - 2f, 0f), kinematic: true, layer: balls);
        for (int i = 0; i < 3; i++)
            w.Ball(new Vector2(i - 1f, 1f), kinematic: true, layer: other);

        var big = new Collider2D[16];
        Assert.Equal(5, w.World.OverlapCircle(Vector2.Zero, 2.5f, big, 1 << balls));
        Assert.All(big.Take(5), c => Assert.Equal(balls, c.SceneObject.Layer));
        // Distinct catches a collider reported twice, which the count alone would miss.
        Assert.Equal(5, big.Take(5).Distinct().Count());
        // Slots beyond the returned count are not written.
        Assert.Null(big[5]);

        // A full buffer holds the nearest, nearest first: the middle ball, then its two neighbours.
        var small = new Collider2D[3];
        // All five balls are in reach, but the count stops at the buffer's 3. The centre at 0.1
        // avoids a tie: the ball at 1 is 0.9 away and the one at −1 is 1.1 away.
        Assert.Equal(3, w.World.OverlapCircle(new Vector2(0.1f, 0f), 2.5f, small, 1 << balls));
        Assert.All(small, c => Assert.Equal(balls, c.SceneObject.Layer));
        Assert.Equal([0f, 1f, -1f], small.Select(c => c.Transform.Position.X));

        Assert.Equal(8, w.World.OverlapCircle(Vector2.Zero, 2.5f, big, (1 << balls) | (1 << other)));
        Assert.Equal(3, w.World.OverlapCircle(Vector2.Zero, 2.5f, big, 1 << other));
    }

    /// <summary>
    /// A hit needs a centre distance of at most radius + 0.5. At (0.8, 0.8) it is 1.131 against
    /// 1.1, a miss; at (0.75, 0.75) it is 1.061, a hit. The third row touches exactly, and in the
    /// last the query circle lies wholly inside the ball.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.8f, 0.6f, false)]
    [InlineData(0.75f, 0.75f, 0.6f, true)]
    [InlineData(1f, 0f, 0.5f, true)]
    [InlineData(0f, 0f, 0.1f, true)]
    public void OverlapCircle_tests_the_exact_circle_not_its_box(float x, float y, float radius, bool found)
    {
        var w = new PhysicsWorldFixture();
        // On the diagonal the boxes overlap before the circles do; touching counts.
        w.Ball(new Vector2(x, y), kinematic: true);

        Assert.Equal(found ? 1 : 0, w.World.OverlapCircle(Vector2.Zero, radius, new Collider2D[4]));
    }

    [Fact]
    public void Queries_see_a_ball_moved_this_frame_and_skip_a_destroyed_collider()
    {
        var w = new PhysicsWorldFixture();
        var ball = w.Ball(new Vector2(10f, 10f), kinematic: true);
        var results = new Collider2D[4];
        Assert.Equal(0, w.World.OverlapCircle(Vector2.Zero, 0.6f, results));

        // Moved through the transform with no step in between, so the query itself has to take the
        // new position into account.
        ball.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Assert.Equal(1, w.World.OverlapCircle(Vector2.Zero, 0.6f, results));
        Assert.True(w.World.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 10f, Layers.ALL, out var hit));
        Assert.Equal(0f, hit.Point.X, 4);

        // Destruction must count for queries at once, without waiting for the frame to end.
        w.Scene.Destroy(ball.GetComponent<CircleCollider2D>());
        Assert.Equal(0, w.World.OverlapCircle(Vector2.Zero, 0.6f, results));
        Assert.False(w.World.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 10f, Layers.ALL, out _));
    }
}
