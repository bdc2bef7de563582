using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The spark of two balls of one colour sticking together; it drifts at half the ball's speed.</summary>
public class JoinCollision : Effect
{
    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
        SetVelocity(PS, new Vector3(0.5f * ball.Vel, 0f));
    }
}
