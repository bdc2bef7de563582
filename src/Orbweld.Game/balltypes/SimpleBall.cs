/*
 * Runs from contact to chain to removal: StandardContact joins the ball and, on equal colours, has
 * CheckChain hand a large enough group to the board.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The plain coloured ball: it sticks, chains in threes, and throws its neighbours off as it goes.</summary>
public class SimpleBall : Ball
{
    public override BallType BallType => BallType.Simple;

    public override bool Colored => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.SimpleBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        TintOrFigure();
    }

    /// <summary>
    /// The check comes 0.2 s after the join and needs more than two balls: a joined pair finds each
    /// other and counts 2, so it stays, while three count 3 and go.
    /// </summary>
    public override void OnBallCollisionEnter(Collision2D contact) => StandardContact(contact);

    public override void Freeze() => StandardFreeze(Board.Sprites?.Frozen);

    public override void Kill(float delay)
    {
        if (Destroyed || !BeginKill())
            return;
        StartRemoval(delay, push: true);
    }
}
