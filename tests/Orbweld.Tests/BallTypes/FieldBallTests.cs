/*
 * Checks attractors and repulsors in their plain and flat forms: the force on a loose ball,
 * joining, explosions and freezing. The field ball is placed on the board's grid and, where one is
 * needed, a simple ball is put at a measured offset from it, with gravity left on. Force tests run
 * frames and read positions or speeds, while the other tests call Explode, Freeze or the contact
 * handler directly and then wait for the result.
 */
using System.Numerics;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

public sealed class FieldBallTests
{
    [Theory]
    [InlineData(BallType.Attractor, true)]
    [InlineData(BallType.AttractorFlat, true)]
    [InlineData(BallType.Repulsor, false)]
    [InlineData(BallType.RepulsorFlat, false)]
    public void A_field_draws_a_loose_ball_in_or_pushes_it_away_without_flinging_it(BallType type, bool pulls)
    {
        using var world = new BoardWorld();
        var field = world.Place(5, 4, type);
        // Two columns from the field in the same row, so the ball starts 2 units to the side.
        var ball = world.PlaceAt(world.Board.GetPos(7, 4), BallType.Simple, BallColor.Red);

        world.Seconds(0.5f);
        // The offset is taken after half a second; the top sideways speed is then followed over
        // the next 60 frames, so a late fling is caught too.
        float dx = ball.Pos.X - field.Pos.X;
        float fastest = 0f;
        for (int f = 0; f < 60; f++)
        {
            world.Frames(1);
            fastest = Math.Max(fastest, Math.Abs(ball.Vel.X));
        }

        // Gravity alone leaves it 2 units to the side.
        if (pulls)
            Assert.InRange(dx, -2f, 1.5f);
        else
            Assert.InRange(dx, 2.5f, 6f);
        Assert.InRange(fastest, 0f, 5f);
    }

    /// <summary>
    /// At 1 unit the balls touch and the plain attractor joins; the flat one does not even then,
    /// and at 2 units the plain one is out of touch.
    /// </summary>
    [Theory]
    [InlineData(BallType.Attractor, 1f, true)]
    [InlineData(BallType.AttractorFlat, 1f, false)]
    [InlineData(BallType.Attractor, 2f, false)]
    public void A_ball_made_beside_an_attractor_joins_it_only_when_touching_and_never_a_flat_one(BallType type, float distance, bool joined)
    {
        using var world = new BoardWorld();
        var attractor = world.Place(5, 4, type);
        var ball = world.PlaceAt(world.Board.GetPos(5, 4) + new Vector2(distance, 0f), BallType.Simple, BallColor.Red);

        // Read without running a frame, so the joint is made at placement, and it must be listed
        // on both balls.
        Assert.Equal(joined, ball.Joints.ContainsKey(attractor));
        Assert.Equal(joined, attractor.Joints.ContainsKey(ball));
    }

    [Fact]
    public void A_flat_attractor_holds_a_ball_under_it_by_its_pull_alone()
    {
        using var world = new BoardWorld();
        var attractor = world.Place(5, 4, BallType.AttractorFlat);
        var ball = world.PlaceAt(world.Board.GetPos(5, 4) + new Vector2(0f, -1f), BallType.Simple, BallColor.Red);

        world.Seconds(2f);

        // With no joint and gravity on, only the pull can keep the ball about 1 unit below the
        // attractor after two seconds.
        Assert.Empty(ball.Joints);
        Assert.InRange(Vector2.Distance(ball.Pos, attractor.Pos), 0.95f, 1.1f);
    }

    [Fact]
    public void A_ball_shot_at_a_repulsor_is_turned_aside_and_never_sticks()
    {
        using var world = new BoardWorld();
        var repulsor = world.Place(5, 4, BallType.Repulsor);
        // The 0.2 offset gives the push a sideways part; straight below, the ball would meet the
        // repulsor head-on.
        var ball = world.PlaceAt(world.Board.GetPos(5, 4) + new Vector2(0.2f, -3f), BallType.Simple, BallColor.Red);
        ball.Vel = new Vector2(0f, 12f);
        var place = repulsor.Pos;

        float closest = float.MaxValue;
        for (int f = 0; f < 60; f++)
        {
            world.Frames(1);
            closest = Math.Min(closest, Vector2.Distance(ball.Pos, repulsor.Pos));
        }

        // The lower bound shows that the balls did not run into each other, the upper one that the
        // shot, started 3 units away, really came near.
        Assert.InRange(closest, 0.95f, 2f);
        Assert.Empty(ball.Joints);
        Assert.Empty(repulsor.Joints);
        Assert.Equal(place, repulsor.Pos);
    }

    [Theory]
    [InlineData(BallType.RepulsorFlat, true)]
    [InlineData(BallType.Repulsor, false)]
    public void An_explosion_takes_the_balls_around_a_flat_repulsor_but_leaves_it_in_place(BallType type, bool survives)
    {
        using var world = new BoardWorld();
        var repulsor = world.Place(5, 4, type);
        var ball = world.PlaceAt(world.Board.GetPos(5, 4) + new Vector2(1f, 0f), BallType.Simple, BallColor.Red);
        var place = repulsor.Pos;

        // What a bomb's blast does to every ball around it.
        repulsor.Explode(0f);
        // The simple ball is the control: it must go, which shows that the wait is long enough for
        // an explosion.
        ball.Explode(0f);
        world.Seconds(0.2f);

        Assert.True(ball.Destroyed);
        Assert.Equal(!survives, repulsor.Destroyed);
        if (survives)
            Assert.Equal(place, repulsor.Pos);
    }

    [Theory]
    [InlineData(BallType.Repulsor, false)]
    [InlineData(BallType.Attractor, true)]
    public void A_frozen_repulsor_ignores_contacts_while_a_frozen_attractor_shatters(BallType type, bool shatters)
    {
        using var world = new BoardWorld();
        var field = world.Place(5, 4, type);
        field.Freeze();
        // Just over the half second that freezing takes, so the contact below meets a field that
        // is already frozen.
        world.Seconds(0.55f);
        Assert.True(field.frozen);

        field.OnBallCollisionEnter(Contacts.With(Contacts.Wall(world), field));
        world.Seconds(0.1f);

        Assert.Equal(shatters, field.Destroyed);
    }

    [Theory]
    [InlineData(BallType.RepulsorFlat)]
    [InlineData(BallType.AttractorFlat)]
    public void The_flat_forms_cannot_be_frozen(BallType type)
    {
        using var world = new BoardWorld();
        var field = world.Place(5, 4, type);
        field.Freeze();
        // Longer than freezing takes elsewhere, so a false flag means that it never froze and not
        // that it was read too early.
        world.Seconds(0.6f);
        Assert.False(field.frozen);
    }
}
