namespace Orbweld_Engine;

/// <summary>The hammer: it breaks what it strikes hard enough.</summary>
public class HammerBall : Ball
{
    public override BallType BallType => BallType.Hammer;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.HammerBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor) => base.SetBallColor(BallColor.None);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
