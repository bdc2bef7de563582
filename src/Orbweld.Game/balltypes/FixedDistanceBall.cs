using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A fixed holder that hangs its neighbours at a distance.</summary>
public class FixedDistanceBall : Ball
{
    public override BallType BallType => BallType.FixedDistance;

    public override bool Electrified => true;

    public override bool IsHolder => true;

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

    /// <summary>Its joints are drawn like a distance ball's, without the spark at the joined ball.</summary>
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
