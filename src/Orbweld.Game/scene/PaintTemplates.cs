using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The parts and designer values of the brush and lightning ball templates.</summary>
public static class PaintTemplates
{
    /// <summary>
    /// The shot brush is aimed, so it may be strong: 1.5 reaches balls whose centres lie up to 2
    /// units away, the two rings around it (up to 18 balls, well inside the 32-ball search).
    /// </summary>
    public const float BRUSH_RADIUS = 1.5f;

    /// <summary>
    /// The coloured brush goes off with its chain, where the player did not aim it: it repaints
    /// only the ring it touches (centres up to 1.5 units, room for a stretched joint).
    /// </summary>
    public const float BRUSH_COLORED_RADIUS = 1f;

    /// <summary>Drawn just behind the ball, a little larger, so it shows as a coloured rim.</summary>
    private const float SHADOW_SCALE = 1.2f;

    public static void DressBrush(SceneObject ball)
    {
        var brush = ball.GetComponent<BrushBall>()!;
        brush.BrushRadius = BRUSH_RADIUS;
        brush.ShadowRenderer = Shadow(ball, SpriteNames.BALL);
        brush.PS = PaintDrops(ball);
    }

    public static void DressBrushColored(SceneObject ball) =>
        ball.GetComponent<BrushColored>()!.BrushRadius = BRUSH_COLORED_RADIUS;

    public static void DressLightning(SceneObject ball) =>
        ball.GetComponent<LightningBall>()!.ShadowRenderer = Shadow(ball, SpriteNames.LIGHTNING_SHADOW);

    private static SpriteRenderer Shadow(SceneObject ball, string sprite)
    {
        var shadow = ball.Scene.CreateObject("Shadow", ball.Transform).AddComponent<SpriteRenderer>();
        shadow.Sprite = sprite;
        shadow.Size = new Vector2(2f * BoardSettings.BALL_RADIUS * SHADOW_SCALE);
        shadow.SortingOrder = BoardSettings.BALL_SORTING_ORDER - 1;
        return shadow;
    }

    /// <summary>A slow drip of paint from the bristles, a few drops a second that fall and fade.</summary>
    private static ParticleEmitter PaintDrops(SceneObject ball)
    {
        var drops = ball.Scene.CreateObject("Paint", ball.Transform).AddComponent<ParticleEmitter>();
        drops.Sprite = SpriteNames.SOFT_DOT;
        drops.EmissionRate = 6f;
        drops.Looping = true;
        drops.MaxParticles = 12;
        drops.StartSize = new FloatRange(0.1f, 0.2f);
        drops.StartSpeed = new FloatRange(0.2f, 0.6f);
        drops.StartLifetime = new FloatRange(0.6f, 1f);
        drops.GravityModifier = 0.5f;
        drops.EndAlphaFactor = 0f;
        drops.Shape = EmitterShape.Sphere;
        drops.ShapeRadius = 0.8f * BoardSettings.BALL_RADIUS;
        drops.SortingOrder = BoardSettings.BALL_SORTING_ORDER + 1;
        return drops;
    }
}
