using System.Numerics;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>Pictures around the balls: debris, stars, particles, line cross-sections and the vignette.</summary>
public static class EffectPictures
{
    private static readonly Vector2 centre = Shapes.Centre;

    /// <summary>A sharp splinter; tinted by the colour of the ball it came from.</summary>
    public static void Shard(Canvas c)
    {
        c.Fill(p => Shapes.Polygon(p, [new(0.5f, 0.04f), new(0.92f, 0.62f), new(0.56f, 0.96f), new(0.1f, 0.7f)]),
            p => Grey(0.55f + 0.45f * (1f - p.Y) * (p.X < 0.5f ? 1f : 0.7f)));
    }

    public static void IceShard(Canvas c)
    {
        c.Fill(p => Shapes.Polygon(p, [new(0.45f, 0.02f), new(0.8f, 0.4f), new(0.62f, 0.98f), new(0.2f, 0.55f)]),
            p => Rgba(0.75f, 0.92f, 1f, 0.75f + 0.25f * (1f - p.Y)));
        c.Fill(p => Shapes.Segment(p, new Vector2(0.45f, 0.1f), new Vector2(0.55f, 0.85f), 0.04f), Grey(1f, 0.8f));
    }

    public static void RustFlake(Canvas c)
    {
        c.Fill(p => Shapes.Polygon(p, [new(0.2f, 0.2f), new(0.7f, 0.1f), new(0.9f, 0.55f), new(0.55f, 0.9f), new(0.1f, 0.65f)]),
            p => Vector4.Lerp(Rgba(0.78f, 0.45f, 0.2f), Rgba(0.45f, 0.2f, 0.08f), p.Y));
    }

    /// <summary>A piece of the hammer's head: dark iron with a bright worn edge.</summary>
    public static void HammerPiece(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.4f, 0.28f), 0.05f), p => Grey(0.25f + 0.3f * (1f - p.Y)));
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.26f), new Vector2(0.38f, 0.03f)), Grey(0.8f));
    }

    public static void AnchorPiece(Canvas c)
    {
        c.Fill(p => Shapes.Intersect(Shapes.Circle(p, centre, 0.48f), Shapes.Polygon(p, [new(0.5f, 0.5f), new(1f, 0f), new(1f, 1f), new(0f, 1f)])),
            p => Grey(0.35f + 0.35f * BallLook.Diffuse(p, 0.48f)));
        c.Fill(p => Shapes.Intersect(BallPictures.AnchorSign(p), Shapes.Circle(p, centre, 0.47f)), Grey(0.15f));
    }

    /// <summary>A frost particle: white so the emitter's colour tints it.</summary>
    public static void Snowflake(Canvas c)
    {
        c.Fill(p => BallPictures.Snowflake(p) * 0.5f - 0.02f, p => Grey(1f));
    }

    public static void PaintBlob(Canvas c)
    {
        c.Fill(p =>
        {
            var d = p - centre;
            float angle = MathF.Atan2(d.Y, d.X);
            return d.Length() - (0.36f + 0.06f * MathF.Sin(angle * 5f) + 0.03f * MathF.Sin(angle * 9f + 2f));
        }, p => Grey(0.85f + 0.15f * (1f - p.Y)));
    }

    public static void PaintStroke(Canvas c)
    {
        c.Fill(p => Shapes.Segment(p, new Vector2(0.15f, 0.55f), new Vector2(0.85f, 0.45f), 0.3f + 0.08f * MathF.Sin(p.X * 25f)), p => Grey(0.8f + 0.2f * MathF.Sin(p.Y * 40f)));
    }

    /// <summary>A strip's cross-section, solid in the middle and soft at the sides: the laser.</summary>
    public static void LineSoft(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.5f)), p => Grey(1f, Math.Clamp((0.5f - MathF.Abs(p.Y - 0.5f)) * 5f, 0f, 1f)));
    }

    /// <summary>A bright core in a wide glow: lightning arcs.</summary>
    public static void LineGlow(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.5f)), p =>
        {
            float off = MathF.Abs(p.Y - 0.5f) * 2f;
            return Grey(1f, Math.Clamp(MathF.Pow(1f - off, 2.2f) + (off < 0.2f ? 0.6f : 0f), 0f, 1f));
        });
    }

    /// <summary>A wide, faint falloff laid under a lightning arc's core: the glow around the strike.</summary>
    public static void LineHalo(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.5f)), p =>
        {
            float off = MathF.Abs(p.Y - 0.5f) * 2f;
            return Grey(1f, 0.55f * MathF.Pow(Math.Max(0f, 1f - off), 2.5f));
        });
    }

    /// <summary>The flash of a burst: a hot centre in a soft glow, tinted by the ball's colour.</summary>
    public static void BurstFlash(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.5f), p =>
        {
            float r = Vector2.Distance(p, centre) * 2f;
            float glow = MathF.Pow(Math.Max(0f, 1f - r), 1.4f);
            return Grey(0.85f + 0.15f * glow, Math.Min(1f, glow * 1.3f));
        });
    }

    /// <summary>
    /// The front of a blast or a freeze: a bright ring with a hazy wake inside, white so the wave's
    /// colour tints it. It is drawn growing and fading, so its edge must read at any size.
    /// </summary>
    public static void ShockWave(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.5f), p =>
        {
            float r = Vector2.Distance(p, centre) * 2f;
            float front = MathF.Exp(-MathF.Pow((r - 0.9f) / 0.05f, 2f));
            float wake = 0.35f * Math.Clamp((r - 0.35f) / 0.55f, 0f, 1f) * (r < 0.9f ? 1f : 0f);
            return Grey(1f, Math.Min(1f, front + wake * wake));
        });
    }

    /// <summary>Solid white: the board's shadow is this tinted black and half transparent.</summary>
    public static void Solid(Canvas c) => c.Fill(p => Shapes.Box(p, centre, new Vector2(0.5f)), Grey(1f));

    public static void Star(Canvas c)
    {
        var outer = Shapes.Star(new Vector2(0.5f, 0.53f), 5, 0.48f, 0.2f);
        var inner = Shapes.Star(new Vector2(0.5f, 0.53f), 5, 0.3f, 0.12f);
        c.Fill(p => Shapes.Polygon(p, outer), p => Vector4.Lerp(Rgba(1f, 0.95f, 0.45f), Rgba(1f, 0.7f, 0.05f), p.Y));
        c.Fill(p => Shapes.Polygon(p, inner), Rgba(1f, 1f, 0.8f, 0.5f));
    }

    public static void StarEmpty(Canvas c)
    {
        var corners = Shapes.Star(new Vector2(0.5f, 0.53f), 5, 0.48f, 0.2f);
        c.Fill(p => Shapes.Polygon(p, corners), Grey(0.2f, 0.6f));
        c.Fill(p => MathF.Abs(Shapes.Polygon(p, corners)) - 0.025f, Grey(0.85f));
    }

    /// <summary>A round glow fading to nothing: the particle drawn when an emitter names no picture.</summary>
    public static void SoftDot(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.5f), p => Grey(1f, MathF.Pow(Math.Max(0f, 1f - Vector2.Distance(p, centre) * 2f), 1.6f)));
    }

    /// <summary>The dark edges laid over the backdrop.</summary>
    public static void Vignette(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.5f)), p =>
        {
            var d = (p - centre) * 2f;
            float edge = Math.Clamp((d.Length() - 0.55f) / 0.9f, 0f, 1f);
            return Grey(0f, edge * edge * 0.75f);
        });
    }
}
