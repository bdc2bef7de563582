/*
 * Runs a particle emitter through simulated frames and checks how many particles live, where they
 * are and what reaches the draw list. Tests get their scene and emitter from Build, which takes a
 * callback for the settings that matter to the case. They then step the scene with fixed frame
 * times, so expected counts follow from rate, time and lifetime. Each call to Build makes a new
 * scene, so no test depends on another's particles.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// Emission rate 0 and a ten-second lifetime are set before the callback, so a test sees just
    /// the particles it asks for and none expire unless it shortens the lifetime.
    /// </summary>
    private static (Scene Scene, ParticleEmitter Emitter) Build(Action<ParticleEmitter> setup)
    {
        var scene = RenderScene.Create();
        // The object starts inactive so that the callback's settings, such as PlayOnAwake and
        // Bursts, are in place before SetActive(true) starts the emitter.
        var o = scene.CreateObject("fx", active: false);
        var emitter = o.AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 0f;
        emitter.StartLifetime = 10f;
        setup(emitter);
        o.SetActive(true);
        return (scene, emitter);
    }

    [Fact]
    public void A_burst_at_the_start_emits_its_count_in_the_first_frame()
    {
        var (scene, emitter) = Build(e => e.Bursts.Add(new ParticleBurst(0f, 30)));

        scene.RunFrame(0.02f);

        Assert.Equal(30, emitter.ParticleCount);
        Assert.Equal(30, scene.Render.DrawList.Count);
        Assert.All(scene.Render.DrawList.Commands.ToArray(), c => Assert.Equal(DrawKind.Particle, c.Kind));
    }

    [Fact]
    public void Particles_die_when_their_lifetime_runs_out()
    {
        var (scene, emitter) = Build(e =>
        {
            e.StartLifetime = 0.6f;
            e.Looping = false;
            // With looping off, emission ends with this short duration, so later IsEmittingOrAlive
            // depends on the living particles alone.
            e.Duration = 0.125f;
            e.Bursts.Add(new ParticleBurst(0f, 10));
        });

        // Particles do not age in the frame that emits them: after five frames they are 4 × 0.125
        // = 0.5 old, and the sixth frame takes them to 0.625, past 0.6.
        for (int i = 0; i < 5; i++)
            scene.RunFrame(0.125f);
        Assert.Equal(10, emitter.ParticleCount);
        Assert.True(emitter.IsEmittingOrAlive);

        scene.RunFrame(0.125f);

        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsEmittingOrAlive);
    }

    /// <summary>
    /// Fractions of a particle carry over between frames. At 4 per second a 0.125 frame is worth
    /// half a particle, so seven frames make 3.5 and 3 have been emitted.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.05f, 40, 20)]
    [InlineData(20f, 0.0625f, 48, 60)]
    [InlineData(4f, 0.125f, 7, 3)]
    public void The_emission_rate_adds_up_over_frames(float rate, float frame, int frames, int expected)
    {
        var (scene, emitter) = Build(e => e.EmissionRate = rate);

        for (int i = 0; i < frames; i++)
            scene.RunFrame(frame);

        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void A_looping_emitter_bursts_again_each_cycle()
    {
        var (scene, emitter) = Build(e =>
        {
            e.Duration = 1f;
            e.Bursts.Add(new ParticleBurst(0.5f, 4));
        });

        // 22 frames of 0.125 cover 2.75 seconds, so the burst at 0.5 in a one-second cycle fires
        // at 0.5, 1.5 and 2.5: three times 4 particles.
        for (int i = 0; i < 22; i++)
            scene.RunFrame(0.125f);

        Assert.Equal(12, emitter.ParticleCount);
    }

    [Fact]
    public void Emission_past_the_limit_is_dropped()
    {
        var (scene, emitter) = Build(e =>
        {
            e.MaxParticles = 8;
            e.Bursts.Add(new ParticleBurst(0f, 20));
        });

        // The burst of 20 fills the limit of 8, and the manual Emit then finds no room, so the
        // limit holds for both ways of emitting.
        scene.RunFrame(0.02f);
        emitter.Emit(5);

        Assert.Equal(8, emitter.ParticleCount);
    }

    [Fact]
    public void Nothing_moves_or_ages_at_time_scale_zero()
    {
        var (scene, emitter) = Build(e => e.Bursts.Add(new ParticleBurst(0f, 3)));
        scene.RunFrame(0.02f);
        var before = emitter.Particles.ToArray();

        scene.Time.TimeScale = 0f;
        for (int i = 0; i < 10; i++)
            scene.RunFrame(0.02f);

        Assert.Equal(before, emitter.Particles.ToArray());
    }

    [Fact]
    public void A_single_emit_takes_its_overrides_and_the_rest_from_the_emitter()
    {
        var (scene, emitter) = Build(e =>
        {
            e.PlayOnAwake = false;
            e.StartSize = 0.3f;
            e.StartColor = Color.Blue;
        });
        var paint = Color.FromBytes(255, 128, 0);

        // No frame runs after this call, so the age is still 0. StartSize is not among the
        // parameters and therefore comes from the emitter as 0.3.
        emitter.Emit(new EmitParams { Position = new Vector3(1f, 2f, 0f), StartColor = paint, Rotation = 135f, Velocity = Vector3.Zero });

        var p = Assert.Single(emitter.Particles.ToArray());
        Assert.Equal(new Vector3(1f, 2f, 0f), p.Position);
        Assert.Equal(paint, p.Color);
        Assert.Equal(135f, p.Rotation);
        Assert.Equal(0.3f, p.Size);
        Assert.Equal(0f, p.Age);
    }

    [Fact]
    public void Velocity_over_lifetime_and_gravity_move_the_particles()
    {
        var (scene, emitter) = Build(e =>
        {
            e.StartSpeed = 0f;
            e.VelocityOverLifetime = new Vector3(2f, 0f, 0f);
            e.GravityModifier = 1f;
            e.Bursts.Add(new ParticleBurst(0f, 1));
        });

        // The first frame emits and the second moves, so one step counts: X is 2 × 0.1. Gravity
        // changes the velocity before the position, which gives Y = −9.81 × 0.1 × 0.1 instead of
        // 0.
        scene.RunFrame(0.1f);
        scene.RunFrame(0.1f);

        var p = emitter.Particles[0];
        Assert.Equal(0.2f, p.Position.X, 4);
        Assert.Equal(-9.81f * 0.1f * 0.1f, p.Position.Y, 4);
    }

    [Fact]
    public void Shapes_start_particles_within_their_radius()
    {
        var (scene, emitter) = Build(e =>
        {
            e.Shape = EmitterShape.Sphere;
            e.ShapeRadius = 0.5f;
            e.StartSpeed = new FloatRange(1f, 2f);
            e.Bursts.Add(new ParticleBurst(0f, 100));
        });
        emitter.Transform.Position = new Vector3(4f, 0f, 0f);

        // The tiny frame keeps particles almost where they started; the range below still allows
        // one frame of travel at the top speed of 2.
        scene.RunFrame(0.0001f);

        Assert.All(emitter.Particles.ToArray(), p => Assert.InRange(Vector3.Distance(p.Position, new Vector3(4f, 0f, 0f)), 0f, 0.5f + 2f * 0.0001f));
        Assert.All(emitter.Particles.ToArray(), p => Assert.InRange(p.Velocity.Length(), 1f - 1e-4f, 2f + 1e-4f));
    }

    [Fact]
    public void Stop_ends_emission_and_clear_removes_the_particles()
    {
        var (scene, emitter) = Build(e => e.EmissionRate = 10f);
        // Each 0.25 frame is worth 2.5 particles, so two frames make 5. The frame after Stop adds
        // none and leaves the living ones in place.
        scene.RunFrame(0.25f);
        scene.RunFrame(0.25f);
        emitter.Stop();
        scene.RunFrame(0.25f);
        Assert.Equal(5, emitter.ParticleCount);

        emitter.Clear();

        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsEmittingOrAlive);
    }

    [Fact]
    public void Deactivating_the_emitter_clears_it_and_activating_plays_again()
    {
        var (scene, emitter) = Build(e => e.Bursts.Add(new ParticleBurst(0f, 6)));
        scene.RunFrame(0.02f);

        emitter.SceneObject.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        emitter.SceneObject.SetActive(true);
        scene.RunFrame(0.02f);

        // A count of 6 and not 12 shows that the old particles are gone and the burst at time 0
        // fired anew.
        Assert.Equal(6, emitter.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each run builds a new scene with the default seed, so the random shape, speed and size
        // draws must repeat exactly for the arrays to match.
        static Particle[] run()
        {
            var (scene, emitter) = Build(e =>
            {
                e.Shape = EmitterShape.Cone;
                e.StartSpeed = new FloatRange(1f, 3f);
                e.StartSize = new FloatRange(0.1f, 0.4f);
                e.EmissionRate = 50f;
            });
            for (int i = 0; i < 10; i++)
                scene.RunFrame(0.03f);
            return emitter.Particles.ToArray();
        }

        Assert.Equal(run(), run());
    }
}
