using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A ball that holds its neighbours at a distance on soft springs.</summary>
public class DistanceBall : DistanceJoinedBall
{
    public override BallType BallType => BallType.Distance;

    /// <summary>The joined ball sparks as it is caught.</summary>
    public override void AddBallJoint(Ball ball, SpringJoint2D joint)
    {
        base.AddBallJoint(ball, joint);
        EmitEffect(Board.Effects?.DistanceJoinEffect, ball.Pos)?.Emit(ball);
    }
}
