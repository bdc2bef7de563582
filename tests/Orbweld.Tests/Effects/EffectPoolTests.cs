/*
 * Checks that the registry reuses ended effects without carrying anything over from their last
 * use. A test places an effect, emits it, runs frames past its life and places the same template
 * again, expecting the same object back. StateOf flattens an effect and its children into text
 * lines, so a reused copy can be compared with a newly built one. Other tests cover effects lost
 * with their ball, repeated Emit calls and copies reserved ahead of use.
 */
using System.Numerics;
using System.Reflection;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class EffectPoolTests
{
    /// <summary>
    /// Five seconds at 60 frames a second are 300 frames; the extra one makes sure the deadline has
    /// passed.
    /// </summary>
    private const int LIFE_FRAMES = 301;

    private static readonly Vector3 place = new(1f, -2f, 0f);

    /// <summary>
    /// Passes slot names, which the test looks up in the registry of its own fixture. The three arc
    /// slots are left out because they build a Lightning, which Place&lt;Effect&gt; would reject.
    /// </summary>
    public static TheoryData<string> EmittedSlots()
    {
        var data = new TheoryData<string>();
        foreach (var slot in typeof(Orbweld_Engine.Effects).GetFields().Where(f => f.FieldType == typeof(Template)))
        {
            if (slot.Name is not ("LightningEffect" or "JointLightning" or "ChainSegment"))
                data.Add(slot.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EmittedSlots))]
    public void An_ended_effect_comes_back_as_a_fresh_copy_would(string slot)
    {
        var fx = new EffectFixture();
        var template = (Template)typeof(Orbweld_Engine.Effects).GetField(slot)!.GetValue(fx.Registry)!;
        // The ball is moving, so whatever an effect takes from its velocity must also be undone
        // before reuse.
        var ball = fx.MakeBall(new Vector2(1f, -2f), new Vector2(14f, -9f), BallColor.Green);
        var used = fx.Place<Effect>(template, place);
        used.Emit(ball);
        fx.Host.Frames(LIFE_FRAMES);

        // The order matters: the first placement takes the ended copy, and the second finds none
        // waiting and has to build one, which then serves as the yardstick.
        var reused = fx.Place<Effect>(template, place);
        var fresh = fx.Place<Effect>(template, place);

        Assert.Same(used, reused);
        Assert.NotSame(reused, fresh);
        Assert.Equal(StateOf(fresh), StateOf(reused));
        // A further frame brings out differences that only show once both copies have been
        // updated.
        fx.Host.Frame();
        Assert.Equal(StateOf(fresh), StateOf(reused));
        Assert.Equal(0, fx.Scene.ErrorCount);
    }

    [Fact]
    public void An_effect_that_went_with_its_ball_is_never_handed_out_again()
    {
        var fx = new EffectFixture();
        var ball = fx.MakeBall(new Vector2(1f, 2f), Vector2.Zero, BallColor.Blue);
        var gone = fx.Place<FreezeProcessEffect>(EffectTemplates.FreezeProcess, new Vector3(1f, 2f, 0f), ball.Transform);
        gone.Emit(ball);
        ball.SceneObject.SetActive(false);
        // Runs past the normal life, so a deadline left over from the lost effect would have had
        // its chance to put it back in the pool.
        fx.Host.Frames(LIFE_FRAMES);

        var next = fx.Place<FreezeProcessEffect>(EffectTemplates.FreezeProcess, Vector3.Zero);

        Assert.NotSame(gone, next);
        Assert.True(next.Alive());
    }

    [Fact]
    public void A_second_emit_neither_lengthens_a_life_nor_cuts_the_next_one_short()
    {
        var fx = new EffectFixture();
        var ball = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var effect = fx.Place<Effect>(EffectTemplates.SimpleBall, Vector3.Zero);
        effect.Emit(ball);
        fx.Host.Frames(120);
        // If this call restarted the life, the end would move to frame 420 (120 + 300); the effect
        // must still be gone at frame 301.
        effect.Emit(ball);
        fx.Host.Frames(LIFE_FRAMES - 120);
        Assert.False(effect.SceneObject.ActiveInHierarchy);

        Assert.Same(effect, fx.Place<Effect>(EffectTemplates.SimpleBall, Vector3.Zero));
        effect.Emit(ball);
        // The second use starts at frame 301, so this reaches frame 541, well past the 420 at
        // which a leftover deadline from the second Emit would strike.
        fx.Host.Frames(240);
        Assert.True(effect.SceneObject.ActiveInHierarchy, "the first use's second deadline has passed, and must not end this use");
        fx.Host.Frames(LIFE_FRAMES - 240);
        Assert.False(effect.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Reserved_copies_wait_out_of_sight_and_are_handed_out_first()
    {
        var fx = new EffectFixture();
        int drawnBefore = fx.Scene.Render.RendererCount;
        fx.Registry.Reserve(EffectTemplates.ExplodedBall, 2);
        fx.Host.Frame();

        var waiting = fx.Registry.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(2, waiting.Count);
        Assert.All(waiting, o => Assert.False(o.ActiveInHierarchy));
        Assert.Equal(drawnBefore, fx.Scene.Render.RendererCount);
        Assert.Empty(fx.Host.FrameSounds);

        var handedOut = Enumerable.Range(0, 3).Select(_ => fx.Place<Effect>(EffectTemplates.ExplodedBall, place).SceneObject).ToList();
        // Sorting both sides by hash code compares them as a set, since the order in which the two
        // reserved copies are handed out does not matter. The third request exceeds the reserve
        // and must give a new object.
        Assert.Equal(waiting.OrderBy(o => o.GetHashCode()), handedOut.Take(2).OrderBy(o => o.GetHashCode()));
        Assert.DoesNotContain(handedOut[2], waiting);
    }

    /// <summary>
    /// Everything a player or the game could tell apart: each object's place and activity, every
    /// plain public setting of each of its components, and the effect's own life and ball.
    /// </summary>
    private static List<string> StateOf(Effect effect)
    {
        var lines = new List<string>
        {
            $"life {Field(effect, "LifeTime")} ball {(Field(effect, "ball") is null ? "none" : "set")}",
        };
        AddState(effect.Transform, lines);
        return lines;
    }

    /// <summary>
    /// Adds the object's own line, then its components, then recurses into the children. This fixed
    /// order lets two lists be compared line by line.
    /// </summary>
    private static void AddState(Transform t, List<string> lines)
    {
        var o = t.SceneObject;
        lines.Add($"{o.Name}: parent {t.Parent?.SceneObject.Name} self {o.ActiveSelf} live {o.ActiveInHierarchy} at {t.LocalPosition} {t.LocalRotation} {t.LocalScale}");
        var components = new List<Component>();
        o.GetComponents(components);
        foreach (var c in components)
        {
            foreach (var p in c.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
            {
                // Indexers need arguments and write-only properties cannot be read, so both are
                // skipped. SoundSource.Id is left out too, so two copies may differ in it.
                if (p.GetIndexParameters().Length == 0 && p.CanRead && Plain(p.PropertyType) && !(c is SoundSource && p.Name == nameof(SoundSource.Id)))
                    lines.Add($"  {c.GetType().Name}.{p.Name} = {p.GetValue(c)}");
            }
        }
        foreach (var child in t.Children)
            AddState(child, lines);
    }

    /// <summary>
    /// Accepts values whose text shows their content: Vector3 or float? pass, while a
    /// List&lt;int&gt; or a generic struct does not. By-ref-like types are refused first because
    /// reflection cannot box them.
    /// </summary>
    private static bool Plain(Type type) =>
        !type.IsByRefLike && (type.IsPrimitive || type.IsEnum || type == typeof(string) || (type.IsValueType && !type.IsGenericType) || Nullable.GetUnderlyingType(type) is not null);

    /// <summary>
    /// Looks on Effect itself rather than the runtime type, because reflection does not find a base
    /// class's private fields through a derived type. Renaming the field makes GetField return null
    /// and the test throw.
    /// </summary>
    private static object? Field(Effect effect, string name) =>
        typeof(Effect).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(effect);
}
