using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A ball that holds its neighbours at a distance on soft springs.</summary>
public class DistanceBall : Ball
{
    public override BallType BallType => BallType.Distance;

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

    /// <summary>Every joint is drawn, whichever side made it, and the joined ball sparks as it is caught.</summary>
    public override void AddBallJoint(Ball ball, SpringJoint2D joint)
    {
        base.AddBallJoint(ball, joint);
        DistanceJoints.DrawArc(this, ball);
        EmitEffect(Board.Effects?.DistanceJoinEffect, ball.Pos)?.Emit(ball);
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
