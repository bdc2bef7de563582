/*
 * Checks the balls that hold others up: what hangs from them stays, a crash or a chain removes
 * them and lets the rest go, and cold changes their picture and makes them brittle. Tests build a
 * small board in a fresh BoardWorld, act on one ball, then run game time forward before asserting.
 * Crash, Freeze and CheckChain take effect over later frames, so a wait stands between the call
 * and the check of its outcome. Rows count downwards, so row 1 hangs under row 0.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

public sealed class HolderBallTests
{
    [Fact]
    public void An_anchor_holds_the_balls_hung_from_it_and_they_fall_when_it_goes()
    {
        using var world = new BoardWorld();
        var anchor = world.Place(5, 0, BallType.Anchor);
        var middle = world.Place(5, 1, BallType.Simple, BallColor.Red);
        var bottom = world.Place(5, 2, BallType.Simple, BallColor.Blue);
        // Read before time runs, so the range below measures sag and bounce from the built
        // position.
        float hungAt = bottom.Pos.Y;
        world.Seconds(1f);

        Assert.InRange(bottom.Pos.Y, hungAt - 0.2f, hungAt + 0.2f);
        Assert.Equal(world.Board.GetPos(5, 0).Y, anchor.Pos.Y);
        Assert.Same(anchor, bottom.GetBaseBall());

        anchor.Crash();
        // The crash does not remove the anchor at once; the fall is timed from its actual removal.
        world.Until(() => anchor.Destroyed, 1f);
        world.Seconds(1f);

        Assert.Null(bottom.GetBaseBall());
        Assert.True(middle.Pos.Y < world.Board.GetPos(5, 1).Y - 2f, "the freed balls fall");
        Assert.True(bottom.Pos.Y < hungAt - 2f, "the freed balls fall");
    }

    [Fact]
    public void A_red_anchored_ball_goes_with_its_chain_and_the_holder_count_drops_by_one()
    {
        using var world = new BoardWorld();
        world.Place(1, 0, BallType.Anchor);
        var anchored = world.Place(4, 0, BallType.Anchored, BallColor.Red);
        world.Place(5, 0, BallType.Simple, BallColor.Red);
        var last = world.Place(6, 0, BallType.Simple, BallColor.Red);
        // The plain anchor and the anchored red ball both count as holders, the two simple reds do
        // not.
        Assert.Equal(2, world.Board.HolderBallsCount);

        // The check starts at the far end, so the anchored ball can only be reached through the
        // red between them. Three balls at 10 points give the 30 below.
        last.CheckChain(0f);
        world.Until(() => anchored.Destroyed, 2f);

        Assert.Equal(1, world.Board.HolderBallsCount);
        Assert.Equal(30, Balls.Score);
    }

    [Fact]
    public void A_crashed_anchored_ball_keeps_holding_until_its_removal_and_leaves_crash_debris()
    {
        using var world = new BoardWorld();
        Orbweld_Engine.Effects.i!.CrashedBallEffect = BoardWorld.Probe("crash-debris");
        var anchored = world.Place(5, 0, BallType.Anchored, BallColor.Red);
        var hanging = world.Place(5, 1, BallType.Simple, BallColor.Blue);

        anchored.Crash();
        // One frame on, the crash is under way but the joint must still be there; it ends only
        // with the removal awaited below.
        world.Frames(1);

        Assert.Contains(hanging, anchored.Joints.Keys);
        world.Until(() => anchored.Destroyed, 1f);
        Assert.Equal(1, world.LiveObjects("crash-debris"));
        Assert.Empty(hanging.Joints);
    }

    /// <summary>
    /// The flag picks the expected picture: true for AnchorFrozen, false for the common Frozen one.
    /// </summary>
    public static TheoryData<BallType, bool> FrozenHolders => new()
    {
        { BallType.Anchor, true },
        { BallType.Anchored, false },
        { BallType.Slider, true },
    };

    [Theory]
    [MemberData(nameof(FrozenHolders))]
    public void A_frozen_holder_takes_its_frozen_picture_and_shatters_at_the_next_ball_that_hits_it(BallType type, bool anchorPicture)
    {
        using var world = new BoardWorld();
        Orbweld_Engine.Effects.i!.FrozenBallEffect = BoardWorld.Probe("shards");
        var holder = world.Place(5, 3, type, BallColor.Red);
        holder.Freeze();
        world.Seconds(0.6f);
        Assert.True(holder.frozen);
        var sprites = Sprites.i!;
        Assert.Equal(anchorPicture ? sprites.AnchorFrozen : sprites.Frozen, holder.GetComponent<SpriteRenderer>()!.Sprite);

        var thrown = world.Place(5, 6, BallType.Simple, BallColor.Blue);
        // Row 6 lies below row 3, so an upward speed drives the ball into the holder.
        thrown.Vel = new Vector2(0f, 10f);
        world.Until(() => holder.Destroyed, 1f);

        Assert.Equal(1, world.LiveObjects("shards"));
    }

    [Fact]
    public void An_upper_ball_rises_and_when_frozen_turns_white()
    {
        using var world = new BoardWorld();
        var upper = world.Place(5, 10, BallType.Upper, BallColor.Red);
        float start = upper.Pos.Y;

        upper.Freeze();
        world.Seconds(1f);

        Assert.True(upper.Pos.Y > start + 2f, "an upper ball floats up");
        Assert.True(upper.frozen);
        Assert.Equal(Color.White, upper.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Sprites.i!.Frozen, upper.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
