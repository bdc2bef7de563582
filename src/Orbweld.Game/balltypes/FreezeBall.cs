using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A colourless ball that freezes what it touches.</summary>
public class FreezeBall : Ball
{
    public override BallType BallType => BallType.Freeze;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.FreezeBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor) => base.SetBallColor(BallColor.None);

    public override void OnBallCollisionEnter(Collision2D contact) => PlainJoinContact(contact);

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
