using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

[Collection("Scene")]
public sealed class SliderBallTests
{
    [Theory]
    [InlineData(BallType.Slider)]
    [InlineData(BallType.SliderDistance)]
    public void A_slider_carries_the_ball_hung_from_it_without_falling_and_slides_along_its_row(BallType type)
    {
        using var world = new BoardWorld();
        var slider = world.Place(5, 3, type);
        var hanging = world.Place(5, 4, BallType.Simple, BallColor.Red);
        Assert.Contains(hanging, slider.Joints.Keys);
        var start = slider.Pos;
        world.Seconds(1f);
        Assert.Equal(start.Y, slider.Pos.Y, 3);

        slider.Vel = new Vector2(3f, 0f);
        world.Seconds(1f);

        Assert.True(slider.Pos.X > start.X + 0.5f, "a knocked slider slides");
        Assert.True(slider.Pos.X < start.X + 1.5f, "the rail's friction stops it");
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

        slider.Vel = new Vector2(3f, -3f);
        world.Seconds(0.5f);

        Assert.Equal(RigidbodyConstraints2D.FreezeAll, slider.BallBody!.Constraints);
        Assert.Equal(stopped.X, slider.Pos.X, 3);
        Assert.Equal(stopped.Y, slider.Pos.Y, 3);
    }
}
