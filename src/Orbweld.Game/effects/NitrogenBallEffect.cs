namespace Orbweld_Engine;

/// <summary>The hiss of a nitrogen ball.</summary>
public class NitrogenBallEffect : Effect
{
    public override void Emit(Ball ball)
    {
        RandomPitch(1f, 1.1f);
        base.Emit(ball);
    }
}
