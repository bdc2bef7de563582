/*
 * Checks what effects show and play when Emit is called with a ball: flying debris, a paint stroke
 * and a delayed crash sound. EffectFixture supplies the scene, places an effect from its template
 * and makes the ball whose velocity and colour the effect reads. Pieces wait inactive in the
 * effect until Emit switches some of them on, and pushes given to them show in their velocity only
 * after a physics step.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class DebrisBurstTests
{
    [Fact]
    public void Pieces_start_at_the_ball_velocity_in_its_colour_and_spin_fast()
    {
        var fx = new EffectFixture();
        var effect = fx.Place<CrashedBallEffect>(EffectTemplates.CrashedBall, Vector3.Zero);
        Assert.All(effect.bodies, b => Assert.False(b.SceneObject.ActiveSelf));
        var ball = fx.MakeBall(Vector2.Zero, new Vector2(20f, 0f), BallColor.Green);
        var green = ball.RealColor;

        effect.Emit(ball);

        var shown = Enumerable.Range(0, effect.bodies.Count).Where(k => effect.bodies[k].SceneObject.ActiveSelf).ToList();
        // The count is drawn from 3 up to, but not including, the number of pieces, so a template
        // with more than three leaves at least one hidden.
        Assert.InRange(shown.Count, 3, effect.bodies.Count - 1);
        // The pieces shown are the first ones in the list, without gaps.
        Assert.Equal(Enumerable.Range(0, shown.Count), shown);
        foreach (int k in shown)
        {
            // The push is still pending at this point, so the velocity is exactly the ball's own.
            Assert.Equal(new Vector3(20f, 0f, 0f), effect.bodies[k].Velocity);
            Assert.Equal(32f, effect.bodies[k].MaxAngularVelocity);
            Assert.Equal(green, effect.renderers[k].Color);
        }
    }

    [Fact]
    public void The_push_of_a_fast_ball_is_clamped_but_its_velocity_is_not()
    {
        var fx = new EffectFixture();
        var effect = fx.Place<CrashedBallEffect>(EffectTemplates.CrashedBall, Vector3.Zero);
        effect.Emit(fx.MakeBall(Vector2.Zero, new Vector2(20f, 0f), BallColor.Red));
        var body = effect.bodies[0];
        // With gravity and drag off, the change of velocity in the next step comes from the push
        // alone and can be turned back into an impulse by multiplying by the mass.
        body.UseGravity = false;
        body.Drag = 0f;

        fx.OnePhysicsStep();

        // Velocity (20, 0, 0) plus an impulse k × (5, 0, −10) with k in [0.5, 1].
        var push = (body.Velocity - new Vector3(20f, 0f, 0f)) * body.Mass;
        Assert.Equal(-2f * push.X, push.Z, 3);
        // The ball's speed of 20 enters the push as 5, which k scales to between 2.5 and 5.
        // Without the clamp X would lie between 10 and 20.
        Assert.InRange(push.X, 2.5f - 1e-3f, 5f + 1e-3f);
        Assert.Equal(0f, push.Y, 4);
    }

    [Fact]
    public void A_template_with_three_pieces_shows_all_three()
    {
        var fx = new EffectFixture();
        var template = new Template("ThreePieces", s =>
        {
            var e = EffectParts.Root<CrashedBallEffect>(s, "ThreePieces", EffectClips.CRASH);
            EffectParts.AddDebris(s, e, new DebrisLook("shard", Pieces: 3, Scale: 0.4f));
            return e.SceneObject;
        });
        var effect = fx.Place<CrashedBallEffect>(template, Vector3.Zero);
        // With three pieces the lower and upper bounds of the draw are both 3, and the draw must
        // then give 3 rather than fail or show none.
        effect.Emit(fx.MakeBall(Vector2.Zero, Vector2.One, BallColor.Red));
        Assert.All(effect.bodies, b => Assert.True(b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_ball_already_gone_gets_only_the_sound()
    {
        var fx = new EffectFixture();
        var effect = fx.Place<CrashedBallEffect>(EffectTemplates.CrashedBall, Vector3.Zero);
        var ball = fx.MakeBall(Vector2.Zero, Vector2.One, BallColor.Red);
        // The ball is destroyed before Emit, so the effect must manage without its velocity and
        // colour: no debris appears, but the sound still plays.
        fx.Scene.Destroy(ball.SceneObject);

        effect.Emit(ball);

        Assert.True(effect.Sound!.IsPlaying);
        Assert.All(effect.bodies, b => Assert.False(b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Paint_stroke_is_one_particle_turned_from_the_brush_in_the_stored_colour()
    {
        var fx = new EffectFixture();
        var painted = fx.MakeBall(new Vector2(1f, 1f), Vector2.Zero, BallColor.Red);
        var effect = fx.Place<BrushProcessEffect>(EffectTemplates.BrushProcess, new Vector3(1f, 1f, 0f), painted.Transform);
        // A designer colour outside 0..1: the board keeps it as the bytes it clamps to.
        fx.Board.VioletColor = new Color(0.5f, 1.2f, -0.1f, 1f);
        // Rebuilds the board's colour table after the change and before the brush is made, so that
        // the brush gets the new violet.
        fx.Board.InitDictionary();
        var brush = fx.MakeBall(new Vector2(2f, 2f), Vector2.Zero, BallColor.Violet);

        effect.Emit(brush);

        var particle = Assert.Single(effect.PS!.Particles.ToArray());
        // The brush lies up and to the right of the painted ball, at 45 degrees, and the stroke is
        // turned a further 90.
        Assert.Equal(45f + 90f, particle.Rotation, 3);
        // Half of 255 is 127.5 and rounds up to 128, 1.2 clamps to 255 and -0.1 clamps to 0.
        Assert.Equal(Color.FromBytes(128, 255, 0, 255), particle.Color);
    }

    [Fact]
    public void Bomb_plays_its_crash_a_tenth_of_a_second_later_at_a_higher_pitch()
    {
        var fx = new EffectFixture();
        var effect = fx.Place<BombBallEffect>(EffectTemplates.BombBall, Vector3.Zero);
        effect.Emit(fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red));
        var crash = effect.crashBallSound!;
        Assert.False(crash.IsPlaying);

        // Five frames are 0.083 s, short of the delay of 0.1 s; the two more below make 0.117 s,
        // just past it.
        fx.Host.Frames(5);
        Assert.False(crash.IsPlaying);
        fx.Host.Frames(2);
        Assert.True(crash.IsPlaying);
        Assert.InRange(crash.Pitch, 1.5f, 2f);
    }
}
