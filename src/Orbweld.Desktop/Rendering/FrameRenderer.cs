using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orbweld.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orbweld.Desktop;

/// <summary>Draws one frame: the bars around the play area, then the play area itself.</summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly XnaColor backdrop = new(38, 52, 86);
    private static readonly RasterizerState scissorRasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly GameFonts fonts = new();

    public FrameRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
    }

    public void Draw(Scene scene, PlayArea area)
    {
        device.Clear(XnaColor.Black);
        var bounds = new Rectangle(area.X, area.Y, area.Width, area.Height);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissorRasterizer);
        device.ScissorRectangle = bounds;
        batch.Draw(white, bounds, backdrop);
        var font = fonts.Regular.GetFont(area.Height / 40f);
        batch.DrawString(font, $"frame {scene.Time.FrameCount}: the board is not in the game yet", new Vector2(area.X + area.Height / 80f, area.Y + area.Height / 80f), XnaColor.White);
        batch.End();
    }

    public void Dispose()
    {
        fonts.Dispose();
        white.Dispose();
        batch.Dispose();
    }
}
