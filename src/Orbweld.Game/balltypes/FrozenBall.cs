using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A ball of ice: it shatters when a ball or a wall touches it.</summary>
public class FrozenBall : Ball
{
    public override BallType BallType => BallType.Frozen;

    public override bool Colored => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.FrozenBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        if ((contact.Tag == "wall" || IsBallTag(contact.Tag)) && !ConnectedWithBase)
            Kill(0f);
    }

    public override void Freeze() => Kill(0.02f);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
