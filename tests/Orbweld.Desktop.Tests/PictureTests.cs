/*
 * Checks the painted pictures and the atlas that packs them. The first tests compare the names
 * that game code uses with the recipes in PictureBook, so a missing picture shows up here and not
 * on the screen. Others render single recipes and measure their pixels, with Recipe, FigureMask
 * and Body as helpers for the colour-blind figures. The atlas tests check spacing, exact pixels,
 * premultiplied colour and the halving of a level.
 */
using System.Numerics;
using System.Reflection;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

public sealed class PictureTests
{
    /// <summary>
    /// Static and lazy, because xUnit builds a new instance for each test and painting every
    /// picture again would be slow. The tests that share it only read it.
    /// </summary>
    private static readonly Lazy<AtlasImage> atlas = new(() => AtlasImage.Paint(PictureBook.All));

    [Fact]
    public void Each_picture_has_its_own_name()
    {
        var painted = PictureBook.All.Select(r => r.Name).ToArray();
        Assert.Equal(painted.Length, painted.Distinct().Count());
    }

    [Fact]
    public void Every_shared_picture_name_is_painted()
    {
        var painted = PictureBook.All.Select(r => r.Name).ToHashSet();
        // Reflection picks up each public constant, so a newly added name is checked without
        // touching this test. IsLiteral keeps constants and leaves out other static fields; a
        // constant that is not a string would fail the cast.
        var shared = typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToArray();
        // With no names found, the comparison below would pass without checking anything.
        Assert.NotEmpty(shared);
        Assert.Equal([], shared.Where(n => !painted.Contains(n)).Order());
    }

    [Fact]
    public void Every_picture_the_screens_name_and_the_focus_ring_are_painted_and_show_something()
    {
        var painted = PictureBook.All.ToDictionary(r => r.Name);
        var names = UiSpriteNames.All.Append(Orbweld.Platform.UIFocus.RING_SPRITE).ToArray();
        Assert.Equal([], names.Where(n => !painted.ContainsKey(n)).Order());
        foreach (string name in names)
        {
            var canvas = painted[name].Render();
            float cover = 0f;
            for (int y = 0; y < canvas.Height; y++)
            {
                // W is alpha, so a half-clear pixel counts as half. The sum must pass a twentieth
                // of the area: a 64 by 64 picture needs more than 204.8.
                for (int x = 0; x < canvas.Width; x++)
                    cover += canvas[x, y].W;
            }
            Assert.True(cover > canvas.Width * canvas.Height / 20f, $"{name} is nearly empty: it covers {cover} pixels");
        }
    }

    [Fact]
    public void Every_shared_mesh_name_has_a_look()
    {
        var shared = typeof(MeshNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToArray();
        Assert.NotEmpty(shared);
        Assert.Equal([], shared.Where(n => !DrawNames.MeshPictures.ContainsKey(n)).Order());
    }

    [Fact]
    public void Every_mesh_and_line_material_is_drawn_with_a_painted_picture()
    {
        var painted = PictureBook.All.Select(r => r.Name).ToHashSet();
        // The first argument is the larger set: each picture named for a mesh, a line or the
        // default particle must be among the painted ones.
        Assert.Subset(painted, DrawNames.MeshPictures.Values.Concat(DrawNames.LineMaterials.Values).Append(DrawNames.DEFAULT_PARTICLE).ToHashSet());
    }

    // The bubble is see-through by design: it is the one ball left out.
    public static TheoryData<string> BallNames => new(PictureBook.All
        .Where(r => r.Name.StartsWith("figure-", StringComparison.Ordinal) || r.Name.StartsWith("ball-", StringComparison.Ordinal))
        .Where(r => r.Name != "ball-bubble")
        .Select(r => r.Name));

    [Theory]
    [MemberData(nameof(BallNames))]
    public void A_ball_is_opaque_in_the_middle_and_clear_in_the_corners(string name)
    {
        var canvas = PictureBook.All.Single(r => r.Name == name).Render();
        int n = canvas.Width;
        // The sample lies an eighth of the picture off the centre: for a width of 64 it is pixel
        // (32, 40). The corners must have exactly zero alpha, so no square edge shows around the
        // ball.
        Assert.True(canvas[n / 2, n / 2 + n / 8].W > 0.99f, "middle");
        Assert.Equal(0f, canvas[0, 0].W);
        Assert.Equal(0f, canvas[n - 1, n - 1].W);
    }

    /// <summary>The colour-blind look's figures, plain or frozen: each must differ from every other in outline, not only in colour.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_colour_blind_figure_differs_from_every_other_in_outline(bool frozen)
    {
        var figures = BallSprites.Figures.Values.Select(name => Recipe(frozen ? BallSprites.Frozen(name) : name)).ToArray();
        Assert.Equal(8, figures.Length);
        var masks = figures.Select(r => FigureMask(r.Render())).ToArray();
        for (int i = 0; i < masks.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never a figure with itself: 28 pairs
            // for 8 figures.
            for (int j = i + 1; j < masks.Length; j++)
            {
                // The masks are compared position by position, which relies on the pictures having
                // the same size.
                int differing = masks[i].Zip(masks[j]).Count(pair => pair.First != pair.Second);
                Assert.True(differing > 300, $"{figures[i].Name} and {figures[j].Name} differ in only {differing} pixels");
            }
        }
    }

    /// <summary>Under the ice a figure ball is still its colour: its body keeps the hue of the plain figure ball.</summary>
    [Fact]
    public void A_frozen_figure_keeps_its_colour_under_the_ice()
    {
        foreach (var (colour, name) in BallSprites.Figures)
        {
            var plain = Body(Recipe(name).Render());
            var iced = Body(Recipe(BallSprites.Frozen(name)).Render());
            // Against the ice's own pale blue, which every frozen ball shares.
            var ice = Body(Recipe("ball-frozen").Render());
            // The frozen ball must lie nearer to its plain colour than bare ice does, so the ice
            // may tint the colour but not replace it.
            Assert.True(Vector3.Distance(iced, plain) < Vector3.Distance(ice, plain), $"{colour}: frozen {iced}, plain {plain}, bare ice {ice}");
        }
    }

    /// <summary>
    /// Single throws when a name is missing or painted twice, so a wrong name fails at once.
    /// </summary>
    private static PictureRecipe Recipe(string name) => PictureBook.All.Single(r => r.Name == name);

    /// <summary>The outline, not the colour: where the light figure is painted on the ball.</summary>
    private static bool[] FigureMask(Canvas c)
    {
        var mask = new bool[c.Width * c.Height];
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                var p = c[x, y];
                // Colour is premultiplied, so dividing by alpha restores it, and testing W first
                // avoids a division by zero. The smallest channel must pass 0.85: (0.9, 0.88,
                // 0.95) counts as light, while a red (0.9, 0.2, 0.2) does not. Only the middle two
                // thirds count, which keeps pale pixels near the rim out of the outline.
                mask[y * c.Width + x] = p.W > 0 && MathF.Min(p.X, MathF.Min(p.Y, p.Z)) / p.W > 0.85f && Math.Abs(x - c.Width / 2) < c.Width / 3 && Math.Abs(y - c.Height / 2) < c.Height / 3;
            }
        }
        return mask;
    }

    /// <summary>The mean straight colour of a ring of the ball's body outside its figure, 0.38 to 0.44 of the picture from its centre.</summary>
    private static Vector3 Body(Canvas c)
    {
        var sum = Vector3.Zero;
        int count = 0;
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                // Adding half a pixel measures from pixel centres, and dividing by the size makes
                // the radius a fraction of the picture, so the same ring fits any resolution.
                float r = new Vector2((x + 0.5f) / c.Width - 0.5f, (y + 0.5f) / c.Height - 0.5f).Length();
                var p = c[x, y];
                if (r < 0.38f || r > 0.44f || p.W <= 0f)
                    continue;
                sum += new Vector3(p.X, p.Y, p.Z) / p.W;
                count++;
            }
        }
        // If no pixel fell in the ring this would be NaN, and the distance comparison that uses it
        // would fail instead of passing.
        return sum / count;
    }

    [Fact]
    public void Atlas_keeps_every_picture_apart_by_its_padding()
    {
        var regions = atlas.Value.Regions.Values.ToArray();
        foreach (var r in regions)
        {
            // The outer edge of the atlas needs the padding too, not just the gaps between
            // pictures.
            Assert.True(r.X >= AtlasImage.PADDING && r.Y >= AtlasImage.PADDING);
            Assert.True(r.X + r.Width + AtlasImage.PADDING <= atlas.Value.Width && r.Y + r.Height + AtlasImage.PADDING <= atlas.Value.Height);
        }
        // Looked up in PictureBook order, so the indexes below also name the right pictures in the
        // failure message.
        var pictures = PictureBook.All.Select(p => atlas.Value.Regions[p.Name]).ToArray();
        for (int i = 0; i < pictures.Length; i++)
        {
            for (int j = i + 1; j < pictures.Length; j++)
            {
                var a = pictures[i];
                var b = pictures[j];
                // Two rectangles are apart when a gap of at least the padding separates them along
                // one axis; they may overlap along the other.
                bool apart = a.X + a.Width + AtlasImage.PADDING <= b.X || b.X + b.Width + AtlasImage.PADDING <= a.X
                    || a.Y + a.Height + AtlasImage.PADDING <= b.Y || b.Y + b.Height + AtlasImage.PADDING <= a.Y;
                Assert.True(apart, $"{PictureBook.All[i].Name} and {PictureBook.All[j].Name} are closer than the padding");
            }
        }
    }

    [Fact]
    public void Atlas_holds_every_picture_as_painted_alone()
    {
        // Painted a second time, the atlas reuses the canvases the first painting left behind.
        _ = atlas.Value;
        // A canvas that was not cleared before reuse would leave old pixels behind, and the
        // comparison with a freshly rendered picture would show them.
        var again = AtlasImage.Paint(PictureBook.All);
        foreach (var recipe in PictureBook.All)
        {
            byte[] painted = recipe.Render().ToBytes();
            var region = again.Regions[recipe.Name];
            for (int row = 0; row < region.Height; row++)
            {
                // A pixel takes four bytes and atlas rows are wider than the picture, so each row
                // is cut out at its own offset and compared alone.
                var inAtlas = again.Pixels.AsSpan(((region.Y + row) * again.Width + region.X) * 4, region.Width * 4);
                Assert.True(inAtlas.SequenceEqual(painted.AsSpan(row * region.Width * 4, region.Width * 4)), $"{recipe.Name}, row {row}");
            }
        }
    }

    [Fact]
    public void Painted_colour_never_exceeds_its_alpha()
    {
        var pixels = atlas.Value.Pixels;
        // In premultiplied colour each channel is already scaled by alpha, so a larger value would
        // blend brighter than the picture can be.
        for (int i = 0; i < pixels.Length; i += 4)
            Assert.True(pixels[i] <= pixels[i + 3] && pixels[i + 1] <= pixels[i + 3] && pixels[i + 2] <= pixels[i + 3], $"pixel {i / 4}");
    }

    [Fact]
    public void A_smaller_level_averages_each_block_of_four()
    {
        // Three by two pixels halve to one. The first two columns average (0 + 255 + 255 + 0) / 4
        // = 127.5, rounded up to 128, and the odd third column is dropped: its 10, 20, 30, 40 must
        // leave no trace.
        byte[] level =
        [
            0, 0, 0, 0,   255, 255, 255, 255,   10, 20, 30, 40,
            255, 255, 255, 255,   0, 0, 0, 0,   10, 20, 30, 40,
        ];
        var half = AtlasImage.HalveLevel(level, 3, 2, out int w, out int h);
        Assert.Equal((1, 1), (w, h));
        Assert.Equal([128, 128, 128, 128], half);
    }
}
