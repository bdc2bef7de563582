namespace Orbweld_Engine;

/// <summary>The crackle of a lightning ball, and of each ball a discharge kills.</summary>
public class LightningBallEffect : Effect
{
    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
    }
}
