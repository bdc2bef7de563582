/*
 * Joins whatever ball of its tag it touches without starting a chain check, and turns both a crash
 * and an explosion into Kill, which ends in a removal without a push.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A rusty obstacle: only force or cold makes it give way.</summary>
public class RustBall : Ball
{
    public override BallType BallType => BallType.Rust;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.RustBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    /// <summary>
    /// The colour asked for is dropped, so the ball holds None whatever Init is given.
    /// </summary>
    public override void SetBallColor(BallColor ballColor) => base.SetBallColor(BallColor.None);

    public override void OnBallCollisionEnter(Collision2D contact) => QuietJoinContact(contact);

    public override void Freeze() => StandardFreeze(Board.Sprites?.RustFrozen);

    public override void Crash() => Kill(0.01f);

    /// <summary>
    /// The caller's delay is kept, unlike the fixed 0.01 s of a crash.
    /// </summary>
    public override void Explode(float delay) => Kill(delay);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
