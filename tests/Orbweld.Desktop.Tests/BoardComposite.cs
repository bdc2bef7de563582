using System.Numerics;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// One ball on the back wall, composited in software from the painted atlas as the renderer
/// draws it (the wall's tint changes nothing above it, so the layers are folded once a ball): the backdrop picture tinted by its pack's colour and darkened by the vignette,
/// the untinted contact shadow 1.22 balls wide, the ball picture tinted by its colour, and the
/// untinted gloss over it, and a dark ball's light rim over that. Colours are premultiplied sRGB, as in the atlas and the blending.
/// </summary>
public sealed class BoardComposite
{
    /// <summary>Pixels across one grid unit (one ball's picture) in the composite.</summary>
    public const int UNIT = 96;

    // The back wall's picture spans this many grid units, as the camera rig lays it.
    private static readonly Vector2 wallUnits = new(30f, 40f);

    private readonly AtlasImage atlas;

    public BoardComposite(AtlasImage atlas) => this.atlas = atlas;

    /// <summary>Ball radius in composite pixels: the painted sphere fills 0.47 of its picture.</summary>
    public static float BallRadius => BallLook.RADIUS * UNIT;

    /// <summary>
    /// The layers over the wall of a ball centred in a square <paramref name="size"/> pixels
    /// across, folded into one: per pixel the colour they add and the share of the wall they let through.
    /// </summary>
    public (Vector3 Added, float Through)[] Layers(int size, string ball, Vector4 tint, string? under, string? over)
    {
        var layers = new (Vector3, float)[size * size];
        var premultipliedTint = new Vector4(tint.X * tint.W, tint.Y * tint.W, tint.Z * tint.W, tint.W);
        string? rim = over is not null && DrawNames.IsDark(new Orbweld.Platform.Color(tint.X, tint.Y, tint.Z, tint.W)) ? DrawNames.DARK_BALL_RIM : null;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var d = Offset(x, y, size);
                (Vector3 Added, float Through) layer = (Vector3.Zero, 1f);
                if (under is not null)
                    layer = Over(layer, Sample(under, d / DrawNames.HALO_SCALE + Shapes.Centre));
                layer = Over(layer, Sample(ball, d + Shapes.Centre) * premultipliedTint);
                if (over is not null)
                    layer = Over(layer, Sample(over, d + Shapes.Centre));
                if (rim is not null)
                    layer = Over(layer, Sample(rim, d + Shapes.Centre));
                layers[y * size + x] = layer;
            }
        }
        return layers;
    }

    /// <summary>
    /// The layers laid over the wall at <paramref name="wallAt"/> (0..1 of its picture), tinted by
    /// <paramref name="backdropTint"/> and darkened by <paramref name="vignette"/> (0..1).
    /// </summary>
    public Vector3[] Compose((Vector3 Added, float Through)[] layers, int size, Vector4 backdropTint, Vector2 wallAt, float vignette)
    {
        var pixels = new Vector3[size * size];
        var tint = new Vector3(backdropTint.X, backdropTint.Y, backdropTint.Z) * (1f - vignette);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var wall = Sample("backdrop", wallAt + Offset(x, y, size) / wallUnits);
                var (added, through) = layers[y * size + x];
                pixels[y * size + x] = added + new Vector3(wall.X, wall.Y, wall.Z) * tint * through;
            }
        }
        return pixels;
    }

    /// <summary>The CIELAB colour of the mean of the pixels whose distance from the centre is in [from, to) pixels.</summary>
    public static Vector3 RingLab(Vector3[] pixels, int size, float from, float to)
    {
        var sum = Vector3.Zero;
        int count = 0;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = Offset(x, y, size).Length() * UNIT;
                if (r < from || r >= to)
                    continue;
                sum += pixels[y * size + x];
                count++;
            }
        }
        return Lab(sum / count);
    }

    /// <summary>sRGB (0..1) to CIELAB under D65.</summary>
    public static Vector3 Lab(Vector3 srgb)
    {
        static float linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float f(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16f) / 116f;
        var l = new Vector3(linear(srgb.X), linear(srgb.Y), linear(srgb.Z));
        float x = (0.4124f * l.X + 0.3576f * l.Y + 0.1805f * l.Z) / 0.95047f;
        float y = 0.2126f * l.X + 0.7152f * l.Y + 0.0722f * l.Z;
        float z = (0.0193f * l.X + 0.1192f * l.Y + 0.9505f * l.Z) / 1.08883f;
        return new Vector3(116f * f(y) - 16f, 500f * (f(x) - f(y)), 200f * (f(y) - f(z)));
    }

    /// <summary>Offset of a pixel's centre from the ball's in grid units, y down as in the pictures.</summary>
    private static Vector2 Offset(int x, int y, int size) => new Vector2(x + 0.5f - size * 0.5f, y + 0.5f - size * 0.5f) / UNIT;

    private static (Vector3 Added, float Through) Over((Vector3 Added, float Through) under, Vector4 premultiplied) =>
        (new Vector3(premultiplied.X, premultiplied.Y, premultiplied.Z) + under.Added * (1f - premultiplied.W), under.Through * (1f - premultiplied.W));

    /// <summary>Bilinear, premultiplied, 0..1 over the picture; clear outside it, as the sprite's quad ends there.</summary>
    private Vector4 Sample(string name, Vector2 uv)
    {
        if (uv.X < 0f || uv.Y < 0f || uv.X > 1f || uv.Y > 1f)
            return Vector4.Zero;
        var r = atlas.Regions[name];
        float fx = Math.Clamp(uv.X * r.Width - 0.5f, 0f, r.Width - 1f), fy = Math.Clamp(uv.Y * r.Height - 0.5f, 0f, r.Height - 1f);
        int x0 = (int)fx, y0 = (int)fy, x1 = Math.Min(x0 + 1, r.Width - 1), y1 = Math.Min(y0 + 1, r.Height - 1);
        float tx = fx - x0, ty = fy - y0;
        var top = Vector4.Lerp(Pixel(r, x0, y0), Pixel(r, x1, y0), tx);
        var bottom = Vector4.Lerp(Pixel(r, x0, y1), Pixel(r, x1, y1), tx);
        return Vector4.Lerp(top, bottom, ty);
    }

    private Vector4 Pixel(AtlasRegion r, int x, int y)
    {
        int at = ((r.Y + y) * atlas.Width + r.X + x) * 4;
        var p = atlas.Pixels;
        return new Vector4(p[at], p[at + 1], p[at + 2], p[at + 3]) / 255f;
    }
}
