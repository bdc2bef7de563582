/*
 * Checks that slider balls hold their height while moving along a row. Both slider types must
 * carry a hanging ball and settle after a knock; the plain one must also stop when frozen.
 * Velocities are set directly, and positions are compared after the world has run.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

public sealed class SliderBallTests
{
    [Theory]
    [InlineData(BallType.Slider)]
    [InlineData(BallType.SliderDistance)]
    public void A_slider_carries_the_ball_hung_from_it_without_falling(BallType type)
    {
        using var world = new BoardWorld();
        var slider = world.Place(5, 3, type);
        var hanging = world.Place(5, 4, BallType.Simple, BallColor.Red);
        Assert.Contains(hanging, slider.Joints.Keys);
        var start = slider.Pos;

        world.Seconds(2f);

        Assert.Equal(start.Y, slider.Pos.Y, 3);
        Assert.Same(slider, hanging.GetBaseBall());
    }

    [Theory]
    [InlineData(BallType.Slider)]
    [InlineData(BallType.SliderDistance)]
    public void A_knocked_slider_slides_along_its_row_about_a_balls_width_and_settles(BallType type)
    {
        using var world = new BoardWorld();
        var slider = world.Place(5, 3, type);
        var start = slider.Pos;

        // The knock is purely sideways. Within two seconds the slider must have travelled 0.7 to
        // 1.3 units and almost stopped.
        slider.Vel = new Vector2(3f, 0f);
        world.Seconds(2f);

        Assert.InRange(slider.Pos.X - start.X, 0.7f, 1.3f);
        Assert.InRange(slider.Vel.X, 0f, 0.05f);
        Assert.Equal(start.Y, slider.Pos.Y, 3);
    }

    [Fact]
    public void A_frozen_slider_stops_dead_on_its_rail()
    {
        using var world = new BoardWorld();
        var slider = world.Place(5, 3, BallType.Slider);
        slider.Vel = new Vector2(3f, 0f);
        slider.Freeze();
        world.Seconds(0.55f);
        Assert.True(slider.frozen);
        var stopped = slider.Pos;

        // Pushes along the rail and downwards, so the frozen body must resist on both axes and not
        // only keep its height.
        slider.Vel = new Vector2(3f, -3f);
        world.Seconds(0.5f);

        Assert.Equal(RigidbodyConstraints2D.FreezeAll, slider.BallBody!.Constraints);
        Assert.Equal(stopped.X, slider.Pos.X, 3);
        Assert.Equal(stopped.Y, slider.Pos.Y, 3);
    }
}
