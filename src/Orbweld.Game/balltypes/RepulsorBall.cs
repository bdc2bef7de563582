/*
 * Stays out of the joint graph by overriding contact, trigger and near-ball joining with empty
 * bodies, which leaves Init, Freeze and Kill to carry its whole life.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A fixed ball that pushes the balls near it away; it never joins.</summary>
public class RepulsorBall : Ball
{
    public override BallType BallType => BallType.Repulsor;

    public override bool CanJoin => false;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.AnchorBallEffect;
        base.Init(gunBall, style, ballColor);
        // Kinematic, so forces and knocks do not move it, and LauncherTriggerTest passes it over.
        IsKinematic = true;
    }

    /// <summary>
    /// Skipping BaseContact also means that a touch does not kill it while frozen.
    /// </summary>
    public override void OnBallCollisionEnter(Collision2D contact)
    {
    }

    public override void Freeze() => StandardFreeze(Board.Sprites?.AnchorFrozen);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }

    public override void JoinNearBalls(float radius)
    {
    }

    public override void OnBallTriggerEnter(Collider2D collider)
    {
    }
}
