using System.Numerics;

namespace Orbweld.Desktop;

/// <summary>
/// The common look of a ball: a sphere lit from the upper left with a soft shadow side and a
/// highlight. Painted in light greys so that the renderer's colour tints it to the ball's colour.
/// </summary>
public static class BallLook
{
    public const float RADIUS = 0.47f;

    private static readonly Vector3 light = Vector3.Normalize(new Vector3(-0.45f, -0.6f, 0.66f));

    public static Vector4 Rgba(float r, float g, float b, float a = 1f) => new(r, g, b, a);

    public static Vector4 Grey(float v, float a = 1f) => new(v, v, v, a);

    /// <summary>The sphere's surface normal at a picture point (z towards the viewer), or null outside it.</summary>
    public static Vector3? Normal(Vector2 p, float radius = RADIUS)
    {
        var d = (p - Shapes.Centre) / radius;
        float z2 = 1f - d.LengthSquared();
        return z2 < 0f ? null : new Vector3(d.X, d.Y, MathF.Sqrt(z2));
    }

    /// <summary>Light on the sphere at a point: ambient plus diffuse, with a gentle darkening at the rim.</summary>
    public static float Diffuse(Vector2 p, float radius = RADIUS)
    {
        if (Normal(p, radius) is not Vector3 n)
            return 0.35f;
        return 0.38f + 0.72f * MathF.Max(0f, Vector3.Dot(n, light)) - 0.12f * (1f - n.Z);
    }

    public static float Highlight(Vector2 p, float sharpness = 40f, float radius = RADIUS)
    {
        if (Normal(p, radius) is not Vector3 n)
            return 0f;
        var reflected = 2f * Vector3.Dot(n, light) * n - light;
        return MathF.Pow(MathF.Max(0f, reflected.Z), sharpness);
    }

    /// <summary>A lit sphere of the given base colour filling the ball's circle.</summary>
    public static void Sphere(Canvas c, Vector4 colour, float radius = RADIUS)
    {
        c.Fill(p => Shapes.Circle(p, Shapes.Centre, radius), p => Lit(p, colour, radius));
    }

    /// <summary>The colour of a lit sphere at a point of its picture (its centre in the middle).</summary>
    public static Vector4 Lit(Vector2 p, Vector4 colour, float radius = RADIUS)
    {
        float d = Diffuse(p, radius);
        float h = Highlight(p, 40f, radius) * 0.85f;
        return new Vector4(Math.Min(1f, colour.X * d + h), Math.Min(1f, colour.Y * d + h), Math.Min(1f, colour.Z * d + h), colour.W);
    }

    /// <summary>The white ball every plain colour is tinted from.</summary>
    public static void White(Canvas c) => Sphere(c, Grey(0.92f));

    /// <summary>A shape laid on the ball, shaded with the sphere so it reads as part of it.</summary>
    public static void Emblem(Canvas c, Func<Vector2, float> shape, Vector4 colour)
    {
        c.Fill(shape, p =>
        {
            float d = 0.6f + 0.45f * Diffuse(p);
            return new Vector4(Math.Min(1f, colour.X * d), Math.Min(1f, colour.Y * d), Math.Min(1f, colour.Z * d), colour.W);
        });
    }

    /// <summary>The highlight again on top, so emblems sit under the ball's gloss.</summary>
    public static void Gloss(Canvas c, float strength = 0.7f)
    {
        c.Fill(p => Shapes.Circle(p, Shapes.Centre, RADIUS), p => Grey(1f, Highlight(p, 30f) * strength));
    }

    /// <summary>A coat of ice: pale, translucent, with facet lines and a bright edge.</summary>
    public static void Ice(Canvas c)
    {
        Frost(c, 0.45f);
        Gloss(c, 0.9f);
    }

    /// <summary>The ice without its gloss, its coat <paramref name="coat"/> opaque at the lit middle and more at the rim.</summary>
    public static void Frost(Canvas c, float coat)
    {
        c.Fill(p => Shapes.Circle(p, Shapes.Centre, RADIUS + 0.02f), p => Rgba(0.72f, 0.9f, 1f, coat * (1f + 0.55f * (1f - Diffuse(p)))));
        var centre = Shapes.Centre;
        float stroke = 0.018f;
        ReadOnlySpan<Vector2> facets =
        [
            new(0.2f, 0.35f), new(0.45f, 0.42f), new(0.62f, 0.2f),
            new(0.45f, 0.42f), new(0.5f, 0.75f), new(0.8f, 0.62f),
            new(0.5f, 0.75f), new(0.28f, 0.82f),
        ];
        for (int i = 0; i + 1 < facets.Length; i++)
        {
            var a = facets[i];
            var b = facets[i + 1];
            c.Fill(p => Shapes.Intersect(Shapes.Segment(p, a, b, stroke), Shapes.Circle(p, centre, RADIUS)), Rgba(1f, 1f, 1f, 0.6f));
        }
        c.Fill(p => Shapes.Ring(p, centre, RADIUS - 0.01f, 0.03f), Rgba(0.9f, 0.97f, 1f, 0.85f));
    }
}
