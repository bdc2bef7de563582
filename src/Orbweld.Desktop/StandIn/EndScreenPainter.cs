/*
 * Draws an EndMessage in one sprite batch of its own, so the caller must not have that batch open.
 * Draw dims the area, lays a band across it, then works downwards: Centred and DrawStars each
 * return the y below what they drew, and the next line starts from there. All sizes and gaps are
 * hundredths of the area's height.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orbweld.Desktop;

/// <summary>Draws the end-of-game stand-in over the frame: the board dimmed, the message centred on it.</summary>
public sealed class EndScreenPainter
{
    private const string STAR = "star";
    private const string NO_STAR = "star-empty";

    /// <summary>
    /// Black at alpha 170 leaves about a third of the frame's brightness (85 of 255).
    /// </summary>
    private static readonly XnaColor dim = new(0, 0, 0, 170);
    private static readonly XnaColor band = new(0, 0, 0, 150);
    private static readonly XnaColor shadow = new(0, 0, 0, 200);
    private static readonly XnaColor won = new(255, 214, 90);
    private static readonly XnaColor lost = new(255, 120, 100);
    private static readonly XnaColor prompt = new(200, 220, 255);

    private readonly SpriteBatch batch;
    private readonly SpriteAtlas atlas;
    private readonly GameFonts fonts;

    public EndScreenPainter(SpriteBatch batch, SpriteAtlas atlas, GameFonts fonts)
    {
        this.batch = batch;
        this.atlas = atlas;
        this.fonts = fonts;
    }

    /// <summary>Sizes follow the area's height, so the message reads the same in any window.</summary>
    public void Draw(EndMessage message, PlayArea area)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(atlas.Texture, new Rectangle(area.X, area.Y, area.Width, area.Height + area.Below), atlas.Solid, dim);
        float unit = area.Height / 100f;
        // A darker band under the lines keeps them readable over a full, bright field.
        batch.Draw(atlas.Texture, new Rectangle(area.X, (int)(area.Y + unit * 33f), area.Width, (int)(unit * 39f)), atlas.Solid, band);
        // In an area 1000 high the unit is 10: the band runs from 330 to 720 and the title starts
        // at 360, in size 55.
        float y = area.Y + unit * 36f;
        var title = fonts.Bold.GetFont(Math.Max(14, (int)(unit * 5.5f)));
        y = Centred(title, message.Title, area, y, message.Ending == LevelEnding.Completed ? won : lost) + unit * 2f;
        // Without stars the row takes no space and the score moves up.
        if (message.Stars is int stars)
            y = DrawStars(stars, area, y, unit * 9f) + unit * 2f;
        y = Centred(fonts.Regular.GetFont(Math.Max(12, (int)(unit * 4f))), message.Score, area, y, XnaColor.White) + unit * 4f;
        if (message.Prompt is string line)
            Centred(fonts.Regular.GetFont(Math.Max(10, (int)(unit * 3f))), line, area, y, prompt);
        batch.End();
    }

    /// <summary>Returns the y under the line drawn.</summary>
    private float Centred(SpriteFontBase font, string text, PlayArea area, float y, XnaColor colour)
    {
        var size = font.MeasureString(text);
        var at = new Vector2(area.X + (area.Width - size.X) / 2f, y);
        // The shadow goes first, as the deferred batch keeps call order and the text must cover
        // it.
        batch.DrawString(font, text, at + new Vector2(2f, 2f), shadow);
        batch.DrawString(font, text, at, colour);
        return y + font.LineHeight;
    }

    private float DrawStars(int lit, PlayArea area, float y, float size)
    {
        float gap = size * 0.15f;
        // With size 90 the gap is 13.5 and the row 297 wide, so in an area 600 wide it starts
        // 151.5 from the left.
        float x = area.X + (area.Width - (size * 3f + gap * 2f)) / 2f;
        for (int i = 0; i < 3; i++)
        {
            // Two lit stars give star, star, star-empty; a picture missing from the atlas leaves
            // its place blank without moving the others.
            if (atlas.TryGet(i < lit ? STAR : NO_STAR, out var region))
                batch.Draw(atlas.Texture, new Rectangle((int)(x + i * (size + gap)), (int)y, (int)size, (int)size), region, XnaColor.White);
        }
        return y + size;
    }
}
