namespace Orbweld_Engine;

/// <summary>A rusty ball crumbling: the debris burst with its own creak.</summary>
public class RustBallEffect : CrashedBallEffect
{
    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
    }
}
