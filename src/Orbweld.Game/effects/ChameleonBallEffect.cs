namespace Orbweld_Engine;

/// <summary>The break-up of a colour-cycling ball; the registry keeps it for the scene's use.</summary>
public class ChameleonBallEffect : Effect
{
    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
    }
}
