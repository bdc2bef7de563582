using System.Numerics;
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

    public Ball MakeBall(Vector2 pos, Vector2 vel, Color color)
    {
        var ball = Scene.CreateObject("ball").AddComponent<Ball>();
        ball.Transform.Position = new Vector3(pos, 0f);
        ball.Vel = vel;
        ball.RealColor = color;
        return ball;
    }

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
