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

    private BodySettings2D settings = new();
    private Vector2 velocity;
    private float angularVelocity;
    private bool hasMoveTarget;
    private Vector2 moveTarget;
    private AVector2 velocityBeforeMove;
    private AVector2 constrainedPosition;

    internal Body? Body { get; private set; }

    internal BodySync? Sync { get; private set; }

    internal int WorldIndex { get; set; } = -1;

    /// <summary>Every joint in the world that holds this body, at either end.</summary>
    internal List<SpringJoint2D> Joints { get; } = new();

    /// <summary>All the body's settings at once; a body in the world takes them at once.</summary>
    public BodySettings2D Settings
    {
        get => settings;
        set
        {
            settings = value.Checked();
            if (Body is not null)
                ApplySettings(Body);
        }
    }

    public bool IsKinematic
    {
        get => settings.IsKinematic;
        set => Settings = settings with { IsKinematic = value };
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

    /// <inheritdoc cref="BodySettings2D.Mass"/>
    public float Mass
    {
        get => settings.Mass;
        set => Settings = settings with { Mass = value };
    }

    /// <inheritdoc cref="BodySettings2D.LinearDrag"/>
    public float LinearDrag
    {
        get => settings.LinearDrag;
        set => Settings = settings with { LinearDrag = value };
    }

    public float AngularDrag
    {
        get => settings.AngularDrag;
        set => Settings = settings with { AngularDrag = value };
    }

    /// <inheritdoc cref="BodySettings2D.GravityScale"/>
    public float GravityScale
    {
        get => settings.GravityScale;
        set => Settings = settings with { GravityScale = value };
    }

    public RigidbodyConstraints2D Constraints
    {
        get => settings.Constraints;
        set => Settings = settings with { Constraints = value };
    }

    /// <inheritdoc cref="BodySettings2D.AllowSleep"/>
    public bool AllowSleep
    {
        get => settings.AllowSleep;
        set => Settings = settings with { AllowSleep = value };
    }

    /// <inheritdoc cref="BodySettings2D.SweepAgainstStatic"/>
    public bool SweepAgainstStatic
    {
        get => settings.SweepAgainstStatic;
        set => Settings = settings with { SweepAgainstStatic = value };
    }

    /// <inheritdoc cref="BodySettings2D.ContinuousCollision"/>
    public bool ContinuousCollision
    {
        get => settings.ContinuousCollision;
        set => Settings = settings with { ContinuousCollision = value };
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
        ApplySettings(body);
        Sync = new BodySync(Transform, body);
        Sync.Place(frames);
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * RADIANS;
    }

    /// <summary>
    /// The one place the settings reach Aether. Writing one unchanged is harmless: Aether leaves an
    /// unchanged kind or rotation lock alone (a change of kind wakes the body), and our mass stays
    /// as it was.
    /// </summary>
    private void ApplySettings(Body body)
    {
        body.BodyType = settings.IsKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        body.LinearDamping = settings.LinearDrag;
        body.AngularDamping = settings.AngularDrag;
        body.IgnoreGravity = settings.GravityScale != 1f;
        body.FixedRotation = (settings.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.SleepingAllowed = settings.AllowSleep;
        body.IsBullet = settings.ContinuousCollision;
        body.IgnoreCCD = !settings.SweepAgainstStatic;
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
        float mass = settings.Mass;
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
        float gravityScale = settings.GravityScale;
        if (gravityScale != 1f && gravityScale != 0f && body.Awake && body.BodyType == BodyType.Dynamic)
        {
            var g = gravity * (gravityScale * body.Mass);
            body.ApplyForce(ref g);
        }
        if ((settings.Constraints & RigidbodyConstraints2D.FreezePosition) != 0)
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
        if ((settings.Constraints & RigidbodyConstraints2D.FreezePosition) != 0 && body.BodyType == BodyType.Dynamic)
        {
            var held = Frozen(body.Position, constrainedPosition);
            if (held != body.Position)
                body.SetTransform(ref held, body.Rotation);
            body.LinearVelocity = Frozen(body.LinearVelocity, AVector2.Zero);
        }
    }

    /// <summary><paramref name="value"/> with the frozen axes taken from <paramref name="frozen"/>.</summary>
    private AVector2 Frozen(AVector2 value, AVector2 frozen) => new(
        (settings.Constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? frozen.X : value.X,
        (settings.Constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? frozen.Y : value.Y);

}
