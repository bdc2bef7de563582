using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A colourless freezer: every ball that is ever joined to it freezes, and when it is crashed or
/// blown up it bursts and freezes the balls around it.
/// </summary>
public class FreezeBall : FreezerBall
{
    public float Radius;
    public float ExplosionForce = 5f;
    public SceneObject? Trace;
    public SceneObject? Sphere;

    public override BallType BallType => BallType.Freeze;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.FreezeBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void OnBallCollisionEnter(Collision2D contact) => PlainJoinContact(contact);

    /// <summary>The burst comes at once: the delay is not used.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(FreezeBurst.Run(this, Trace, stopTrail: false, Sphere, Radius, ExplosionForce));
    }
}
