using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbweld.Platform;

/// <summary>
/// Keeps an Aether body and its object's transform in step. It remembers the transform as it
/// last saw or wrote it and the body as it last wrote it, so that a change on either side is
/// found by exact comparison: game code moving the transform teleports the body, a body moved
/// by the solver is written back. Comparisons are exact because both sides are recomputed by
/// the same expressions.
/// </summary>
internal sealed class BodySync
{
    private readonly Transform transform;
    private readonly Body body;
    private Vector2 seenPosition;
    private Quaternion seenRotation;
    private AVector2 writtenPosition;
    private float writtenAngle;

    public BodySync(Transform transform, Body body)
    {
        this.transform = transform;
        this.body = body;
    }

    /// <summary>Puts the body where the transform is.</summary>
    public void Place(ParentFrames frames)
    {
        Read(frames, out seenPosition, out seenRotation);
        writtenPosition = seenPosition.ToAether();
        writtenAngle = AngleOf(seenRotation);
        body.SetTransform(ref writtenPosition, writtenAngle);
    }

    /// <summary>Teleports the body if the transform was moved since the last sync; true if it was.</summary>
    public bool Pull(ParentFrames frames)
    {
        Read(frames, out var position, out var rotation);
        if (position == seenPosition && rotation == seenRotation)
            return false;
        float angle = rotation == seenRotation ? body.Rotation : AngleOf(rotation);
        seenPosition = position;
        seenRotation = rotation;
        writtenPosition = position.ToAether();
        writtenAngle = angle;
        body.SetTransform(ref writtenPosition, angle);
        if (body.BodyType != BodyType.Static)
            body.Awake = true;
        return true;
    }

    /// <summary>Writes the body's place into the transform if the body moved; keeps the transform's depth.</summary>
    public void Push(ParentFrames frames)
    {
        var p = body.Position;
        float angle = body.Rotation;
        if (p == writtenPosition && angle == writtenAngle)
            return;
        var parent = transform.Parent;
        if (parent is null)
        {
            transform.LocalPosition = new Vector3(p.X, p.Y, transform.LocalPosition.Z);
            if (angle != writtenAngle)
                transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
        else
        {
            frames.Use(parent);
            float z = Vector3.Transform(transform.LocalPosition, frames.ToWorld).Z;
            transform.LocalPosition = Vector3.Transform(new Vector3(p.X, p.Y, z), frames.ToLocal);
            if (angle != writtenAngle)
                transform.LocalRotation = frames.InverseRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
        writtenPosition = p;
        writtenAngle = angle;
        Read(frames, out seenPosition, out seenRotation);
        if (transform.ChildCount > 0)
            frames.Reset();
    }

    private void Read(ParentFrames frames, out Vector2 position, out Quaternion rotation)
    {
        var parent = transform.Parent;
        var local = transform.LocalPosition;
        if (parent is null)
        {
            position = new Vector2(local.X, local.Y);
            rotation = transform.LocalRotation;
            return;
        }
        frames.Use(parent);
        var world = Vector3.Transform(local, frames.ToWorld);
        position = new Vector2(world.X, world.Y);
        rotation = Quaternion.Normalize(frames.Rotation * transform.LocalRotation);
    }

    private static float AngleOf(Quaternion q) =>
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
}
