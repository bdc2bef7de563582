/*
 * Sets up a kinematic, electrified holder ball: Init picks its destroy effect and pins it, each
 * colour change retints it, and Kill removes it without a push.
 */
namespace Orbweld_Engine;

/// <summary>A fixed anchor the field hangs from.</summary>
public class AnchorBall : Ball
{
    public override BallType BallType => BallType.Anchor;

    public override bool Electrified => true;

    public override bool IsHolder => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.AnchorBallEffect;
        base.Init(gunBall, style, ballColor);
        IsKinematic = true;
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void Freeze() => StandardFreeze(Board.Sprites?.AnchorFrozen);

    public override void Kill(float delay)
    {
        // When BeginKill returns false the call ends here: no removal starts and the delay is
        // dropped.
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
