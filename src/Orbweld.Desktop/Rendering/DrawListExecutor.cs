using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Orbweld.Platform;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Orbweld.Desktop;

/// <summary>
/// Draws the platform's draw list into the play area with one sprite batch over the painted
/// atlas: sprites, particles, rectangles, line strips (a stretched quad per segment) and the 3D
/// bodies (billboards squashed by their orientation, sized by their distance) all share the atlas
/// texture, so the batch only breaks where text switches to the font's glyph texture.
/// Screen points arrive with y up; the batch works with y down, hence the flip at this edge.
/// </summary>
public sealed class DrawListExecutor
{
    /// <summary>The thinnest a disc seen edge-on is drawn, as a share of its width: coins keep a rim.</summary>
    private const float EDGE_ON_THICKNESS = 0.12f;

    private static readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    // Bilinear within the nearest mip level: as sharp as full trilinear filtering at the sizes
    // the board is shown, for much less sampling work on a software rasteriser.
    private static readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
    };

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly SpriteAtlas atlas;
    private readonly GameFonts fonts;
    private readonly HashSet<string> unknownNames = new(StringComparer.Ordinal);
    private PlayArea area;

    public DrawListExecutor(GraphicsDevice device, SpriteBatch batch, SpriteAtlas atlas, GameFonts fonts)
    {
        this.device = device;
        this.batch = batch;
        this.atlas = atlas;
        this.fonts = fonts;
    }

    /// <summary>Receives each name the list asks for that has no picture, once.</summary>
    public Action<string>? UnknownName { get; set; }

    public void Execute(DrawList list, PlayArea playArea)
    {
        area = playArea;
        device.ScissorRectangle = new Rectangle(area.X, area.Y, area.Width, area.Height);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler, DepthStencilState.None, scissored);
        batch.Draw(atlas.Texture, new Rectangle(area.X, area.Y, area.Width, area.Height), atlas.Solid, ToXna(list.BackgroundColor));
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawPicture(c, c.Name);
                    break;
                case DrawKind.Particle:
                    DrawPicture(c, c.Name ?? DrawNames.DEFAULT_PARTICLE);
                    break;
                case DrawKind.Rect:
                    DrawRegion(c, atlas.Solid);
                    break;
                case DrawKind.Mesh:
                    DrawMesh(c);
                    break;
                case DrawKind.Line:
                    DrawLine(c, list.PointsOf(c));
                    break;
                case DrawKind.Text:
                    DrawText(c);
                    break;
            }
        }
        batch.End();
    }

    /// <summary>Straight colour to the batch's premultiplied colour, clamped as it is drawn.</summary>
    public static XnaColor ToXna(Platform.Color colour)
    {
        var c = colour.Clamped();
        return new XnaColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
    }

    private XnaVector2 ToWindow(Vector2 screen) => new(area.X + screen.X, area.Y + area.Height - screen.Y);

    private void DrawPicture(in DrawCommand c, string? name)
    {
        if (Lookup(name) is Rectangle region)
            DrawRegion(c, region);
    }

    private void DrawRegion(in DrawCommand c, Rectangle region)
    {
        float fill = Math.Clamp(c.FillAmount, 0f, 1f);
        if (fill <= 0f)
            return;
        var source = region;
        var origin = new XnaVector2(region.Width * 0.5f, region.Height * 0.5f);
        if (fill < 1f && c.FillDirection == FillDirection.Vertical)
        {
            int cut = (int)MathF.Round(region.Height * (1f - fill));
            source = new Rectangle(region.X, region.Y + cut, region.Width, region.Height - cut);
            origin.Y -= cut;
        }
        else if (fill < 1f)
        {
            source = new Rectangle(region.X, region.Y, Math.Max(1, (int)MathF.Round(region.Width * fill)), region.Height);
        }
        var effects = (c.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (c.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        var scale = new XnaVector2(c.Size.X / region.Width, c.Size.Y / region.Height);
        batch.Draw(atlas.Texture, ToWindow(c.Position), source, ToXna(c.Color), -c.Rotation * (MathF.PI / 180f), origin, scale, effects, 0f);
    }

    /// <summary>
    /// A 3D body as the picture of its kind, facing the viewer: a disc (coin) or a flat piece
    /// (shard) is squashed along its tilt, so a spinning coin narrows to its rim and widens again.
    /// </summary>
    private void DrawMesh(in DrawCommand c)
    {
        if (c.Name is null)
            return;
        if (Lookup(DrawNames.MeshPictures.GetValueOrDefault(c.Name, c.Name)) is not Rectangle region)
            return;
        if (c.Name == DrawNames.SPHERE)
        {
            DrawRegion(c, region);
            return;
        }
        var normal = Vector3.Transform(Vector3.UnitZ, c.Orientation);
        float facing = Math.Max(EDGE_ON_THICKNESS, MathF.Abs(normal.Z));
        // The squashed axis is the one the face tips along; with no tilt keep the body's own turn.
        float angle = new Vector2(normal.X, normal.Y).LengthSquared() > 1e-6f
            ? MathF.Atan2(normal.Y, normal.X) - MathF.PI / 2f
            : 2f * MathF.Atan2(c.Orientation.Z, c.Orientation.W);
        var scale = new XnaVector2(c.Size.X / region.Width, c.Size.Y * facing / region.Height);
        var origin = new XnaVector2(region.Width * 0.5f, region.Height * 0.5f);
        batch.Draw(atlas.Texture, ToWindow(c.Position), region, ToXna(c.Color), -angle, origin, scale, SpriteEffects.None, 0f);
    }

    /// <summary>Each segment a quad from its first point to the next, the width and colour averaged over the two.</summary>
    private void DrawLine(in DrawCommand c, ReadOnlySpan<LinePoint> points)
    {
        var region = c.Name is null ? atlas.Solid : Lookup(DrawNames.LineMaterials.GetValueOrDefault(c.Name, c.Name)) ?? atlas.Solid;
        var origin = new XnaVector2(0f, region.Height * 0.5f);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            ref readonly var a = ref points[i];
            ref readonly var b = ref points[i + 1];
            var from = ToWindow(a.Position);
            var to = ToWindow(b.Position);
            var d = to - from;
            float length = d.Length();
            if (length < 0.01f)
                continue;
            float width = Math.Max(0.5f, (a.Width + b.Width) * 0.5f);
            var colour = ToXna(Platform.Color.LerpUnclamped(a.Color, b.Color, 0.5f));
            // Half a width more at the far end closes the gap at the joint with the next segment.
            float reach = i + 2 < points.Length ? length + width * 0.5f : length;
            batch.Draw(atlas.Texture, from, region, colour, MathF.Atan2(d.Y, d.X), origin,
                new XnaVector2(reach / region.Width, width / region.Height), SpriteEffects.None, 0f);
        }
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize < 1f)
            return;
        // Glyphs are cached per whole pixel size; the fraction is a scale, so a label growing in a tween makes no new cache.
        int pixels = Math.Max(1, (int)MathF.Round(c.FontSize));
        var font = fonts.For(c.Name).GetFont(pixels);
        float scale = c.FontSize / pixels;
        var size = font.MeasureString(c.Text);
        float anchorX = c.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => size.X,
            _ => size.X * 0.5f,
        };
        var origin = new XnaVector2(anchorX, pixels * 0.5f);
        batch.DrawString(font, c.Text, ToWindow(c.Position), ToXna(c.Color), -c.Rotation * (MathF.PI / 180f), origin, new XnaVector2(scale));
    }

    private Rectangle? Lookup(string? name)
    {
        if (name is null)
            return null;
        if (atlas.TryGet(name, out var region))
            return region;
        if (unknownNames.Add(name))
            UnknownName?.Invoke(name);
        return null;
    }
}
