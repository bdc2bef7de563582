using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A coloured bomb: it chains like a plain ball, and blasts as it goes, without a fuse. Caught in
/// another blast it goes off after that blast's delay and passes the blast on.
/// </summary>
public class BombColored : Ball
{
    /// <summary>Each unit of distance from the bomb delays a neighbour's explosion by this much.</summary>
    private const float EXPLODE_DELAY_PER_UNIT = 0.01f;

    public float Radius = 2f;
    public float ExplosionForce = 5f;

    public override BallType BallType => BallType.BombColored;

    public override bool Colored => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.BombBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact) => StandardContact(contact);

    /// <summary>It looks frozen and shatters at its next touch, but it still goes off as a bomb.</summary>
    public override void Freeze() => StandardFreeze(Board.Sprites?.Frozen, keepDestroyEffect: true);

    public override void Crash() => Kill(0.01f);

    public override void Explode(float delay) => Kill(delay);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(Detonate(delay));
    }

    private IEnumerator Detonate(float delay)
    {
        yield return Wait.Seconds(delay);
        ClearJoints();
        EmitDestroyEffect();
        yield return null;
        yield return Blast.Explosion(this, Radius, ExplosionForce, EXPLODE_DELAY_PER_UNIT);
    }
}
