using System.Numerics;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>
/// The colour-blind look: each colour is a ball already painted in its colour, carrying one
/// figure of its own that differs in outline, not only in shade (ring, square, triangle, diamond,
/// cross, star, plus, hexagon). The figure is light with a dark rim, so it reads on any colour.
/// </summary>
public static class FigurePictures
{
    public static void Paint(Canvas c, Vector4 colour, Func<Vector2, float> figure)
    {
        Sphere(c, colour);
        float rim = 0.035f;
        c.Fill(p => figure(p) - rim, Rgba(0.08f, 0.08f, 0.1f, 0.85f));
        Emblem(c, figure, Grey(1f));
        Gloss(c, 0.5f);
    }

    public static float Ring(Vector2 p) => Shapes.Ring(p, Shapes.Centre, 0.17f, 0.08f);

    public static float Square(Vector2 p) => Shapes.Box(p, Shapes.Centre, new Vector2(0.16f), 0.02f);

    public static float Triangle(Vector2 p) => Shapes.Polygon(p, Shapes.Star(new Vector2(0.5f, 0.54f), 3, 0.23f));

    public static float Diamond(Vector2 p) => Shapes.Polygon(p, Shapes.Star(Shapes.Centre, 4, 0.22f));

    public static float Cross(Vector2 p) => Shapes.Union(
        Shapes.Segment(p, new Vector2(0.36f, 0.36f), new Vector2(0.64f, 0.64f), 0.09f),
        Shapes.Segment(p, new Vector2(0.64f, 0.36f), new Vector2(0.36f, 0.64f), 0.09f));

    public static float FivePointStar(Vector2 p) => Shapes.Polygon(p, Shapes.Star(new Vector2(0.5f, 0.52f), 5, 0.24f, 0.1f));

    public static float Plus(Vector2 p) => Shapes.Union(
        Shapes.Box(p, Shapes.Centre, new Vector2(0.2f, 0.045f)),
        Shapes.Box(p, Shapes.Centre, new Vector2(0.045f, 0.2f)));

    public static float Hexagon(Vector2 p) => Shapes.Polygon(p, Shapes.Star(Shapes.Centre, 6, 0.19f, 0f, MathF.PI / 6f));
}
