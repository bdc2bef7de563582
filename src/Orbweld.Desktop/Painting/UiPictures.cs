using System.Numerics;
using static Orbweld.Desktop.BallLook;
using static Orbweld.Desktop.UiLook;

namespace Orbweld.Desktop;

/// <summary>The screens' surfaces: cards, bands, buttons, bars, the countdown ring, glows and the focus ring.</summary>
public static class UiPictures
{
    private static readonly Vector2 centre = Shapes.Centre;

    public static void White(Canvas c) => c.Fill(_ => -1f, Grey(1f));

    public static void Panel(Canvas c) => Glass(c, Rgba(0.17f, 0.2f, 0.4f, 0.97f), Rgba(0.08f, 0.09f, 0.21f, 0.97f), 0.45f);

    public static void PanelHeader(Canvas c) => Raised(c, Violet);

    public static void Button(Canvas c) => Raised(c, Green);

    public static void ButtonSmall(Canvas c) => Raised(c, Blue);

    public static void ButtonDisabled(Canvas c) => Raised(c, Grey(0.5f));

    /// <summary>A round button is a ball: the same sphere, blue, with a darker ring to hold its sign.</summary>
    public static void ButtonRound(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p - new Vector2(0f, 0.02f), centre, 0.47f), Grey(0f, 0.35f));
        Sphere(c, Blue, 0.46f);
        c.Fill(p => Shapes.Ring(p, centre, 0.44f, 0.025f), Rgba(0.1f, 0.18f, 0.5f, 0.6f));
        c.Fill(p => Shapes.Circle(p, centre, 0.46f), p => Grey(1f, Highlight(p, 16f, 0.46f) * 0.35f));
    }

    public static void BarBack(Canvas c)
    {
        c.Fill(p => Body(p), Rgba(0.03f, 0.04f, 0.1f, 0.75f));
        c.Fill(p => Shapes.Intersect(Body(p, 0.03f), -Body(p, 0.09f)), p => Grey(0f, 0.25f * Math.Clamp(1f - p.Y, 0f, 1f)));
        c.Fill(p => MathF.Abs(Body(p, 0.006f)) - 0.007f, Rgba(0.7f, 0.8f, 1f, 0.35f));
    }

    /// <summary>Gold, lit across its width like a rod, so the filled bar reads as round.</summary>
    public static void BarFill(Canvas c)
    {
        c.Fill(p => Body(p, 0.06f), p => Shade(Gold, Rod(p.X, 0.1f, 0.9f)));
        c.Fill(p => Shapes.Intersect(Body(p, 0.06f), Shapes.Box(p, new Vector2(0.36f, 0.5f), new Vector2(0.07f, 0.5f))), Grey(1f, 0.3f));
    }

    /// <summary>The countdown ring: drained clockwise from twelve o'clock by the host's radial fill.</summary>
    public static void TimerRing(Canvas c)
    {
        c.Fill(p => Shapes.Ring(p, centre, 0.4f, 0.14f), p =>
        {
            float across = (Vector2.Distance(p, centre) - 0.33f) / 0.14f;
            return Shade(Rgba(0.35f, 0.9f, 1f), Rod(across, 0f, 1f) + 0.1f);
        });
        c.Fill(p => Shapes.Ring(p, centre, 0.47f, 0.012f), Grey(1f, 0.5f));
    }

    public static void Glow(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.5f), p => Grey(1f, 0.85f * MathF.Pow(Math.Max(0f, 1f - Vector2.Distance(p, centre) * 2f), 2f)));
    }

    /// <summary>Twenty-four soft rays from the middle, bright near it and gone at the rim, with a faint core; light, so the game tints it.</summary>
    public static void Rays(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.5f), p =>
        {
            var d = p - centre;
            float angle = MathF.Atan2(d.Y, d.X);
            // Every other ray is shorter, so the burst does not read as a wheel.
            float r = d.Length() / (0.5f * (0.8f + 0.2f * MathF.Cos(12f * angle + MathF.PI)));
            float ray = MathF.Pow(0.5f + 0.5f * MathF.Cos(24f * angle), 3f);
            float fade = MathF.Pow(Math.Max(0f, 1f - r), 1.2f);
            float core = 0.55f * MathF.Pow(Math.Max(0f, 1f - d.Length() * 2f), 3f);
            return Grey(1f, Math.Min(1f, 0.95f * ray * fade + core));
        });
    }

    /// <summary>A four-pointed twinkle: two thin streaks that fade towards their tips, crossed over a small glow.</summary>
    public static void Sparkle(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.5f), p =>
        {
            var d = Vector2.Abs(p - centre) / 0.5f;
            float across = MathF.Exp(-d.Y * 14f) * MathF.Pow(Math.Max(0f, 1f - d.X), 2f);
            float down = MathF.Exp(-d.X * 14f) * MathF.Pow(Math.Max(0f, 1f - d.Y), 2f);
            float glow = 0.6f * MathF.Pow(Math.Max(0f, 1f - d.Length() * 2.2f), 2f);
            return Grey(1f, Math.Min(1f, Math.Max(across, down) + glow));
        });
    }

    /// <summary>A red ribbon with notched ends, three times as wide as high; its label is the screen's text.</summary>
    public static void NewBest(Canvas c)
    {
        const float ASPECT = 3f;
        Func<Vector2, float> ribbon = p =>
        {
            var q = new Vector2(p.X * ASPECT, p.Y);
            float body = Shapes.Box(q, new Vector2(ASPECT / 2f, 0.5f), new Vector2(ASPECT / 2f - 0.06f, 0.36f), 0.08f);
            float notchLeft = Shapes.Polygon(q, [new(0f, 0.1f), new(0.3f, 0.5f), new(0f, 0.9f)]);
            float notchRight = Shapes.Polygon(q, [new(ASPECT, 0.1f), new(ASPECT - 0.3f, 0.5f), new(ASPECT, 0.9f)]);
            return Shapes.Subtract(Shapes.Subtract(body, notchLeft), notchRight) * (1f / ASPECT);
        };
        c.Fill(p => ribbon(p - new Vector2(0f, 0.04f)), Grey(0f, 0.35f));
        c.Fill(ribbon, p => Vector4.Lerp(Shade(Red, 1.25f), Shade(Red, 0.75f), Math.Clamp((p.Y - 0.14f) / 0.72f, 0f, 1f)));
        c.Fill(p => Shapes.Intersect(ribbon(p), p.Y - 0.42f), Grey(1f, 0.18f));
    }

    /// <summary>The keyboard focus: a bright gold rim with a soft glow outside it, drawn around the focused button.</summary>
    public static void FocusRing(Canvas c)
    {
        c.Fill(p => Shapes.Intersect(Body(p, -0.03f), -Body(p, 0.03f)), p => Rgba(1f, 0.85f, 0.3f, 0.35f * Math.Clamp(1f + Body(p, 0.03f) / 0.06f, 0f, 1f)));
        c.Fill(p => MathF.Abs(Body(p, 0.03f)) - 0.018f, Rgba(1f, 0.9f, 0.35f));
        c.Fill(p => MathF.Abs(Body(p, 0.03f)) - 0.006f, Grey(1f, 0.8f));
    }
}
