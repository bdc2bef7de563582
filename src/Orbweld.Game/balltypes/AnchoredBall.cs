using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A coloured ball that holds the field: it chains like a plain ball and is a fixed base.</summary>
public class AnchoredBall : Ball
{
    public override BallType BallType => BallType.Anchored;

    public override bool Colored => true;

    public override bool Electrified => true;

    public override bool IsHolder => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.AnchoredBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact) => StandardContact(contact);

    /// <summary>The joints stay until the removal clears them, so the field hangs on it to the last frame.</summary>
    public override void Crash()
    {
        if (!Destroyed)
            StartBallRoutine(CrashRoutine());
    }

    public override void Freeze() => StandardFreeze(Board.Sprites?.Frozen);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }

    private IEnumerator CrashRoutine()
    {
        if (!frozen)
            DestroyEffectTemplate = Board.Effects?.CrashedBallEffect;
        yield return null;
        Kill(0f);
    }
}
