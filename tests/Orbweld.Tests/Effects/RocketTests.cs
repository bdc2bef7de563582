/*
 * Checks the homing rocket and the emitter that fires it in volleys. The constructor sets up a
 * camera rig first, because a new rocket heads for the camera before it turns to its target ball.
 * Launch instantiates a rocket and sets its target, and the tests then run frames or single
 * physics steps until it arrives or loses the ball. Arrival calls Kill on the ball, which
 * TargetBall records, whereas losing the ball leaves an object named RocketExplosion.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class RocketTests
{
    private readonly EffectFixture fx = new();
    private readonly CameraController rig;

    public RocketTests()
    {
        rig = fx.Scene.CreateObject("CameraRig").AddComponent<CameraController>();
        rig.Transform.Position = new Vector3(0f, 2f, -10f);
        fx.Host.Frame();
    }

    /// <summary>A ball that only notes how it was killed.</summary>
    private sealed class TargetBall : Ball
    {
        /// <summary>
        /// Stays null until Kill is called, which separates no kill from a kill with a delay of 0.
        /// </summary>
        public float? KilledWith { get; private set; }

        /// <summary>
        /// Does not call the base method, so the ball stays in the scene and can be inspected after
        /// the hit.
        /// </summary>
        public override void Kill(float delay) => KilledWith = delay;
    }

    private TargetBall Target(Vector3 at)
    {
        var holder = fx.Scene.CreateObject("target");
        holder.Transform.Position = at;
        return holder.AddComponent<TargetBall>();
    }

    private Rocket Launch(Vector3 at, Ball? target)
    {
        var rocket = fx.Scene.Instantiate(RocketTemplates.Rocket, at).GetComponent<Rocket>()!;
        rocket.SetTarget(target);
        return rocket;
    }

    /// <summary>
    /// Recognises the blast by its object name, so renaming that object in its template would break
    /// these tests.
    /// </summary>
    private bool Exploded() => fx.Scene.Objects.Any(o => o.IsAlive && o.Name == "RocketExplosion");

    [Fact]
    public void The_rocket_steers_to_its_target_ball_and_kills_it_on_arrival()
    {
        var ball = Target(new Vector3(3f, 6f, 0f));
        var rocket = Launch(Vector3.Zero, ball);

        Assert.True(fx.Host.RunUntil(() => ball.KilledWith is not null, 600), "the rocket never arrived");

        Assert.Equal(0.01f, ball.KilledWith);
        Assert.False(rocket.Alive());
        Assert.False(Exploded());
        Assert.Equal(0, fx.Scene.ErrorCount);
    }

    [Fact]
    public void The_rocket_is_thrown_at_the_camera_in_white_then_tinted_by_its_target_ball()
    {
        var ball = Target(new Vector3(3f, 6f, 0f));
        var rocket = Launch(Vector3.Zero, ball);
        var body = rocket.GetComponent<Rigidbody3D>()!;

        // One step in, the rocket still aims at the rig, which stands at z -10; that is why its z
        // velocity must be negative.
        fx.OnePhysicsStep();

        Assert.True(rocket.EngineActive);
        Assert.Same(rig.Transform, rocket.target);
        Assert.Equal(Color.White, rocket.RocketRenderer!.Color);
        Assert.True(body.Velocity.Z < 0f, "thrown towards the viewer");
        Assert.True(body.Velocity.Y > 0f, "and upwards");
        Assert.True(rocket.GetComponent<SoundSource>()!.IsPlaying);

        // Sixteen more frames, a little over a quarter of a second, take it past the switch to the
        // ball and its colour.
        fx.Host.Frames(16);
        Assert.Same(ball.Transform, rocket.target);
        Assert.Equal(ball.RealColor, rocket.RocketRenderer.Color);
    }

    [Fact]
    public void A_rocket_whose_target_goes_first_explodes_where_it_is()
    {
        // Thirty units away, so the rocket is still on its way after half a second.
        var ball = Target(new Vector3(0f, 30f, 0f));
        var rocket = Launch(Vector3.Zero, ball);
        fx.Host.Frames(30);
        Assert.True(rocket.Alive());

        fx.Scene.Destroy(ball.SceneObject);
        // Read before the step that destroys the rocket; the 1.5 units allowed below cover its
        // movement during that step.
        var last = rocket.Transform.Position;
        fx.OnePhysicsStep();

        Assert.False(rocket.Alive());
        var blast = fx.Scene.Objects.Single(o => o.IsAlive && o.Name == "RocketExplosion");
        Assert.True(Vector3.Distance(last, blast.Transform.Position) < 1.5f);
        Assert.Null(ball.KilledWith);
    }

    [Fact]
    public void A_rocket_within_a_unit_of_its_target_kills_it_at_the_next_step_without_a_blast()
    {
        var ball = Target(new Vector3(0f, 0.9f, 0f));
        // Launched without a target and given one step first, so that the ball 0.9 units away is
        // met only at the step being tested.
        var rocket = Launch(Vector3.Zero, null);
        fx.OnePhysicsStep();
        rocket.SetTarget(ball);

        fx.OnePhysicsStep();

        Assert.Equal(0.01f, ball.KilledWith);
        Assert.False(rocket.Alive());
        Assert.False(Exploded());
    }

    [Fact]
    public void The_emitter_fires_five_rockets_half_a_second_apart_after_five_seconds_then_rests_ten()
    {
        var emitter = fx.Scene.CreateObject("Emitter").AddComponent<RocketEmitter>();
        emitter.Transform.Position = new Vector3(0f, -3f, 0f);
        emitter.RocketTemplate = RocketTemplates.Rocket;
        emitter.targets.Add(Target(new Vector3(2f, 5f, 0f)).Transform);
        emitter.colors.Add(Color.Green);
        var seen = new HashSet<Rocket>();
        var launches = new List<double>();
        var found = new List<Rocket>();

        // Stops after the second volley's first launch at 17 s and before its next at 17.5 s,
        // which makes six launches in all.
        while (fx.Scene.Time.Elapsed < 17.3)
        {
            fx.Host.Frame();
            found.Clear();
            fx.Scene.FindObjectsOfType(found);
            // Add returns true only for a rocket not seen before, so the filter picks out new
            // launches and remembers them in one go.
            foreach (var r in found.Where(seen.Add))
            {
                launches.Add(fx.Scene.Time.Elapsed);
                Assert.Equal(new Vector3(0f, -3f, 0f), r.Transform.Position);
            }
        }

        Assert.Equal(6, launches.Count);
        // Expected at 5, 5.5, 6, 6.5 and 7 s, each with up to 0.05 s, three frames, to be noticed.
        for (int k = 0; k < 5; k++)
            Assert.InRange(launches[k], 5.0 + 0.5 * k, 5.0 + 0.5 * k + 0.05);
        // The volley ends at 7 s; 5 s of rest and the 5 s lead-in come before the next.
        Assert.InRange(launches[5], 17.0, 17.05);
    }
}
