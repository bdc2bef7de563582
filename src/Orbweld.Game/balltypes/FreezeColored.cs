using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A coloured freezer: it chains like a plain ball and freezes the balls around it as it goes.
/// Cold sets it off too, so freeze blasts run on through these balls.
/// </summary>
public class FreezeColored : Ball
{
    public float Radius;
    public float ExplosionForce = 5f;

    public override BallType BallType => BallType.FreezeColored;

    public override bool Colored => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.FreezeBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact) => StandardContact(contact);

    public override void Freeze() => Kill(0.02f);

    public override void Crash() => Kill(0.01f);

    public override void Explode(float delay) => Kill(delay);

    /// <summary>The burst starts on the next frame whatever the delay asked for: the delay is not used.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(Burst());
    }

    private IEnumerator Burst()
    {
        yield return null;
        ClearJoints();
        EmitDestroyEffect();
        yield return null;
        yield return Blast.FreezeWave(this, Radius, ExplosionForce);
    }
}
