using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A coloured ball that holds the field: it chains like a plain ball and is a fixed base.</summary>
public class AnchoredBall : TintedHolderBall
{
    public override BallType BallType => BallType.Anchored;

    public override bool Colored => true;

    public override void OnBallCollisionEnter(Collision2D contact) => StandardContact(contact);

    /// <summary>The joints stay until the removal clears them, so the field hangs on it to the last frame.</summary>
    public override void Crash()
    {
        if (!Destroyed)
            StartBallRoutine(CrashRoutine());
    }

    public override void Freeze() => StandardFreeze(Board.Sprites?.Frozen);

    private IEnumerator CrashRoutine()
    {
        if (!frozen)
            DestroyEffectTemplate = Board.Effects?.CrashedBallEffect;
        yield return null;
        Kill(0f);
    }
}
