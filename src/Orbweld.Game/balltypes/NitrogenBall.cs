using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A nitrogen ball: it bursts at the first ball it meets and freezes the balls around it; any
/// ball joined to it freezes as well, so one placed in a level chills its neighbours from the start.
/// </summary>
public class NitrogenBall : FreezerBall
{
    public float FreezeRadius;
    public float ExplosionForce = 3f;
    public SceneObject? Trace;

    public override BallType BallType => BallType.Nitrogen;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.NigtogenBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    /// <summary>It does not stick: the first ball it meets bursts it.</summary>
    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        if (contact.Tag == Tag)
            Kill(0f);
    }

    /// <summary>The burst comes at once: the delay is not used. The ball has no sphere to hide.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(FreezeBurst.Run(this, Trace, stopTrail: true, sphere: null, FreezeRadius, ExplosionForce));
    }
}
