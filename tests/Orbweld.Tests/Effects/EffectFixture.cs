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
        Board = Scene.CreateObject("Balls").AddComponent<Balls>();
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public Orbweld_Engine.Effects Registry { get; }

    public Balls Board { get; }

    /// <summary>
    /// A launcher-held (kinematic) ball, so its velocity stays as given. Its display colour comes
    /// the board's way, through the colour table, with the wanted colour in the White entry.
    /// </summary>
    public Ball MakeBall(Vector2 pos, Vector2 vel, Color color)
    {
        Board.WhiteColor = color;
        Board.InitDictionary();
        var holder = Scene.CreateObject("ball");
        holder.Transform.Position = new Vector3(pos, 0f);
        holder.AddComponent<Rigidbody2D>();
        var ball = holder.AddComponent<Ball>();
        ball.Init(true, BallStyle.Simple, BallColor.White);
        ball.Vel = vel;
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
