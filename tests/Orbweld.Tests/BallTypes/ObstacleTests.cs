/*
 * Covers the hammer, which strikes other balls, and the obstacle balls that give way to touches,
 * cold, blasts or crashes. Mostly the balls float apart and FieldMoves.Touch delivers a contact by
 * hand, so speed and tag are exactly what the test sets. Time then runs on, because pushes need a
 * physics step and removals need some frames. ConnectedWithBase is set directly where a ball must
 * count as held by the fixed top. One hammer test uses a real collision instead.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

public sealed class ObstacleTests
{
    /// <summary>
    /// At the same speed the blow always shakes and pushes; the flag says only whether the crash
    /// also removes the ball, which a chain link withstands.
    /// </summary>
    public static TheoryData<float, BallType, bool> Blows => new()
    {
        { 10f, BallType.Rust, true },
        { 10f, BallType.Chain, false },
        { 10f, BallType.BombColored, true },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_hammer_blow_at_speed_ten_shakes_the_camera_pushes_the_ball_and_crashes_it_as_its_type_allows(float speed, BallType struckType, bool removed)
    {
        using var world = new BoardWorld();
        var hammer = world.Floating(new Vector2(0f, 2f), BallType.Hammer);
        // Far enough that the bodies do not meet for real in the next steps.
        var struck = world.Floating(new Vector2(3f, 2f), struckType, BallColor.Red);
        // The speed must be set before the touch, since the strength of the blow depends on it.
        hammer.Vel = new Vector2(speed, 0f);

        FieldMoves.Touch(hammer, struck.SceneObject);

        var shaker = CameraController.i!.CameShaker!;
        Assert.Equal(0.05f, shaker.shakeAmount, 5);
        Assert.Equal(0.15f, shaker.shakeDuration, 5);
        Assert.Contains(30L, world.Scene.Vibration.Requests);
        // The push becomes velocity only in a physics step. A single step keeps drag small enough
        // for the narrow range below.
        world.OnePhysicsStep();
        // A tenth of the hammer's force, 50, on a ball of mass 1.
        Assert.InRange(struck.Vel.X, 4.9f, 5f);
        // Time for the crash to finish, so that a false in the table means the ball survived and
        // not that it was still waiting.
        world.Seconds(0.3f);
        Assert.Equal(removed, struck.Destroyed);
        Assert.False(hammer.Destroying);
    }

    [Fact]
    public void A_hammer_that_crashes_a_rust_ball_leaves_it_showing_rust()
    {
        using var world = new BoardWorld();
        Orbweld_Engine.Effects.i!.RustBallEffect = BoardWorld.Probe("rust");
        Orbweld_Engine.Effects.i!.CrashedBallEffect = BoardWorld.Probe("crashed");
        var hammer = world.Floating(new Vector2(0f, 2f), BallType.Hammer);
        var rust = world.Floating(new Vector2(3f, 2f), BallType.Rust);
        hammer.Vel = new Vector2(10f, 0f);

        FieldMoves.Touch(hammer, rust.SceneObject);
        world.RemovalTimes(rust);

        // The rust effect replaces the common crash debris, so both counts matter: one of the
        // first, none of the second.
        Assert.Equal(1, world.LiveObjects("rust"));
        Assert.Equal(0, world.LiveObjects("crashed"));
    }

    [Fact]
    public void A_slow_hammer_touch_does_nothing()
    {
        using var world = new BoardWorld();
        var hammer = world.Floating(new Vector2(0f, 2f), BallType.Hammer);
        var rust = world.Floating(new Vector2(3f, 2f), BallType.Rust);
        hammer.Vel = new Vector2(1.5f, 0f);
        // Compared with the later count, so requests made before the touch do not matter.
        int vibrations = world.Scene.Vibration.Requests.Count;

        FieldMoves.Touch(hammer, rust.SceneObject);
        // Without this step a wrongly applied push would not yet show in the velocity.
        world.OnePhysicsStep();
        world.Seconds(0.2f);

        Assert.Equal(Vector2.Zero, rust.Vel);
        Assert.False(rust.Destroying);
        Assert.Equal(vibrations, world.Scene.Vibration.Requests.Count);
    }

    [Fact]
    public void A_hammer_striking_above_fifty_breaks_itself_and_spares_the_ball()
    {
        using var world = new BoardWorld();
        var hammer = world.Floating(new Vector2(0f, 2f), BallType.Hammer);
        var rust = world.Floating(new Vector2(3f, 2f), BallType.Rust);
        // Just over the limit of 50; the blow at 10 above has the opposite outcome, with the
        // struck ball removed and the hammer kept.
        hammer.Vel = new Vector2(51f, 0f);

        FieldMoves.Touch(hammer, rust.SceneObject);
        world.OnePhysicsStep();

        Assert.True(hammer.Destroying);
        Assert.False(rust.Destroying);
        // The ball is not even pushed, so a hammer that breaks delivers no part of its blow.
        Assert.Equal(Vector2.Zero, rust.Vel);
    }

    [Fact]
    public void A_hammer_spares_a_ball_held_by_the_fixed_top()
    {
        using var world = new BoardWorld();
        var hammer = world.Floating(new Vector2(0f, 2f), BallType.Hammer);
        var held = world.Floating(new Vector2(3f, 2f), BallType.Crashed);
        // Set after placement, with no real joint to the top: the flag alone must protect the ball
        // from both push and crash.
        held.ConnectedWithBase = true;
        hammer.Vel = new Vector2(10f, 0f);

        FieldMoves.Touch(hammer, held.SceneObject);
        world.OnePhysicsStep();
        world.Seconds(0.2f);

        Assert.Equal(Vector2.Zero, held.Vel);
        Assert.False(held.Destroying);
    }

    [Fact]
    public void A_hammer_shot_into_the_field_keeps_going_after_its_blow()
    {
        using var world = new BoardWorld();
        world.PlaceAt(new Vector2(0f, 5f), BallType.Anchor);
        var rust = world.PlaceAt(new Vector2(0f, 4f), BallType.Rust);
        var hammer = world.Floating(new Vector2(0f, 0f), BallType.Hammer);
        // From y = 0 the hammer flies up into the rust ball at y = 4, so the contact comes from
        // the physics and not from FieldMoves.Touch.
        hammer.Vel = new Vector2(0f, 15f);

        world.Until(() => rust.Destroyed, 1f);

        Assert.False(hammer.Destroying);
        // A ball shot into the field would normally stick to what it hits; the hammer must end
        // with no joints.
        Assert.Empty(hammer.Joints);
        Assert.True(hammer.Alive());
    }

    /// <summary>
    /// Columns are the type, whether the fixed top holds it, the toucher's tag and whether it must
    /// go. A bubble held by the top withstands a ball, whereas a crashed ball gives way to a wall
    /// even when held.
    /// </summary>
    public static TheoryData<BallType, bool, string, bool> Touches => new()
    {
        { BallType.Bubble, false, "ball", true },
        { BallType.Bubble, false, "wall", true },
        { BallType.Bubble, true, "ball", false },
        { BallType.Crashed, true, "wall", true },
        { BallType.Frozen, false, "wall", true },
        { BallType.Frozen, false, "Untagged", false },
        { BallType.Frozen, true, "ball", false },
        { BallType.Rust, false, "ball", false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void An_obstacle_gives_way_to_a_touch_as_its_type_says(BallType type, bool heldByTop, string tag, bool removed)
    {
        using var world = new BoardWorld();
        var obstacle = world.Floating(new Vector2(0f, 2f), type);
        obstacle.ConnectedWithBase = heldByTop;
        // Only the \"ball\" rows need a real ball; the others use a wall object, whose tag is then
        // overwritten with the one from the table.
        var toucher = tag == "ball"
            ? world.Floating(new Vector2(3f, 2f), BallType.Simple, BallColor.Red).SceneObject
            : world.Wall(new Vector2(3f, 2f));
        toucher.Tag = tag;

        FieldMoves.Touch(obstacle, toucher);
        world.Seconds(0.2f);

        // Compares in both directions, so rows with false also prove that the obstacle is still
        // there after 0.2 s.
        Assert.Equal(removed, obstacle.Destroyed);
    }

    public static TheoryData<string, bool> HeldBubbleTreatments => new()
    {
        { "crash", false },
        { "freeze", true },
        { "explode", true },
    };

    [Theory]
    [MemberData(nameof(HeldBubbleTreatments))]
    public void A_bubble_held_by_the_fixed_top_survives_a_crash_but_not_cold_or_a_blast(string treatment, bool removed)
    {
        using var world = new BoardWorld();
        var bubble = world.Floating(new Vector2(0f, 2f), BallType.Bubble);
        bubble.ConnectedWithBase = true;

        switch (treatment)
        {
            case "crash": bubble.Crash(); break;
            case "freeze": bubble.Freeze(); break;
            // The blast's own delay of 0.05 s fits well inside the 0.3 s waited below.
            default: bubble.Explode(0.05f); break;
        }
        world.Seconds(0.3f);

        Assert.Equal(removed, bubble.Destroyed);
    }

    [Fact]
    public void A_rust_ball_beside_a_red_chain_stays_when_the_chain_goes()
    {
        using var world = new BoardWorld();
        var anchor = world.Place(3, 0, BallType.Anchor);
        var reds = new[]
        {
            world.Place(4, 0, BallType.Simple, BallColor.Red),
            world.Place(5, 0, BallType.Simple, BallColor.Red),
            world.Place(6, 0, BallType.Simple, BallColor.Red),
        };
        var rust = world.Place(3, 1, BallType.Rust);
        Assert.True(rust.Joints.ContainsKey(anchor));
        // Placement joins the rust ball to the anchor; the link to the first red is made by hand,
        // so the rust ball really touches the chain that is about to go.
        Assert.True(rust.Join(reds[0]));

        reds[2].CheckChain(0f);
        world.RemovalTimes(reds);
        // Extra time after the last red has gone, in case the rust ball were to follow late.
        world.Seconds(0.5f);

        Assert.True(rust.Alive());
        Assert.False(rust.Destroying);
    }

    [Fact]
    public void A_fixed_freeze_ball_never_freezes_and_goes_a_frame_after_a_crash_without_its_joints()
    {
        using var world = new BoardWorld();
        var holder = world.PlaceAt(new Vector2(0f, 4f), BallType.FixedFreeze);
        var plain = world.PlaceAt(new Vector2(0f, 3f), BallType.Simple, BallColor.Red);

        holder.Freeze();
        world.Seconds(0.6f);
        Assert.False(holder.frozen);
        // The neighbour freezes though only the holder was told to, so the holder passes on the
        // cold that it does not take itself.
        Assert.True(plain.frozen);

        holder.Crash();
        world.RemovalTimes(holder);
        // The plain ball outlives the holder, and its side of the joint must be cleared too.
        Assert.Empty(plain.Joints);
    }
}
