namespace Orbweld.Platform;

/// <summary>How a force or torque given to a 3D body is applied.</summary>
public enum ForceMode3D
{
    /// <summary>A force in newtons, spread over the next step and divided by the mass (or inertia).</summary>
    Force,

    /// <summary>An acceleration over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A change of momentum at once, divided by the mass (or inertia).</summary>
    Impulse,

    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
}
