using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The distance types: every joint they take part in is long and soft and drawn as an arc, they
/// join on contact only what carries another tag, no cold or crash touches them, and they leave
/// with a push.
/// </summary>
public abstract class DistanceJoinedBall : Ball
{
    public override float JointLength => 2f;

    public override float JointFrequency => 3f;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.SimpleBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        DistanceJoints.JoinOtherTag(this, contact);
    }

    /// <summary>Every joint is drawn, whichever side made it.</summary>
    public override void AddBallJoint(Ball ball, SpringJoint2D joint)
    {
        base.AddBallJoint(ball, joint);
        DistanceJoints.DrawArc(this, ball);
    }

    public override void Freeze()
    {
    }

    public override void Crash()
    {
    }

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: true);
    }
}
