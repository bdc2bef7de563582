/*
 * Paints the icons of the screens, each method drawing one picture on the Canvas it is given.
 * Simple signs build a single distance function from Shapes and pass it to UiLook.Sign, while
 * Hammer, Brush, Lightning, Trophy and TutorialHand pass a shape and a colour function to
 * Outlined. The others lay their own fills, or start from Sphere. Fills cover what was painted
 * before them, so their order is part of the picture.
 */
using System.Numerics;
using static Orbweld.Desktop.BallLook;
using static Orbweld.Desktop.UiLook;

namespace Orbweld.Desktop;

/// <summary>
/// The screens' icons. Signs (pause, play, home...) are white with a soft shadow, to sit on any
/// button; things (coin, trophy, hammer...) are painted in their own colours with a dark outline.
/// </summary>
public static class UiIcons
{
    private static readonly Vector2 centre = Shapes.Centre;

    public static void Pause(Canvas c) => Sign(c, p => Shapes.Union(
        Shapes.Box(p, new Vector2(0.35f, 0.5f), new Vector2(0.08f, 0.27f), 0.04f),
        Shapes.Box(p, new Vector2(0.65f, 0.5f), new Vector2(0.08f, 0.27f), 0.04f)));

    /// <summary>
    /// Taking 0.02 off the distance grows the triangle and rounds its points: its left edge moves
    /// from 0.32 to 0.30 and its tip from 0.80 to 0.82.
    /// </summary>
    public static void Play(Canvas c) => Sign(c, p => Shapes.Polygon(p, [new(0.32f, 0.2f), new(0.8f, 0.5f), new(0.32f, 0.8f)]) - 0.02f);

    /// <summary>
    /// The shaft runs from 0.14 to 0.54 and so passes the base of the head at 0.5, which joins them
    /// without a seam.
    /// </summary>
    public static void Next(Canvas c) => Sign(c, p => Shapes.Union(
        Shapes.Polygon(p, [new(0.5f, 0.2f), new(0.84f, 0.5f), new(0.5f, 0.8f)]) - 0.015f,
        Shapes.Box(p, new Vector2(0.34f, 0.5f), new Vector2(0.2f, 0.09f), 0.03f)));

    /// <summary>
    /// Mirrors Next about x = 0.5 (0.84 becomes 0.16, 0.34 becomes 0.66), so change the two
    /// together.
    /// </summary>
    public static void Back(Canvas c) => Sign(c, p => Shapes.Union(
        Shapes.Polygon(p, [new(0.5f, 0.2f), new(0.16f, 0.5f), new(0.5f, 0.8f)]) - 0.015f,
        Shapes.Box(p, new Vector2(0.66f, 0.5f), new Vector2(0.2f, 0.09f), 0.03f)));

    public static void Close(Canvas c) => Sign(c, p => Shapes.Union(
        Shapes.Segment(p, new Vector2(0.27f, 0.27f), new Vector2(0.73f, 0.73f), 0.15f),
        Shapes.Segment(p, new Vector2(0.73f, 0.27f), new Vector2(0.27f, 0.73f), 0.15f)));

    public static void Home(Canvas c) => Sign(c, p =>
    {
        float roof = Shapes.Polygon(p, [new(0.5f, 0.14f), new(0.88f, 0.5f), new(0.12f, 0.5f)]) - 0.02f;
        float house = Shapes.Box(p, new Vector2(0.5f, 0.64f), new Vector2(0.26f, 0.2f), 0.03f);
        // Reaches down to 0.85, just past the house's floor at 0.84, so that no thin strip is left
        // under the doorway.
        float door = Shapes.Box(p, new Vector2(0.5f, 0.72f), new Vector2(0.07f, 0.13f), 0.02f);
        return Shapes.Subtract(Shapes.Union(roof, house), door);
    });

    /// <summary>An arrow running round clockwise to its head at the top: play again.</summary>
    public static void Restart(Canvas c) => Sign(c, p =>
    {
        var d = p - centre;
        // Swapping the arguments and negating y puts zero at twelve o'clock, growing clockwise: a
        // point straight right of the centre gives π / 2. The arc below drops angles within 0.35
        // of zero, about 20° each side, and the factor 0.27 turns that angle into a length along
        // the ring.
        float angle = MathF.Atan2(d.X, -d.Y);
        // The ring is open between about eleven and one o'clock, where the head sits.
        float arc = Shapes.Intersect(Shapes.Ring(p, centre, 0.27f, 0.11f), (0.35f - MathF.Abs(angle)) * 0.27f);
        // Centred on y = 0.23, the top of the ring (0.5 - 0.27), and wide enough to cover the
        // arc's left end at about x = 0.41.
        float head = Shapes.Polygon(p, [new(0.34f, 0.08f), new(0.58f, 0.23f), new(0.34f, 0.38f)]) - 0.01f;
        return Shapes.Union(arc, head);
    });

    /// <summary>A screen with a play sign cut out of it: a video that pays.</summary>
    public static void AdVideo(Canvas c) => Sign(c, p => Shapes.Subtract(
        Shapes.Union(Shapes.Box(p, new Vector2(0.45f, 0.5f), new Vector2(0.3f, 0.24f), 0.06f),
            Shapes.Polygon(p, [new(0.72f, 0.5f), new(0.92f, 0.3f), new(0.92f, 0.7f)])),
        Shapes.Polygon(p, [new(0.36f, 0.36f), new(0.58f, 0.5f), new(0.36f, 0.64f)])));

    public static void Coin(Canvas c)
    {
        // Subtracting the offset from the point moves the shape right and down. The coin painted
        // next hides all but a sliver.
        c.Fill(p => Shapes.Circle(p - new Vector2(0.01f, 0.025f), centre, 0.45f), Grey(0f, 0.3f));
        c.Fill(p => Shapes.Circle(p, centre, 0.45f), p => Shade(Gold, 0.65f + 0.5f * Diffuse(p, 0.45f)));
        c.Fill(p => Shapes.Ring(p, centre, 0.33f, 0.05f), Shade(Gold, 0.62f));
        // Built once outside the lambda, which runs for many points. The centre sits at 0.52
        // because a five-pointed star reaches 0.2 up but only about 0.16 down.
        var star = Shapes.Star(new Vector2(0.5f, 0.52f), 5, 0.2f, 0.085f);
        c.Fill(p => Shapes.Polygon(p, star), Shade(Gold, 1.2f));
        c.Fill(p => Shapes.Circle(p, centre, 0.45f), p => Grey(1f, Highlight(p, 14f, 0.45f) * 0.55f));
    }

    public static void Star(Canvas c)
    {
        // StarEmpty uses the same corners, so a full star lies exactly over an empty one; keep
        // them equal.
        var corners = Shapes.Star(new Vector2(0.5f, 0.53f), 5, 0.47f, 0.2f);
        c.Fill(p => Shapes.Polygon(p - new Vector2(0.01f, 0.025f), corners), Grey(0f, 0.3f));
        c.Fill(p => Shapes.Polygon(p, corners), p => Vector4.Lerp(Rgba(1f, 0.96f, 0.5f), Rgba(1f, 0.66f, 0.05f), p.Y));
        // Adding 0.05 shrinks the star, and the intersection keeps its upper half, which leaves a
        // pale gloss clear of the edge.
        c.Fill(p => Shapes.Intersect(Shapes.Polygon(p, corners) + 0.05f, p.Y - 0.5f), Rgba(1f, 1f, 0.85f, 0.45f));
        // The absolute distance makes a band along the outline, 0.012 to each side.
        c.Fill(p => MathF.Abs(Shapes.Polygon(p, corners)) - 0.012f, Rgba(0.7f, 0.4f, 0f, 0.7f));
    }

    public static void StarEmpty(Canvas c)
    {
        var corners = Shapes.Star(new Vector2(0.5f, 0.53f), 5, 0.47f, 0.2f);
        c.Fill(p => Shapes.Polygon(p, corners), Rgba(0.06f, 0.07f, 0.16f, 0.7f));
        c.Fill(p => MathF.Abs(Shapes.Polygon(p, corners)) - 0.02f, Rgba(0.7f, 0.76f, 0.95f, 0.8f));
    }

    public static void Hammer(Canvas c)
    {
        Func<Vector2, float> handle = p => Shapes.Segment(p, new Vector2(0.34f, 0.82f), new Vector2(0.62f, 0.36f), 0.1f);
        Func<Vector2, float> head = p => Shapes.Polygon(p, [new(0.36f, 0.24f), new(0.6f, 0.1f), new(0.88f, 0.56f), new(0.64f, 0.7f)]) - 0.03f;
        // The head is tested first, so it covers the handle where they overlap; the 0.01 of slack
        // carries its grey slightly past its edge.
        Outlined(c, p => Shapes.Union(handle(p), head(p)), p => head(p) <= 0.01f ? Grey(0.45f + 0.45f * (1f - p.Y)) : Rgba(0.72f, 0.45f, 0.22f));
    }

    public static void Brush(Canvas c)
    {
        Func<Vector2, float> handle = p => Shapes.Segment(p, new Vector2(0.72f, 0.14f), new Vector2(0.5f, 0.5f), 0.1f);
        Func<Vector2, float> ferrule = p => Shapes.Segment(p, new Vector2(0.5f, 0.5f), new Vector2(0.44f, 0.6f), 0.15f);
        Func<Vector2, float> tip = p => Shapes.Polygon(p, [new(0.34f, 0.56f), new(0.54f, 0.66f), new(0.3f, 0.9f), new(0.2f, 0.86f)]) - 0.02f;
        // Colours go by the same precedence: tip, then ferrule, then handle for whatever is left.
        Outlined(c, p => Shapes.Union(Shapes.Union(handle(p), ferrule(p)), tip(p)),
            p => tip(p) <= 0f ? Grey(0.97f) : ferrule(p) <= 0f ? Grey(0.75f) : Rgba(0.72f, 0.45f, 0.22f));
    }

    public static void Lightning(Canvas c)
    {
        ReadOnlySpan<Vector2> bolt = [new(0.58f, 0.06f), new(0.22f, 0.55f), new(0.46f, 0.55f), new(0.38f, 0.94f), new(0.8f, 0.4f), new(0.55f, 0.4f), new(0.68f, 0.06f)];
        // A lambda cannot capture a span, so the corners are copied to an array.
        var corners = bolt.ToArray();
        Outlined(c, p => Shapes.Polygon(p, corners), p => Vector4.Lerp(Rgba(1f, 0.97f, 0.55f), Rgba(1f, 0.75f, 0.1f), p.Y));
    }

    /// <summary>A white ball with a green plus: more balls of another kind.</summary>
    public static void Bonus(Canvas c)
    {
        Sphere(c, Grey(0.95f), 0.4f);
        var at = new Vector2(0.74f, 0.74f);
        // Shows as a dark rim 0.03 wide once the green disc of radius 0.19 covers its middle.
        c.Fill(p => Shapes.Circle(p, at, 0.22f), Grey(0.08f, 0.9f));
        c.Fill(p => Shapes.Circle(p, at, 0.19f), p => Shade(Green, 0.8f + 0.4f * (1f - p.Y)));
        c.Fill(p => Shapes.Union(Shapes.Box(p, at, new Vector2(0.12f, 0.035f), 0.01f), Shapes.Box(p, at, new Vector2(0.035f, 0.12f), 0.01f)), Grey(1f));
    }

    /// <summary>
    /// The shackle is a ring cut off below y = 0.46, inside the body that starts at 0.42, so the
    /// two join.
    /// </summary>
    public static void Lock(Canvas c) => Sign(c, p => Shapes.Union(
        Shapes.Subtract(Shapes.Box(p, new Vector2(0.5f, 0.64f), new Vector2(0.28f, 0.22f), 0.05f), Shapes.Circle(p, new Vector2(0.5f, 0.62f), 0.06f)),
        Shapes.Intersect(Shapes.Ring(p, new Vector2(0.5f, 0.4f), 0.17f, 0.07f), p.Y - 0.46f)));

    public static void Trophy(Canvas c)
    {
        // The bowl is a circle cut flat at y = 0.14 by the box, and the rings at 0.24 and 0.76
        // stand out as its handles.
        Func<Vector2, float> cup = p => Shapes.Union(
            Shapes.Intersect(Shapes.Circle(p, new Vector2(0.5f, 0.22f), 0.3f), Shapes.Box(p, new Vector2(0.5f, 0.36f), new Vector2(0.3f, 0.22f))),
            Shapes.Union(Shapes.Ring(p, new Vector2(0.24f, 0.34f), 0.1f, 0.05f), Shapes.Ring(p, new Vector2(0.76f, 0.34f), 0.1f, 0.05f)));
        Func<Vector2, float> foot = p => Shapes.Union(
            Shapes.Box(p, new Vector2(0.5f, 0.66f), new Vector2(0.05f, 0.1f)),
            Shapes.Box(p, new Vector2(0.5f, 0.82f), new Vector2(0.2f, 0.07f), 0.03f));
        // Rod clamps outside 0.2 to 0.8, so the outer parts of the handles keep its end values,
        // 0.775 on the left and 0.55 on the right.
        Outlined(c, p => Shapes.Union(cup(p), foot(p)), p => Shade(Gold, Rod(p.X, 0.2f, 0.8f)));
    }

    /// <summary>A white hand pointing up with its first finger: tap here.</summary>
    public static void TutorialHand(Canvas c)
    {
        Func<Vector2, float> hand = p => Shapes.Union(
            Shapes.Union(Shapes.Segment(p, new Vector2(0.46f, 0.14f), new Vector2(0.46f, 0.5f), 0.15f),
                Shapes.Box(p, new Vector2(0.54f, 0.66f), new Vector2(0.19f, 0.2f), 0.09f)),
            Shapes.Segment(p, new Vector2(0.3f, 0.56f), new Vector2(0.22f, 0.44f), 0.12f));
        // Darkens only slightly downwards, from about 0.99 at the fingertip to 0.90 at the wrist.
        Outlined(c, hand, p => Grey(1f - 0.12f * p.Y));
    }

    /// <summary>A small ball, for the count of shots left.</summary>
    public static void Shots(Canvas c) => Sphere(c, Blue, 0.44f);
}
