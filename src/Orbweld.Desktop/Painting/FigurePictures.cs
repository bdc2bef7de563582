using System.Numerics;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>
/// The colour-blind look: each colour is a ball already painted in its colour, carrying one
/// figure of its own that differs in outline, not only in shade (circle, square, triangle, drop,
/// heart, diamond, star, cross). The figure is light with a dark rim, so it reads on any colour.
/// </summary>
public static class FigurePictures
{
    // Corners worked out once: the figures are asked for their distance at every pixel.
    private static readonly Vector2[] triangle = Shapes.Star(new Vector2(0.5f, 0.54f), 3, 0.23f);
    private static readonly Vector2[] diamond = Shapes.Star(Shapes.Centre, 4, 0.22f);
    private static readonly Vector2[] fivePointStar = Shapes.Star(new Vector2(0.5f, 0.52f), 5, 0.24f, 0.1f);

    public static void Paint(Canvas c, Vector4 colour, Func<Vector2, float> figure)
    {
        Sphere(c, colour);
        Figure(c, figure);
        Gloss(c, 0.5f);
    }

    /// <summary>
    /// Frozen, the ball keeps what tells its colour: its body shows through a thin frost and the
    /// figure stays sharp on top of the ice.
    /// </summary>
    public static void PaintFrozen(Canvas c, Vector4 colour, Func<Vector2, float> figure)
    {
        Sphere(c, colour);
        Frost(c, 0.2f);
        Figure(c, figure);
        Gloss(c, 0.85f);
    }

    private static void Figure(Canvas c, Func<Vector2, float> figure)
    {
        float rim = 0.035f;
        c.Fill(p => figure(p) - rim, Rgba(0.08f, 0.08f, 0.1f, 0.85f));
        Emblem(c, figure, Grey(1f));
    }

    public static float Circle(Vector2 p) => Shapes.Circle(p, Shapes.Centre, 0.17f);

    public static float Drop(Vector2 p) => Shapes.Union(
        Shapes.Circle(p, new Vector2(0.5f, 0.58f), 0.15f),
        Shapes.Polygon(p, [new(0.5f, 0.24f), new(0.37f, 0.52f), new(0.63f, 0.52f)]));

    public static float Heart(Vector2 p) => Shapes.Union(
        Shapes.Union(Shapes.Circle(p, new Vector2(0.41f, 0.43f), 0.1f), Shapes.Circle(p, new Vector2(0.59f, 0.43f), 0.1f)),
        Shapes.Polygon(p, [new(0.32f, 0.48f), new(0.68f, 0.48f), new(0.5f, 0.72f)]));

    public static float Square(Vector2 p) => Shapes.Box(p, Shapes.Centre, new Vector2(0.16f), 0.02f);

    public static float Triangle(Vector2 p) => Shapes.Polygon(p, triangle);

    public static float Diamond(Vector2 p) => Shapes.Polygon(p, diamond);

    public static float Cross(Vector2 p) => Shapes.Union(
        Shapes.Segment(p, new Vector2(0.36f, 0.36f), new Vector2(0.64f, 0.64f), 0.09f),
        Shapes.Segment(p, new Vector2(0.64f, 0.36f), new Vector2(0.36f, 0.64f), 0.09f));

    public static float FivePointStar(Vector2 p) => Shapes.Polygon(p, fivePointStar);

}
