using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orbweld.Desktop;

/// <summary>
/// The painted atlas on the GPU, with every mip level, and its regions by picture name. Below the
/// pictures the texture keeps <see cref="GLYPH_HEIGHT"/> rows free for the UI font's glyphs, so
/// that text and pictures draw from one texture and the sprite batch does not break between them.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const int GLYPH_HEIGHT = 1024;

    private readonly Dictionary<string, (Rectangle Region, int Slice)> regions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> opaqueInset = new(StringComparer.Ordinal);

    public SpriteAtlas(GraphicsDevice device, AtlasImage image)
    {
        Texture = new Texture2D(device, image.Width, image.Height + GLYPH_HEIGHT, mipmap: true, SurfaceFormat.Color);
        PicturesHeight = image.Height;
        byte[] level = image.Pixels;
        int width = image.Width, height = image.Height;
        // Glyphs are drawn at their own size, from the top level; only the pictures need the smaller levels.
        for (int i = 0; i < Texture.LevelCount && height > 0; i++)
        {
            Texture.SetData(i, new Rectangle(0, 0, width, height), level, 0, level.Length);
            if (i + 1 < Texture.LevelCount && width > 1 && height > 1)
                level = AtlasImage.HalveLevel(level, width, height, out width, out height);
            else
                break;
        }
        foreach (var (name, r) in image.Regions)
        {
            regions[name] = (new Rectangle(r.X, r.Y, r.Width, r.Height), r.Slice);
            if (OpaqueInset(image, r) is int inset)
                opaqueInset[name] = inset;
        }
        Solid = regions[AtlasImage.SOLID].Region;
    }

    public Texture2D Texture { get; }

    /// <summary>Rows of the texture the pictures take; the glyphs go below.</summary>
    public int PicturesHeight { get; }

    /// <summary>A solid white patch, for rectangles and lines.</summary>
    public Rectangle Solid { get; }

    public bool TryGet(string name, out Rectangle region) => TryGet(name, out region, out _);

    /// <summary>The picture's region and the pixels of each edge it keeps unstretched (0 for none).</summary>
    public bool TryGet(string name, out Rectangle region, out int slice)
    {
        bool found = regions.TryGetValue(name, out var entry);
        region = entry.Region;
        slice = entry.Slice;
        return found;
    }

    /// <summary>
    /// How many texels in from its edges the picture is fully opaque (its painted edge is
    /// smoothed), or null when it is not opaque there: what that inner part covers is hidden whole.
    /// </summary>
    public int? OpaqueInset(string name) => opaqueInset.TryGetValue(name, out int inset) ? inset : null;

    public void Dispose() => Texture.Dispose();

    /// <summary>The edge widths tried: a smoothed edge is a texel or two; a picture transparent further in is not opaque.</summary>
    private const int MAX_INSET = 2;

    private static int? OpaqueInset(AtlasImage image, AtlasRegion r)
    {
        for (int inset = 0; inset <= MAX_INSET; inset++)
        {
            if (r.Width <= 2 * inset || r.Height <= 2 * inset)
                return null;
            if (OpaqueWithin(image, r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset))
                return inset;
        }
        return null;
    }

    private static bool OpaqueWithin(AtlasImage image, int left, int top, int width, int height)
    {
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                if (image.Pixels[(y * image.Width + x) * 4 + 3] != 255)
                    return false;
            }
        }
        return true;
    }
}
