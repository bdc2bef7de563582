using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orbweld.Desktop;

/// <summary>The painted atlas on the GPU, with every mip level, and its regions by picture name.</summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, Rectangle> regions = new(StringComparer.Ordinal);

    public SpriteAtlas(GraphicsDevice device, AtlasImage image)
    {
        Texture = new Texture2D(device, image.Width, image.Height, mipmap: true, SurfaceFormat.Color);
        byte[] level = image.Pixels;
        int width = image.Width, height = image.Height;
        for (int i = 0; i < Texture.LevelCount; i++)
        {
            Texture.SetData(i, null, level, 0, level.Length);
            if (i + 1 < Texture.LevelCount)
                level = AtlasImage.HalveLevel(level, width, height, out width, out height);
        }
        foreach (var (name, r) in image.Regions)
            regions[name] = new Rectangle(r.X, r.Y, r.Width, r.Height);
        Solid = regions[AtlasImage.SOLID];
    }

    public Texture2D Texture { get; }

    /// <summary>A solid white patch, for rectangles and lines.</summary>
    public Rectangle Solid { get; }

    public bool TryGet(string name, out Rectangle region) => regions.TryGetValue(name, out region);

    public void Dispose() => Texture.Dispose();
}
