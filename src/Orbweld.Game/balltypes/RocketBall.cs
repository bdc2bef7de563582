/*
 * Joins balls of its own tag through PlainJoinContact and leaves through StartRemoval without a
 * push, taking a frozen sprite and a destroy effect of its own.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A rocket ball. The board has no template for it; only its class exists.</summary>
public class RocketBall : Ball
{
    public override BallType BallType => BallType.Rocket;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.RocketBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        TintOrFigure();
    }

    /// <summary>
    /// The returned bool is dropped: a join between equal colours starts no chain check here, while
    /// BaseContact still handles wall knocks and kills a frozen ball.
    /// </summary>
    public override void OnBallCollisionEnter(Collision2D contact) => PlainJoinContact(contact);

    public override void Freeze() => StandardFreeze(Board.Sprites?.RustFrozen);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
