namespace Orbweld_Engine;

/// <summary>Frost creeping over a ball as it freezes; it rides on that ball.</summary>
public class FreezeProcessEffect : Effect
{
    public override void Emit(Ball ball)
    {
        base.Emit(ball);
        // The sound is already playing: the new pitch bends it.
        RandomPitch(1.1f, 1.2f);
        SetStartColor(PS, ball.RealColor);
    }
}
