/*
 * Checks what sets a brush off, how far it paints and which balls it leaves alone. A brush bursts
 * through Kill, through contact with a ball or as part of a colour chain, and the balls in reach
 * take its colour only after a while, so game time is run before BallColor is read. Painting alone
 * starts no chain: new colours count only when something calls CheckChain afterwards.
 */
using System.Numerics;
using Orbweld_Engine;
using Orbweld.Tests.Board;

namespace Orbweld.Tests.BallTypes;

public sealed class BrushBallTests
{
    [Fact]
    public void A_blue_brush_repaints_the_red_ball_between_two_blues_over_half_a_second_one_ball_a_frame_and_starts_no_chain()
    {
        using var world = new BoardWorld();
        Orbweld_Engine.Effects.i!.BrushProcessEffect = BoardWorld.Probe("painting");
        // The row of anchors holds up the balls below it, so they keep their places while the
        // paint takes effect.
        for (int col = 3; col <= 7; col++)
            world.Place(col, 0, BallType.Anchor);
        var left = world.Place(4, 1, BallType.Simple, BallColor.Blue);
        var red = world.Place(5, 1, BallType.Simple, BallColor.Red);
        var right = world.Place(6, 1, BallType.Simple, BallColor.Blue);
        var brush = world.Place(5, 2, BallType.Brush, BallColor.Blue);
        // In reach: the three balls above it and the anchor straight over them, 2 units up.
        int inReach = brush.OverlapCircle(PaintTemplates.BRUSH_RADIUS).Count(b => b != brush);

        brush.Kill(0f);

        // The joints are gone straight after Kill, before any frame has run.
        Assert.Empty(brush.Joints);
        // Sampled once right after Kill and then after each frame. With four balls in reach the
        // samples must begin 1, 2, 3, 4, one new painting effect at a time.
        var painted = new List<int> { world.LiveObjects("painting") };
        while (!brush.Destroyed)
        {
            world.Frames(1);
            painted.Add(world.LiveObjects("painting"));
        }
        Assert.Equal(4, inReach);
        Assert.Equal(Enumerable.Range(1, inReach), painted.Take(inReach));
        // The brush is already gone here but the ball is still red: the colour changes at the end
        // of the painting, not at its start.
        Assert.Equal(BallColor.Red, red.BallColor);

        // Long enough for the half second of painting and for a chain to show itself, had the
        // repaint started one.
        world.Seconds(1.5f);
        Assert.Equal(BallColor.Blue, red.BallColor);
        Assert.Equal(BallColor.Blue, left.BallColor);
        Assert.All(new[] { left, red, right }, b => Assert.False(b.Destroying));

        // The new colour counts at the next check that something else starts.
        red.CheckChain(0f);
        // Three touching blues now make a chain, so the two outer balls go along with the
        // repainted one.
        world.Until(() => left.Destroyed && red.Destroyed && right.Destroyed);
    }

    [Fact]
    public void A_brush_touching_a_wall_keeps_flying_and_bursts_at_the_first_ball()
    {
        using var world = new BoardWorld();
        var brush = world.PlaceAt(new Vector2(0f, -20f), BallType.Brush, BallColor.Green);
        var ball = world.PlaceAt(new Vector2(3f, -20f), BallType.Simple, BallColor.Red);

        // No frame is run before these handler calls, so the brush can only react to the contacts
        // handed to it: first the wall, then the ball.
        brush.OnBallCollisionEnter(Contacts.With(Contacts.Wall(world), brush));
        Assert.False(brush.Destroying);

        brush.OnBallCollisionEnter(Contacts.With(ball, brush));
        Assert.True(brush.Destroying);
        Assert.Empty(brush.Joints);
        world.Until(() => brush.Destroyed, 0.2f);
    }

    /// <summary>
    /// Each pair of distances brackets a reach: the shot brush paints at 1.9 but not at 2.2, the
    /// coloured one at 1.4 but not at 1.7.
    /// </summary>
    public static TheoryData<BallType, float, bool> Reaches => new()
    {
        { BallType.Brush, 1.9f, true },
        { BallType.Brush, 2.2f, false },
        { BallType.BrushColored, 1.4f, true },
        { BallType.BrushColored, 1.7f, false },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void The_shot_brush_reaches_two_rings_and_the_coloured_brush_one(BallType type, float distance, bool painted)
    {
        using var world = new BoardWorld();
        var brush = world.PlaceAt(new Vector2(0f, -20f), type, BallColor.Yellow);
        var ball = world.PlaceAt(new Vector2(distance, -20f), BallType.Simple, BallColor.Violet);

        brush.Kill(0f);
        // Painting takes half a second, so 0.8 s is enough for an unchanged colour to mean out of
        // reach.
        world.Seconds(0.8f);

        Assert.Equal(painted ? BallColor.Yellow : BallColor.Violet, ball.BallColor);
    }

    [Fact]
    public void A_coloured_brush_taken_in_a_chain_repaints_its_ring_but_not_the_top_row_or_a_ball_already_gone()
    {
        using var world = new BoardWorld();
        world.Place(4, 0, BallType.Anchor);
        world.Place(5, 0, BallType.Anchor);
        world.Place(6, 0, BallType.Anchor);
        var a = world.Place(4, 1, BallType.Simple, BallColor.Green);
        var brush = world.Place(5, 1, BallType.BrushColored, BallColor.Green);
        var c = world.Place(6, 1, BallType.Simple, BallColor.Green);
        var below = world.Place(5, 2, BallType.Simple, BallColor.Red);
        var top = world.Place(4, 2, BallType.Simple, BallColor.Red);
        // The flag makes this ball count as held by the top although it sits in row 2; it is in
        // the brush's ring and would be painted otherwise.
        top.ConnectedWithBase = true;
        var gone = world.Place(6, 2, BallType.Simple, BallColor.Red);
        // Removed before the brush bursts, so that the repaint has to cope with a neighbour that
        // no longer exists.
        gone.Kill(0f);
        world.Frames(2);
        Assert.True(gone.Destroyed);

        // The brush is the middle of three greens, so the check on its neighbour destroys it as
        // part of the chain.
        a.CheckChain(0f);
        world.Until(() => a.Destroyed && brush.Destroyed && c.Destroyed);
        world.Seconds(0.8f);

        Assert.Equal(BallColor.Green, below.BallColor);
        Assert.Equal(BallColor.Red, top.BallColor);
        // The ball turned green only after the chain was taken, so it must not be drawn into it.
        Assert.False(below.Destroying);
    }
}
