namespace Orbweld_Engine;

/// <summary>
/// A tinted holder: a grounded point of the field that leaves throwing its anchor piece off,
/// with no push, since the field it held is already falling.
/// </summary>
public abstract class TintedHolderBall : Ball
{
    public override bool Electrified => true;

    public override bool IsHolder => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.AnchoredBallEffect;
        base.Init(gunBall, style, ballColor);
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
