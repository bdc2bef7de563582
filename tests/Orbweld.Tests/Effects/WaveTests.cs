/*
 * Checks a Wave that scales, distorts and fades a sprite along curves and then deactivates its own
 * object. Make builds one with simple linear curves and a one-second duration, and the tests
 * advance it by running host frames of a quarter second. Elapsed time belongs to the wave: it
 * grows with scaled game time and returns to zero when the object is activated again.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class WaveTests
{
    // Quarter-second frames keep the elapsed time exact.
    private readonly HeadlessHost host = new(3, frameSeconds: 0.25f);

    private Wave Make()
    {
        var holder = host.Scene.CreateObject("wave");
        var sprite = holder.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var wave = holder.AddComponent<Wave>();
        wave.Duration = 1f;
        wave.ScaleProgress = AnimationCurve.Linear(0f, 0.5f, 1f, 1.5f);
        wave.ScalePower = new Vector3(4f, 2f, 1f);
        wave.PropertyProgress = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        wave.PropertyPower = 8f;
        wave.AlphaProgress = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        return wave;
    }

    [Fact]
    public void The_wave_grows_distorts_and_fades_by_its_curves_then_switches_off()
    {
        var wave = Make();
        var sprite = wave.GetComponent<SpriteRenderer>()!;

        // A frame draws the progress reached so far and adds its time afterwards, so the first one
        // shows 0 and the fourth 0.75.
        foreach (float p in new[] { 0f, 0.25f, 0.5f, 0.75f })
        {
            host.Frame();
            float s = 0.5f + p;
            Assert.Equal(new Vector3(4f * s, 2f * s, s), wave.Transform.LocalScale);
            // Distortion is the curve value times the power, divided by the current x scale. At p
            // = 0.25 that is 0.75 * 8 / (4 * 0.75) = 2.
            Assert.Equal((1f - p) * 8f / (4f * s), sprite.Properties.GetFloat(Wave.DISPLACEMENT_POWER), 5);
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f - p), sprite.Color);
            Assert.True(wave.SceneObject.ActiveSelf);
        }

        host.Frame();
        Assert.False(wave.SceneObject.ActiveSelf);
        Assert.Equal(1f, wave.ElapsedTime);
    }

    [Fact]
    public void Enabling_the_wave_again_replays_it_from_the_start()
    {
        var wave = Make();
        // Five frames are enough to switch the wave off; the sixth runs with it already inactive.
        host.Frames(6);
        Assert.False(wave.SceneObject.ActiveSelf);

        wave.SceneObject.SetActive(true);
        Assert.Equal(0f, wave.ElapsedTime);
        host.Frame();

        Assert.Equal(new Vector3(2f, 1f, 0.5f), wave.Transform.LocalScale);
        Assert.True(wave.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_paused_game_holds_the_wave()
    {
        var wave = Make();
        host.Frame();
        host.Scene.Time.TimeScale = 0f;

        host.Frames(10);

        Assert.True(wave.SceneObject.ActiveSelf);
        Assert.Equal(0.25f, wave.ElapsedTime);
    }

    [Fact]
    public void The_shock_wave_template_never_shrinks_to_nothing_while_shown()
    {
        var template = host.Scene.Instantiate(ShockWaveTemplate.ShockWave, Vector3.Zero).GetComponent<Wave>()!;
        host.FrameSeconds = 1f / 60f;
        while (template.SceneObject.ActiveSelf)
        {
            host.Frame();
            // This also runs after the frame that switches the wave off, so the final scale is
            // covered too.
            Assert.True(template.Transform.LocalScale.X > 0.5f);
            Assert.True(float.IsFinite(template.GetComponent<SpriteRenderer>()!.Properties.GetFloat(Wave.DISPLACEMENT_POWER)));
        }
        // The margin of 0.02 leaves room for one frame of 1/60 second, about 0.0167, past the
        // duration.
        Assert.InRange(template.ElapsedTime, ShockWaveTemplate.DURATION, ShockWaveTemplate.DURATION + 0.02f);
    }
}
