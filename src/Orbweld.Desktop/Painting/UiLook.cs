using System.Numerics;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>
/// The screens' common look, made of the balls' own: surfaces lit from the upper left, a gloss
/// band where the light falls, a darker lip below so that a button stands up from its panel,
/// and the balls' colours. Stretchable pictures are rounded boxes painted square; the host
/// draws their corners unstretched (nine-slice), so the corners must lie within
/// <see cref="SLICE_SHARE"/> of each edge.
/// </summary>
public static class UiLook
{
    /// <summary>The share of a stretchable picture's side that its corners take.</summary>
    public const float SLICE_SHARE = 0.3125f;

    public const float HALF = 0.46f;
    public const float CORNER = 0.26f;

    public static readonly Vector4 Green = Rgba(0.36f, 0.82f, 0.27f);
    public static readonly Vector4 Blue = Rgba(0.26f, 0.45f, 0.98f);
    public static readonly Vector4 Violet = Rgba(0.48f, 0.32f, 0.9f);
    public static readonly Vector4 Gold = Rgba(1f, 0.8f, 0.2f);
    public static readonly Vector4 Red = Rgba(0.92f, 0.25f, 0.22f);
    public static readonly Vector4 Night = Rgba(0.12f, 0.14f, 0.3f);

    public static float Body(Vector2 p, float inset = 0f) => Shapes.Box(p, Shapes.Centre, new Vector2(HALF - inset), CORNER - inset);

    /// <summary>A glossy raised face of a colour: a darker lip under it, a light rim, a gloss band above.</summary>
    public static void Raised(Canvas c, Vector4 colour)
    {
        var lip = Shade(colour, 0.5f);
        c.Fill(p => Body(p - new Vector2(0f, 0.025f)), Grey(0f, 0.35f));
        c.Fill(p => Body(p), lip);
        c.Fill(p => Body(p + new Vector2(0f, 0.03f), 0.015f), p => Vector4.Lerp(Shade(colour, 1.2f), Shade(colour, 0.82f), Math.Clamp((p.Y - 0.1f) / 0.75f, 0f, 1f)));
        c.Fill(p => Shapes.Intersect(Body(p + new Vector2(0f, 0.03f), 0.04f), p.Y - 0.42f), p => Grey(1f, 0.28f * (1f - Math.Clamp((p.Y - 0.06f) / 0.36f, 0f, 1f))));
        c.Fill(p => MathF.Abs(Body(p + new Vector2(0f, 0.03f), 0.015f)) - 0.008f, Grey(1f, 0.35f));
    }

    /// <summary>A flat dark glass card with a fine light rim and a faint gloss at its top.</summary>
    public static void Glass(Canvas c, Vector4 top, Vector4 bottom, float rim)
    {
        c.Fill(p => Body(p), p => Vector4.Lerp(top, bottom, Math.Clamp((p.Y - 0.05f) / 0.9f, 0f, 1f)));
        c.Fill(p => Shapes.Intersect(Body(p, 0.02f), p.Y - 0.2f), p => Grey(1f, 0.08f * (1f - Math.Clamp((p.Y - 0.04f) / 0.16f, 0f, 1f))));
        c.Fill(p => MathF.Abs(Body(p, 0.006f)) - 0.006f, Rgba(0.7f, 0.8f, 1f, rim));
    }

    /// <summary>A white sign with a soft dark shadow under it, readable on any button.</summary>
    public static void Sign(Canvas c, Func<Vector2, float> shape)
    {
        var shadow = new Vector2(0.015f, 0.03f);
        c.Fill(p => shape(p - shadow) - 0.02f, Grey(0f, 0.3f));
        c.Fill(shape, p => Grey(1f - 0.14f * Math.Clamp(p.Y, 0f, 1f)));
    }

    /// <summary>A coloured sign with a dark outline, for pictures that are things rather than signs.</summary>
    public static void Outlined(Canvas c, Func<Vector2, float> shape, Func<Vector2, Vector4> shade, float outline = 0.035f)
    {
        c.Fill(p => shape(p - new Vector2(0.012f, 0.025f)) - outline, Grey(0f, 0.3f));
        c.Fill(p => shape(p) - outline, Grey(0.08f, 0.9f));
        c.Fill(shape, shade);
    }

    public static Vector4 Shade(Vector4 colour, float k) =>
        new(Math.Min(1f, colour.X * k), Math.Min(1f, colour.Y * k), Math.Min(1f, colour.Z * k), colour.W);

    /// <summary>Light across a rod lying along y: brightest a little left of its middle, as on a ball.</summary>
    public static float Rod(float x, float left, float right)
    {
        float t = Math.Clamp((x - left) / Math.Max(right - left, 1e-4f), 0f, 1f);
        float n = 2f * t - 1f;
        float z = MathF.Sqrt(Math.Max(0f, 1f - n * n));
        return 0.55f + 0.5f * Math.Max(0f, -0.45f * n + 0.9f * z);
    }
}
