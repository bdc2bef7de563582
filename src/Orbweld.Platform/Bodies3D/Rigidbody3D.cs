using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// A light 3D body for the things that fly off the board (debris, coins, rockets). It never
/// touches the 2D balls. Forces and impulses gather until the next fixed step of
/// <see cref="BodyWorld3D"/>, as in the usual engines, so setting the velocity and then adding
/// an impulse in the same frame sums the two. Only an active, enabled body is simulated.
/// </summary>
public sealed class Rigidbody3D : Behaviour
{
    /// <summary>The spin cap of the usual engines; effects raise it for fast-tumbling debris.</summary>
    public const float DEFAULT_MAX_ANGULAR_VELOCITY = 7f;

    private float mass = 1f;
    private Vector3? inertia;
    private float drag;
    private float angularDrag = 0.05f;
    private float maxAngularVelocity = DEFAULT_MAX_ANGULAR_VELOCITY;
    private float contactRadius;
    private Vector3 pendingAcceleration;
    private Vector3 pendingVelocityChange;
    private Vector3 pendingAngularAcceleration;
    private Vector3 pendingAngularVelocityChange;

    public Vector3 Velocity { get; set; }

    /// <summary>World-space spin in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive and finite");
            mass = value;
        }
    }

    /// <summary>
    /// Diagonal of the inertia tensor in the body's local frame. Unless set, that of a solid
    /// ball of diameter 1 (0.1 × mass on every axis), the size of a ball of the board.
    /// </summary>
    public Vector3 InertiaTensor
    {
        get => inertia ?? new Vector3(0.1f * mass);
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "every inertia component must be positive");
            inertia = value;
        }
    }

    /// <summary>Linear damping per second: each step scales the velocity by 1 / (1 + drag × dt).</summary>
    public float Drag
    {
        get => drag;
        set => drag = NonNegative(value, "drag");
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = NonNegative(value, "angular drag");
    }

    /// <summary>The fastest spin allowed, in radians per second.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = NonNegative(value, "maximum angular velocity");
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body ignores forces and gravity and is moved only by its transform.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>
    /// Radius of the sphere that reports touches with other 3D bodies; 0 (the default) reports
    /// none. Touches are reported, never resolved: these bodies pass through each other.
    /// </summary>
    public float ContactRadius
    {
        get => contactRadius;
        set => contactRadius = NonNegative(value, "contact radius");
    }

    /// <summary>Raised after the step in which this body began to touch another one.</summary>
    public event Action<Collision3D>? Collided;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force)
    {
        switch (mode)
        {
            case ForceMode3D.Force:
                pendingAcceleration += force / mass;
                break;
            case ForceMode3D.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode3D.Impulse:
                pendingVelocityChange += force / mass;
                break;
            case ForceMode3D.VelocityChange:
                pendingVelocityChange += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>A force given in the body's own frame.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>A torque about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode3D mode = ForceMode3D.Force)
    {
        var rotation = Rotation;
        var local = Vector3.Transform(torque, Quaternion.Inverse(rotation));
        AddLocalTorque(local, rotation, mode);
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode3D mode = ForceMode3D.Force) =>
        AddLocalTorque(torque, Rotation, mode);

    protected override void OnEnable() => Scene.Bodies3D.Register(this);

    protected override void OnDisable() => Scene.Bodies3D.Unregister(this);

    internal void RaiseCollided(Collision3D collision) => Collided?.Invoke(collision);

    /// <summary>One semi-implicit Euler step: velocities first, then positions from the new velocities.</summary>
    internal void Step(float dt, Vector3 gravity)
    {
        if (IsKinematic)
        {
            ClearPending();
            return;
        }
        var v = Velocity + pendingVelocityChange + pendingAcceleration * dt;
        if (UseGravity)
            v += gravity * dt;
        v *= 1f / (1f + drag * dt);
        Velocity = v;

        var w = AngularVelocity + pendingAngularVelocityChange + pendingAngularAcceleration * dt;
        w *= 1f / (1f + angularDrag * dt);
        float speed = w.Length();
        if (speed > maxAngularVelocity)
            w *= maxAngularVelocity / speed;
        AngularVelocity = w;
        ClearPending();

        var transform = Transform;
        transform.Position += v * dt;
        float angle = w.Length() * dt;
        if (angle > 0f)
        {
            var spin = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle);
            transform.Rotation = Quaternion.Normalize(spin * transform.Rotation);
        }
    }

    private void AddLocalTorque(Vector3 localTorque, Quaternion rotation, ForceMode3D mode)
    {
        var scaled = mode is ForceMode3D.Force or ForceMode3D.Impulse ? localTorque / InertiaTensor : localTorque;
        var world = Vector3.Transform(scaled, rotation);
        if (mode is ForceMode3D.Force or ForceMode3D.Acceleration)
            pendingAngularAcceleration += world;
        else
            pendingAngularVelocityChange += world;
    }

    private void ClearPending()
    {
        pendingAcceleration = Vector3.Zero;
        pendingVelocityChange = Vector3.Zero;
        pendingAngularAcceleration = Vector3.Zero;
        pendingAngularVelocityChange = Vector3.Zero;
    }

    private static float NonNegative(float value, string what)
    {
        if (!(value >= 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, what + " must be zero or more and finite");
        return value;
    }
}
