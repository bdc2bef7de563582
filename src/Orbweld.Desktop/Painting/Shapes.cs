/*
 * Measures how far one point lies from a shape's edge, which painters wrap in lambdas for
 * Canvas.Fill. The results are plain numbers, so they combine: Union, Subtract and Intersect merge
 * shapes, and taking a constant off grows one. Star only makes corners, for Polygon to measure.
 */
using System.Numerics;

namespace Orbweld.Desktop;

/// <summary>Signed distances (negative inside) of the shapes the pictures are made of, in picture units.</summary>
public static class Shapes
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f;

    public static float Box(Vector2 p, Vector2 centre, Vector2 halfSize, float corner = 0f)
    {
        // Shrinks the box by the corner radius; the next line grows it back rounded, so halfSize
        // stays the outer size.
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    /// <summary>A thick segment with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var pa = p - a;
        var ba = b - a;
        // The floor keeps a zero-length segment from dividing by zero, so it becomes a round dot.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Math.Max(Vector2.Dot(ba, ba), 1e-9f), 0f, 1f);
        return (pa - ba * h).Length() - thickness * 0.5f;
    }

    /// <summary>A convex or concave polygon by its corners (even-odd inside test).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        // Needs at least one corner, and neighbouring corners must differ, as each edge is divided
        // by its squared length. Distances stay squared until the return.
        float d = Vector2.DistanceSquared(p, corners[0]);
        float sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var e = corners[j] - corners[i];
            var w = p - corners[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            // Each edge crossed flips the sign. Pairing >= with < counts a corner level with the
            // point once.
            bool c1 = p.Y >= corners[i].Y, c2 = p.Y < corners[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>Corners of a regular polygon or a star (when <paramref name="inner"/> is given) around a centre; first corner up.</summary>
    public static Vector2[] Star(Vector2 centre, int points, float outer, float inner = 0f, float turn = 0f)
    {
        bool star = inner > 0f;
        int n = star ? points * 2 : points;
        var corners = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float r = star && i % 2 == 1 ? inner : outer;
            // Starts at -90°, which is up because y grows downwards; five star points give ten
            // corners, 36° apart.
            float angle = -MathF.PI / 2f + turn + i * MathF.Tau / n;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return corners;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// Order matters: b is cut out of a.
    /// </summary>
    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    public static float Intersect(float a, float b) => MathF.Max(a, b);
}
