/*
 * Drives ball contacts in two ways: by handing OnBallCollisionEnter a contact built in the test,
 * and by stepping the simulated world until bodies meet. Each test builds its own BoardWorld,
 * installs a probe effect where it needs one, places its balls and only then triggers the contact.
 * Results are read from the recorded vibration requests, the live probe objects, the balls' joints
 * and state, and the level-failed panel. Effects, score and play flags are reached through static
 * members, so they are set up after the world is built.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class BallContactTests
{
    /// <summary>
    /// The receiver must already own a collider, as the lookup is asserted to be non-null. Impact
    /// defaults to zero, so a test that leaves it out delivers a touch without any speed.
    /// </summary>
    private static Collision2D ContactWith(Collider2D other, Ball receiver, Vector2 point, Vector2 impact = default) =>
        new(other, receiver.GetComponent<Collider2D>()!, 1, new ContactPoint2D(point, Vector2.UnitY), default, impact);

    /// <summary>
    /// The edge lies at y = 20 while the callers' balls start at y = -20, so the contact under test
    /// comes from the hand-built collision and not from the physics step.
    /// </summary>
    private static Collider2D Wall(BoardWorld world)
    {
        var wall = world.Scene.CreateObject("Wall");
        wall.Tag = "wall";
        var edge = wall.AddComponent<EdgeCollider2D>();
        edge.Points = [new Vector2(-6f, 20f), new Vector2(6f, 20f)];
        return edge;
    }

    /// <summary>
    /// Squared speeds are 5, 0.5, 100 and 104. The first row fits a doubling to 10 ms, the last two
    /// would then give 200 and 208 and are cut to 40. A null expects neither vibration nor effect.
    /// </summary>
    public static TheoryData<float, float, long?> Knocks => new()
    {
        { 2f, 1f, 10 },
        { 0.5f, 0.5f, null },
        { 10f, 0f, 40 },
        { 10f, 2f, 40 },
    };

    /// <summary>The contact brings the speed of the impact; the ball's own velocity is what the bounce left of it.</summary>
    [Theory]
    [MemberData(nameof(Knocks))]
    public void A_wall_knock_vibrates_with_the_squared_speed_capped_at_40_ms(float vx, float vy, long? expected)
    {
        using var world = new BoardWorld();
        Orbweld_Engine.Effects.i!.WallCollisionEffect = BoardWorld.Probe("wall-knock");
        var ball = world.PlaceAt(new Vector2(0f, -20f), BallType.Simple, BallColor.Red);
        // The squared length of this velocity is 1, unlike that of any row, so a knock computed
        // from the ball instead of the contact would give the wrong duration.
        ball.Vel = new Vector2(0f, 1f);

        ball.OnBallCollisionEnter(ContactWith(Wall(world), ball, new Vector2(1f, 2f), new Vector2(vx, vy)));

        var knocks = world.Scene.Objects.Where(o => o.IsAlive && o.Name == "wall-knock").ToList();
        if (expected is long milliseconds)
        {
            Assert.Equal([milliseconds], world.Scene.Vibration.Requests);
            // The effect must appear at the contact point (1, 2), far from the ball's own position
            // at (0, -20).
            Assert.Equal(new Vector3(1f, 2f, 0f), Assert.Single(knocks).Transform.Position);
        }
        else
        {
            Assert.Empty(world.Scene.Vibration.Requests);
            Assert.Empty(knocks);
        }
        Assert.Empty(ball.Joints);
    }

    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(10f, 2f)]
    public void A_ball_driven_into_a_wall_knocks_as_hard_as_it_came(float vx, float vy)
    {
        using var world = new BoardWorld();
        Orbweld_Engine.Effects.i!.WallCollisionEffect = BoardWorld.Probe("wall-knock");
        var wall = world.Scene.CreateObject("SideWall");
        wall.Tag = "wall";
        // The wall stands three units to the right and spans y from -40 to 0, so a ball moving at
        // 10 units a second gets there in under 0.3 s, well inside the limit of the wait below.
        wall.AddComponent<EdgeCollider2D>().Points = [new Vector2(3f, -40f), new Vector2(3f, 0f)];
        var ball = world.PlaceAt(new Vector2(0f, -20f), BallType.Simple, BallColor.Red);
        ball.Vel = new Vector2(vx, vy);

        world.Until(() => world.Scene.Vibration.Requests.Count > 0, 1f);

        // The whole list is compared, so a second vibration request from the same hit would fail
        // the test as surely as a wrong duration.
        Assert.Equal([40L], world.Scene.Vibration.Requests);
        Assert.Equal(1, world.LiveObjects("wall-knock"));
    }

    [Fact]
    public void A_frozen_ball_shatters_at_its_next_contact_after_two_hundredths_of_a_second()
    {
        using var world = new BoardWorld();
        var ball = world.PlaceAt(new Vector2(0f, -20f), BallType.Simple, BallColor.Red);
        ball.Freeze();
        // Freezing takes about half a second, so 0.55 s leaves the ball frozen before it is
        // touched.
        world.Seconds(0.55f);
        Assert.True(ball.frozen);
        double touched = world.Now;

        ball.OnBallCollisionEnter(ContactWith(Wall(world), ball, Vector2.Zero));

        // Destroying is set within the contact call itself, while Destroyed follows only after the
        // world has been stepped; code that reacts to a shattering ball has to tell the two apart.
        Assert.True(ball.Destroying);
        world.Until(() => ball.Destroyed);
        Assert.InRange(world.Now - touched, 0.02, 0.07);
    }

    [Fact]
    public void Two_freezes_a_fifth_of_a_second_apart_show_two_freeze_looks_and_freeze_once_after_half_a_second()
    {
        using var world = new BoardWorld();
        Orbweld_Engine.Effects.i!.FreezeProcessEffect = BoardWorld.Probe("freezing");
        var ball = world.PlaceAt(new Vector2(0f, -20f), BallType.Simple, BallColor.Red);
        double start = world.Now;

        ball.Freeze();
        world.Seconds(0.2f);
        // The second call comes while the first freeze is still running. It adds another effect
        // but must not restart the wait: a restart would end near 0.7 s, outside the upper bound
        // of 0.53 s.
        ball.Freeze();
        Assert.Equal(2, world.LiveObjects("freezing"));
        world.Until(() => ball.frozen);

        Assert.InRange(world.Now - start, 0.5, 0.53);
        Assert.Equal(Sprites.i!.Frozen, ball.GetComponent<SpriteRenderer>()!.Sprite);
        // Freezing a ball that is already frozen adds no third effect, so the count stays at two.
        ball.Freeze();
        Assert.Equal(2, world.LiveObjects("freezing"));
    }

    [Fact]
    public void A_loose_ball_falling_into_the_waiting_ball_becomes_a_coin_worth_ten()
    {
        using var world = new BoardWorld();
        var waiting = world.Waiting(BallColor.Blue);
        // The loose ball starts three units straight above the waiting one and touches nothing, so
        // it has no joints and no path to a holder when it lands.
        var loose = world.PlaceAt(new Vector2(waiting.Pos.X, waiting.Pos.Y + 3f), BallType.Simple, BallColor.Red);

        world.Until(() => loose.Destroyed, 2f);

        Assert.Equal(Balls.BALL_SCORE, Balls.Score);
        Assert.True(waiting.Alive());
        Assert.Empty(waiting.Joints);
        Assert.False(world.Ui.LevelFailed!.Active);
        Assert.Equal([25L], world.Scene.Vibration.Requests);
    }

    [Fact]
    public void A_hanging_ball_that_reaches_the_waiting_ball_joins_it_and_fails_the_level()
    {
        using var world = new BoardWorld();
        Orbweld_Engine.Effects.i!.JoinEffect = BoardWorld.Probe("join");
        var launcher = world.Gun.Transform.Position;
        // The anchor goes in first because a ball joins what it touches when it is placed. The
        // hanging ball, one unit lower, is thereby linked to a holder, and that separates this
        // case from the loose ball that only scores.
        var anchor = world.PlaceAt(new Vector2(launcher.X, launcher.Y + 2f), BallType.Anchor);
        var hanging = world.PlaceAt(new Vector2(launcher.X, launcher.Y + 1f), BallType.Simple, BallColor.Red);
        var waiting = world.Waiting(BallColor.Blue, new Vector2(0f, 0.1f));

        world.Until(() => waiting.Joints.Count > 0, 1f);

        Assert.Same(anchor, hanging.GetBaseBall());
        Assert.Contains(hanging, waiting.Joints.Keys);
        Assert.True(world.Ui.LevelFailed!.Active);
        Assert.Equal(1, world.LiveObjects("join"));
        Assert.False(hanging.Destroying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_field_that_reaches_the_launcher_ends_the_game_and_an_endless_one_starts_fresh_next_time(bool endless)
    {
        using var world = new BoardWorld();
        // The flags are set by hand because no level is loaded here; starting Active and Playing
        // at true makes the later false values a result of the failure.
        Balls.EndlessMode = endless;
        Balls.Active = true;
        Balls.Playing = true;
        var launcher = world.Gun.Transform.Position;
        world.PlaceAt(new Vector2(launcher.X, launcher.Y + 2f), BallType.Anchor);
        world.PlaceAt(new Vector2(launcher.X, launcher.Y + 1f), BallType.Simple, BallColor.Red);
        world.Waiting(BallColor.Blue, new Vector2(0f, 0.1f));

        world.Until(() => world.Ui.LevelFailed!.Active, 1f);

        Assert.False(Balls.Active);
        Assert.False(Balls.Playing);
        // Only the endless run leaves the board asking for new random balls; a level run leaves
        // the flag false.
        Assert.Equal(endless, world.Board.CreateNewRandomBalls);
    }
}
