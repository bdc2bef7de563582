using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A cracked ball: it breaks at any touch.</summary>
public class CrashedBall : Ball
{
    public override BallType BallType => BallType.Crashed;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.CrashedBallEffect;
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
        Kill(0f);
    }

    public override void Freeze() => StandardFreeze(Sprites.i?.Frozen);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
