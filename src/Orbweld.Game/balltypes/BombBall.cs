namespace Orbweld_Engine;

/// <summary>A colourless bomb that blasts its neighbours.</summary>
public class BombBall : Ball
{
    public override BallType BallType => BallType.Bomb;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.BombBallEffect;
        base.Init(gunBall, style, BallColor.None);
    }

    public override void Freeze()
    {
    }

    public override void Crash() => Kill(0.01f);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
