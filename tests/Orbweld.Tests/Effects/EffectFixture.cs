using System.Numerics;
using System.Reflection;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

/// <summary>A headless scene with the effect registry filled, and balls to emit effects for.</summary>
internal sealed class EffectFixture
{
    public EffectFixture(int seed = 11)
    {
        Host = new HeadlessHost(seed);
        Registry = Scene.CreateObject("Effects").AddComponent<Orbweld_Engine.Effects>();
        EffectTemplates.Register(Registry);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public Orbweld_Engine.Effects Registry { get; }

    /// <summary>
    /// A ball with a body and any display colour. The board would give the colour from its
    /// byte table; the effects only read it, so the fixture sets it straight, to test colours
    /// the table could never hold.
    /// </summary>
    public Ball MakeBall(Vector2 pos, Vector2 vel, Color color)
    {
        var o = Scene.CreateObject("ball");
        o.Transform.Position = new Vector3(pos, 0f);
        var body = o.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        var ball = o.AddComponent<Ball>();
        SetAutoProperty(ball, nameof(Ball.BallBody), body);
        SetAutoProperty(ball, nameof(Ball.RealColor), color);
        ball.Vel = vel;
        return ball;
    }

    private static void SetAutoProperty(Ball ball, string name, object value) =>
        typeof(Ball).GetField($"<{name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(ball, value);

    /// <summary>Runs frames until one physics step has run, so that forces given before it have landed.</summary>
    public void OnePhysicsStep()
    {
        int before = Scene.FixedStepCount;
        Assert.True(Host.RunUntil(() => Scene.FixedStepCount > before, 3));
        Assert.Equal(before + 1, Scene.FixedStepCount);
    }

    public T Place<T>(Template template, Vector3 pos, Transform? parent = null) where T : Effect =>
        Assert.IsAssignableFrom<T>(Orbweld_Engine.Effects.EmitEffect(template, pos, parent));
}
