using System.Numerics;

namespace Orbweld.Platform;

/// <summary>Overrides for particles emitted by hand; what is left null comes from the emitter's settings.</summary>
public struct EmitParams
{
    /// <summary>Start position in the emitter's simulation space.</summary>
    public Vector3? Position;

    public Vector3? Velocity;

    public Color? StartColor;

    public float? StartSize;

    public float? StartLifetime;

    /// <summary>Degrees.</summary>
    public float? Rotation;
}
