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
            regions[name] = (new Rectangle(r.X, r.Y, r.Width, r.Height), r.Slice);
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

    public void Dispose() => Texture.Dispose();
}
