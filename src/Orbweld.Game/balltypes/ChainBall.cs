using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A chain link: it joins any ball, nothing destroys it directly, and it leaves the board
/// exactly when the last ball it holds lets go of it.
/// </summary>
public class ChainBall : Ball
{
    public override BallType BallType => BallType.Chain;

    public override float JointFrequency => 10f;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.SimpleBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    /// <summary>A link joins any ball it touches and takes no part in the base contact handling.</summary>
    public override void OnBallCollisionEnter(Collision2D contact)
    {
        var other = contact.SceneObject.GetComponent<Ball>();
        if (other is not null)
            Join(other);
    }

    public override void AddBallJoint(Ball ball, SpringJoint2D joint)
    {
        base.AddBallJoint(ball, joint);
        Board.Effects?.EmitChainSegment()?.Emit(this, ball, 6);
    }

    /// <summary>Always true: a link left with no joint goes at once.</summary>
    public override bool Unjoin(Ball ball)
    {
        base.Unjoin(ball);
        if (Joints.Count == 0)
            Kill(0f);
        return true;
    }

    public override void Freeze()
    {
    }

    public override void Crash()
    {
    }

    public override void Explode(float delay)
    {
    }

    public override void Brush(Ball ball)
    {
    }

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: true);
    }
}
