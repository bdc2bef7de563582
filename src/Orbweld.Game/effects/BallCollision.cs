namespace Orbweld_Engine;

/// <summary>The knock of two balls of different colours sticking together.</summary>
public class BallCollision : Effect
{
    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
    }
}
