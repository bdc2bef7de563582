using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A brush ball splashing its paint: blobs and brush strokes of its colour.</summary>
public class BrushBallEffect : Effect
{
    public ParticleEmitter? BlobsPS;
    public ParticleEmitter? BrushPS;

    public override void Emit(Ball ball)
    {
        RandomPitch(1f, 1.1f);
        base.Emit(ball);
        SetStartColor(BlobsPS, ball.RealColor);
        SetStartColor(BrushPS, ball.RealColor);
    }
}
