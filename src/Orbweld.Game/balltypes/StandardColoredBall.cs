using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A coloured type that plays by the plain ball's rules (the standard contact, a tint, the
/// standard freeze) until it goes: only its destroy effect and its removal are its own.
/// </summary>
public abstract class StandardColoredBall : Ball
{
    public override bool Colored => true;

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact) => StandardContact(contact);

    public override void Freeze() => StandardFreeze(Board.Sprites?.Frozen);
}
