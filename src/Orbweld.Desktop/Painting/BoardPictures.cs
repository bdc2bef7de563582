using System.Numerics;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>
/// The machine the balls live in: the back wall with its panels lit from above, the side rails,
/// the ceiling beam and the floor; and what keeps every ball readable on it, a soft contact
/// shadow under each ball and an untinted gloss over it, so that even the black and the blue
/// ball keep a bright edge and a highlight on the darkest backdrop.
/// </summary>
public static class BoardPictures
{
    private static readonly Vector2 centre = Shapes.Centre;

    /// <summary>Panels across and down the back wall: each some two and a half balls wide.</summary>
    private const int PANELS_ACROSS = 12;
    private const int PANELS_DOWN = 16;

    /// <summary>
    /// The back wall, near white so the pack colour tints it: bevelled panels with rivets and
    /// seams, light falling from the top of the view and fading downwards. Painted in one pass
    /// per pixel, each pixel finding its own panel, since the wall has hundreds of them.
    /// </summary>
    public static void Backdrop(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.5f)), p =>
        {
            float light = 0.6f + 0.4f * MathF.Pow(1f - p.Y, 1.4f) + MathF.Exp(-MathF.Pow((p.X - 0.5f) * 2.4f, 2f)) * 0.1f;
            // Position inside the panel, −1..1 both ways.
            var cell = new Vector2(p.X * PANELS_ACROSS, p.Y * PANELS_DOWN);
            var d = (cell - new Vector2(MathF.Floor(cell.X), MathF.Floor(cell.Y))) * 2f - Vector2.One;
            float edge = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            float shade;
            if (edge > 0.94f)
                shade = 0.55f;
            else if (edge > 0.84f)
                shade = d.Y < 0f && MathF.Abs(d.Y) >= MathF.Abs(d.X) ? 1.12f : d.Y > 0f && MathF.Abs(d.Y) >= MathF.Abs(d.X) ? 0.8f : 0.95f;
            else
                shade = 0.92f + 0.05f * (1f - MathF.Abs(d.Y));
            var rivet = Vector2.Abs(d) - new Vector2(0.72f);
            if (rivet.Length() < 0.07f)
                shade = rivet.Y * MathF.Sign(d.Y) < 0f ? 1.25f : 0.7f;
            return Grey(Math.Clamp(light * shade, 0f, 1f));
        });
    }

    /// <summary>A side rail: a polished steel tube, bright down its middle; it is stretched along the whole side, so it has nothing that would show the stretch.</summary>
    public static void SideWall(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.5f)), p =>
        {
            float across = MathF.Abs(p.X - 0.5f) * 2f;
            float tube = MathF.Sqrt(Math.Max(0f, 1f - across * across));
            float shine = MathF.Pow(Math.Max(0f, 1f - MathF.Abs(p.X - 0.38f) * 5f), 3f) * 0.35f;
            return Grey(Math.Min(1f, 0.32f + 0.42f * tube + shine));
        });
    }

    /// <summary>The ceiling beam the top row hangs from: a girder with a lit top edge and hooks below.</summary>
    public static void Ceiling(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.45f), new Vector2(0.5f, 0.45f)), p =>
        {
            // Top flange, web with stiffening ribs, bottom flange.
            bool rib = (p.X * 16f) % 1f < 0.1f;
            float band = p.Y < 0.2f ? 0.85f : p.Y < 0.75f ? (rib ? 0.68f : 0.5f) : 0.35f;
            return Grey(band + 0.1f * (1f - p.Y));
        });
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.83f), new Vector2(0.5f, 0.035f)), Grey(0.2f, 0.8f));
    }

    /// <summary>The floor under the launcher: dark checker plate with a bright lip and warning stripes.</summary>
    public static void Floor(Canvas c)
    {
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.5f)), p =>
        {
            float stripe = MathF.Floor((p.X * 8f + p.Y * 2f) % 2f) == 0f ? 0.9f : 0.25f;
            return p.Y < 0.22f ? Grey(0.9f) : p.Y < 0.62f ? Rgba(stripe, stripe * 0.82f, stripe * 0.2f) : Grey(0.3f);
        });
        c.Fill(p => Shapes.Box(p, new Vector2(0.5f, 0.64f), new Vector2(0.5f, 0.025f)), Grey(0.1f, 0.8f));
    }

    /// <summary>The contact shadow under a ball, a little larger than it: it parts the ball from the wall behind and darkens where balls meet.</summary>
    public static void BallHalo(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.5f), p =>
        {
            float r = Vector2.Distance(p, new Vector2(0.5f, 0.53f)) * 2f;
            return Grey(0f, 0.62f * Math.Clamp((1f - r) / 0.28f, 0f, 1f));
        });
    }

    // The rim of light all round a ball at its very edge, as a share of white.
    private const float BACK_LIGHT = 0.65f;

    /// <summary>
    /// The gloss laid untinted over a tinted ball: a sharp highlight towards the light and a thin
    /// bright rim on the lit side and a fainter one all round, so a dark ball still shows its round edge.
    /// </summary>
    public static void BallGloss(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, RADIUS), p =>
        {
            var n = Normal(p);
            float rim = n is Vector3 v ? MathF.Pow(1f - v.Z, 3f) * Math.Clamp(0.35f - 0.6f * (v.X + v.Y) * 0.5f, 0f, 1f) : 0f;
            // Light off the wall behind all round the edge: it keeps a dark ball's outline apart from its dark shadow.
            float back = n is Vector3 w ? MathF.Pow(1f - w.Z, 3f) * BACK_LIGHT : 0f;
            float spot = Highlight(p, 60f) * 0.8f;
            return Grey(1f, Math.Clamp(spot + rim * 0.9f + back, 0f, 1f));
        });
    }

    /// <summary>
    /// A cool light ring just inside a dark ball's edge, brightest towards the light: laid over a
    /// black ball, it draws the ball's round outline against the darkest backdrop.
    /// </summary>
    public static void DarkBallRim(Canvas c)
    {
        c.Fill(p => Shapes.Ring(p, centre, RADIUS - 0.03f, 0.045f), p =>
        {
            var d = Vector2.Normalize(p - centre);
            float lit = Math.Clamp(0.5f - 0.5f * (d.X + d.Y) * 0.7071f, 0f, 1f);
            return Rgba(0.8f, 0.86f, 0.95f, 0.45f + 0.4f * lit);
        });
    }

    /// <summary>
    /// The hole a blast knocks in the back wall: cracked plaster, lit at its upper broken edge,
    /// with the dim machinery behind it rather than a black void, and cracks running out.
    /// </summary>
    public static void WallHole(Canvas c)
    {
        static float ragged(Vector2 p, float grow)
        {
            var d = p - centre;
            float angle = MathF.Atan2(d.Y, d.X);
            return d.Length() - (0.27f + grow + 0.05f * MathF.Sin(angle * 7f) + 0.03f * MathF.Sin(angle * 13f + 1f));
        }
        ReadOnlySpan<float> cracks = [0.3f, 1.4f, 2.5f, 3.7f, 4.6f, 5.6f];
        foreach (float a in cracks)
        {
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var bend = new Vector2(MathF.Cos(a + 0.35f), MathF.Sin(a + 0.35f));
            c.Fill(p => Shapes.Union(Shapes.Segment(p, centre + dir * 0.25f, centre + dir * 0.36f, 0.018f),
                Shapes.Segment(p, centre + dir * 0.36f, centre + bend * 0.47f, 0.012f)), Grey(0.05f, 0.55f));
        }
        c.Fill(p => ragged(p, 0.07f), p => Grey(0.7f + 0.3f * (1f - p.Y), 0.5f));
        c.Fill(p => ragged(p, 0f), p =>
        {
            float depth = Math.Clamp(1f - Vector2.Distance(p, centre) * 3.2f, 0f, 1f);
            float lip = p.Y < 0.5f ? 0.16f : 0.04f;
            return Rgba(0.12f + lip - depth * 0.08f, 0.13f + lip - depth * 0.08f, 0.17f + lip - depth * 0.08f, 0.92f);
        });
    }

    /// <summary>A coin's face: a raised rim, a milled edge and an embossed star; pale, so the game's gold tints it.</summary>
    public static void Coin(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.48f), p => Grey(0.55f + 0.35f * (1f - p.Y)));
        c.Fill(p => Shapes.Circle(p, centre, 0.4f), p => Vector4.Lerp(Grey(1f), Grey(0.74f), p.Y));
        c.Fill(p => Shapes.Ring(p, centre, 0.4f, 0.025f), Grey(0.45f));
        var star = Shapes.Star(new Vector2(0.5f, 0.53f), 5, 0.25f, 0.1f);
        var starLit = Shapes.Star(new Vector2(0.49f, 0.515f), 5, 0.21f, 0.085f);
        c.Fill(p => Shapes.Polygon(p, star), p => Grey(0.62f + 0.38f * (1f - p.Y)));
        c.Fill(p => Shapes.Polygon(p, starLit), Grey(1f));
        c.Fill(p => Shapes.Circle(p, centre, 0.48f), p => Grey(1f, Highlight(p, 10f, 0.48f) * 0.7f));
    }

    /// <summary>One dot of the aiming line: a dark outline, a core the ball's colour tints, and a white pip so it reads in every colour.</summary>
    public static void LaserDot(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.5f), Grey(0.05f, 0.75f));
        c.Fill(p => Shapes.Circle(p, centre, 0.36f), Grey(1f));
    }

    /// <summary>Where the aiming line ends: a target ring with an outline and a bright centre.</summary>
    public static void LaserEnd(Canvas c)
    {
        c.Fill(p => Shapes.Ring(p, centre, 0.36f, 0.16f), Grey(0.05f, 0.7f));
        c.Fill(p => Shapes.Ring(p, centre, 0.36f, 0.08f), Grey(1f));
        c.Fill(p => Shapes.Circle(p, centre, 0.13f), Grey(0.05f, 0.7f));
        c.Fill(p => Shapes.Circle(p, centre, 0.09f), Grey(1f));
    }
}
