using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A fixed holder that freezes what joins it.</summary>
public class FixedFreezeBall : Ball
{
    public override BallType BallType => BallType.FixedFreeze;

    public override bool Electrified => true;

    public override bool IsHolder => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.FreezeBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor) => base.SetBallColor(BallColor.None);

    public override void OnBallCollisionEnter(Collision2D contact) => PlainJoinContact(contact);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
