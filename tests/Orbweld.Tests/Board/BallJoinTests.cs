/*
 * Covers how balls are linked and let go: explicit Join and Unjoin calls, the joins a ball makes
 * when placed, and ClearJoints. A link is a single joint object stored in the Joints dictionary of
 * both balls, each under its partner as key, so the tests look at both sides. Cells such as (0, 0)
 * and (6, 6) are too far apart to link on placement, which leaves the joining to the test.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class BallJoinTests
{
    /// <summary>
    /// Each row gives the result of joining a Simple ball, length 1 and frequency 20, with the
    /// partner. Distance has 2 and 3, so the joint takes max(1, 2) = 2 and min(20, 3) = 3.
    /// </summary>
    public static TheoryData<BallType, float, float> Pairs => new()
    {
        { BallType.Simple, 1f, 20f },
        { BallType.Distance, 2f, 3f },
        { BallType.Bubble, 1f, 10f },
        { BallType.Chain, 1f, 10f },
        { BallType.FixedDistance, 2f, 3f },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_plain_ball_joins_at_the_longer_rest_length_and_the_softer_frequency(BallType other, float distance, float frequency)
    {
        using var world = new BoardWorld();
        var plain = world.Place(0, 0, BallType.Simple, BallColor.Red);
        var partner = world.Place(6, 6, other);

        Assert.True(plain.Join(partner));

        var joint = Assert.Single(plain.Joints).Value;
        Assert.Same(joint, partner.Joints[plain]);
        Assert.Equal(distance, joint.Distance);
        Assert.Equal(frequency, joint.Frequency);
        Assert.Equal(0f, joint.DampingRatio);
        Assert.False(joint.EnableCollision);
        // The joint sits on the object of the ball whose Join was called and connects to the
        // partner's body, although both dictionaries hold it.
        Assert.Same(partner.BallBody, joint.ConnectedBody);
        Assert.Same(plain.SceneObject, joint.SceneObject);
    }

    [Fact]
    public void A_second_join_and_a_join_with_a_ball_that_cannot_join_are_refused()
    {
        using var world = new BoardWorld();
        var a = world.Place(0, 0, BallType.Simple, BallColor.Red);
        var b = world.Place(6, 6, BallType.Simple, BallColor.Red);
        var repulsor = world.Place(10, 10, BallType.Repulsor);

        Assert.True(a.Join(b));
        // Refusals are reported by returning false, from either side of an existing link, and
        // leave the dictionaries as they were.
        Assert.False(a.Join(b));
        Assert.False(b.Join(a));
        Assert.False(a.Join(repulsor));
        Assert.Single(a.Joints);
        Assert.Empty(repulsor.Joints);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unjoin_from_either_side_clears_both_dictionaries_and_removes_the_joint(bool fromOtherSide)
    {
        using var world = new BoardWorld();
        var a = world.Place(0, 0, BallType.Simple, BallColor.Red);
        var b = world.Place(6, 6, BallType.Simple, BallColor.Blue);
        a.Join(b);
        var joint = a.Joints[b];

        Assert.True(fromOtherSide ? b.Unjoin(a) : a.Unjoin(b));

        Assert.Empty(a.Joints);
        Assert.Empty(b.Joints);
        Assert.False(joint.Alive());
        // Once the link is gone, a repeated Unjoin returns false instead of throwing.
        Assert.False(a.Unjoin(b));
    }

    [Fact]
    public void A_new_ball_joins_the_balls_it_touches_and_not_its_diagonal_neighbours()
    {
        using var world = new BoardWorld();
        var left = world.Place(4, 0, BallType.Anchor);
        // Neighbouring cells are one unit apart and diagonal ones about 1.41, so this ball is out
        // of reach of middle but lies directly beside below.
        var diagonal = world.Place(4, 1, BallType.Anchor);
        var middle = world.Place(5, 0, BallType.Simple, BallColor.Red);
        var below = world.Place(5, 1, BallType.Simple, BallColor.Red);

        // Joints keep the order they were made in; a new ball's own joins follow the query's order.
        Assert.Equal([left, below], middle.Joints.Keys);
        // Order is ignored here because both joins come from one placement query, whose order is
        // not part of the rule.
        Assert.Equivalent(new[] { diagonal, middle }, below.Joints.Keys);
        Assert.DoesNotContain(diagonal, middle.Joints.Keys);
    }

    [Fact]
    public void Clearing_the_joints_lets_go_of_every_neighbour_and_drops_the_collider()
    {
        using var world = new BoardWorld();
        var anchor = world.Place(5, 0, BallType.Anchor);
        var ball = world.Place(5, 1, BallType.Simple, BallColor.Red);
        var other = world.Place(6, 1, BallType.Simple, BallColor.Red);

        // Before this call the ball is linked to the anchor above it and to the ball on its right.
        // Both must forget it, and the collider is gone without a frame being stepped.
        ball.ClearJoints();

        Assert.Empty(ball.Joints);
        Assert.DoesNotContain(ball, anchor.Joints.Keys);
        Assert.DoesNotContain(ball, other.Joints.Keys);
        Assert.Null(ball.GetComponent<CircleCollider2D>());
    }

    [Fact]
    public void A_launcher_ball_waits_kinematic_behind_a_trigger_and_joins_nothing()
    {
        using var world = new BoardWorld();
        var waiting = world.Waiting(BallColor.Red);

        Assert.True(waiting.IsKinematic);
        Assert.True(waiting.GetComponent<CircleCollider2D>()!.IsTrigger);
        Assert.Empty(waiting.Joints);
        // Ball counts taken from AllBalls therefore leave out the balls in the launcher.
        Assert.DoesNotContain(waiting, world.Board.AllBalls);
    }
}
