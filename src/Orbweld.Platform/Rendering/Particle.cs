using System.Numerics;

namespace Orbweld.Platform;

/// <summary>One live particle, in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    public Color Color;

    public float Size;

    /// <summary>Degrees counter-clockwise on screen.</summary>
    public float Rotation;

    public float Age;

    public float Lifetime;

    /// <summary>Which of its emitter's particles this is, counted from the first: a reduced draw keeps every few.</summary>
    public int Serial;
}
