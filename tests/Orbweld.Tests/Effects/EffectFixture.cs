using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

/// <summary>A headless scene with the effect registry filled, the board for its colours, and balls to emit effects for.</summary>
internal sealed class EffectFixture
{
    public EffectFixture(int seed = 11)
    {
        Host = new HeadlessHost(seed);
        Registry = Scene.CreateObject("Effects").AddComponent<Orbweld_Engine.Effects>();
        EffectTemplates.Register(Registry);
        Board = Scene.Instantiate(BoardTemplate.Board, Vector3.Zero).GetComponent<Balls>()!;
        Board.Effects = Registry;
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public Orbweld_Engine.Effects Registry { get; }

    public Balls Board { get; }

    /// <summary>
    /// A plain ball from its template in the board's colour, set up as the launcher sets up its
    /// waiting ball: kinematic, a trigger and joined to nothing, so it keeps the place and the
    /// velocity it is given for the effects to read.
    /// </summary>
    public Ball MakeBall(Vector2 pos, Vector2 vel, BallColor color)
    {
        var ball = Scene.Instantiate(BallTemplates.Simple, new Vector3(pos, 0f)).GetComponent<Ball>()!;
        ball.Board = Board;
        ball.Init(gunBall: true, BallStyle.Simple, color);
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
