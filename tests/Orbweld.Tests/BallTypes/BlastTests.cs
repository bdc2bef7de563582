/*
 * Checks what bombs and freezers do to the balls around them: when a blast goes off, how far it
 * reaches, how hard it pushes and which balls are exempt. Balls are put in a BoardWorld, usually
 * through Floating, which turns gravity off so that distances hold until something acts on them. A
 * test then sets off a ball with Kill, DestroyChain or a contact and runs game time with Until,
 * Seconds or RemovalTimes. Time checks take the expected delay as the lower bound and add a few
 * frames of slack above it.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

public sealed class BlastTests
{
    private const float FRAME = BoardWorld.FRAME;

    [Fact]
    public void Four_coloured_bombs_in_a_chain_blast_once_each_after_their_own_ripple_delay()
    {
        using var world = new BoardWorld();
        // The probe stands in for the burst effect under a known name, so LiveObjects can count
        // the blasts by it.
        Orbweld_Engine.Effects.i!.BombBallEffect = BoardWorld.Probe("bomb-burst");
        var bombs = Enumerable.Range(0, 4)
            .Select(i => world.Floating(new Vector2(i - 2f, 2f), BallType.BombColored, BallColor.Red))
            .ToArray();
        var chain = bombs[0].GetBallsChain();
        // Copied before DestroyChain takes the chain over, so that the times below can be matched
        // to its order: index 0 is the ball expected last, at 0.3 s.
        var popOrder = chain.ToArray();
        Assert.Equal(4, popOrder.Length);

        double start = world.Now;
        world.Board.DestroyChain(chain);
        var times = world.RemovalTimes(popOrder);

        // Popped first, killed last: 0.3, 0.2, 0.1 and 0 s. Each blast walks its neighbours one
        // frame each, and the explosions it sends into bombs already dying change nothing.
        for (int i = 0; i < 4; i++)
        {
            double delay = 0.1 * (3 - i);
            Assert.InRange(times[i] - start, delay, delay + 6 * FRAME);
        }
        Assert.Equal(4, world.LiveObjects("bomb-burst"));
        // One request of 100 per bomb. A bomb that blasted twice would push this count or the
        // burst count above 4.
        Assert.Equal(4, world.Scene.Vibration.Requests.Count(ms => ms == 100));
    }

    [Fact]
    public void A_coloured_bomb_caught_at_one_and_a_half_blasts_a_hundredth_of_a_second_per_unit_later()
    {
        using var world = new BoardWorld();
        var first = world.Floating(new Vector2(0f, 2f), BallType.BombColored, BallColor.Red);
        var second = world.Floating(new Vector2(1.5f, 2f), BallType.BombColored, BallColor.Blue);

        first.Kill(0f);
        // Destroying turns true when the blast reaches the second bomb, so the delay is measured
        // from that moment and not from the first bomb's kill. At 1.5 units it is 0.01 * 1.5 =
        // 0.015 s.
        world.Until(() => second.Destroying, 1f);
        double told = world.Now;
        double gone = world.RemovalTimes(second)[0];

        Assert.InRange(gone - told, 0.015, 0.015 + 5 * FRAME);
    }

    [Fact]
    public void A_bomb_caught_in_another_bombs_blast_burns_its_own_fuse_and_goes_off_as_an_explosion()
    {
        using var world = new BoardWorld();
        Orbweld_Engine.Effects.i!.BombBallEffect = BoardWorld.Probe("bomb-burst");
        Orbweld_Engine.Effects.i!.ExplodedBallEffect = BoardWorld.Probe("exploded");
        var first = world.Floating(new Vector2(0f, 2f), BallType.Bomb);
        var second = world.Floating(new Vector2(1.5f, 2f), BallType.Bomb);

        first.Kill(0f);
        var times = world.RemovalTimes(first, second);

        // The gap between the two removals is the second bomb's own fuse of one second; being
        // caught in a blast does not shorten it.
        Assert.InRange(times[1] - times[0], 1.0, 1.0 + 8 * FRAME);
        Assert.Equal(1, world.LiveObjects("bomb-burst"));
        // The first bomb leaves the burst and the second the exploded effect, so neither count may
        // reach 2.
        Assert.Equal(1, world.LiveObjects("exploded"));
    }

    [Fact]
    public void A_bomb_that_lands_on_a_ball_sticks_to_it_and_its_spark_burns_down_for_a_second()
    {
        using var world = new BoardWorld();
        var anchor = world.PlaceAt(new Vector2(0f, 4f), BallType.Anchor);
        var red = world.PlaceAt(new Vector2(0f, 3f), BallType.Simple, BallColor.Red);
        // The bomb starts 2.5 below the red ball. At 6 units per second it closes the gap of about
        // 1.5 between their edges in roughly a quarter of a second, well within the limit of 1 s
        // below.
        var bomb = (BombBall)world.Floating(new Vector2(0f, 0.5f), BallType.Bomb);
        // Both ends of the spark's path are read before the fuse is lit, because the spark moves
        // afterwards.
        var start = bomb.Sparks!.LocalPosition;
        var end = bomb.SparksTarget!.LocalPosition;
        bomb.Vel = new Vector2(0f, 6f);

        world.Until(() => bomb.Destroying, 1f);
        double lit = world.Now;
        Assert.True(bomb.Joints.ContainsKey(red));

        world.Seconds(0.5f);
        // Half of the one-second fuse has burned, so the spark should be midway. The tolerance is
        // 5% of the path plus 0.01, to allow for whole frames.
        Assert.InRange(Vector3.Distance(bomb.Sparks.LocalPosition, (start + end) * 0.5f), 0f, 0.05f * Vector3.Distance(start, end) + 0.01f);
        double gone = world.RemovalTimes(bomb)[0];
        Assert.InRange(gone - lit, 1.0, 1.0 + 6 * FRAME);
        Assert.False(anchor.Destroying);
    }

    [Fact]
    public void A_bomb_that_touches_a_wall_lights_its_fuse_there_and_does_not_stick()
    {
        using var world = new BoardWorld();
        var bomb = world.Floating(new Vector2(0f, 2f), BallType.Bomb);
        var wall = world.Wall(new Vector2(1f, 2f));

        // Touch calls the contact handler directly, so the fuse must be lit and the joints still
        // empty without a frame being run.
        FieldMoves.Touch(bomb, wall);

        Assert.True(bomb.Destroying);
        Assert.Empty(bomb.Joints);
    }

    /// <summary>
    /// Distance and expected impulse for a force of 5: 5 / 0.5 = 10, 5 / 1 = 5, 5 / 2 = 2.5.
    /// </summary>
    public static TheoryData<float, float> PushDistances => new()
    {
        { 0.5f, 10f },
        { 1f, 5f },
        { 2f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(PushDistances))]
    public void A_blast_pushes_a_ball_away_with_its_force_divided_by_the_distance(float distance, float impulse)
    {
        using var world = new BoardWorld();
        var center = new Vector2(0f, 2f);
        var ball = world.Floating(center + new Vector2(distance, 0f), BallType.Simple, BallColor.Red);

        Blast.Push(ball, center, 5f);
        world.OnePhysicsStep();

        // Mass 1: the impulse is the speed, less the little the air drag takes in one step.
        Assert.InRange(ball.Vel.X, impulse * 0.98f, impulse);
        Assert.InRange(MathF.Abs(ball.Vel.Y), 0f, 0.01f);
    }

    [Fact]
    public void A_ball_right_on_the_centre_of_a_blast_is_not_pushed()
    {
        using var world = new BoardWorld();
        var ball = world.Floating(new Vector2(0f, 2f), BallType.Simple, BallColor.Red);

        // Here the distance is zero, which gives neither a direction nor a finite quotient, so the
        // ball must stay at rest.
        Blast.Push(ball, ball.Pos, 5f);
        world.OnePhysicsStep();

        Assert.Equal(Vector2.Zero, ball.Vel);
    }

    public static TheoryData<BallType, bool> Blasters => new()
    {
        { BallType.Bomb, true },
        { BallType.BombColored, true },
        { BallType.Freeze, false },
        { BallType.FreezeColored, false },
        { BallType.Nitrogen, false },
    };

    [Theory]
    [MemberData(nameof(Blasters))]
    public void A_ball_held_by_the_fixed_top_is_neither_pushed_nor_exploded_nor_frozen_by_a_blast(BallType blaster, bool explodes)
    {
        using var world = new BoardWorld();
        // 1.3 apart: inside every blast, too far to be joined (and so frozen by joint) at creation.
        var held = world.Floating(new Vector2(-1.3f, 2f), BallType.Simple, BallColor.Red);
        // Only this flag tells the held ball from the loose one, which sits at the same distance
        // on the other side. The loose ball is the control: its end or its freezing proves that
        // the blast reached 1.3 units.
        held.ConnectedWithBase = true;
        var loose = world.Floating(new Vector2(1.3f, 2f), BallType.Simple, BallColor.Red);
        var blast = world.Floating(new Vector2(0f, 2f), blaster, BallColor.Blue);

        blast.Kill(0f);
        world.Until(() => blast.Destroyed, 2f);
        // Freezing takes about half a second after the blast, so the frozen flags are read only
        // after 0.7 s.
        world.Seconds(0.7f);

        Assert.True(held.Alive());
        Assert.False(held.Destroying);
        Assert.False(held.frozen);
        Assert.Equal(Vector2.Zero, held.Vel);
        if (explodes)
            Assert.True(loose.Destroyed);
        else
            Assert.True(loose.frozen);
    }

    [Fact]
    public void A_coloured_freezer_reached_by_a_freeze_blast_bursts_and_freezes_the_balls_around_it()
    {
        using var world = new BoardWorld();
        var freeze = world.Floating(new Vector2(0f, 2f), BallType.Freeze);
        var colored = world.Floating(new Vector2(1.3f, 2f), BallType.FreezeColored, BallColor.Green);
        // Beyond the freeze ball's reach, within the coloured freezer's.
        var far = world.Floating(new Vector2(2.5f, 2f), BallType.Simple, BallColor.Red);

        freeze.Kill(0f);
        world.Until(() => colored.Destroyed, 1f);
        // The far ball is still unfrozen when the coloured freezer goes, so the freezing that
        // follows comes from the second burst and not from the first.
        Assert.False(far.frozen);
        world.Until(() => far.frozen, 1f);
    }

    public static TheoryData<BallType, bool, bool> ColourlessFreezers => new()
    {
        // The freeze ball's trail goes on playing without new particles; its circle has a radius of 1.5.
        { BallType.Freeze, true, false },
        // The nitrogen ball's trail is stopped; its circle has a radius of 2.
        { BallType.Nitrogen, false, true },
    };

    [Theory]
    [MemberData(nameof(ColourlessFreezers))]
    public void A_colourless_freezer_leaves_its_trail_on_the_board_and_freezes_as_far_as_its_own_reach(BallType type, bool trailPlaysOn, bool farFreezes)
    {
        using var world = new BoardWorld();
        var freezer = world.Floating(new Vector2(0f, 2f), type);
        // Too far to be joined at creation; the far one's collider only reaches into the nitrogen ball's circle.
        var near = world.Floating(new Vector2(1.3f, 2f), BallType.Simple, BallColor.Red);
        // With a ball radius of about 0.5, the near edge of this ball is 1.7 from the centre:
        // outside a circle of 1.5, inside one of 2.
        var far = world.Floating(new Vector2(-2.2f, 2f), BallType.Simple, BallColor.Red);
        // Stays null for the nitrogen ball, which skips the sphere check further down.
        var sphere = (freezer as FreezeBall)?.Sphere;
        var trace = (freezer as FreezeBall)?.Trace ?? ((NitrogenBall)freezer).Trace!;
        var trail = trace.GetComponent<ParticleEmitter>()!;
        Assert.True(trail.IsPlaying);

        freezer.Kill(0f);
        // The trail moves to the board at the kill itself. Left under the ball, it would go when
        // the ball is destroyed.
        Assert.Same(world.Board.Transform, trace.Transform.Parent);
        if (sphere is not null)
        {
            // The sphere has to disappear while the ball still exists, so the two steps are
            // checked in this order.
            world.Until(() => !sphere.ActiveSelf, 0.1f);
            Assert.False(freezer.Destroyed);
        }
        world.Until(() => freezer.Destroyed, 1f);
        world.Seconds(0.6f);

        Assert.True(trace.IsAlive);
        // Neither trail emits new particles any more; the two types differ only in whether the
        // emitter still counts as playing.
        Assert.Equal(0f, trail.EmissionRate);
        Assert.Equal(trailPlaysOn, trail.IsPlaying);
        Assert.True(near.frozen);
        Assert.Equal(farFreezes, far.frozen);
    }

    public static TheoryData<BallType> JointFreezers => new() { BallType.Freeze, BallType.Nitrogen, BallType.FixedFreeze };

    [Theory]
    [MemberData(nameof(JointFreezers))]
    public void A_ball_joined_to_a_freezer_freezes_half_a_second_later_and_shatters_at_its_next_contact(BallType freezer)
    {
        using var world = new BoardWorld();
        // The probes must be set before the balls are placed, because the joint made at creation
        // starts the freezing effect at once, before any frame.
        Orbweld_Engine.Effects.i!.FreezeProcessEffect = BoardWorld.Probe("freezing");
        Orbweld_Engine.Effects.i!.FrozenBallEffect = BoardWorld.Probe("ice");
        var plain = world.Floating(new Vector2(0f, 2f), BallType.Simple, BallColor.Red);
        var cold = world.Floating(new Vector2(1f, 2f), freezer);
        var other = world.Floating(new Vector2(-3f, 2f), BallType.Simple, BallColor.Blue);

        Assert.True(plain.Joints.ContainsKey(cold));
        Assert.Equal(1, world.LiveObjects("freezing"));
        // Reading at 0.4 s and again at 0.55 s brackets the half second that freezing takes.
        world.Seconds(0.4f);
        Assert.False(plain.frozen);
        world.Seconds(0.15f);
        Assert.True(plain.frozen);

        // The other ball is 3 units away and never arrives by itself; the reported contact alone
        // makes the frozen ball shatter.
        FieldMoves.Touch(plain, other.SceneObject);
        world.RemovalTimes(plain);
        Assert.Equal(1, world.LiveObjects("ice"));
    }

    [Fact]
    public void A_flat_repulsor_is_left_alone_by_a_bomb_blast()
    {
        using var world = new BoardWorld();
        var repulsor = world.PlaceAt(new Vector2(1f, 2f), BallType.RepulsorFlat);
        // Placed as far from the bomb as the repulsor is, so its removal shows that the blast
        // covers that distance.
        var plain = world.Floating(new Vector2(-1f, 2f), BallType.Simple, BallColor.Red);
        var bomb = world.Floating(new Vector2(0f, 2f), BallType.BombColored, BallColor.Blue);
        Assert.False(repulsor.CanJoin);

        bomb.Kill(0f);
        world.RemovalTimes(bomb, plain);
        // Leaves time for a delayed explosion of the repulsor to show before it is checked.
        world.Seconds(0.2f);

        Assert.True(repulsor.Alive());
        Assert.False(repulsor.Destroying);
    }
}
