namespace Orbweld_Engine;

/// <summary>A coloured lightning ball: it chains like a plain ball and strikes its colour as it goes.</summary>
public class LightningColored : StandardColoredBall
{
    /// <summary>Strikes left; a discharge ends when they run out, even with targets left.</summary>
    private int limit = 100;

    public override BallType BallType => BallType.LightningColored;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.LigthningBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    /// <summary>A frozen ball has lost its charge: it shatters without striking.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(LightningStrikes.Discharge(this, delay, () => limit-- > 0, silentWhenFrozen: true));
    }
}
