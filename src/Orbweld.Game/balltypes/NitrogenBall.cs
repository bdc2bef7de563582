using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A nitrogen ball: it bursts at the first ball it meets and freezes its neighbours.</summary>
public class NitrogenBall : Ball
{
    public override BallType BallType => BallType.Nitrogen;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.NigtogenBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor) => base.SetBallColor(BallColor.None);

    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        if (contact.Tag == Tag)
            Kill(0f);
    }

    public override void Freeze()
    {
    }

    public override void Crash() => Kill(0f);

    public override void Explode(float delay) => Kill(0f);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
