using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A holder that slides along its row's rail.</summary>
public class SliderBall : Ball
{
    public override BallType BallType => BallType.Slider;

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

    /// <summary>Frozen, it stops dead on its rail.</summary>
    public override void Freeze() => StandardFreeze(Board.Sprites?.AnchorFrozen, onFrozen: () =>
    {
        if (BallBody is not null)
            BallBody.Constraints = RigidbodyConstraints2D.FreezeAll;
    });

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
