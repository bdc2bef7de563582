/*
 * Draws one named mesh by projecting its object's position through the camera of its layer.
 * Collect queues nothing without a mesh name or a camera, or when the depth is out of the camera's
 * range.
 */
using System.Numerics;

namespace Orbweld.Platform;

/// <summary>A named 3D mesh ("sphere", "shard", "coin" …) with one material colour.</summary>
public sealed class MeshRenderer : Renderer
{
    public string? Mesh { get; set; }

    /// <summary>The material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    internal override void Collect(RenderSystem system, DrawList list)
    {
        if (Mesh is null)
            return;
        var camera = system.CameraFor(SceneObject.Layer);
        if (camera is null)
            return;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        if (!camera.InDepthRange(screen.Z))
            return;
        var scale = Transform.LossyScale;
        float ppu = camera.PixelsPerUnit(screen.Z);
        ref var c = ref list.Add(DrawKind.Mesh, SpriteRenderer.SpaceOf(system, camera), SortingOrder, screen.Z, Sequence);
        c.Position = new Vector2(screen.X, screen.Y);
        // World scale times pixels per unit at this depth: scale 2 at 50 pixels per unit gives
        // 100. A negative scale keeps its sign here.
        c.Size = new Vector2(scale.X, scale.Y) * ppu;
        c.SizeZ = scale.Z * ppu;
        // The right-hand rotation applies first, so this is the object's turn as seen from the
        // camera; equal rotations give identity.
        c.Orientation = Quaternion.Normalize(Quaternion.Inverse(camera.Transform.Rotation) * Transform.Rotation);
        c.Color = Color;
        c.Name = Mesh;
        c.Properties = PropertiesIfAny;
    }
}
