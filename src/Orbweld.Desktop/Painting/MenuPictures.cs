using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>
/// The menus' own pictures: the six languages' flags, painted as plain bands and crosses with
/// a thin dark edge, and the level buttons' rows of three stars.
/// </summary>
public static class MenuPictures
{
    public const int FLAG_WIDTH = 96;
    public const int FLAG_HEIGHT = 64;
    public const int STARS_WIDTH = 192;
    public const int STARS_HEIGHT = 64;

    private static readonly Vector4 red = Rgba(0.82f, 0.13f, 0.17f);
    private static readonly Vector4 blue = Rgba(0.0f, 0.22f, 0.58f);
    private static readonly Vector4 white = Grey(0.97f);

    public static IReadOnlyList<PictureRecipe> All { get; } =
    [
        Flag(SystemLanguage.English, UnionFlag),
        Flag(SystemLanguage.French, c => Vertical(c, blue, white, red)),
        Flag(SystemLanguage.German, c => Horizontal(c, [Grey(0.08f), Rgba(0.87f, 0f, 0f), Rgba(1f, 0.8f, 0f)], [1f, 1f, 1f])),
        Flag(SystemLanguage.Italian, c => Vertical(c, Rgba(0f, 0.57f, 0.27f), white, Rgba(0.81f, 0.17f, 0.22f))),
        Flag(SystemLanguage.Russian, c => Horizontal(c, [white, Rgba(0f, 0.22f, 0.65f), Rgba(0.84f, 0.17f, 0.12f)], [1f, 1f, 1f])),
        Flag(SystemLanguage.Spanish, c => Horizontal(c, [Rgba(0.67f, 0.08f, 0.11f), Rgba(0.98f, 0.74f, 0f), Rgba(0.67f, 0.08f, 0.11f)], [1f, 2f, 1f])),
        Stars(0), Stars(1), Stars(2), Stars(3),
        new(UiSpriteNames.SWITCH_ON, SWITCH_WIDTH, SWITCH_HEIGHT, c => Switch(c, Rgba(0.2f, 0.75f, 0.35f), 0.72f)),
        new(UiSpriteNames.SWITCH_OFF, SWITCH_WIDTH, SWITCH_HEIGHT, c => Switch(c, Grey(0.38f), 0.28f)),
    ];

    public const int SWITCH_WIDTH = 128;
    public const int SWITCH_HEIGHT = 64;

    /// <summary>A pill of the switch's colour with a white knob at <paramref name="knobX"/> of its width.</summary>
    private static void Switch(Canvas c, Vector4 colour, float knobX)
    {
        // Coordinates run 0..1 on each side of a 2:1 picture: measured in heights, the pill is two wide.
        static Vector2 inHeights(Vector2 p) => new(p.X * 2f, p.Y);
        c.Fill(p => Shapes.Segment(inHeights(p), new Vector2(0.5f, 0.5f), new Vector2(1.5f, 0.5f), 0.9f), colour);
        c.Fill(p => Shapes.Circle(inHeights(p), new Vector2(knobX * 2f, 0.5f), 0.36f), Grey(0.97f));
    }

    private static PictureRecipe Flag(SystemLanguage language, Action<Canvas> bands) =>
        new(LanguageButton.FlagOf(language), FLAG_WIDTH, FLAG_HEIGHT, c =>
        {
            bands(c);
            c.Fill(p => -Shapes.Box(p, Shapes.Centre, new Vector2(0.485f, 0.48f)), Grey(0.1f, 0.6f));
        });

    private static void Vertical(Canvas c, Vector4 left, Vector4 middle, Vector4 right)
    {
        c.Fill(p => p.X - 1f / 3f, left);
        c.Fill(p => MathF.Abs(p.X - 0.5f) - 1f / 6f, middle);
        c.Fill(p => 2f / 3f - p.X, right);
    }

    private static void Horizontal(Canvas c, Vector4[] colours, float[] shares)
    {
        float total = shares.Sum();
        float top = 0f;
        for (int i = 0; i < colours.Length; i++)
        {
            float from = top / total;
            float to = (top + shares[i]) / total;
            float last = i == colours.Length - 1 ? 1f : 0f;
            c.Fill(p => MathF.Max(from - p.Y, p.Y - to - last), colours[i]);
            top += shares[i];
        }
    }

    /// <summary>Blue field, white saltire with a thinner red one, white cross with a red one over it.</summary>
    private static void UnionFlag(Canvas c)
    {
        c.Fill(_ => -1f, blue);
        c.Fill(p => Shapes.Union(Shapes.Segment(p, Vector2.Zero, Vector2.One, 0.1f), Shapes.Segment(p, new Vector2(0f, 1f), new Vector2(1f, 0f), 0.1f)), white);
        c.Fill(p => Shapes.Union(Shapes.Segment(p, Vector2.Zero, Vector2.One, 0.035f), Shapes.Segment(p, new Vector2(0f, 1f), new Vector2(1f, 0f), 0.035f)), red);
        c.Fill(p => Shapes.Union(MathF.Abs(p.X - 0.5f) - 0.11f, MathF.Abs(p.Y - 0.5f) - 0.17f), white);
        c.Fill(p => Shapes.Union(MathF.Abs(p.X - 0.5f) - 0.065f, MathF.Abs(p.Y - 0.5f) - 0.1f), red);
    }

    /// <summary>"stars0" to "stars3": three stars in a row, the earned ones gold, the others dark outlines.</summary>
    private static PictureRecipe Stars(int earned) =>
        new(LevelButtonStars.SpriteOf(earned), STARS_WIDTH, STARS_HEIGHT, c =>
        {
            var corners = Shapes.Star(new Vector2(0.5f, 0.53f), 5, 0.46f, 0.19f);
            for (int i = 0; i < LevelButtonStars.MAX_STARS; i++)
            {
                int cell = i;
                Vector2 local(Vector2 p) => new(p.X * LevelButtonStars.MAX_STARS - cell, p.Y);
                if (i < earned)
                {
                    c.Fill(p => Shapes.Polygon(local(p), corners), p => Vector4.Lerp(Rgba(1f, 0.95f, 0.45f), Rgba(1f, 0.7f, 0.05f), p.Y));
                    continue;
                }
                c.Fill(p => Shapes.Polygon(local(p), corners), Grey(0.15f, 0.55f));
                c.Fill(p => MathF.Abs(Shapes.Polygon(local(p), corners)) - 0.03f, Grey(0.8f));
            }
        });
}
