namespace Orbweld.Platform;

/// <summary>
/// Everything a designer sets on a 2D body, with the usual engines' defaults. A body holds one
/// and applies the whole of it whenever it enters the world or a setting changes; the properties
/// of <see cref="Rigidbody2D"/> with the same names read and change it one value at a time.
/// </summary>
public readonly record struct BodySettings2D()
{
    public bool IsKinematic { get; init; }

    /// <summary>Mass in kilograms, whatever the size of the colliders; the inertia follows the shapes.</summary>
    public float Mass { get; init; } = 1f;

    /// <summary>Velocity damping per second (0: none).</summary>
    public float LinearDrag { get; init; }

    public float AngularDrag { get; init; } = 0.05f;

    /// <summary>How much of the world's gravity acts on the body (0: none, 1: all).</summary>
    public float GravityScale { get; init; } = 1f;

    public RigidbodyConstraints2D Constraints { get; init; }

    /// <summary>False keeps the body awake for good.</summary>
    public bool AllowSleep { get; init; } = true;

    /// <summary>
    /// Sweeps the body against static colliders (walls) between steps, so that a fast body cannot
    /// pass through one. A body at rest or hanging has no need of it, and the sweep of every body
    /// touching a wall costs work and garbage every step.
    /// </summary>
    public bool SweepAgainstStatic { get; init; } = true;

    /// <summary>Sweeps the body between steps against other bodies too, so that a fast body cannot pass through them.</summary>
    public bool ContinuousCollision { get; init; }

    /// <summary>These settings, once they are known to make a body that can be simulated.</summary>
    internal BodySettings2D Checked()
    {
        if (!(Mass > 0f) || !float.IsFinite(Mass))
            throw new ArgumentOutOfRangeException(nameof(Mass), Mass, "mass must be positive");
        NonNegative(LinearDrag, nameof(LinearDrag));
        NonNegative(AngularDrag, nameof(AngularDrag));
        return this;
    }

    private static void NonNegative(float value, string name)
    {
        if (!(value >= 0f) || !float.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, "drag must be zero or more");
    }
}
