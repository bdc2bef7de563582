/*
 * Paints the special balls' pictures onto a Canvas, layer by layer: usually a lit body from
 * BallLook, then a sign, then a gloss. The order matters, because a later fill covers the earlier
 * ones, and Gloss goes last to put the shine over the sign. Signs are signed-distance functions,
 * negative inside the shape, so variants of a ball share one sign and differ only in body or
 * rings. Bodies made with White or a light grey are there for the renderer to tint. The painters
 * keep nothing between calls, which must stay so because AtlasImage paints its recipes in
 * parallel.
 */
using System.Numerics;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>The pictures of the special balls: each one a sphere with a sign that says what it does.</summary>
public static class BallPictures
{
    /// <summary>
    /// Points run from 0 to 1 across the picture with y growing downwards, so a y of 0.2 lies above
    /// the centre. Many signs below use literal coordinates laid out around 0.5 instead of this
    /// field, so they do not follow if it changes.
    /// </summary>
    private static readonly Vector2 centre = Shapes.Centre;

    public static void Chameleon(Canvas c)
    {
        // Six coloured slices: the ball that takes any colour.
        Vector4[] slices = [Rgba(1f, 0.3f, 0.3f), Rgba(1f, 0.8f, 0.2f), Rgba(0.3f, 0.9f, 0.35f), Rgba(0.2f, 0.8f, 1f), Rgba(0.35f, 0.4f, 1f), Rgba(0.85f, 0.35f, 1f)];
        c.Fill(p => Shapes.Circle(p, centre, RADIUS), p =>
        {
            // Atan2 gives -π to π; adding π makes it 0 to 2π, starting at the left edge and
            // running clockwise on screen.
            float angle = MathF.Atan2(p.Y - 0.5f, p.X - 0.5f) + MathF.PI;
            // A point straight above the centre has angle π/2, a quarter turn, so 0.25 * 6 = 1.5
            // picks slice 1. Straight left gives a full turn and index 6, which the remainder
            // brings back to slice 0 instead of running off the array.
            var s = slices[(int)(angle / MathF.Tau * slices.Length) % slices.Length];
            float d = Diffuse(p);
            return new Vector4(s.X * d, s.Y * d, s.Z * d, 1f);
        });
        Gloss(c);
    }

    public static void Bomb(Canvas c) => BombOn(c, Grey(0.42f));

    /// <summary>Light, so that the ball's colour tints it.</summary>
    public static void BombColored(Canvas c) => BombOn(c, Grey(0.9f));

    private static void BombOn(Canvas c, Vector4 body)
    {
        // Smaller than the usual RADIUS, which leaves room at the upper right for the cap and the
        // fuse, whose end lies at (0.8, 0.06).
        Sphere(c, body, 0.42f);
        c.Fill(p => Shapes.Box(p, new Vector2(0.66f, 0.2f), new Vector2(0.07f, 0.05f), 0.01f), Grey(0.55f));
        c.Fill(p => Shapes.Segment(p, new Vector2(0.69f, 0.16f), new Vector2(0.8f, 0.06f), 0.03f), Rgba(0.75f, 0.6f, 0.4f));
        // Built once outside the lambda, since the shape function is evaluated for many points.
        var burst = Shapes.Star(new Vector2(0.48f, 0.55f), 8, 0.14f, 0.07f);
        Emblem(c, p => Shapes.Polygon(p, burst), Grey(1f, 0.8f));
    }

    public static void Spark(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, 0.5f), p =>
        {
            // Distance as a share of the glow's radius: 0 at the centre, 1 at the rim. Halfway out
            // the alpha is 0.5 squared, or 0.25. The clamp matters because squaring a negative
            // value would make the glow grow again past the rim.
            float r = Vector2.Distance(p, centre) / 0.5f;
            return Rgba(1f, 0.85f, 0.4f, MathF.Pow(Math.Max(0f, 1f - r), 2f));
        });
        var rays = Shapes.Star(centre, 6, 0.42f, 0.08f);
        c.Fill(p => Shapes.Polygon(p, rays), Rgba(1f, 0.95f, 0.7f, 0.9f));
        c.Fill(p => Shapes.Circle(p, centre, 0.09f), Grey(1f));
    }

    public static void Freeze(Canvas c)
    {
        Sphere(c, Rgba(0.6f, 0.8f, 1f));
        Emblem(c, Snowflake, Grey(1f));
        Gloss(c);
    }

    public static void FreezeColored(Canvas c)
    {
        White(c);
        Emblem(c, Snowflake, Grey(0.25f));
        Gloss(c);
    }

    /// <summary>A freezer that holds its place: the snowflake inside the holder's ring.</summary>
    public static void FixedFreeze(Canvas c)
    {
        Freeze(c);
        // Laid over the finished freezer, so this ring lies above the gloss and takes no shading
        // from the sphere.
        c.Fill(p => Shapes.Ring(p, centre, 0.38f, 0.04f), Grey(0.2f, 0.8f));
    }

    public static void Nitrogen(Canvas c)
    {
        Sphere(c, Rgba(0.55f, 0.85f, 1f));
        Emblem(c, Snowflake, Grey(1f));
        c.Fill(p => Shapes.Ring(p, centre, 0.33f, 0.03f), Grey(1f, 0.7f));
        Gloss(c);
    }

    public static void Anchor(Canvas c)
    {
        Sphere(c, Grey(0.62f));
        Emblem(c, AnchorSign, Grey(0.18f));
        Gloss(c);
    }

    public static void Anchored(Canvas c)
    {
        White(c);
        c.Fill(p => Shapes.Ring(p, centre, 0.36f, 0.045f), Grey(0.25f, 0.8f));
        Emblem(c, p => Shapes.Circle(p, centre, 0.07f), Grey(0.25f, 0.8f));
        Gloss(c);
    }

    public static void Slider(Canvas c)
    {
        Sphere(c, Grey(0.62f));
        Emblem(c, SliderArrows, Grey(0.15f));
        Gloss(c);
    }

    public static void Rail(Canvas c)
    {
        // The bar is brightest slightly above its middle, as if lit from above: grey 0.55 at y =
        // 0.45, falling to 0.3 at y = 0.7.
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.49f, 0.2f), 0.2f), p => Grey(0.3f + 0.25f * (1f - MathF.Abs(p.Y - 0.45f) * 4f)));
        c.Fill(p => Shapes.Box(p, centre, new Vector2(0.47f, 0.05f), 0.05f), Grey(0.12f));
    }

    public static void Rust(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, RADIUS), p =>
        {
            // The product of sines lies between -1 and 1, so spots stays within 0 to 1 as the
            // blend between dark and light rust. It depends on the point alone, so every painting
            // gives the same stains.
            float spots = 0.5f + 0.5f * MathF.Sin(p.X * 37f) * MathF.Sin(p.Y * 29f + p.X * 11f);
            var rust = Vector4.Lerp(Rgba(0.55f, 0.27f, 0.12f), Rgba(0.78f, 0.45f, 0.2f), spots);
            float d = Diffuse(p);
            return new Vector4(rust.X * d, rust.Y * d, rust.Z * d, 1f);
        });
        c.Fill(p => Shapes.Ring(p, centre, 0.3f, 0.03f), Rgba(0.35f, 0.16f, 0.07f, 0.8f));
        Gloss(c, 0.35f);
    }

    public static void Bubble(Canvas c)
    {
        c.Fill(p => Shapes.Circle(p, centre, RADIUS), p =>
        {
            float r = Vector2.Distance(p, centre) / RADIUS;
            // The sixth power keeps the inside nearly clear and gathers the colour at the rim:
            // alpha is 0.12 at the centre, about 0.13 halfway out and 0.67 at the edge.
            return Rgba(0.75f, 0.92f, 1f, 0.12f + 0.55f * MathF.Pow(r, 6f));
        });
        c.Fill(p => Shapes.Segment(p, new Vector2(0.28f, 0.4f), new Vector2(0.38f, 0.25f), 0.06f), Grey(1f, 0.85f));
        c.Fill(p => Shapes.Circle(p, new Vector2(0.66f, 0.7f), 0.035f), Grey(1f, 0.7f));
    }

    public static void Crashed(Canvas c)
    {
        White(c);
        ReadOnlySpan<Vector2> crack = [new(0.5f, 0.05f), new(0.44f, 0.32f), new(0.58f, 0.46f), new(0.4f, 0.66f), new(0.52f, 0.95f)];
        for (int i = 0; i + 1 < crack.Length; i++)
        {
            // Copied to locals because a lambda cannot capture a span.
            var a = crack[i];
            var b = crack[i + 1];
            c.Fill(p => Shapes.Intersect(Shapes.Segment(p, a, b, 0.035f), Shapes.Circle(p, centre, RADIUS)), Grey(0.12f, 0.9f));
        }
        // A side branch that starts at the crack's third point, (0.58, 0.46); move both together
        // or the branch comes loose. Like the main crack, it is clipped to the ball's circle.
        c.Fill(p => Shapes.Intersect(Shapes.Segment(p, new Vector2(0.58f, 0.46f), new Vector2(0.85f, 0.38f), 0.025f), Shapes.Circle(p, centre, RADIUS)), Grey(0.12f, 0.9f));
        Gloss(c, 0.5f);
    }

    public static void Frozen(Canvas c)
    {
        Sphere(c, Rgba(0.7f, 0.85f, 0.95f));
        Ice(c);
    }

    /// <summary>A frozen special ball: its own picture under the ice, so the player still knows what thaws.</summary>
    public static Action<Canvas> FrozenOver(Action<Canvas> under) => c =>
    {
        // The special ball must be painted first, its own gloss included, because the ice is
        // translucent and has to lie over it.
        under(c);
        Ice(c);
    };

    public static void Hammer(Canvas c)
    {
        White(c);
        // The handle starts at y = 0.4, just inside the head's lower edge at 0.41, so the two join
        // without a gap.
        Emblem(c, p => Shapes.Union(
            Shapes.Box(p, new Vector2(0.5f, 0.33f), new Vector2(0.2f, 0.08f), 0.02f),
            Shapes.Segment(p, new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0.8f), 0.08f)), Grey(0.2f));
        Gloss(c);
    }

    public static void Brush(Canvas c)
    {
        Sphere(c, Rgba(1f, 0.85f, 0.9f));
        BrushSign(c);
    }

    public static void BrushColored(Canvas c)
    {
        White(c);
        BrushSign(c);
    }

    private static void BrushSign(Canvas c)
    {
        Emblem(c, p => Shapes.Segment(p, new Vector2(0.66f, 0.26f), new Vector2(0.48f, 0.56f), 0.07f), Rgba(0.55f, 0.35f, 0.2f));
        // Painted after the handle, so that the bristles cover its lower end.
        Emblem(c, p => Shapes.Polygon(p, [new(0.44f, 0.52f), new(0.56f, 0.6f), new(0.38f, 0.82f), new(0.28f, 0.76f)]), Rgba(0.9f, 0.2f, 0.45f));
        Gloss(c);
    }

    public static void Lightning(Canvas c)
    {
        Sphere(c, Rgba(0.35f, 0.35f, 0.5f));
        BoltSign(c);
    }

    public static void LightningColored(Canvas c)
    {
        White(c);
        BoltSign(c);
    }

    private static void BoltSign(Canvas c)
    {
        Emblem(c, Bolt, Rgba(1f, 0.85f, 0.1f));
        // The bolt grown by 0.02 minus the bolt itself leaves a thin dark outline just outside its
        // edge.
        c.Fill(p => Shapes.Subtract(Bolt(p) - 0.02f, Bolt(p)), Grey(0.2f, 0.8f));
        Gloss(c);
    }

    /// <summary>The bolt's dark, soft shadow drawn under a lightning ball's bolt.</summary>
    public static void LightningShadow(Canvas c)
    {
        // The shape is the bolt grown by 0.06. Alpha is 0.15 between the bolt's edge and the grown
        // one, then rises inwards: 0.4 at a depth of 0.03, and 0.65 from 0.06 on.
        c.Fill(p => Bolt(p) - 0.06f, p => Grey(0f, Math.Clamp(-Bolt(p) / 0.06f, 0f, 1f) * 0.5f + 0.15f));
    }

    public static void Distance(Canvas c)
    {
        White(c);
        DistanceDots(c);
        Gloss(c);
    }

    /// <summary>Held in place: the distance ring inside the holder's ring.</summary>
    public static void FixedDistance(Canvas c)
    {
        Sphere(c, Grey(0.62f));
        DistanceDots(c);
        c.Fill(p => Shapes.Ring(p, centre, 0.4f, 0.035f), Grey(0.15f, 0.8f));
        Gloss(c);
    }

    public static void SliderDistance(Canvas c)
    {
        Sphere(c, Grey(0.62f));
        DistanceDots(c);
        // Painted after the dots, so the arrowheads run over the leftmost and rightmost ones, at x
        // = 0.2 and 0.8.
        Emblem(c, SliderArrows, Grey(0.15f));
        Gloss(c);
    }

    private static void DistanceDots(Canvas c)
    {
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees: dot 0 lies at the right, (0.8, 0.5), and dot 2 at the bottom,
            // (0.5, 0.8).
            float angle = i * MathF.Tau / 8f;
            var dot = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.3f;
            Emblem(c, p => Shapes.Circle(p, dot, 0.045f), Grey(0.2f));
        }
    }

    public static void Chain(Canvas c)
    {
        White(c);
        Emblem(c, p => ChainLinkShape(p, 0.22f), Grey(0.3f));
        Gloss(c);
    }

    public static void ChainLink(Canvas c)
    {
        c.Fill(p => ChainLinkShape(p, 0.9f), p => Grey(0.45f + 0.4f * (1f - p.Y)));
    }

    public static void Attractor(Canvas c) => Field(c, Rgba(0.35f, 0.45f, 0.95f), inward: true, arrows: 4);

    public static void Repulsor(Canvas c) => Field(c, Rgba(0.95f, 0.4f, 0.3f), inward: false, arrows: 4);

    /// <summary>The flat kinds act sideways only: two arrows, left and right.</summary>
    public static void AttractorFlat(Canvas c) => Field(c, Rgba(0.35f, 0.45f, 0.95f), inward: true, arrows: 2);

    public static void RepulsorFlat(Canvas c) => Field(c, Rgba(0.95f, 0.4f, 0.3f), inward: false, arrows: 2);

    private static void Field(Canvas c, Vector4 body, bool inward, int arrows)
    {
        Sphere(c, body);
        // Four arrows lie on the diagonals, at 45, 135, 225 and 315 degrees; two lie at 0 and 180.
        // Any other count takes the half-turn steps too, so a third arrow would land on the first.
        for (int i = 0; i < arrows; i++)
            Emblem(c, Arrow(arrows == 4 ? i * MathF.PI / 2f + MathF.PI / 4f : i * MathF.PI, inward), Grey(1f));
        Gloss(c);
    }

    public static void Rocket(Canvas c)
    {
        White(c);
        Emblem(c, p => Shapes.Polygon(p, [new(0.5f, 0.18f), new(0.62f, 0.42f), new(0.62f, 0.7f), new(0.38f, 0.7f), new(0.38f, 0.42f)]), Grey(0.25f));
        // The two fins mirror each other about x = 0.5 and share the body's sides at 0.38 and
        // 0.62, so change them together with the body.
        Emblem(c, p => Shapes.Polygon(p, [new(0.38f, 0.58f), new(0.28f, 0.8f), new(0.38f, 0.72f)]), Rgba(0.9f, 0.3f, 0.2f));
        Emblem(c, p => Shapes.Polygon(p, [new(0.62f, 0.58f), new(0.72f, 0.8f), new(0.62f, 0.72f)]), Rgba(0.9f, 0.3f, 0.2f));
        Gloss(c);
    }

    public static void Upper(Canvas c)
    {
        Sphere(c, Grey(0.55f));
        Emblem(c, p => Shapes.Box(p, new Vector2(0.5f, 0.3f), new Vector2(0.24f, 0.05f), 0.03f), Grey(0.15f));
        Gloss(c);
    }

    public static float Snowflake(Vector2 p)
    {
        // Starts beyond any real distance, so that the first arm replaces it in the union.
        float d = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            // Each arm runs through the centre to both sides, so three arms 60 degrees apart make
            // six points.
            float angle = i * MathF.PI / 3f;
            var arm = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.25f;
            d = Shapes.Union(d, Shapes.Segment(p, centre - arm, centre + arm, 0.05f));
        }
        return d;
    }

    public static float AnchorSign(Vector2 p)
    {
        float shank = Shapes.Segment(p, new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.74f), 0.06f);
        float eye = Shapes.Ring(p, new Vector2(0.5f, 0.24f), 0.06f, 0.035f);
        float bar = Shapes.Segment(p, new Vector2(0.4f, 0.38f), new Vector2(0.6f, 0.38f), 0.045f);
        // The term 0.6 - p.Y is negative only below y = 0.6, so the intersection cuts the ring
        // down to its lower arc, the anchor's curved arms.
        float arms = Shapes.Intersect(Shapes.Ring(p, new Vector2(0.5f, 0.5f), 0.24f, 0.05f), 0.6f - p.Y);
        return Shapes.Union(Shapes.Union(shank, eye), Shapes.Union(bar, arms));
    }

    private static float SliderArrows(Vector2 p)
    {
        // The shaft ends at 0.24 and 0.76, inside the heads, whose bases are at 0.3 and 0.7, so no
        // seam shows and the tips stay sharp.
        float shaft = Shapes.Segment(p, new Vector2(0.24f, 0.5f), new Vector2(0.76f, 0.5f), 0.06f);
        float left = Shapes.Polygon(p, [new(0.16f, 0.5f), new(0.3f, 0.38f), new(0.3f, 0.62f)]);
        float right = Shapes.Polygon(p, [new(0.84f, 0.5f), new(0.7f, 0.38f), new(0.7f, 0.62f)]);
        return Shapes.Union(shaft, Shapes.Union(left, right));
    }

    private static float Bolt(Vector2 p) => Shapes.Polygon(p,
        [new(0.56f, 0.12f), new(0.32f, 0.54f), new(0.48f, 0.54f), new(0.4f, 0.88f), new(0.7f, 0.42f), new(0.53f, 0.42f), new(0.64f, 0.12f)]);

    private static float ChainLinkShape(Vector2 p, float length)
    {
        // The length includes the rounded ends, so the thickness is taken off before halving: a
        // length of 0.9 gives a thickness of 0.45 and end points 0.225 either side of the centre.
        // The hole follows the same line at 0.45 of the thickness.
        float thickness = length * 0.5f;
        var half = new Vector2((length - thickness) * 0.5f, 0f);
        float outer = Shapes.Segment(p, centre - half, centre + half, thickness);
        float inner = Shapes.Segment(p, centre - half, centre + half, thickness * 0.45f);
        return Shapes.Subtract(outer, inner);
    }

    private static Func<Vector2, float> Arrow(float angle, bool inward)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-dir.Y, dir.X);
        // Distances from the centre along dir. Inward, the shaft runs from 0.38 to 0.3 and the
        // head narrows to its tip at 0.14; outward, it runs from 0.14 to 0.22 with the tip at
        // 0.38. Both heads are 0.16 long.
        var tip = centre + dir * (inward ? 0.14f : 0.38f);
        var back = centre + dir * (inward ? 0.3f : 0.22f);
        var from = centre + dir * (inward ? 0.38f : 0.14f);
        return p => Shapes.Union(
            Shapes.Segment(p, from, back, 0.04f),
            Shapes.Polygon(p, [tip, back + side * 0.07f, back - side * 0.07f]));
    }
}
