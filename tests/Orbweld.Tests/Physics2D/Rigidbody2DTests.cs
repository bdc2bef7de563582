/*
 * Checks how a Rigidbody2D answers impulses, forces, gravity, constraints, teleports, sleep and
 * settings by stepping a small world and comparing the result with numbers worked out by hand.
 * Each test builds its own PhysicsWorldFixture, gets balls from it or makes a body by hand,
 * changes them, advances time with Steps and reads the body or its transform back. Where a test
 * steps once before it acts, the call under test meets a body the world has already simulated. The
 * tests share only the step length and the table of settings.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

public sealed class Rigidbody2DTests
{
    /// <summary>
    /// Taken from the fixture, so the expected speeds and distances follow if its step length
    /// changes.
    /// </summary>
    private const float DT = PhysicsWorldFixture.STEP;

    /// <summary>
    /// The impulse acts at once, so both velocities are read before any further step: J / m = 1 / 2
    /// = 0.5 upwards. The second step then shows that position and rotation advance by exactly one
    /// DT of those speeds.
    /// </summary>
    [Fact]
    public void An_impulse_at_a_point_pushes_and_turns_the_body_by_its_mass_and_inertia()
    {
        var w = new PhysicsWorldFixture();
        var ball = w.Ball(Vector2.Zero);
        ball.Mass = 2f;
        // Drag on the spin would shrink the 2 rad/s during the second step and spoil the angle
        // checked at the end.
        ball.AngularDrag = 0f;
        w.Steps(1);

        ball.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(0.5f, 0f), ForceMode2D.Impulse);

        // A disc of mass 2 and radius 0.5: I = m r² / 2 = 0.25, so ω = r × J / I = 2 rad/s.
        Assert.Equal(new Vector2(0f, 0.5f), ball.Velocity);
        // The body reports its spin in degrees, so 2 rad/s reads as about 114.59.
        Assert.Equal(2f * 180f / MathF.PI, ball.AngularVelocity, 2);
        w.Steps(1);
        Assert.Equal(0.5f * DT, ball.Transform.Position.Y, 5);
        Assert.Equal(2f * DT * 180f / MathF.PI, ball.Transform.RotationZ, 2);
    }

    /// <summary>
    /// With mass 0.5, an impulse of 1 gives 1 / 0.5 = 2, while a force of 1 lasts for one step and
    /// gives 1 * DT / 0.5 = 2 * DT. The step after AddForce is needed because a force changes the
    /// velocity only while the world steps.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Impulse, 2f)]
    [InlineData(ForceMode2D.Force, 2f * DT)]
    public void A_force_or_an_impulse_changes_the_velocity_by_its_own_measure(ForceMode2D mode, float expectedSpeed)
    {
        var w = new PhysicsWorldFixture();
        var ball = w.Ball(Vector2.Zero);
        ball.Mass = 0.5f;
        w.Steps(1);

        ball.AddForce(new Vector2(1f, 0f), mode);
        w.Steps(1);

        Assert.Equal(expectedSpeed, ball.Velocity.X, 5);
    }

    /// <summary>
    /// Ten steps add up to a speed of gravity * scale * 10 * DT; a scale of 0.5 gives -50 * DT, and
    /// a scale of 0 leaves the ball at rest.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_sets_the_share_of_world_gravity(float scale)
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -10f));
        var ball = w.Ball(Vector2.Zero);
        ball.GravityScale = scale;

        w.Steps(10);

        Assert.Equal(-10f * scale * 10 * DT, ball.Velocity.Y, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_and_moves_by_its_velocity()
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -10f));
        var ball = w.Ball(Vector2.Zero, kinematic: true);
        ball.Velocity = new Vector2(1f, 0f);
        // Points up, against gravity, so the last check also shows that it was dropped: an impulse
        // kept until the body turns dynamic would send the ball upwards.
        ball.AddForce(new Vector2(0f, 100f), ForceMode2D.Impulse);

        w.Steps(10);

        Assert.Equal(new Vector2(1f, 0f), ball.Velocity);
        Assert.Equal(10 * DT, ball.Transform.Position.X, 5);
        Assert.Equal(0f, ball.Transform.Position.Y);

        ball.IsKinematic = false;
        w.Steps(1);
        Assert.True(ball.Velocity.Y < 0f);
    }

    /// <summary>
    /// The parented case puts the ball under a moved and turned board, so its local pose differs
    /// from its world pose. World (4, -1) is local (-3, -1) on a board at (3, 2) turned by 90
    /// degrees; a step that wrote the world pose into the local one would miss the asserted
    /// position.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_the_transform_teleports_the_body_and_the_step_writes_it_back(bool parented)
    {
        var w = new PhysicsWorldFixture();
        var ball = w.Ball(Vector2.Zero);
        if (parented)
        {
            var board = w.Scene.CreateObject("board");
            board.Transform.Position = new Vector3(3f, 2f, 0f);
            board.Transform.RotationZ = 90f;
            ball.Transform.SetParent(board.Transform, worldPositionStays: true);
        }
        w.Steps(1);

        ball.Transform.Position = new Vector3(4f, -1f, -1f);
        // Set after the teleport, so two steps must carry the ball up from y = -1 rather than from
        // its old place at the origin.
        ball.Velocity = new Vector2(0f, 5f);
        w.Steps(2);

        Assert.Equal(4f, ball.Position.X, 4);
        Assert.Equal(-1f + 2 * 5f * DT, ball.Position.Y, 4);
        Assert.Equal(ball.Position.X, ball.Transform.Position.X, 4);
        Assert.Equal(ball.Position.Y, ball.Transform.Position.Y, 4);
        // Physics works in the plane only, so the write-back has to keep the depth given to the
        // transform.
        Assert.Equal(-1f, ball.Transform.Position.Z, 4);
    }

    [Fact]
    public void Setting_the_position_moves_body_and_transform_at_once()
    {
        var w = new PhysicsWorldFixture();
        var ball = w.Ball(Vector2.Zero);
        w.Steps(1);

        // No step follows on purpose: the transform and the overlap query must both see the new
        // place straight away.
        ball.Position = new Vector2(2f, 3f);

        Assert.Equal(new Vector3(2f, 3f, 0f), ball.Transform.Position);
        Assert.Equal(1, w.World.OverlapCircle(new Vector2(2f, 3f), 0.1f, new Collider2D[1]));
    }

    [Fact]
    public void Constraints_hold_the_frozen_axes_and_the_rotation()
    {
        // Gravity also pulls sideways, so the free axis has something to show: 40 steps in all at
        // 3 units/s² give 3 * 40 * DT.
        var w = new PhysicsWorldFixture(new Vector2(3f, -10f));
        var slider = w.Ball(Vector2.Zero);
        slider.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;

        w.Steps(20);
        // Pushes along the frozen axis on a ball already under way, so the constraint has to
        // withstand an impulse as well as gravity.
        slider.AddForceAtPosition(new Vector2(0f, 5f), new Vector2(0.5f, 0f), ForceMode2D.Impulse);
        w.Steps(20);

        Assert.Equal(0f, slider.Position.Y, 5);
        Assert.Equal(0f, slider.Velocity.Y, 5);
        Assert.Equal(0f, slider.Rotation, 5);
        Assert.Equal(3f * 40 * DT, slider.Velocity.X, 3);
    }

    [Fact]
    public void MovePosition_sweeps_the_body_there_in_one_step_and_keeps_its_velocity()
    {
        var w = new PhysicsWorldFixture();
        var pusher = w.Ball(Vector2.Zero, kinematic: true);
        w.Steps(1);

        pusher.MovePosition(new Vector2(0.5f, 0f));
        w.Steps(1);

        Assert.Equal(0.5f, pusher.Position.X, 4);
        // Reaching the target in one step takes a speed of 0.5 / DT. If that speed stayed on the
        // body, the next step would carry it on to x = 1, which the last check rules out.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
        w.Steps(1);
        Assert.Equal(0.5f, pusher.Position.X, 4);
    }

    [Fact]
    public void Sleep_and_wake_up_switch_the_body_off_and_on()
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -10f));
        var ball = w.Ball(Vector2.Zero);
        w.Steps(1);
        ball.Sleep();
        w.Steps(5);
        Assert.False(ball.IsAwake);
        // Read after five steps asleep, so the fall checked below can only come from the steps
        // after WakeUp.
        float y = ball.Position.Y;

        ball.WakeUp();
        w.Steps(5);

        Assert.True(ball.IsAwake);
        Assert.True(ball.Position.Y < y);
    }

    [Fact]
    public void Settings_made_before_the_body_enters_the_world_are_kept()
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -10f));
        // Created inactive, so the velocity, gravity scale and mass are set while the body is not
        // yet in the world.
        var item = w.Scene.CreateObject("late", active: false);
        var rb = item.AddComponent<Rigidbody2D>();
        item.AddComponent<CircleCollider2D>();
        rb.Velocity = new Vector2(2f, 0f);
        rb.GravityScale = 0f;
        rb.Mass = 4f;

        item.SetActive(true);
        // Adds 4 / 4 = 1 to the stored speed of 2, hence 3. A mass lost on entry would change that
        // share, and a lost gravity scale would show up in Y.
        rb.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        w.Steps(1);

        Assert.Equal(new Vector2(3f, 0f), rb.Velocity);
    }

    /// <summary>
    /// Each row pairs a name, used in the failure message, with settings that leave every unnamed
    /// property at its default.
    /// </summary>
    public static TheoryData<string, BodySettings2D> SettingsKinds => new()
    {
        { "defaults", new BodySettings2D() },
        { "heavy, dragged, half gravity", new BodySettings2D { Mass = 3f, LinearDrag = 0.3f, AngularDrag = 0.5f, GravityScale = 0.5f } },
        { "rising", new BodySettings2D { GravityScale = -1f, SweepAgainstStatic = false } },
        { "on a rail", new BodySettings2D { LinearDrag = 3f, Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation } },
        { "kinematic", new BodySettings2D { IsKinematic = true, AllowSleep = false } },
        { "bullet", new BodySettings2D { Mass = 0.5f, ContinuousCollision = true } },
    };

    /// <summary>
    /// One body takes its settings before it enters the world, its twin in a world of its own
    /// after its shape has given it a mass: pushed and turned alike, they move alike to the bit.
    /// </summary>
    [Theory]
    [MemberData(nameof(SettingsKinds))]
    public void Settings_given_in_the_world_make_the_body_they_make_before_it(string kind, BodySettings2D settings)
    {
        // The sideways part lets the body on a rail, whose Y is frozen, still change its velocity
        // and pass the last check.
        var gravity = new Vector2(2f, -10f);
        var first = new PhysicsWorldFixture(gravity);
        var early = first.Scene.CreateObject("early", active: false);
        var before = early.AddComponent<Rigidbody2D>();
        before.Settings = settings;
        early.AddComponent<CircleCollider2D>().Radius = 0.5f;
        early.SetActive(true);
        first.Steps(1);
        // A second world keeps the twins from touching each other, as both start at the origin.
        var second = new PhysicsWorldFixture(gravity);
        var after = second.Ball(Vector2.Zero);
        second.Steps(1);
        after.Settings = settings;

        // The first step ran under different settings for each twin, so place and speed are set
        // alike again. Rotation needs no reset, since gravity alone does not turn a free ball.
        foreach (var body in new[] { before, after })
        {
            body.Position = Vector2.Zero;
            body.Velocity = new Vector2(1f, 4f);
            body.AddForceAtPosition(new Vector2(0f, 3f), new Vector2(0.5f, 0f), ForceMode2D.Impulse);
        }
        first.Steps(30);
        second.Steps(30);

        Assert.Equal(settings, after.Settings);
        Assert.Equal(before.Velocity, after.Velocity);
        Assert.Equal(before.AngularVelocity, after.AngularVelocity);
        Assert.Equal(before.Rotation, after.Rotation);
        Assert.Equal(before.Position, after.Position);
        // Guards against twins that agree only because nothing happened to them. A kinematic body
        // is exempt, as it rightly keeps the velocity (1, 4).
        Assert.True(settings.IsKinematic || before.Velocity != new Vector2(1f, 4f), $"{kind}: the body did not move under its settings");
    }

    /// <summary>
    /// A refused value must throw before anything is stored, so the final comparison still finds
    /// mass 2 and drag 1.
    /// </summary>
    [Fact]
    public void Settings_a_body_cannot_have_are_refused_and_the_old_ones_stay()
    {
        var w = new PhysicsWorldFixture();
        var ball = w.Ball(Vector2.Zero);
        ball.Settings = new BodySettings2D { Mass = 2f, LinearDrag = 1f };
        w.Steps(1);

        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Mass = 0f);
        // NaN fails every ordered comparison, so a plain test for "zero or less" would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Settings = new BodySettings2D { Mass = float.NaN });
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.LinearDrag = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.AngularDrag = float.PositiveInfinity);

        Assert.Equal(new BodySettings2D { Mass = 2f, LinearDrag = 1f }, ball.Settings);
    }
}
