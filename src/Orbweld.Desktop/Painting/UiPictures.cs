using System.Numerics;
using Orbweld_Engine;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>
/// The screens' pictures: cards, bands and buttons in the deep blue and gold of the balls'
/// world, and white icons the widgets may tint. Cards and buttons are painted large, with soft
/// rims, so that stretched to their widget they stay smooth.
/// </summary>
public static class UiPictures
{
    public const int CARD = 256;
    private static readonly Vector2 centre = Shapes.Centre;
    private static readonly Vector4 gold = Rgba(1f, 0.82f, 0.2f);

    public static IReadOnlyList<PictureRecipe> All { get; } =
    [
        new(UiSpriteNames.WHITE, 16, 16, EffectPictures.Solid),
        new(UiSpriteNames.PANEL, CARD, CARD, c => Card(c, Rgba(0.13f, 0.16f, 0.32f), Rgba(0.07f, 0.08f, 0.18f), Rgba(0.45f, 0.55f, 0.95f))),
        new(UiSpriteNames.PANEL_HEADER, CARD, CARD / 4, c => Card(c, Rgba(0.3f, 0.4f, 0.85f), Rgba(0.18f, 0.24f, 0.6f), Rgba(0.6f, 0.7f, 1f))),
        new(UiSpriteNames.BUTTON, CARD, CARD / 3, c => Card(c, Rgba(0.35f, 0.75f, 0.35f), Rgba(0.15f, 0.5f, 0.2f), Rgba(0.7f, 1f, 0.65f))),
        new(UiSpriteNames.BUTTON_DISABLED, CARD, CARD / 3, c => Card(c, Grey(0.45f), Grey(0.3f), Grey(0.6f))),
        Icon(UiSpriteNames.BUTTON_ROUND, c => Disc(c, Rgba(0.35f, 0.55f, 1f), Rgba(0.15f, 0.25f, 0.7f))),
        Icon(UiSpriteNames.BUTTON_SMALL, c => Disc(c, Rgba(0.95f, 0.4f, 0.35f), Rgba(0.65f, 0.15f, 0.15f))),
        Icon(UiSpriteNames.STAR, EffectPictures.Star),
        Icon(UiSpriteNames.STAR_EMPTY, EffectPictures.StarEmpty),
        Icon(UiSpriteNames.COIN, IconPictures.CoinIcon),
        Icon(UiSpriteNames.PAUSE, IconPictures.Pause),
        Icon(UiSpriteNames.PLAY, IconPictures.Play),
        Icon(UiSpriteNames.BACK, IconPictures.Back),
        Icon(UiSpriteNames.LOCK, IconPictures.Lock),
        Icon(UiSpriteNames.RESTART, Restart),
        Icon(UiSpriteNames.HOME, Home),
        Icon(UiSpriteNames.NEXT, Next),
        Icon(UiSpriteNames.AD_VIDEO, AdVideo),
        Icon(UiSpriteNames.CLOSE, Close),
        Icon(UiSpriteNames.HAMMER, Hammer),
        Icon(UiSpriteNames.BRUSH, Brush),
        Icon(UiSpriteNames.LIGHTNING, Lightning),
        Icon(UiSpriteNames.BONUS, Bonus),
        new(UiSpriteNames.TIMER_RING, CARD, CARD, c => c.Fill(p => Shapes.Ring(p, centre, 0.42f, 0.07f), Grey(1f))),
        new(UiSpriteNames.BAR_BACK, 32, CARD, c => c.Fill(p => Shapes.Box(p, centre, new Vector2(0.46f, 0.49f), 0.2f), Grey(0.1f, 0.7f))),
        new(UiSpriteNames.BAR_FILL, 32, CARD, c => c.Fill(p => Shapes.Box(p, centre, new Vector2(0.3f, 0.49f), 0.15f), p => Vector4.Lerp(Rgba(1f, 0.95f, 0.4f), Rgba(1f, 0.6f, 0.05f), p.Y))),
        Icon(UiSpriteNames.GLOW, EffectPictures.SoftDot),
        new(UiSpriteNames.NEW_BEST, CARD, CARD / 3, c => Card(c, Rgba(0.95f, 0.3f, 0.35f), Rgba(0.7f, 0.1f, 0.2f), Rgba(1f, 0.7f, 0.7f))),
        Icon(UiSpriteNames.TROPHY, Trophy),
        Icon(UiSpriteNames.TUTORIAL_HAND, Hand),
        Icon(UiSpriteNames.SHOTS, c => c.Fill(p => Shapes.Circle(p, centre, 0.4f), p => Grey(Math.Min(1f, 0.35f + Diffuse(centre + (p - centre) * (RADIUS / 0.4f)))))),
    ];

    private static PictureRecipe Icon(string name, Action<Canvas> paint) => new(name, PictureBook.SMALL * 2, PictureBook.SMALL * 2, paint);

    /// <summary>A rounded card, lighter at the top, with a thin bright rim.</summary>
    private static void Card(Canvas c, Vector4 top, Vector4 bottom, Vector4 rim)
    {
        float corner = 0.12f;
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.49f), corner), rim);
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.47f), corner * 0.9f), p => Vector4.Lerp(top, bottom, p.Y));
    }

    private static void Disc(Canvas c, Vector4 top, Vector4 bottom)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.48f), Grey(1f, 0.85f));
        c.Fill(p => Shapes.Circle(p, centre, 0.44f), p => Vector4.Lerp(top, bottom, p.Y));
        c.Fill(p => Shapes.Circle(p, centre, 0.44f), p => Grey(1f, Highlight(p, 10f, 0.44f) * 0.35f));
    }

    private static void Restart(Canvas c)
    {
        c.Fill(p => Shapes.Intersect(Shapes.Ring(p, centre, 0.26f, 0.1f), p.X > 0.5f && p.Y < 0.42f ? 1f : -1f), Grey(1f));
        c.Fill(p => Shapes.Polygon(p, [new(0.52f, 0.06f), new(0.78f, 0.24f), new(0.52f, 0.4f)]), Grey(1f));
    }

    private static void Home(Canvas c)
    {
        c.Fill(p => Shapes.Polygon(p, [new(0.5f, 0.14f), new(0.88f, 0.48f), new(0.12f, 0.48f)]), Grey(1f));
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.66f), new Vector2(0.26f, 0.2f)), Grey(1f));
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.74f), new Vector2(0.07f, 0.12f)), Grey(0.2f, 0.9f));
    }

    private static void Next(Canvas c)
    {
        c.Fill(p => Shapes.Union(
            Shapes.Polygon(p, [new(0.16f, 0.2f), new(0.5f, 0.5f), new(0.16f, 0.8f)]),
            Shapes.Polygon(p, [new(0.5f, 0.2f), new(0.84f, 0.5f), new(0.5f, 0.8f)])), Grey(1f));
    }

    private static void AdVideo(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.4f, 0.28f), 0.08f), Grey(1f));
        c.Fill(p => Shapes.Polygon(p, [new(0.42f, 0.36f), new(0.64f, 0.5f), new(0.42f, 0.64f)]), Rgba(0.15f, 0.25f, 0.7f));
    }

    private static void Close(Canvas c)
    {
        c.Fill(p => Shapes.Union(
            Shapes.Segment(p, new Vector2(0.26f, 0.26f), new Vector2(0.74f, 0.74f), 0.07f),
            Shapes.Segment(p, new Vector2(0.74f, 0.26f), new Vector2(0.26f, 0.74f), 0.07f)), Grey(1f));
    }

    private static void Hammer(Canvas c)
    {
        c.Fill(p => Shapes.Segment(p, new Vector2(0.3f, 0.84f), new Vector2(0.58f, 0.4f), 0.06f), Rgba(0.8f, 0.6f, 0.35f));
        c.Fill(p => Shapes.Box(p, new Vector2(0.62f, 0.3f), new Vector2(0.26f, 0.12f), 0.03f), Grey(0.92f));
    }

    private static void Brush(Canvas c)
    {
        c.Fill(p => Shapes.Segment(p, new Vector2(0.72f, 0.16f), new Vector2(0.46f, 0.56f), 0.06f), Rgba(0.8f, 0.6f, 0.35f));
        c.Fill(p => Shapes.Polygon(p, [new(0.36f, 0.52f), new(0.56f, 0.62f), new(0.36f, 0.9f), new(0.16f, 0.84f)]), Grey(1f));
    }

    private static void Lightning(Canvas c) =>
        c.Fill(p => Shapes.Polygon(p, [new(0.58f, 0.06f), new(0.24f, 0.56f), new(0.46f, 0.56f), new(0.38f, 0.94f), new(0.76f, 0.42f), new(0.54f, 0.42f)]), Grey(1f));

    private static void Bonus(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, new Vector2(0.44f, 0.56f), 0.32f), p => Grey(Math.Min(1f, 0.3f + Diffuse(centre + (p - new Vector2(0.44f, 0.56f)) * (RADIUS / 0.32f)))));
        c.Fill(p => Shapes.Union(
            Shapes.Box(p, new Vector2(0.76f, 0.24f), new Vector2(0.16f, 0.05f)),
            Shapes.Box(p, new Vector2(0.76f, 0.24f), new Vector2(0.05f, 0.16f))), gold);
    }

    private static void Trophy(Canvas c)
    {
        c.Fill(p => Shapes.Intersect(Shapes.Circle(p, new Vector2(0.5f, 0.26f), 0.3f), p.Y - 0.56f), gold);
        c.Fill(p => Shapes.Intersect(Shapes.Ring(p, new Vector2(0.5f, 0.3f), 0.36f, 0.05f), p.Y - 0.45f), gold);
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.66f), new Vector2(0.06f, 0.1f)), gold);
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.82f), new Vector2(0.22f, 0.07f), 0.02f), gold);
    }

    private static void Hand(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.66f), new Vector2(0.22f, 0.22f), 0.1f), Grey(1f));
        c.Fill(p => Shapes.Box(p, new Vector2(0.44f, 0.34f), new Vector2(0.07f, 0.24f), 0.07f), Grey(1f));
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.66f), new Vector2(0.22f, 0.22f), 0.1f), p => Grey(0.2f, p.Y > 0.84f ? 0.2f : 0f));
    }
}
