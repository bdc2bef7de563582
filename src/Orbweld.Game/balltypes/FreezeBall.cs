using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A colourless freezer: every ball that is ever joined to it freezes, and when it is crashed or
/// blown up it bursts and freezes the balls around it.
/// </summary>
public class FreezeBall : Ball
{
    public float Radius;
    public float ExplosionForce = 5f;
    public SceneObject? Trace;
    public SceneObject? Sphere;

    public override BallType BallType => BallType.Freeze;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.FreezeBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor) => base.SetBallColor(BallColor.None);

    public override void OnBallCollisionEnter(Collision2D contact) => PlainJoinContact(contact);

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

    /// <summary>The burst comes at once: the delay is not used.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(FreezeBurst.Run(this, Trace, stopTrail: false, Sphere, Radius, ExplosionForce));
    }
}
