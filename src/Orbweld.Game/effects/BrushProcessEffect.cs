using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>One stroke of paint on the ball being painted, turned to point away from the brush ball.</summary>
public class BrushProcessEffect : Effect
{
    private const float RAD_TO_DEG = 57.29578f;

    // The stroke picture points up; atan2 measures from the x axis.
    private const float PICTURE_TURN = 90f;

    public override void Emit(Ball ball)
    {
        base.Emit(ball);
        var from = ball.Pos;
        var at = Pos;
        float angle = MathF.Atan2(from.Y - at.Y, from.X - at.X) * RAD_TO_DEG + PICTURE_TURN;
        // Paint is shown in the byte colour it would be stored as, so it matches the painted ball.
        var (r, g, b, a) = ball.RealColor.ToBytes();
        PS?.Emit(new EmitParams { Rotation = angle, StartColor = Color.FromBytes(r, g, b, a) }, 1);
    }
}
