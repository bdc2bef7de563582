using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A bubble: soft joints, and it pops at any touch.</summary>
public class BubbleBall : Ball
{
    public override BallType BallType => BallType.Bubble;

    public override float JointFrequency => 10f;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.BubbleBallEffect;
        base.Init(gunBall, style, BallColor.None);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        if (!ConnectedWithBase)
            Kill(0f);
    }

    public override void Freeze() => Kill(0.02f);

    public override void Explode(float delay) => Kill(delay);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
