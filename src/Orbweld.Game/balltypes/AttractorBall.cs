/*
 * Sets up a kinematic holder ball with the same destroy effect and frozen sprite as AnchorBall;
 * AttractorBallFlat inherits Init and Kill, so a change to either reaches both types.
 */
namespace Orbweld_Engine;

/// <summary>A fixed ball that pulls the balls near it.</summary>
public class AttractorBall : Ball
{
    public override BallType BallType => BallType.Attractor;

    public override bool IsHolder => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.AnchorBallEffect;
        base.Init(gunBall, style, ballColor);
        IsKinematic = true;
    }

    public override void Freeze() => StandardFreeze(Board.Sprites?.AnchorFrozen);

    public override void Kill(float delay)
    {
        // The delay counts only if BeginKill returns true.
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
