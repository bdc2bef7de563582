using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Orbweld.Desktop;

/// <summary>
/// The renderer's sprite batch, which can also add up how many pixels its quads cover (clipped
/// to the window, transparent ones included, since the chip fills them all the same): the
/// frame's fill cost, which on a weak graphics chip is what the frame waits for. Counting is off
/// but in the benchmark.
/// </summary>
public sealed class CountingSpriteBatch(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch batch = new(device);

    public bool Counting { get; set; }

    /// <summary>Pixels covered by the quads drawn since the last <see cref="TakeCovered"/>.</summary>
    public double Covered { get; private set; }

    public double TakeCovered()
    {
        double covered = Covered;
        Covered = 0;
        return covered;
    }

    public void Begin(SpriteSortMode sort, BlendState blend, SamplerState sampler, DepthStencilState? depth = null, RasterizerState? rasterizer = null) =>
        batch.Begin(sort, blend, sampler, depth, rasterizer);

    public void End() => batch.End();

    public void Draw(Texture2D texture, Rectangle target, Rectangle? source, XnaColor colour)
    {
        if (Counting)
            Count(target.X, target.Y, target.Width, target.Height);
        batch.Draw(texture, target, source, colour);
    }

    public void Draw(Texture2D texture, XnaVector2 at, Rectangle? source, XnaColor colour, float rotation, XnaVector2 origin, XnaVector2 scale, SpriteEffects effects, float depth)
    {
        if (Counting)
            CountPlaced(texture, at, source, origin, scale);
        batch.Draw(texture, at, source, colour, rotation, origin, scale, effects, depth);
    }

    public void Draw(Texture2D texture, XnaVector2 at, Rectangle? source, XnaColor colour, float rotation, XnaVector2 origin, float scale, SpriteEffects effects, float depth)
    {
        if (Counting)
            CountPlaced(texture, at, source, origin, new XnaVector2(scale));
        batch.Draw(texture, at, source, colour, rotation, origin, scale, effects, depth);
    }

    public void DrawString(SpriteFontBase font, string text, XnaVector2 at, XnaColor colour, float rotation, XnaVector2 origin, XnaVector2 scale)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (Counting)
        {
            // The glyphs' quads, taken as the text's box: close enough for a figure of the frame.
            var size = font.MeasureString(text) * scale;
            var corner = at - origin * scale;
            Count(corner.X, corner.Y, size.X, size.Y);
        }
        batch.DrawString(font, text, at, colour, rotation, origin, scale);
    }

    public void DrawString(SpriteFontBase font, string text, XnaVector2 at, XnaColor colour) =>
        DrawString(font, text, at, colour, 0f, XnaVector2.Zero, XnaVector2.One);

    public void Dispose() => batch.Dispose();

    private void CountPlaced(Texture2D texture, XnaVector2 at, Rectangle? source, XnaVector2 origin, XnaVector2 scale)
    {
        float width = source?.Width ?? texture.Width, height = source?.Height ?? texture.Height;
        // Turned quads cover the same area; their box is taken unturned, which only shifts the clipping a little.
        Count(at.X - origin.X * scale.X, at.Y - origin.Y * scale.Y, width * MathF.Abs(scale.X), height * MathF.Abs(scale.Y));
    }

    private void Count(float x, float y, float width, float height)
    {
        var window = device.Viewport;
        float left = MathF.Max(x, 0f), top = MathF.Max(y, 0f);
        float right = MathF.Min(x + width, window.Width), bottom = MathF.Min(y + height, window.Height);
        if (right > left && bottom > top)
            Covered += (right - left) * (bottom - top);
    }
}
