using System.Buffers;
using System.Numerics;

namespace Orbweld.Desktop;

/// <summary>
/// A picture being painted: premultiplied RGBA floats. Shapes are signed distance functions in
/// the unit square (x right, y down, 0..1 across the picture), filled with a one-pixel soft edge,
/// so that a picture is sharp at the size it is painted and scales down cleanly.
/// </summary>
public sealed class Canvas
{
    private readonly Vector4[] pixels;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    private Canvas(int width, int height, Vector4[] buffer)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = buffer;
        Array.Clear(pixels, 0, width * height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>One pixel in the picture's unit, for edges and thin strokes.</summary>
    public float Pixel => 1f / Math.Min(Width, Height);

    public Vector4 this[int x, int y] => pixels[y * Width + x];

    /// <summary>Paints <paramref name="shade"/> over the picture where <paramref name="distance"/> is below zero.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Vector4> shade)
    {
        float aa = Pixel;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height);
                float coverage = Math.Clamp(0.5f - distance(p) / aa, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                Over(x, y, shade(p), coverage);
            }
        }
    }

    public void Fill(Func<Vector2, float> distance, Vector4 colour) => Fill(distance, _ => colour);

    /// <summary>Paints a straight (not premultiplied) colour over one pixel with the given coverage.</summary>
    public void Over(int x, int y, Vector4 straight, float coverage)
    {
        float a = Math.Clamp(straight.W * coverage, 0f, 1f);
        ref var d = ref pixels[y * Width + x];
        var src = new Vector4(straight.X * a, straight.Y * a, straight.Z * a, a);
        d = src + d * (1f - a);
    }

    /// <summary>
    /// Lays premultiplied RGBA bytes, their colour multiplied by <paramref name="tint"/>, over the
    /// picture with their top left corner at column <paramref name="x"/>, row <paramref name="y"/>:
    /// the blend a sprite drawn over another makes.
    /// </summary>
    public void Lay(ReadOnlySpan<byte> layer, int width, int height, int x, int y, Vector4 tint)
    {
        for (int row = 0; row < height; row++)
        {
            for (int col = 0; col < width; col++)
            {
                int i = (row * width + col) * 4;
                var src = new Vector4(layer[i], layer[i + 1], layer[i + 2], layer[i + 3]) / 255f * tint;
                ref var d = ref pixels[(y + row) * Width + x + col];
                d = src + d * (1f - src.W);
            }
        }
    }

    /// <summary>Multiplies the colour (not the alpha) of every painted pixel by <paramref name="shade"/>, for lighting.</summary>
    public void Multiply(Func<Vector2, float> shade)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                ref var d = ref pixels[y * Width + x];
                if (d.W <= 0f)
                    continue;
                float s = shade(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height));
                d = new Vector4(d.X * s, d.Y * s, d.Z * s, d.W);
            }
        }
    }

    /// <summary>
    /// Paints a picture on a canvas borrowed from the shared pool and copies it into
    /// <paramref name="target"/> at row <paramref name="y"/>, column <paramref name="x"/>: painting
    /// many pictures at once then reuses warm memory instead of faulting in fresh pages, which the
    /// threads of one process would queue for.
    /// </summary>
    public static void PaintInto(int width, int height, Action<Canvas> paint, byte[] target, int targetWidth, int x, int y)
    {
        var buffer = ArrayPool<Vector4>.Shared.Rent(width * height);
        try
        {
            var canvas = new Canvas(width, height, buffer);
            paint(canvas);
            for (int row = 0; row < height; row++)
                canvas.CopyRow(row, target.AsSpan(((y + row) * targetWidth + x) * 4, width * 4));
        }
        finally
        {
            ArrayPool<Vector4>.Shared.Return(buffer);
        }
    }

    /// <summary>The picture as premultiplied RGBA bytes, rows top to bottom.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[Width * Height * 4];
        for (int row = 0; row < Height; row++)
            CopyRow(row, bytes.AsSpan(row * Width * 4, Width * 4));
        return bytes;
    }

    private void CopyRow(int row, Span<byte> bytes)
    {
        int start = row * Width;
        for (int i = 0; i < Width; i++)
        {
            var p = Vector4.Clamp(pixels[start + i], Vector4.Zero, Vector4.One);
            // Premultiplied colour never exceeds its alpha; clamping keeps blending exact.
            float a = p.W;
            bytes[i * 4] = ToByte(Math.Min(p.X, a));
            bytes[i * 4 + 1] = ToByte(Math.Min(p.Y, a));
            bytes[i * 4 + 2] = ToByte(Math.Min(p.Z, a));
            bytes[i * 4 + 3] = ToByte(a);
        }
    }

    /// <summary>The picture as straight (not premultiplied) RGBA bytes, as window icons want it.</summary>
    public byte[] ToStraightBytes()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            var p = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One);
            float a = p.W;
            float unmultiply = a > 0f ? 1f / a : 0f;
            bytes[i * 4] = ToByte(Math.Min(1f, p.X * unmultiply));
            bytes[i * 4 + 1] = ToByte(Math.Min(1f, p.Y * unmultiply));
            bytes[i * 4 + 2] = ToByte(Math.Min(1f, p.Z * unmultiply));
            bytes[i * 4 + 3] = ToByte(a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(v * 255f);
}
