/*
 * Paints button symbols and the game's icon by filling distance shapes in the unit square, so the
 * same numbers serve any canvas size. The methods share no changing state and can run in any
 * order, but within one, later fills cover earlier ones. The game icon and the coin carry their
 * own colours; the others are white or grey.
 */
using System.Numerics;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>White icons for the panels' buttons; the widgets tint them.</summary>
public static class IconPictures
{
    private static readonly Vector2 centre = Shapes.Centre;

    /// <summary>The game's own icon: three balls of three colours stuck together.</summary>
    public static void Game(Canvas c)
    {
        // Neighbours overlap slightly, as their centres lie at most 0.4 apart against two radii of
        // 0.42, so the last ball covers the edges of the first two.
        ReadOnlySpan<(float X, float Y, float R, float G, float B)> balls =
        [
            (0.3f, 0.66f, 0.95f, 0.3f, 0.3f),
            (0.7f, 0.66f, 0.3f, 0.5f, 1f),
            (0.5f, 0.32f, 0.35f, 0.85f, 0.35f),
        ];
        foreach (var b in balls)
        {
            var ball = new Vector2(b.X, b.Y);
            c.Fill(p => Shapes.Circle(p, ball, 0.21f), p =>
            {
                // Scales the offset from this ball's centre up to the standard ball, since the
                // shading is worked out for that size and place: an offset of 0.21 lands at
                // RADIUS.
                float d = BallLook.Diffuse(centre + (p - ball) * (BallLook.RADIUS / 0.21f));
                return Rgba(Math.Min(1f, b.R * d), Math.Min(1f, b.G * d), Math.Min(1f, b.B * d));
            });
        }
    }

    public static void Pause(Canvas c)
    {
        c.Fill(p => Shapes.Union(
            Shapes.Box(p, new Vector2(0.34f, 0.5f), new Vector2(0.09f, 0.3f), 0.03f),
            Shapes.Box(p, new Vector2(0.66f, 0.5f), new Vector2(0.09f, 0.3f), 0.03f)), Grey(1f));
    }

    public static void Play(Canvas c) => c.Fill(p => Shapes.Polygon(p, [new(0.3f, 0.18f), new(0.82f, 0.5f), new(0.3f, 0.82f)]), Grey(1f));

    public static void Back(Canvas c)
    {
        // The shaft starts at 0.40, inside the head that ends at 0.44, so no gap shows.
        c.Fill(p => Shapes.Union(
            Shapes.Polygon(p, [new(0.14f, 0.5f), new(0.44f, 0.22f), new(0.44f, 0.78f)]),
            Shapes.Box(p, new Vector2(0.62f, 0.5f), new Vector2(0.22f, 0.1f), 0.03f)), Grey(1f));
    }

    public static void Sound(Canvas c)
    {
        c.Fill(p => Shapes.Polygon(p, [new(0.14f, 0.38f), new(0.3f, 0.38f), new(0.5f, 0.18f), new(0.5f, 0.82f), new(0.3f, 0.62f), new(0.14f, 0.62f)]), Grey(1f));
        // The second distance is negative only right of 0.56, which leaves an arc clear of the
        // speaker's edge at 0.5.
        c.Fill(p => Shapes.Intersect(Shapes.Ring(p, new Vector2(0.5f, 0.5f), 0.2f, 0.06f), 0.56f - p.X), Grey(1f));
        c.Fill(p => Shapes.Intersect(Shapes.Ring(p, new Vector2(0.5f, 0.5f), 0.34f, 0.06f), 0.56f - p.X), Grey(1f));
    }

    public static void CoinIcon(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.44f), Rgba(1f, 0.82f, 0.2f));
        c.Fill(p => Shapes.Ring(p, centre, 0.34f, 0.06f), Rgba(0.85f, 0.55f, 0.05f));
    }

    public static void Lock(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.64f), new Vector2(0.3f, 0.22f), 0.05f), Grey(1f));
        // Keeps the ring above 0.45; the body starts at 0.42, so the two join.
        c.Fill(p => Shapes.Intersect(Shapes.Ring(p, new Vector2(0.5f, 0.4f), 0.18f, 0.07f), p.Y - 0.45f), Grey(1f));
        c.Fill(p => Shapes.Circle(p, new Vector2(0.5f, 0.62f), 0.06f), Grey(0.2f));
    }
}
