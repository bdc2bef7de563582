/*
 * Joins on contact with a knock effect but no chain check, and goes without pushing its
 * neighbours.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A colourless ball that floats up and lifts the field.</summary>
public class UpperBall : Ball
{
    public override BallType BallType => BallType.Upper;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        base.Init(gunBall, style, ballColor);
        DestroyEffectTemplate = Board.Effects?.SimpleBallEffect;
    }

    /// <summary>
    /// The effect shows only when Join makes a joint; a touch that joins nothing stays without it.
    /// </summary>
    public override void OnBallCollisionEnter(Collision2D contact) => QuietJoinContact(contact);

    public override void Freeze() => StandardFreeze(Board.Sprites?.Frozen, onFrozen: () =>
    {
        // White leaves the sprite's own colours unchanged, so no earlier tint shows on the frozen
        // ball.
        if (ballRenderer is not null)
            ballRenderer.Color = Color.White;
    });

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
