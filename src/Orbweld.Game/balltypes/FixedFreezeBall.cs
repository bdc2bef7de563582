using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A fixed holder that freezes every ball that ever joins it, whichever side made the joint.</summary>
public class FixedFreezeBall : Ball
{
    public override BallType BallType => BallType.FixedFreeze;

    public override bool Electrified => true;

    public override bool IsHolder => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.FreezeBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor) => base.SetBallColor(BallColor.None);

    public override void OnBallCollisionEnter(Collision2D contact) => PlainJoinContact(contact);

    public override void AddBallJoint(Ball ball, SpringJoint2D joint)
    {
        base.AddBallJoint(ball, joint);
        ball.Freeze();
    }

    /// <summary>Only a crash or an explosion ends it, and those wait their own delay first: this one is not used.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(Removal());
    }

    private IEnumerator Removal()
    {
        yield return null;
        ClearJoints();
        EmitDestroyEffect();
        Destroy();
    }
}
