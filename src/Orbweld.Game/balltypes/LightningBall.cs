namespace Orbweld_Engine;

/// <summary>A lightning ball: it strikes every ball of its colour.</summary>
public class LightningBall : Ball
{
    public override BallType BallType => BallType.Lightning;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.LigthningBallEffect;
        base.Init(gunBall, style, ballColor == BallColor.None ? Balls.i!.GetRandomColor() : ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
