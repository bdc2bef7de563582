using System.Numerics;
using Orbweld_Engine;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>
/// The house cards' pictures, each a small scene of what its card offers on a dark rounded
/// plate: rows of balls sliding down for the endless mode, a wall of pack tiles, a week of
/// coins growing day by day, and an aiming line that bounces off a wall into a cluster.
/// Coordinates are in heights: x runs 0..<see cref="ASPECT"/>, y 0..1 from the top.
/// </summary>
public static class HouseAdPictures
{
    public const int WIDTH = 800;
    public const int HEIGHT = 440;
    private const float ASPECT = (float)WIDTH / HEIGHT;

    private static readonly Vector4 plate = Rgba(0.09f, 0.12f, 0.25f);
    private static readonly Vector4 rim = Rgba(0.35f, 0.45f, 0.8f, 0.8f);
    private static readonly Vector4 gold = Rgba(1f, 0.8f, 0.25f);
    private static readonly Vector4[] colours =
    [
        Rgba(0.9f, 0.15f, 0.15f), Rgba(0.2f, 0.4f, 0.95f), Rgba(0.25f, 0.8f, 0.3f),
        Rgba(1f, 0.85f, 0.15f), Rgba(0.65f, 0.3f, 0.9f), Rgba(0.2f, 0.85f, 0.9f),
    ];

    public static IReadOnlyList<PictureRecipe> All { get; } =
    [
        new(UiSpriteNames.HOUSE_ENDLESS, WIDTH, HEIGHT, Endless),
        new(UiSpriteNames.HOUSE_PACKS, WIDTH, HEIGHT, Packs),
        new(UiSpriteNames.HOUSE_DAILY, WIDTH, HEIGHT, Daily),
        new(UiSpriteNames.HOUSE_AIM, WIDTH, HEIGHT, Aim),
    ];

    private static Vector2 H(Vector2 p) => new(p.X * ASPECT, p.Y);

    private static void Plate(Canvas c)
    {
        var half = new Vector2(ASPECT / 2f - 0.02f, 0.48f);
        c.Fill(p => Shapes.Box(H(p), new Vector2(ASPECT / 2f, 0.5f), half, 0.08f), plate);
        c.Fill(p => MathF.Abs(Shapes.Box(H(p), new Vector2(ASPECT / 2f, 0.5f), half, 0.08f)) - 0.006f, rim);
    }

    /// <summary>A lit ball at a point of the picture, as the balls of play are lit.</summary>
    private static void BallAt(Canvas c, Vector2 centre, float radius, Vector4 colour)
    {
        // The light is written for a ball in the middle of its own picture.
        c.Fill(p => Shapes.Circle(H(p), centre, radius), p => Lit(H(p) - centre + Shapes.Centre, colour, radius));
    }

    private static void Endless(Canvas c)
    {
        Plate(c);
        // Rows hang from the top, each shifted half a ball, one more coming in.
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 11; col++)
            {
                float x = 0.2f + col * 0.145f + (row % 2) * 0.0725f;
                if (x > ASPECT - 0.15f)
                    continue;
                BallAt(c, new Vector2(x, 0.16f + row * 0.13f), 0.065f, colours[(col * 7 + row * 3) % colours.Length]);
            }
        }
        // Arrows down from above: the next rows on their way.
        foreach (float x in new[] { 0.35f, ASPECT / 2f, ASPECT - 0.35f })
            Chevron(c, new Vector2(x, 0.76f), 0.07f);
        BallAt(c, new Vector2(ASPECT / 2f, 0.9f), 0.06f, colours[1]);
    }

    private static void Chevron(Canvas c, Vector2 at, float size)
    {
        c.Fill(p => Shapes.Union(
            Shapes.Segment(H(p), at + new Vector2(-size, -size * 0.6f), at, 0.018f),
            Shapes.Segment(H(p), at + new Vector2(size, -size * 0.6f), at, 0.018f)), gold);
    }

    private static void Packs(Canvas c)
    {
        Plate(c);
        // A wall of pack tiles, the first ones starred, the last ones locked.
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 6; col++)
            {
                int n = row * 6 + col;
                var centre = new Vector2(0.28f + col * 0.25f, 0.2f + row * 0.3f);
                var tile = n < 11 ? Rgba(0.3f, 0.75f, 0.3f) : Rgba(0.2f, 0.4f, 0.22f);
                c.Fill(p => Shapes.Box(H(p), centre, new Vector2(0.1f, 0.12f), 0.03f), tile);
                c.Fill(p => Shapes.Box(H(p), centre - new Vector2(0f, 0.07f), new Vector2(0.095f, 0.04f), 0.03f), Grey(0f, 0.18f));
                if (n < 11)
                    c.Fill(p => Shapes.Polygon(H(p), Shapes.Star(centre, 5, 0.06f, 0.025f)), gold);
                else
                    Lock(c, centre);
            }
        }
    }

    private static void Lock(Canvas c, Vector2 centre)
    {
        c.Fill(p => Shapes.Box(H(p), centre + new Vector2(0f, 0.015f), new Vector2(0.035f, 0.03f), 0.008f), Grey(0.92f));
        c.Fill(p => Shapes.Ring(H(p), centre - new Vector2(0f, 0.02f), 0.024f, 0.009f) is float d && H(p).Y < centre.Y - 0.015f ? d : 1f, Grey(0.92f));
    }

    private static void Daily(Canvas c)
    {
        Plate(c);
        // Seven days, each paying a taller stack of coins than the last.
        for (int day = 0; day < 7; day++)
        {
            float x = 0.2f + day * 0.24f;
            var box = new Vector2(x, 0.55f);
            var shade = day == 6 ? Rgba(0.55f, 0.35f, 0.85f) : Rgba(0.2f, 0.3f, 0.6f);
            c.Fill(p => Shapes.Box(H(p), box, new Vector2(0.1f, 0.36f), 0.03f), shade);
            for (int coin = 0; coin <= day; coin++)
                Coin(c, new Vector2(x, 0.8f - coin * 0.065f));
        }
    }

    private static void Coin(Canvas c, Vector2 at)
    {
        c.Fill(p => Shapes.Circle(new Vector2(H(p).X, at.Y + (H(p).Y - at.Y) * 2.4f), at, 0.075f), Rgba(0.75f, 0.55f, 0.1f));
        c.Fill(p => Shapes.Circle(new Vector2(H(p).X, at.Y + (H(p).Y - at.Y + 0.01f) * 2.4f), at, 0.07f), gold);
    }

    private static void Aim(Canvas c)
    {
        Plate(c);
        // A cluster at the top right, reached by a line that bounces off the left wall.
        for (int i = 0; i < 7; i++)
            BallAt(c, new Vector2(1.2f + (i % 4) * 0.13f + (i / 4) * 0.065f, 0.15f + (i / 4) * 0.115f), 0.06f, colours[i % 2 == 0 ? 0 : 3]);
        var launcher = new Vector2(0.75f, 0.86f);
        var bounce = new Vector2(0.09f, 0.5f);
        var target = new Vector2(1.25f, 0.34f);
        Dotted(c, launcher, bounce);
        Dotted(c, bounce, target);
        c.Fill(p => Shapes.Segment(H(p), new Vector2(0.06f, 0.08f), new Vector2(0.06f, 0.92f), 0.012f), rim);
        BallAt(c, launcher, 0.075f, colours[0]);
    }

    private static void Dotted(Canvas c, Vector2 from, Vector2 to)
    {
        int dots = (int)(Vector2.Distance(from, to) / 0.05f);
        for (int i = 1; i <= dots; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)dots);
            c.Fill(p => Shapes.Circle(H(p), at, 0.012f), Rgba(1f, 1f, 1f, 0.9f));
        }
    }
}
