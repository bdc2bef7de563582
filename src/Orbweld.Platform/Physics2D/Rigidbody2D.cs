using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbweld.Platform;

/// <summary>
/// A simulated body: dynamic (moved by gravity, forces, contacts and joints) or kinematic (moved
/// only by its velocity or its transform). The colliders on the same object are its shapes; an
/// object with colliders and no body is static. Settings made while the body is out of the world
/// (before it is enabled, or while its object is inactive) are kept and applied when it enters.
/// Moving the object's transform teleports the body at the next step; after each step the body's
/// place is written into the transform (world x, y and the rotation about z).
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private const float RADIANS = MathF.PI / 180f;

    private bool isKinematic;
    private Vector2 velocity;
    private float angularVelocity;
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private float gravityScale = 1f;
    private RigidbodyConstraints2D constraints;
    private bool allowSleep = true;
    private bool continuousCollision;
    private bool sweepAgainstStatic = true;
    private bool hasMoveTarget;
    private Vector2 moveTarget;
    private AVector2 velocityBeforeMove;
    private AVector2 constrainedPosition;

    internal Body? Body { get; private set; }

    internal BodySync? Sync { get; private set; }

    internal int WorldIndex { get; set; } = -1;

    /// <summary>Every joint in the world that holds this body, at either end.</summary>
    internal List<SpringJoint2D> Joints { get; } = new();

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            if (Body is null)
                return;
            Body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            ApplyMass();
            Body.Awake = true;
        }
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            velocity = value;
            if (Body is not null)
            {
                Body.LinearVelocity = value.ToAether();
                Body.Awake = true;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity / RADIANS;
        set
        {
            angularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = value * RADIANS;
                Body.Awake = true;
            }
        }
    }

    /// <summary>Mass in kilograms, whatever the size of the colliders; the inertia follows the shapes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Velocity damping per second (0: none).</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = NonNegative(value);
            if (Body is not null)
                Body.LinearDamping = linearDrag;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = NonNegative(value);
            if (Body is not null)
                Body.AngularDamping = angularDrag;
        }
    }

    /// <summary>How much of the world's gravity acts on the body (0: none, 1: all).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Body is not null)
                Body.IgnoreGravity = value != 1f;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is not null)
            {
                Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
                ApplyMass();
            }
        }
    }

    /// <summary>False keeps the body awake for good.</summary>
    public bool AllowSleep
    {
        get => allowSleep;
        set
        {
            allowSleep = value;
            if (Body is not null)
                Body.SleepingAllowed = value;
        }
    }

    /// <summary>
    /// Sweeps the body against static colliders (walls) between steps, so that a fast body cannot
    /// pass through one. A body at rest or hanging has no need of it, and the sweep of every body
    /// touching a wall costs work and garbage every step.
    /// </summary>
    public bool SweepAgainstStatic
    {
        get => sweepAgainstStatic;
        set
        {
            sweepAgainstStatic = value;
            if (Body is not null)
                Body.IgnoreCCD = !value;
        }
    }

    /// <summary>Sweeps the body between steps against other bodies too, so that a fast body cannot pass through them.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Body is not null)
                Body.IsBullet = value;
        }
    }

    /// <summary>True while the body is simulated; a body at rest falls asleep and costs nothing.</summary>
    public bool IsAwake => Body is not null && Body.Awake;

    /// <summary>World position of the body; setting it teleports the body and its transform.</summary>
    public Vector2 Position
    {
        get => Body is null ? new Vector2(Transform.Position.X, Transform.Position.Y) : Body.Position.ToNumerics();
        set
        {
            if (Body is null)
            {
                var p = Transform.Position;
                Transform.Position = new Vector3(value.X, value.Y, p.Z);
                return;
            }
            Body.Position = value.ToAether();
            Body.Awake = true;
            Scene.Physics2D.WriteBack(this);
        }
    }

    /// <summary>Degrees counter-clockwise about the view axis.</summary>
    public float Rotation
    {
        get => Body is null ? Transform.RotationZ : Body.Rotation / RADIANS;
        set
        {
            if (Body is null)
            {
                Transform.RotationZ = value;
                return;
            }
            Body.Rotation = value * RADIANS;
            Body.Awake = true;
            Scene.Physics2D.WriteBack(this);
        }
    }

    public void WakeUp()
    {
        if (Body is not null)
            Body.Awake = true;
    }

    public void Sleep()
    {
        if (Body is not null)
            Body.Awake = false;
    }

    /// <summary>A force through the centre of mass; kinematic bodies ignore forces.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || Body.BodyType != BodyType.Dynamic)
            return;
        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse)
            Body.ApplyLinearImpulse(ref f);
        else
            Body.ApplyForce(ref f);
        Body.Awake = true;
    }

    /// <summary>A force at a world point: it pushes the body and turns it about its centre.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || Body.BodyType != BodyType.Dynamic)
            return;
        var f = force.ToAether();
        var p = position.ToAether();
        if (mode == ForceMode2D.Impulse)
            Body.ApplyLinearImpulse(ref f, ref p);
        else
            Body.ApplyForce(ref f, ref p);
        Body.Awake = true;
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || Body.BodyType != BodyType.Dynamic)
            return;
        if (mode == ForceMode2D.Impulse)
            Body.ApplyAngularImpulse(torque);
        else
            Body.ApplyTorque(torque);
        Body.Awake = true;
    }

    /// <summary>
    /// Moves the body to a world position over the next physics step, sweeping it there so that it
    /// pushes what is in its way (unlike setting <see cref="Position"/>); its velocity is kept.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        moveTarget = position;
        hasMoveTarget = true;
    }

    protected override void OnEnable() => Scene.Physics2D.AddBody(this);

    protected override void OnDisable() => Scene.Physics2D.RemoveBody(this);

    internal void Attach(Body body, ParentFrames frames)
    {
        Body = body;
        body.Tag = this;
        body.BodyType = isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.IgnoreGravity = gravityScale != 1f;
        body.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.SleepingAllowed = allowSleep;
        body.IsBullet = continuousCollision;
        body.IgnoreCCD = !sweepAgainstStatic;
        Sync = new BodySync(Transform, body);
        Sync.Place(frames);
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * RADIANS;
        ApplyMass();
    }

    /// <summary>Keeps the velocities so that the body carries them back into the world.</summary>
    internal void Detach()
    {
        if (Body is null)
            return;
        velocity = Body.LinearVelocity.ToNumerics();
        angularVelocity = Body.AngularVelocity / RADIANS;
        Body.Tag = null;
        Body = null;
        Sync = null;
        hasMoveTarget = false;
    }

    /// <summary>Aether works the mass out from density whenever the shapes change: put ours back, inertia scaled alike.</summary>
    internal void ApplyMass()
    {
        if (Body is null || Body.BodyType != BodyType.Dynamic)
            return;
        float shapeMass = Body.Mass;
        float shapeInertia = Body.Inertia;
        Body.Mass = mass;
        if (shapeMass > 0f && shapeInertia > 0f)
            Body.Inertia = shapeInertia * (mass / shapeMass);
    }

    /// <summary>The parts of the body's settings that Aether has no notion of, before a step.</summary>
    internal void BeforeStep(float dt, AVector2 gravity)
    {
        var body = Body!;
        if (body.BodyType != BodyType.Dynamic && !hasMoveTarget)
            return;
        if (gravityScale != 1f && gravityScale != 0f && body.Awake && body.BodyType == BodyType.Dynamic)
        {
            var g = gravity * (gravityScale * body.Mass);
            body.ApplyForce(ref g);
        }
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            constrainedPosition = body.Position;
            body.LinearVelocity = Frozen(body.LinearVelocity, AVector2.Zero);
        }
        if (hasMoveTarget)
        {
            velocityBeforeMove = body.LinearVelocity;
            body.LinearVelocity = (moveTarget.ToAether() - body.Position) * (1f / dt);
            body.Awake = true;
        }
    }

    internal void AfterStep()
    {
        var body = Body!;
        if (hasMoveTarget)
        {
            body.LinearVelocity = velocityBeforeMove;
            hasMoveTarget = false;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0 && body.BodyType == BodyType.Dynamic)
        {
            var held = Frozen(body.Position, constrainedPosition);
            if (held != body.Position)
                body.SetTransform(ref held, body.Rotation);
            body.LinearVelocity = Frozen(body.LinearVelocity, AVector2.Zero);
        }
    }

    /// <summary><paramref name="value"/> with the frozen axes taken from <paramref name="frozen"/>.</summary>
    private AVector2 Frozen(AVector2 value, AVector2 frozen) => new(
        (constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? frozen.X : value.X,
        (constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? frozen.Y : value.Y);

    private static float NonNegative(float value) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "drag must be zero or more");
}
