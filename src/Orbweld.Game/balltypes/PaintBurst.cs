using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// How both brushes go: they let go of the field, then repaint the balls around them one a
/// frame, so the colour visibly spreads outwards, and leave last. The repaint itself never checks
/// a chain: the new colours count at the next check something else starts.
/// </summary>
public static class PaintBurst
{
    public static IEnumerator Run(Ball brush, float radius)
    {
        brush.ClearJoints();
        brush.EmitDestroyEffect();
        // Taken once the brush's own collider is gone, so the brush never paints itself.
        foreach (var ball in brush.OverlapCircle(radius))
        {
            // Top-row balls keep their colour; a ball may also have left during the earlier frames.
            if (ball.ConnectedWithBase || ball.Destroyed || !ball.Alive())
                continue;
            ball.Brush(brush);
            yield return null;
        }
        brush.Destroy();
    }
}
