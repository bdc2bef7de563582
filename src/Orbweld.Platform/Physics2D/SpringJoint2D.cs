using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Orbweld.Platform;

/// <summary>
/// A spring that holds the body on this object at <see cref="Distance"/> from
/// <see cref="ConnectedBody"/> (or from a fixed point of the world when that is null).
/// <see cref="Frequency"/> 0 makes it rigid. The two bodies pass through each other unless
/// <see cref="EnableCollision"/> is set. The spring acts while it is enabled and both bodies are
/// in the world; it is gone once it or either body is destroyed.
/// </summary>
public sealed class SpringJoint2D : Behaviour
{
    private Rigidbody2D? connectedBody;
    private float distance = 1f;
    private float frequency = 1f;
    private float dampingRatio;
    private bool enableCollision;
    private bool autoConfigureDistance = true;
    private bool autoConfigureConnectedAnchor = true;
    private Vector2 anchor;
    private Vector2 connectedAnchor;

    internal DistanceJoint? Joint { get; private set; }

    internal Rigidbody2D? BodyA { get; private set; }

    internal Rigidbody2D? BodyB { get; private set; }

    internal int WorldIndex { get; set; } = -1;

    internal bool Pending { get; set; }

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value)
                return;
            connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>Rest length between the two anchors.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "distance must be zero or more");
            distance = value;
            if (Joint is not null)
            {
                Joint.Length = value;
                WakeBodies();
            }
        }
    }

    /// <summary>Oscillations per second of the spring; 0 is a rigid rod.</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "frequency must be zero or more");
            frequency = value;
            if (Joint is not null)
            {
                Joint.Frequency = value;
                WakeBodies();
            }
        }
    }

    /// <summary>0 swings for ever, 1 is critically damped.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "damping ratio must be zero or more");
            dampingRatio = value;
            if (Joint is not null)
            {
                Joint.DampingRatio = value;
                WakeBodies();
            }
        }
    }

    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            if (enableCollision == value)
                return;
            enableCollision = value;
            Rebuild();
        }
    }

    /// <summary>When the spring enters the world, <see cref="Distance"/> becomes the anchors' distance at that moment.</summary>
    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set => autoConfigureDistance = value;
    }

    /// <summary>When the spring enters the world, <see cref="ConnectedAnchor"/> is put where <see cref="Anchor"/> is at that moment.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => autoConfigureConnectedAnchor = value;
    }

    /// <summary>Attachment point in this body's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Rebuild();
        }
    }

    /// <summary>Attachment point in the connected body's local space, or in the world when there is no connected body.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            Rebuild();
        }
    }

    protected override void OnEnable() => Scene.Physics2D.AddJoint(this);

    protected override void OnDisable() => Scene.Physics2D.RemoveJoint(this);

    /// <summary>Makes the Aether joint between two bodies already in the world; the second is the world's ground when unconnected.</summary>
    internal void Build(Rigidbody2D own, Body ground)
    {
        var bodyA = own.Body!;
        var bodyB = connectedBody?.Body ?? ground;
        var localA = anchor.ToAether();
        if (autoConfigureConnectedAnchor)
            connectedAnchor = bodyB.GetLocalPoint(bodyA.GetWorldPoint(ref localA)).ToNumerics();
        var localB = connectedAnchor.ToAether();
        if (autoConfigureDistance)
            distance = (bodyA.GetWorldPoint(ref localA) - bodyB.GetWorldPoint(ref localB)).Length();
        Joint = new DistanceJoint(bodyA, bodyB, localA, localB, false)
        {
            Length = distance,
            Frequency = frequency,
            DampingRatio = dampingRatio,
            CollideConnected = enableCollision,
            Tag = this,
        };
        BodyA = own;
        BodyB = connectedBody;
    }

    internal void Unbuild()
    {
        Joint = null;
        BodyA = null;
        BodyB = null;
    }

    /// <summary>A change that Aether cannot take on a live joint: make the joint anew (this also revives one whose body had gone).</summary>
    private void Rebuild()
    {
        if (!EnableCalled)
            return;
        var world = Scene.Physics2D;
        world.RemoveJoint(this);
        world.AddJoint(this);
    }

    private void WakeBodies()
    {
        Joint!.BodyA.Awake = true;
        Joint.BodyB.Awake = true;
    }
}
