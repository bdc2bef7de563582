namespace Orbweld.Platform;

/// <summary>Where new particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From the emitter's position along its axis.</summary>
    Point,

    /// <summary>From inside a sphere of the shape radius, outwards from its centre.</summary>
    Sphere,

    /// <summary>From a disc of the shape radius across the axis, spreading up to the shape angle at its rim.</summary>
    Cone,
}
