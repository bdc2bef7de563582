using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A coloured brush: it chains like a plain ball and repaints the balls around it as it goes.</summary>
public class BrushColored : Ball
{
    public float BrushRadius;

    public override BallType BallType => BallType.BrushColored;

    public override bool Colored => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.BrushBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact) => StandardContact(contact);

    public override void Freeze() => StandardFreeze(Board.Sprites?.Frozen);

    /// <summary>The burst starts at once: a chain's ripple does not hold it back.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(PaintBurst.Run(this, BrushRadius));
    }
}
