using System.Collections.Concurrent;

namespace Orbweld.Desktop;

/// <summary>
/// All pictures packed into one image, so the whole board draws from a single texture in a few
/// batches. Shelves left to right, tallest first; each picture keeps a clear border of
/// <see cref="PADDING"/> pixels so that its smaller mip levels do not bleed into a neighbour.
/// A small solid white block serves rectangles and lines.
/// </summary>
public sealed class AtlasImage
{
    public const int WIDTH = 1024;
    public const int PADDING = 8;
    public const string SOLID = "";

    private readonly Dictionary<string, AtlasRegion> regions = new(StringComparer.Ordinal);

    private AtlasImage(int height, byte[] pixels)
    {
        Height = height;
        Pixels = pixels;
    }

    public int Width => WIDTH;

    public int Height { get; }

    /// <summary>Premultiplied RGBA, rows top to bottom.</summary>
    public byte[] Pixels { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions => regions;

    /// <summary>An atlas painted before, as <see cref="AtlasCache"/> kept it.</summary>
    public static AtlasImage FromParts(int height, byte[] pixels, IEnumerable<KeyValuePair<string, AtlasRegion>> regions)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentNullException.ThrowIfNull(regions);
        if (height < 1 || pixels.Length != WIDTH * height * 4)
            throw new ArgumentException($"an atlas {height} pixels high holds {WIDTH * height * 4} bytes, not {pixels.Length}");
        var atlas = new AtlasImage(height, pixels);
        foreach (var (name, region) in regions)
        {
            if (region.X < 0 || region.Y < 0 || region.Width < 1 || region.Height < 1 || region.Slice < 0 || region.X + region.Width > WIDTH || region.Y + region.Height > height)
                throw new ArgumentException($"picture {name} lies outside the atlas");
            if (!atlas.regions.TryAdd(name, region))
                throw new ArgumentException($"picture {name} is named twice");
        }
        if (!atlas.regions.ContainsKey(SOLID))
            throw new ArgumentException("the atlas has no solid block");
        return atlas;
    }

    public static AtlasImage Paint(IReadOnlyList<PictureRecipe> recipes)
    {
        var order = Enumerable.Range(0, recipes.Count).OrderByDescending(i => recipes[i].Height).ThenBy(i => i).ToArray();
        var places = new (int X, int Y)[recipes.Count];
        int x = PADDING, y = PADDING, shelf = 0;
        foreach (int i in order)
        {
            var r = recipes[i];
            if (r.Width + 2 * PADDING > WIDTH)
                throw new ArgumentException($"picture {r.Name} is wider than the atlas");
            if (x + r.Width + PADDING > WIDTH)
            {
                x = PADDING;
                y += shelf + PADDING;
                shelf = 0;
            }
            places[i] = (x, y);
            x += r.Width + PADDING;
            shelf = Math.Max(shelf, r.Height);
        }
        const int SOLID_SIZE = 4;
        if (x + SOLID_SIZE + PADDING > WIDTH)
        {
            x = PADDING;
            y += shelf + PADDING;
            shelf = 0;
        }
        var solid = (X: x, Y: y);
        shelf = Math.Max(shelf, SOLID_SIZE);
        int height = NextMultipleOf(y + shelf + PADDING, 64);

        var pixels = new byte[WIDTH * height * 4];
        var atlas = new AtlasImage(height, pixels);
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            if (!atlas.regions.TryAdd(r.Name, new AtlasRegion(places[i].X, places[i].Y, r.Width, r.Height, r.Slice)))
                throw new ArgumentException($"picture {r.Name} is named twice");
        }
        // Each picture fills its own place, so they are painted side by side, straight into the
        // atlas; handed out one at a time, tallest first, so the big ones do not come last.
        var tallestFirst = Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(tallestFirst, i => Canvas.PaintInto(recipes[i].Width, recipes[i].Height, recipes[i].Paint, pixels, WIDTH, places[i].X, places[i].Y));
        for (int row = 0; row < SOLID_SIZE; row++)
            pixels.AsSpan(((solid.Y + row) * WIDTH + solid.X) * 4, SOLID_SIZE * 4).Fill(255);
        // The solid block is sampled only at its centre, so filtering never sees its edge.
        atlas.regions[SOLID] = new AtlasRegion(solid.X + 1, solid.Y + 1, SOLID_SIZE - 2, SOLID_SIZE - 2);
        return atlas;
    }

    /// <summary>The next smaller level: each pixel the average of four, which is exact for premultiplied colour.</summary>
    public static byte[] HalveLevel(byte[] pixels, int width, int height, out int halfWidth, out int halfHeight)
    {
        halfWidth = Math.Max(1, width / 2);
        halfHeight = Math.Max(1, height / 2);
        var half = new byte[halfWidth * halfHeight * 4];
        for (int y = 0; y < halfHeight; y++)
        {
            int y0 = Math.Min(y * 2, height - 1), y1 = Math.Min(y * 2 + 1, height - 1);
            for (int x = 0; x < halfWidth; x++)
            {
                int x0 = Math.Min(x * 2, width - 1), x1 = Math.Min(x * 2 + 1, width - 1);
                for (int ch = 0; ch < 4; ch++)
                {
                    int sum = pixels[(y0 * width + x0) * 4 + ch] + pixels[(y0 * width + x1) * 4 + ch]
                        + pixels[(y1 * width + x0) * 4 + ch] + pixels[(y1 * width + x1) * 4 + ch];
                    half[(y * halfWidth + x) * 4 + ch] = (byte)((sum + 2) / 4);
                }
            }
        }
        return half;
    }

    private static int NextMultipleOf(int value, int step) => (value + step - 1) / step * step;
}
