using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A cracked ball: it breaks at the first touch of anything, even a wall, even in the fixed top row.</summary>
public class CrashedBall : Ball
{
    public override BallType BallType => BallType.Crashed;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.CrashedBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact) => Kill(0f);

    public override void Freeze() => StandardFreeze(Board.Sprites?.Frozen);

    /// <summary>It keeps its joints until it goes; frozen, it breaks as ice.</summary>
    public override void Crash()
    {
        if (Destroyed)
            return;
        if (!frozen)
            DestroyEffectTemplate = Board.Effects?.CrashedBallEffect;
        StartBallRoutine(BreakNextFrame());
    }

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }

    private IEnumerator BreakNextFrame()
    {
        yield return null;
        Kill(0f);
    }
}
