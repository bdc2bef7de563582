namespace Orbweld_Engine;

/// <summary>The break-up of an anchor, attractor or repulsor ball.</summary>
public class AnchorBallEffect : Effect
{
    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
    }
}
