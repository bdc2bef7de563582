using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A coloured bomb: it chains like a plain ball and blasts its neighbours as it goes.</summary>
public class BombColored : Ball
{
    public override BallType BallType => BallType.BombColored;

    public override bool Colored => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.BombBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact) => StandardContact(contact);

    public override void Crash() => Kill(0.01f);

    public override void Explode(float delay) => Kill(delay);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
