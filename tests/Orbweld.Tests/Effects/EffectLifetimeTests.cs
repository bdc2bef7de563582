/*
 * Checks when an effect leaves the scene and where a new one is placed. The tests build an
 * EffectFixture, place or instantiate an effect, call Emit with a ball and count frames, because
 * the five-second life runs from Emit and not from placement. An effect placed through the
 * registry is switched off at its deadline, while a copy made outside it, or one parented to a
 * ball that is switched off, is destroyed. Further tests cover the coin payout and the templates
 * in the registry's slots.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class EffectLifetimeTests
{
    [Fact]
    public void An_effect_leaves_the_scene_five_seconds_after_emit()
    {
        var fx = new EffectFixture();
        var ball = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        // Counted after the ball exists, so the later comparison measures only what the effect
        // adds to the renderers.
        int drawnBefore = fx.Scene.Render.RendererCount;
        var effect = fx.Place<Effect>(EffectTemplates.SimpleBall, Vector3.Zero);
        fx.Host.Frames(60);
        Assert.True(effect.SceneObject.ActiveInHierarchy, "an effect not yet emitted has no deadline");

        effect.Emit(ball);
        // At 60 frames a second five seconds are 300 frames: after 299 the effect must still be
        // active, and by 301 it must be gone.
        fx.Host.Frames(299);
        Assert.True(effect.SceneObject.ActiveInHierarchy);
        fx.Host.Frames(2);
        Assert.False(effect.SceneObject.ActiveInHierarchy);
        var found = new List<Effect>();
        fx.Scene.FindObjectsOfType(found);
        Assert.DoesNotContain(effect, found);
        Assert.Equal(drawnBefore, fx.Scene.Render.RendererCount);
        Assert.False(effect.Sound!.IsPlaying);
    }

    [Fact]
    public void A_copy_made_outside_the_registry_destroys_itself_five_seconds_after_emit()
    {
        var fx = new EffectFixture();
        var ball = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var effect = fx.Scene.Instantiate(EffectTemplates.SimpleBall, Vector3.Zero).GetComponent<Effect>()!;

        effect.Emit(ball);
        fx.Host.Frames(299);
        Assert.True(effect.Alive());
        fx.Host.Frames(2);
        Assert.False(effect.Alive());
        // Unlike an effect placed through the registry, this copy also has to leave the scene's
        // object list.
        Assert.DoesNotContain(effect.SceneObject, fx.Scene.Objects);
    }

    [Fact]
    public void An_effect_on_a_ball_goes_at_once_when_that_ball_goes()
    {
        var fx = new EffectFixture();
        var ball = fx.MakeBall(new Vector2(1f, 2f), Vector2.Zero, BallColor.Blue);
        var effect = fx.Place<FreezeProcessEffect>(EffectTemplates.FreezeProcess, new Vector3(1f, 2f, 0f), ball.Transform);
        effect.Emit(ball);

        // Switching the ball off is enough, without destroying it. The effect stops being alive
        // within this call, and its object is out of the scene's list after the next frame.
        ball.SceneObject.SetActive(false);
        Assert.False(effect.Alive());
        fx.Host.Frame();
        Assert.DoesNotContain(effect.SceneObject, fx.Scene.Objects);
        Assert.Equal(0, fx.Scene.ErrorCount);
    }

    [Fact]
    public void Effects_are_placed_relative_to_the_registry_without_rotation()
    {
        var fx = new EffectFixture();
        fx.Registry.Transform.Position = new Vector3(0f, 0f, -0.5f);
        var effect = fx.Place<Effect>(EffectTemplates.BallKnock, new Vector3(2f, 3f, 0f));
        Assert.Equal(new Vector3(2f, 3f, -0.5f), effect.Pos);
        Assert.Equal(Quaternion.Identity, effect.Transform.Rotation);
    }

    [Fact]
    public void Emit_coin_pays_exactly_one_coin_and_drops_the_coin_where_the_ball_was()
    {
        var fx = new EffectFixture();
        fx.Registry.Transform.Position = new Vector3(0f, 0f, -0.5f);
        var ball = fx.MakeBall(new Vector2(-2f, -7f), new Vector2(0f, -12f), BallColor.Green);
        GameData.Coins = 40;

        fx.Registry.EmitCoin(ball);

        Assert.Equal(41, GameData.Coins);
        var coin = Assert.Single(CoinsUnder(fx.Registry));
        // The registry stands at z -0.5, yet the coin is at z 0: it takes the ball's own position
        // without the registry's offset.
        Assert.Equal(new Vector3(-2f, -7f, 0f), coin.Pos);
        Assert.True(coin.Sound!.IsPlaying);
    }

    [Fact]
    public void Every_registry_slot_holds_a_template_that_builds_its_kind_of_effect()
    {
        var fx = new EffectFixture();
        var slots = typeof(Orbweld_Engine.Effects).GetFields().Where(f => f.FieldType == typeof(Template)).ToList();
        // Guards the reflection filter below it from passing on too few slots; adding or removing
        // a public Template field means changing this number.
        Assert.Equal(28, slots.Count);
        // These slots build a Lightning, which is checked for separately from Effect.
        string[] arcs = ["LightningEffect", "JointLightning", "ChainSegment"];
        foreach (var slot in slots)
        {
            var template = Assert.IsType<Template>(slot.GetValue(fx.Registry));
            var built = fx.Scene.Instantiate(template, Vector3.Zero);
            if (arcs.Contains(slot.Name))
                Assert.NotNull(built.GetComponent<Lightning>());
            else
                Assert.NotNull(built.GetComponent<Effect>());
        }
        Assert.Equal(0, fx.Scene.ErrorCount);
    }

    private static List<Coin> CoinsUnder(Orbweld_Engine.Effects registry) =>
        registry.Transform.Children.Select(c => c.SceneObject.GetComponent<Coin>()).OfType<Coin>().ToList();
}
