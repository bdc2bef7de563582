/*
 * Compares runs with reduced motion on and off, from the same seed, to show that only what is
 * drawn differs. One test follows the camera through a shake, the other counts the particles of a
 * burst. Both end by drawing one more random number: if either run had used up more or fewer
 * numbers, the two results would be expected to differ.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

/// <summary>Reduced motion changes the picture only: the view keeps still and fewer particles show, while the random source runs on as before.</summary>
public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_keeps_the_camera_still_and_draws_the_same_numbers(bool reduced)
    {
        var host = new HeadlessHost(seed: 3);
        host.Scene.Render.ReducedMotion = reduced;
        host.Scene.Instantiate(CameraRigTemplate.View, Vector3.Zero);
        host.Frame();
        var rig = CameraController.i!;
        var rest = rig.CameShaker!.OriginalPos;

        rig.Shake(0.7f, 0.5f);
        var moved = new List<float>();
        // Ten frames are a sixth of a second, so the half-second shake is still running at the
        // last one.
        for (int f = 0; f < 10; f++)
        {
            host.Frame();
            moved.Add(Vector3.Distance(rest, rig.Cam!.Transform.LocalPosition));
        }

        // In full motion one clear displacement is enough, since a random offset can be small in
        // any single frame.
        if (reduced)
            Assert.All(moved, d => Assert.Equal(0f, d));
        else
            Assert.Contains(moved, d => d > 0.01f);
        // NextAfterShake builds a second host and takes its rig from the same static, so it is
        // called only after this test's rig was last used.
        Assert.Equal(NextAfterShake(), host.Scene.Random.Range(0, 1_000_000));
    }

    /// <summary>What the seed's source gives next after the same shake seen in full.</summary>
    private static int NextAfterShake()
    {
        // Seed, shake and frame count must match the test above, one frame before the shake and
        // ten after, or the next number says nothing.
        var host = new HeadlessHost(seed: 3);
        host.Scene.Instantiate(CameraRigTemplate.View, Vector3.Zero);
        host.Frame();
        CameraController.i!.Shake(0.7f, 0.5f);
        host.Frames(10);
        return host.Scene.Random.Range(0, 1_000_000);
    }

    private static (int Drawn, int Alive, int Next) Burst(bool reduced)
    {
        var scene = Orbweld.Tests.Rendering.RenderScene.Create();
        scene.Render.ReducedMotion = reduced;
        // The object stays inactive until the emitter is set up, so the burst at time 0 is already
        // in place when it starts. With no steady emission and a ten-second lifetime, the count
        // after one frame is the burst alone.
        var o = scene.CreateObject("Sparks", active: false);
        var emitter = o.AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 0f;
        emitter.StartLifetime = 10f;
        emitter.Bursts.Add(new ParticleBurst(0f, 30));
        o.SetActive(true);
        scene.RunFrame(0.02f);
        int drawn = scene.Render.DrawList.Commands.ToArray().Count(c => c.Kind == DrawKind.Particle);
        return (drawn, emitter.ParticleCount, scene.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void A_burst_draws_a_share_of_its_particles_and_makes_and_moves_them_all()
    {
        var full = Burst(reduced: false);
        var reduced = Burst(reduced: true);

        Assert.Equal(30, full.Drawn);
        // Integer division, so a share that does not divide 30 rounds down.
        Assert.Equal(30 / RenderSystem.REDUCED_PARTICLE_SHARE, reduced.Drawn);
        Assert.Equal(full.Alive, reduced.Alive);
        Assert.Equal(full.Next, reduced.Next);
    }
}
