using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The colourless freezers: any ball ever joined to one freezes, cold does not touch them, and a
/// crash or a blast sets off their burst at once.
/// </summary>
public abstract class FreezerBall : Ball
{
    public override void SetBallColor(BallColor ballColor) => base.SetBallColor(BallColor.None);

    public override void Freeze()
    {
    }

    public override void Crash() => Kill(0f);

    public override void Explode(float delay) => Kill(0f);

    /// <summary>Whichever ball made the joint, the neighbour freezes.</summary>
    public override void AddBallJoint(Ball ball, SpringJoint2D joint)
    {
        base.AddBallJoint(ball, joint);
        ball.Freeze();
    }
}
