namespace Orbweld.Platform;

/// <summary>How the force of a <see cref="PointForceField2D"/> changes with distance from its centre.</summary>
public enum ForceFalloff2D
{
    /// <summary>The same force everywhere inside the field.</summary>
    Constant,

    /// <summary>Force divided by the scaled distance.</summary>
    InverseLinear,

    /// <summary>Force divided by the square of the scaled distance.</summary>
    InverseSquared,
}
