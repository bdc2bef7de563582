using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// The world frame of the last parent transform met while syncing bodies. Sibling bodies
/// (the balls of a board) share one parent, so its matrices are worked out once per pass
/// instead of once per body. <see cref="Reset"/> whenever a parent may have moved.
/// </summary>
internal sealed class ParentFrames
{
    private Transform? parent;

    public Matrix4x4 ToWorld { get; private set; }

    public Matrix4x4 ToLocal { get; private set; }

    public Quaternion Rotation { get; private set; }

    public Quaternion InverseRotation { get; private set; }

    public void Reset() => parent = null;

    public void Use(Transform frame)
    {
        if (ReferenceEquals(frame, parent))
            return;
        parent = frame;
        var toWorld = frame.LocalToWorldMatrix;
        ToWorld = toWorld;
        ToLocal = Matrix4x4.Invert(toWorld, out var inverse) ? inverse : Matrix4x4.CreateTranslation(-frame.Position);
        Rotation = frame.Rotation;
        InverseRotation = Quaternion.Inverse(Rotation);
    }
}
