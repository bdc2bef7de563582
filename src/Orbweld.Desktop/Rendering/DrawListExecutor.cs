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
/// bodies (pictures posed by <see cref="MeshPose"/>, sized by their distance) all share the atlas
/// texture, so the batch only breaks where text switches to the font's glyph texture and where
/// a picture is filled as a pie.
/// Screen points arrive with y up; the batch works with y down, hence the flip at this edge.
/// </summary>
public sealed class DrawListExecutor : IDisposable
{
    /// <summary>The rim of a flat body is its picture darkened this much, copied along its depth.</summary>
    private const float RIM_SHADE = 0.55f;

    /// <summary>Pixels between the copies that make a rim.</summary>
    private const float RIM_STEP = 1.5f;

    private const int MAX_RIM_STEPS = 16;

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
    private readonly CountingSpriteBatch batch;
    private readonly SpriteAtlas atlas;
    private readonly GameFonts fonts;
    private readonly HashSet<string> unknownNames = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Ball, int Tint), Rectangle> faces = new();
    private readonly BasicEffect fanEffect;
    private readonly VertexPositionColorTexture[] fan = new VertexPositionColorTexture[3 * (RadialFill.MAX_RIM_POINTS - 1)];
    private PlayArea area;

    /// <summary>The part of the window the commands may draw in now; what lies wholly outside it is not drawn.</summary>
    private Rectangle open;

    public DrawListExecutor(GraphicsDevice device, CountingSpriteBatch batch, SpriteAtlas atlas, GameFonts fonts)
    {
        this.device = device;
        this.batch = batch;
        this.atlas = atlas;
        this.fonts = fonts;
        fanEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, Texture = atlas.Texture };
        foreach (string ball in DrawNames.SpriteLayers.Keys)
        {
            foreach (var tint in BallFaces.TintsOf(ball))
            {
                if (atlas.TryGet(BallFaces.NameOf(ball, tint), out var face))
                    faces[(ball, TintKey(tint))] = face;
            }
        }
    }

    private static int TintKey((byte R, byte G, byte B) tint) => (tint.R << 16) | (tint.G << 8) | tint.B;

    /// <summary>Receives each name the list asks for that has no picture, once.</summary>
    public Action<string>? UnknownName { get; set; }

    /// <summary>When set, each frame's texts are put here with their boxes as drawn, for the state report.</summary>
    public List<DrawnText>? TextsDrawn { get; set; }

    public void Execute(DrawList list, PlayArea playArea)
    {
        area = playArea;
        TextsDrawn?.Clear();
        var shown = new Rectangle(area.X, area.Y, area.Width, area.Height + area.Below);
        device.ScissorRectangle = open = shown;
        BeginBatch();
        if (!HiddenByBackdrop(list, shown))
            batch.Draw(atlas.Texture, shown, atlas.Solid, ToXna(list.BackgroundColor));
        bool beside = false;
        foreach (ref readonly var c in list.Commands)
        {
            // The commands drawn beside the screen come last; from the first of them the whole window is open.
            if (!beside && c.Space == DrawSpace.Beside)
            {
                beside = true;
                batch.End();
                device.ScissorRectangle = open = new Rectangle(0, 0, device.Viewport.Width, device.Viewport.Height);
                BeginBatch();
            }
            // A text still goes to the state report when it is not drawn.
            if (c.Kind != DrawKind.Text && Unseen(c, list))
                continue;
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

    public void Dispose() => fanEffect.Dispose();

    /// <summary>A ball's shadow or face reaches this far past its size; nothing drawn for a command reaches further, but a body's rim.</summary>
    private static readonly float widest = MathF.Max(DrawNames.HALO_SCALE, BallFaces.GROW);

    /// <summary>
    /// Whether a command would fill pixels that show nothing: fully transparent, or wholly outside
    /// the open part of the window (turned any way, with its shadow). A chip short of fill pays
    /// for every such pixel all the same.
    /// </summary>
    private bool Unseen(in DrawCommand c, DrawList list)
    {
        if (c.Kind == DrawKind.Line)
        {
            foreach (ref readonly var p in list.PointsOf(c))
            {
                if (p.Color.A > 0f)
                    return false;
            }
            return true;
        }
        if (c.Color.A <= 0f)
            return true;
        // A body's rim is drawn beside it along its depth; it is left to the scissor.
        if (c.Kind == DrawKind.Mesh)
            return false;
        return Outside(ToWindow(c.Position), c.Size.Length() * 0.5f * widest);
    }

    /// <summary>Whether everything within <paramref name="reach"/> pixels of the point lies outside the open part of the window.</summary>
    private bool Outside(XnaVector2 at, float reach) =>
        at.X + reach < open.Left || at.X - reach > open.Right || at.Y + reach < open.Top || at.Y - reach > open.Bottom;

    /// <summary>
    /// Whether an opaque, unturned backdrop covers the whole play area, so that the plain colour
    /// under it would be filled only to be painted over: on a weak graphics chip a whole window
    /// of fill for nothing. Only the backdrop's opaque inner part counts, a texel more for the
    /// filtering, and only when it is not shrunk (a smaller mip level would mix its edge in).
    /// </summary>
    private bool HiddenByBackdrop(DrawList list, Rectangle shown)
    {
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind != DrawKind.Sprite || c.Name != Orbweld_Engine.CameraSettings.BACKDROP_SPRITE)
                continue;
            if (c.Color.A < 1f || c.Rotation != 0f || c.FillAmount < 1f || atlas.OpaqueInset(c.Name) is not int inset
                || !atlas.TryGet(c.Name, out var region))
                return false;
            var texel = new Vector2(c.Size.X / region.Width, c.Size.Y / region.Height);
            if (texel.X < 1f || texel.Y < 1f)
                return false;
            var half = c.Size * 0.5f - texel * (inset + 1);
            var centre = ToWindow(c.Position);
            return centre.X - half.X <= shown.Left && centre.X + half.X >= shown.Right
                && centre.Y - half.Y <= shown.Top && centre.Y + half.Y >= shown.Bottom;
        }
        return false;
    }

    private void BeginBatch() => batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler, DepthStencilState.None, scissored);

    /// <summary>Straight colour to the batch's premultiplied colour, clamped as it is drawn.</summary>
    public static XnaColor ToXna(Platform.Color colour)
    {
        var c = colour.Clamped();
        return new XnaColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
    }

    private XnaVector2 ToWindow(Vector2 screen) => new(area.X + screen.X, area.Y + area.Height - screen.Y);

    private void DrawPicture(in DrawCommand c, string? name)
    {
        if (name is null)
            return;
        if (!atlas.TryGet(name, out var region, out int slice))
        {
            if (unknownNames.Add(name))
                UnknownName?.Invoke(name);
            return;
        }
        if (slice > 0 && c.FillDirection != FillDirection.Radial360)
        {
            DrawSliced(c, region, slice);
            return;
        }
        if (!DrawNames.SpriteLayers.TryGetValue(name, out var layers) || c.FillAmount < 1f)
        {
            DrawRegion(c, region);
            return;
        }
        // The layers are untinted but fade with the ball.
        var faded = ToXna(new Platform.Color(1f, 1f, 1f, c.Color.A));
        var (r, g, b, _) = c.Color.ToBytes();
        if (!c.FlipX && !c.FlipY && faces.TryGetValue((name, TintKey((r, g, b))), out var composed))
        {
            DrawWhole(c, composed, faded, BallFaces.GROW);
            return;
        }
        if (Lookup(layers.Under) is Rectangle under)
            DrawWhole(c, under, faded, DrawNames.HALO_SCALE);
        DrawRegion(c, region);
        if (Lookup(layers.Over) is Rectangle over)
            DrawWhole(c, over, faded, 1f);
        if (layers.Over is not null && DrawNames.IsDark(c.Color) && Lookup(DrawNames.DARK_BALL_RIM) is Rectangle rim)
            DrawWhole(c, rim, faded, 1f);
    }

    private void DrawWhole(in DrawCommand c, Rectangle region, XnaColor colour, float grow)
    {
        var origin = new XnaVector2(region.Width * 0.5f, region.Height * 0.5f);
        var scale = new XnaVector2(c.Size.X * grow / region.Width, c.Size.Y * grow / region.Height);
        batch.Draw(atlas.Texture, ToWindow(c.Position), region, colour, -c.Rotation * (MathF.PI / 180f), origin, scale, SpriteEffects.None, 0f);
    }

    /// <summary>
    /// A stretchable picture in nine patches: its corners keep their painted size (scaled with the
    /// play area, as the screens are), its edges stretch one way and its middle both, so rounded
    /// corners stay round on any widget. A fill shortens it from the top or the right instead of
    /// cutting its picture, so a filling bar keeps its rounded end.
    /// </summary>
    private void DrawSliced(in DrawCommand c, Rectangle region, int slice)
    {
        float fill = Math.Clamp(c.FillAmount, 0f, 1f);
        if (fill <= 0f)
            return;
        float w = c.Size.X, h = c.Size.Y;
        var shift = XnaVector2.Zero;
        if (fill < 1f && c.FillDirection == FillDirection.Vertical)
        {
            shift.Y = h * (1f - fill) * 0.5f;
            h *= fill;
        }
        else if (fill < 1f)
        {
            shift.X = -w * (1f - fill) * 0.5f;
            w *= fill;
        }
        float border = slice * area.Width / (TimedInput.UI_WIDTH * PictureBook.UI_PIXELS_PER_UNIT);
        float dx = Math.Min(border, w * 0.5f), dy = Math.Min(border, h * 0.5f);
        Span<float> xs = [-w * 0.5f, -w * 0.5f + dx, w * 0.5f - dx, w * 0.5f];
        Span<float> ys = [-h * 0.5f, -h * 0.5f + dy, h * 0.5f - dy, h * 0.5f];
        Span<int> us = [0, slice, region.Width - slice, region.Width];
        Span<int> vs = [0, slice, region.Height - slice, region.Height];
        float turn = -c.Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var centre = ToWindow(c.Position) + new XnaVector2(cos * shift.X - sin * shift.Y, sin * shift.X + cos * shift.Y);
        var colour = ToXna(c.Color);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float pw = xs[col + 1] - xs[col], ph = ys[row + 1] - ys[row];
                int sw = us[col + 1] - us[col], sh = vs[row + 1] - vs[row];
                if (pw <= 0f || ph <= 0f || sw <= 0 || sh <= 0)
                    continue;
                var source = new Rectangle(region.X + us[col], region.Y + vs[row], sw, sh);
                float mx = (xs[col] + xs[col + 1]) * 0.5f, my = (ys[row] + ys[row + 1]) * 0.5f;
                var at = centre + new XnaVector2(cos * mx - sin * my, sin * mx + cos * my);
                batch.Draw(atlas.Texture, at, source, colour, turn, new XnaVector2(sw * 0.5f, sh * 0.5f), new XnaVector2(pw / sw, ph / sh), SpriteEffects.None, 0f);
            }
        }
    }

    private void DrawRegion(in DrawCommand c, Rectangle region)
    {
        float fill = Math.Clamp(c.FillAmount, 0f, 1f);
        if (fill <= 0f)
            return;
        if (fill < 1f && c.FillDirection == FillDirection.Radial360)
        {
            DrawPie(c, region, fill);
            return;
        }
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
    /// A pie of the picture, which the sprite batch's quads cannot cut: the batch is flushed and
    /// the pie drawn as a fan of textured triangles over the same atlas, placed, turned and
    /// mirrored as the batch places a sprite. Costs two draw calls while such a widget shows.
    /// </summary>
    private void DrawPie(in DrawCommand c, Rectangle region, float fill)
    {
        Span<Vector2> rim = stackalloc Vector2[RadialFill.MAX_RIM_POINTS];
        int points = RadialFill.Rim(fill, rim);
        if (points < 2)
            return;
        // The picture's own axes in the window, as the batch lays a sprite: across its width and down its height.
        float turn = -c.Rotation * (MathF.PI / 180f);
        var across = new XnaVector2(MathF.Cos(turn), MathF.Sin(turn)) * c.Size.X;
        var down = new XnaVector2(-MathF.Sin(turn), MathF.Cos(turn)) * c.Size.Y;
        var corner = ToWindow(c.Position) - across * 0.5f - down * 0.5f;
        var colour = ToXna(c.Color);
        var texel = new XnaVector2(1f / atlas.Texture.Width, 1f / atlas.Texture.Height);
        var middle = FanVertex(RadialFill.Centre, corner, across, down, region, texel, c.FlipX, c.FlipY, colour);
        for (int i = 0; i + 1 < points; i++)
        {
            fan[3 * i] = middle;
            fan[3 * i + 1] = FanVertex(rim[i], corner, across, down, region, texel, c.FlipX, c.FlipY, colour);
            fan[3 * i + 2] = FanVertex(rim[i + 1], corner, across, down, region, texel, c.FlipX, c.FlipY, colour);
        }
        batch.End();
        var viewport = device.Viewport;
        fanEffect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored;
        device.SamplerStates[0] = sampler;
        fanEffect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleList, fan, 0, points - 1);
        BeginBatch();
    }

    private static VertexPositionColorTexture FanVertex(Vector2 p, XnaVector2 corner, XnaVector2 across, XnaVector2 down,
        Rectangle region, XnaVector2 texel, bool flipX, bool flipY, XnaColor colour)
    {
        var at = corner + across * p.X + down * p.Y;
        float u = flipX ? 1f - p.X : p.X, v = flipY ? 1f - p.Y : p.Y;
        var uv = new XnaVector2((region.X + u * region.Width) * texel.X, (region.Y + v * region.Height) * texel.Y);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(at, 0f), colour, uv);
    }

    /// <summary>
    /// A 3D body as the picture of its kind at its distance (the list sizes it, so a piece
    /// flying at the viewer grows). A flat one is drawn as its far face, the rim between, then
    /// the near face lit by how it turns; see <see cref="MeshPose"/>.
    /// </summary>
    private void DrawMesh(in DrawCommand c)
    {
        if (c.Name is null)
            return;
        if (Lookup(DrawNames.MeshPictures.GetValueOrDefault(c.Name, c.Name)) is not Rectangle region)
            return;
        var origin = new XnaVector2(region.Width * 0.5f, region.Height * 0.5f);
        if (!DrawNames.FlatMeshDepths.TryGetValue(c.Name, out float depth))
        {
            // The sphere's picture carries its own highlight, which must stay where the lamp is.
            float turn = c.Name == DrawNames.SPHERE ? 0f : MeshPose.Round(c.Orientation).Rotation;
            batch.Draw(atlas.Texture, ToWindow(c.Position), region, ToXna(c.Color), -turn, origin,
                new XnaVector2(c.Size.X / region.Width, c.Size.Y / region.Height), SpriteEffects.None, 0f);
            return;
        }
        var pose = MeshPose.Flat(c.Orientation, depth * c.SizeZ, DrawNames.ThinnestFaces.GetValueOrDefault(c.Name, MeshPose.THINNEST));
        var scale = new XnaVector2(c.Size.X * pose.Scale.X / region.Width, c.Size.Y * pose.Scale.Y / region.Height);
        var face = c.Color * pose.Shade;
        var rim = ToXna((face * RIM_SHADE).WithAlpha(c.Color.A));
        // One copy about every RIM_STEP pixels from the far face up to the near one fills the rim without gaps.
        int steps = Math.Min(MAX_RIM_STEPS, (int)MathF.Ceiling(2f * pose.NearFace.Length() / RIM_STEP));
        for (int k = 0; k < steps; k++)
        {
            var at = c.Position + pose.NearFace * (2f * k / steps - 1f);
            batch.Draw(atlas.Texture, ToWindow(at), region, rim, -pose.Rotation, origin, scale, SpriteEffects.None, 0f);
        }
        batch.Draw(atlas.Texture, ToWindow(c.Position + pose.NearFace), region, ToXna(face.WithAlpha(c.Color.A)), -pose.Rotation, origin, scale, SpriteEffects.None, 0f);
    }

    /// <summary>Each segment a quad from its first point to the next, the width and colour averaged over the two.</summary>
    private void DrawLine(in DrawCommand c, ReadOnlySpan<LinePoint> points)
    {
        if (c.Name is not null && DrawNames.DottedLines.TryGetValue(c.Name, out var dotted) && Lookup(dotted.Dot) is Rectangle dot)
        {
            DrawDots(points, dot, dotted.Spacing);
            return;
        }
        var region = c.Name is null ? atlas.Solid : Lookup(DrawNames.LineMaterials.GetValueOrDefault(c.Name, c.Name)) ?? atlas.Solid;
        if (c.Name is not null && DrawNames.GlowingLines.TryGetValue(c.Name, out float glow) && Lookup(DrawNames.LINE_HALO) is Rectangle halo)
            DrawStrip(points, halo, glow);
        DrawStrip(points, region, 1f);
    }

    private void DrawStrip(ReadOnlySpan<LinePoint> points, Rectangle region, float widen)
    {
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
            float width = Math.Max(0.5f, (a.Width + b.Width) * 0.5f * widen);
            var colour = ToXna(Platform.Color.LerpUnclamped(a.Color, b.Color, 0.5f));
            // Half a width more at the far end closes the gap at the joint with the next segment.
            float reach = i + 2 < points.Length ? length + width * 0.5f : length;
            batch.Draw(atlas.Texture, from, region, colour, MathF.Atan2(d.Y, d.X), origin,
                new XnaVector2(reach / region.Width, width / region.Height), SpriteEffects.None, 0f);
        }
    }

    /// <summary>The smallest dot of a dotted line, in pixels: the line's far end still reads.</summary>
    private const float MIN_DOT = 7f;

    /// <summary>How far a dotted line's colour is lightened, and the least brightness it is lightened to, so that a dark ball's line still shows bright.</summary>
    private const float DOT_LIGHTEN = 0.4f;
    private const float DOT_LEAST_BRIGHTNESS = 0.75f;

    /// <summary>Dots at an even spacing along the whole strip, across its corners, each as wide as the strip is there and a little more.</summary>
    private void DrawDots(ReadOnlySpan<LinePoint> points, Rectangle dot, float spacing)
    {
        var origin = new XnaVector2(dot.Width * 0.5f, dot.Height * 0.5f);
        float carried = 0f;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            ref readonly var a = ref points[i];
            ref readonly var b = ref points[i + 1];
            var from = ToWindow(a.Position);
            var d = ToWindow(b.Position) - from;
            float length = d.Length();
            if (length < 0.01f)
                continue;
            float at = carried;
            while (at < length)
            {
                float t = at / length;
                float size = Math.Max(MIN_DOT, (a.Width + (b.Width - a.Width) * t) * 1.8f);
                var colour = Platform.Color.LerpUnclamped(a.Color, b.Color, t);
                var light = Lightened(colour);
                batch.Draw(atlas.Texture, from + d * t, dot, ToXna(light), 0f, origin, size / dot.Width, SpriteEffects.None, 0f);
                at += size * spacing;
            }
            carried = at - length;
        }
    }

    /// <summary>The colour of a dot: towards white by a share, and further for a dark colour, until its brightest channel reaches the least brightness.</summary>
    public static Platform.Color Lightened(Platform.Color colour)
    {
        float brightest = MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        float share = brightest >= 1f ? DOT_LIGHTEN : MathF.Max(DOT_LIGHTEN, (DOT_LEAST_BRIGHTNESS - brightest) / (1f - brightest));
        return Platform.Color.LerpUnclamped(colour, Platform.Color.White, share).WithAlpha(colour.A);
    }

    private void DrawText(in DrawCommand c)
    {
        // A clear text shows nothing, so it is not counted among the texts drawn either.
        if (string.IsNullOrEmpty(c.Text) || c.FontSize < 1f || c.Color.A <= 0f)
            return;
        // Glyphs are cached per whole pixel size; the fraction is a scale, so a label growing in a tween makes no new cache.
        int pixels = Math.Max(1, (int)MathF.Round(c.FontSize));
        var font = fonts.For(c.Name).GetFont(pixels);
        float scale = c.FontSize / pixels;
        var size = font.MeasureString(c.Text);
        // A text wider than its label allows is drawn smaller, never past its widget.
        if (c.Size.X > 0f && size.X * scale > c.Size.X)
            scale = c.Size.X / size.X;
        float anchorX = c.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => size.X,
            _ => size.X * 0.5f,
        };
        var origin = new XnaVector2(anchorX, pixels * 0.5f);
        var at = ToWindow(c.Position);
        // Measured from its anchor, the whole text lies within its length and height, however it turns.
        if (c.Color.A > 0f && !Outside(at, (size * scale).Length() + pixels * scale))
            batch.DrawString(font, c.Text, at, ToXna(c.Color), -c.Rotation * (MathF.PI / 180f), origin, new XnaVector2(scale));
        TextsDrawn?.Add(new DrawnText(c.Text, at.X - anchorX * scale, at.Y - pixels * 0.5f * scale, size.X * scale, pixels * scale, pixels * scale, c.Color));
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
