using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orbweld.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orbweld.Desktop;

/// <summary>
/// Draws one frame: around the play area the backdrop again, out of focus and darker, as if
/// the wall went on past the edges of the view; the scene's draw list inside it; the
/// end-of-game message and the corner readout.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>How bright the wall around the play area is against the wall inside it.</summary>
    private const float SURROUND_SHADE = 0.45f;

    private readonly GraphicsDevice device;
    private readonly CountingSpriteBatch batch;
    private readonly SpriteAtlas atlas;
    private readonly GameFonts fonts;
    private readonly DrawListExecutor executor;

    public FrameRenderer(GraphicsDevice device, AtlasImage pictures, Log log)
    {
        this.device = device;
        batch = new CountingSpriteBatch(device);
        atlas = new SpriteAtlas(device, pictures);
        fonts = new GameFonts(atlas);
        executor = new DrawListExecutor(device, batch, atlas, fonts)
        {
            UnknownName = name => log.Warning($"nothing is painted for the picture '{name}'; it is not drawn"),
        };
    }

    /// <summary>Keep the texts of each frame with their boxes, for the state report.</summary>
    public bool RecordTexts
    {
        get => executor.TextsDrawn is not null;
        set => executor.TextsDrawn = value ? new List<DrawnText>() : null;
    }

    /// <summary>Add up the pixels each frame's quads cover (<see cref="TakeCovered"/>), for the benchmark.</summary>
    public bool CountFill
    {
        get => batch.Counting;
        set => batch.Counting = value;
    }

    /// <summary>Pixels covered since the last call: a frame's fill cost.</summary>
    public double TakeCovered() => batch.TakeCovered();

    /// <summary>The last frame's texts, when recorded.</summary>
    public IReadOnlyList<DrawnText>? TextsDrawn => executor.TextsDrawn;

    public void Draw(Scene scene, PlayArea area)
    {
        device.Clear(XnaColor.Black);
        var list = scene.Render.DrawList;
        DrawSurround(list, area);
        executor.Execute(list, area);
        if (list.Count > 0)
            return;
        // A scene that draws nothing at all is a broken build, not a dark screen: say so.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var font = fonts.Regular.GetFont(Math.Max(10, area.Height / 45));
        var at = new Vector2(area.X + area.Height / 90f, area.Y + area.Height / 90f);
        batch.DrawString(font, "the scene shows nothing yet: no board, no camera", at, XnaColor.White);
        batch.End();
    }

    /// <summary>
    /// The benchmark's floor: the same frame as plainly as a sprite game could draw it, one
    /// backdrop quad and one untinted sprite of each picture, text and body at its place and
    /// size, from the same atlas. What presenting it costs is the least this frame could cost.
    /// </summary>
    public void DrawFloor(Scene scene, PlayArea area)
    {
        device.Clear(XnaColor.Black);
        var list = scene.Render.DrawList;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var backdrop = atlas.TryGet(Orbweld_Engine.CameraSettings.BACKDROP_SPRITE, out var wall) ? wall : atlas.Solid;
        batch.Draw(atlas.Texture, new Rectangle(area.X, area.Y, area.Width, area.Height), backdrop, XnaColor.White);
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind == DrawKind.Line || c.Size.X <= 0f || c.Size.Y <= 0f || c.Name == Orbweld_Engine.CameraSettings.BACKDROP_SPRITE)
                continue;
            var region = c.Name is string name && atlas.TryGet(name, out var picture) ? picture : atlas.Solid;
            var at = new Vector2(area.X + c.Position.X, area.Y + area.Height - c.Position.Y);
            var origin = new Vector2(region.Width * 0.5f, region.Height * 0.5f);
            batch.Draw(atlas.Texture, at, region, XnaColor.White, 0f, origin, new Vector2(c.Size.X / region.Width, c.Size.Y / region.Height), SpriteEffects.None, 0f);
        }
        batch.End();
    }

    private void DrawSurround(DrawList list, PlayArea area)
    {
        var window = device.Viewport;
        if (area.Width >= window.Width && area.Height + area.Below >= window.Height)
            return;
        Platform.Color? tint = null;
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind == DrawKind.Sprite && c.Name == Orbweld_Engine.CameraSettings.BACKDROP_SPRITE)
            {
                tint = c.Color;
                break;
            }
        }
        if (tint is not Platform.Color colour || !atlas.TryGet(DrawNames.BACKDROP_FAR, out var far))
            return;
        // The picture covers the window in its own shape, centred on the play area.
        float scale = MathF.Max(window.Width / (float)far.Width, window.Height / (float)far.Height);
        int width = (int)MathF.Ceiling(far.Width * scale), height = (int)MathF.Ceiling(far.Height * scale);
        var cover = new Rectangle(area.X + area.Width / 2 - width / 2, (window.Height - height) / 2, width, height);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(atlas.Texture, cover, far, DrawListExecutor.ToXna((colour * SURROUND_SHADE).WithAlpha(1f)));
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
