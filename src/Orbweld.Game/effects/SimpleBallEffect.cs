using System.Numerics;

namespace Orbweld_Engine;

/// <summary>A plain ball bursting: particles of its colour that carry on in the way it was moving.</summary>
public class SimpleBallEffect : Effect
{
    public override void Emit(Ball ball)
    {
        RandomPitch(0.9f, 1.1f);
        base.Emit(ball);
        SetStartColor(ball.RealColor);
        SetVelocity(PS, new Vector3(ball.Vel, 0f));
    }
}
