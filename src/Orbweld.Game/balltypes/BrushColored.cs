namespace Orbweld_Engine;

/// <summary>A coloured brush: it chains like a plain ball and repaints the balls around it as it goes.</summary>
public class BrushColored : StandardColoredBall
{
    public float BrushRadius;

    public override BallType BallType => BallType.BrushColored;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.BrushBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    /// <summary>The burst starts at once: a chain's ripple does not hold it back.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(PaintBurst.Run(this, BrushRadius));
    }
}
