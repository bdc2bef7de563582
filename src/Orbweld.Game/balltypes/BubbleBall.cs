using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A bubble: soft joints, and it pops at any touch. One held in the fixed top row neither pops
/// nor breaks, though cold or a blast still ends it.
/// </summary>
public class BubbleBall : Ball
{
    public override BallType BallType => BallType.Bubble;

    public override float JointFrequency => 10f;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.BubbleBallEffect;
        base.Init(gunBall, style, BallColor.None);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    /// <summary>Only joined balls leave it alone, since they do not collide with it.</summary>
    public override void OnBallCollisionEnter(Collision2D contact)
    {
        if (!ConnectedWithBase)
            Kill(0f);
    }

    public override void Crash()
    {
        if (!ConnectedWithBase)
            StartBallRoutine(PopNextFrame());
    }

    public override void Freeze()
    {
        base.Freeze();
        Kill(0.02f);
    }

    public override void Explode(float delay) => Kill(delay);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }

    private IEnumerator PopNextFrame()
    {
        yield return null;
        Kill(0f);
    }
}
