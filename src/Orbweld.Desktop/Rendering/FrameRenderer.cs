using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orbweld.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orbweld.Desktop;

/// <summary>Draws one frame: black bars around the play area, the scene's draw list inside it, the end-of-game message and the corner readout.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly SpriteAtlas atlas;
    private readonly GameFonts fonts;
    private readonly DrawListExecutor executor;
    private readonly EndScreenPainter endScreen;

    public FrameRenderer(GraphicsDevice device, AtlasImage pictures, Log log)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        atlas = new SpriteAtlas(device, pictures);
        fonts = new GameFonts(atlas);
        executor = new DrawListExecutor(device, batch, atlas, fonts)
        {
            UnknownName = name => log.Warning($"nothing is painted for the picture '{name}'; it is not drawn"),
        };
        endScreen = new EndScreenPainter(batch, atlas, fonts);
    }

    /// <summary>Keep the texts of each frame with their boxes, for the state report.</summary>
    public bool RecordTexts
    {
        get => executor.TextsDrawn is not null;
        set => executor.TextsDrawn = value ? new List<DrawnText>() : null;
    }

    /// <summary>The last frame's texts, when recorded.</summary>
    public IReadOnlyList<DrawnText>? TextsDrawn => executor.TextsDrawn;

    public void Draw(Scene scene, PlayArea area, string? readout, EndMessage? ending = null)
    {
        device.Clear(XnaColor.Black);
        var list = scene.Render.DrawList;
        executor.Execute(list, area);
        if (ending is not null)
            endScreen.Draw(ending, area);
        string? line = list.Count == 0 ? "the scene shows nothing yet: no board, no camera" : readout;
        if (line is null)
            return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var font = fonts.Regular.GetFont(Math.Max(10, area.Height / 45));
        var at = new Vector2(area.X + area.Height / 90f, area.Y + area.Height / 90f);
        batch.DrawString(font, line, at + Vector2.One, new XnaColor(0, 0, 0, 160));
        batch.DrawString(font, line, at, XnaColor.White);
        batch.End();
    }

    public void Dispose()
    {
        executor.Dispose();
        fonts.Dispose();
        atlas.Dispose();
        batch.Dispose();
    }
}
