/*
 * Varies the pitch randomly, then leaves emission to Effect.
 */
namespace Orbweld_Engine;

/// <summary>A spark of electricity.</summary>
public class ElectricityEffect : Effect
{
    public override void Emit(Ball ball)
    {
        // Comes first because base.Emit starts the sound.
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
    }
}
