/*
 * Draws a named picture as a flat, screen-aligned command at its object's projected position.
 * Collect queues nothing without a name or a camera, or when the depth is out of range. SpaceOf
 * also serves the other renderers.
 */
using System.Numerics;

namespace Orbweld.Platform;

/// <summary>A named picture in the world, centred on its object, facing the camera.</summary>
public sealed class SpriteRenderer : Renderer
{
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    internal override void Collect(RenderSystem system, DrawList list)
    {
        if (Sprite is null)
            return;
        var camera = system.CameraFor(SceneObject.Layer);
        if (camera is null)
            return;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        if (!camera.InDepthRange(screen.Z))
            return;
        var scale = Transform.LossyScale;
        float ppu = camera.PixelsPerUnit(screen.Z);
        ref var c = ref list.Add(DrawKind.Sprite, SpaceOf(system, camera), SortingOrder, screen.Z, Sequence);
        c.Position = new Vector2(screen.X, screen.Y);
        // Size stays positive and the flips below carry the mirroring. Size.X 2 with scale.X -3 at
        // 10 pixels per unit gives width 60 and inverts FlipX, so a flipped sprite under a
        // mirrored scale shows unflipped.
        c.Size = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * ppu;
        c.Rotation = Transform.RotationZ - camera.Transform.RotationZ;
        c.Color = Color;
        c.Name = Sprite;
        c.FlipX = FlipX ^ (scale.X < 0f);
        c.FlipY = FlipY ^ (scale.Y < 0f);
        c.Properties = PropertiesIfAny;
    }

    /// <summary>
    /// Compares against the current UI camera, so a camera serving both roles puts its commands in
    /// the Ui space.
    /// </summary>
    internal static DrawSpace SpaceOf(RenderSystem system, Camera camera) =>
        camera == system.UiCamera ? DrawSpace.Ui : DrawSpace.Game;
}
