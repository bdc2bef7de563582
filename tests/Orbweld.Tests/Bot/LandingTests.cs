/*
 * Checks the two halves of predicting a shot on small hand-made fields. ShotFlight.Fly follows a
 * drawn path until the shot touches a ball, and returns the contact point, the velocity and the
 * index of that ball, or null on a miss. Landing.Settle takes such an end and works out where the
 * shot comes to rest and which balls it joins.
 */
using System.Numerics;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Tests.Bot;

public sealed class LandingTests
{
    private static BoardBall Plain(float x, float y, BallColor color = BallColor.Red) => new(new Vector2(x, y), color, true);

    [Fact]
    public void Without_gravity_the_flight_touches_one_ball_apart_on_the_drawn_line()
    {
        var flight = new ShotFlight(Vector2.Zero, 30f, Vector2.Zero, 0f, 1f / 60f);

        // The path stops at y = 9.5, half a unit from the ball's centre, yet the flight must end a
        // whole unit away, at about y = 9.
        var end = flight.Fly([Vector2.Zero, new Vector2(0f, 9.5f)], [Plain(0f, 10f)])!.Value;

        Assert.Equal(0, end.Ball);
        Assert.Equal(0f, end.Contact.X, 3);
        Assert.InRange(end.Contact.Y, 8.95f, 9.01f);
    }

    [Fact]
    public void Gravity_bends_the_flight_under_the_line_onto_a_lower_ball()
    {
        // The drawn line ends one unit from the first ball and passes about 1.3 from the second,
        // so a straight flight misses the lower one. About 0.4 s of gravity at 10 drops the shot
        // some 0.8, enough to touch it.
        BoardBall[] balls = [Plain(12f, 6f), Plain(11.2f, 4.6f)];
        var aim = new Vector2[] { Vector2.Zero, new(11f, 6f) };

        var straight = new ShotFlight(Vector2.Zero, 30f, Vector2.Zero, 0f, 1f / 60f).Fly(aim, balls)!.Value;
        var bent = new ShotFlight(Vector2.Zero, 30f, new Vector2(0f, -10f), 0.3f, 1f / 60f).Fly(aim, balls)!.Value;

        Assert.Equal(0, straight.Ball);
        Assert.Equal(1, bent.Ball);
    }

    [Fact]
    public void A_flight_that_meets_no_ball_lands_nowhere()
    {
        var flight = new ShotFlight(Vector2.Zero, 30f, new Vector2(0f, -10f), 0.3f, 1f / 60f);

        Assert.Null(flight.Fly([Vector2.Zero, new Vector2(0f, 999f)], [Plain(5f, 5f)]));
    }

    [Fact]
    public void A_head_on_hit_rests_where_it_touched_and_joins_only_that_ball()
    {
        BoardBall[] balls = [Plain(0f, 10f), Plain(3f, 10f)];

        // The velocity points straight at the ball's centre, so there is no sideways part to swing
        // the shot. The other ball is about 3.2 away, out of reach.
        var landing = Landing.Settle(new FlightEnd(new Vector2(0f, 9f), new Vector2(0f, 30f), 0), balls);

        Assert.Equal(new Vector2(0f, 9f), landing.Pos);
        Assert.Equal([0], landing.Joined);
    }

    [Fact]
    public void A_glancing_hit_swings_round_the_ball_into_the_pocket_beside_the_next_one()
    {
        BoardBall[] balls = [Plain(0f, 10f), Plain(1f, 10f, BallColor.Blue)];

        // Half of this velocity's direction runs sideways, towards the blue ball. The shot starts
        // 1.41 from that ball and has to keep one unit from the red one while it closes in.
        var landing = Landing.Settle(new FlightEnd(new Vector2(0f, 9f), new Vector2(20f, 20f), 0), balls);

        Assert.Equal([0, 1], landing.Joined);
        Assert.InRange(Vector2.Distance(landing.Pos, balls[1].Pos), 1f, Landing.JOIN_DISTANCE);
        Assert.InRange(Vector2.Distance(landing.Pos, balls[0].Pos), 0.99f, 1.01f);
    }
}
