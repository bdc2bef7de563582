namespace Orbweld_Engine;

/// <summary>The icy burst of a freezing ball.</summary>
public class FreezeBallEffect : Effect
{
    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
    }
}
