using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Orbweld.Platform;

/// <summary>
/// A shape of a body: solid (it pushes and reports collisions) or a trigger (it reports what
/// enters it and pushes nothing). It belongs to the <see cref="Rigidbody2D"/> on its object, or
/// is static when there is none. A disabled collider is out of the world: it touches, reports
/// and is found by nothing. Sizes are in world units; the transform's scale does not change them.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static int nextId;

    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;

    private protected Collider2D() => Id = Interlocked.Increment(ref nextId);

    /// <summary>Unique for the process; names the collider in contact pair keys.</summary>
    internal int Id { get; }

    internal Fixture? Fixture { get; private set; }

    /// <summary>The body the fixture sits on when it has one of its own (a static collider).</summary>
    internal Body? StaticBody { get; private set; }

    internal BodySync? StaticSync { get; private set; }

    internal Rigidbody2D? Owner { get; private set; }

    internal int WorldIndex { get; set; } = -1;

    internal bool Pending { get; set; }

    /// <summary>Switching rebuilds the shape, so that what it already overlaps enters afresh in its new role.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            Reshape();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Reshape();
        }
    }

    /// <summary>
    /// The area of a <see cref="PointForceField2D"/> on this object: the field acts inside it, and
    /// a query can leave it out (<see cref="QueryFilter2D.UseFieldAreas"/>), as it is no body's shape.
    /// </summary>
    public bool UsedByField { get; set; }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            if (Fixture is not null)
                Fixture.Friction = value;
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            if (Fixture is not null)
                Fixture.Restitution = value;
        }
    }

    /// <summary>The body this collider moves with; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Fixture is not null ? Owner : IsAlive ? GetComponent<Rigidbody2D>() : null;

    protected sealed override void OnEnable() => Scene.Physics2D.AddCollider(this);

    protected sealed override void OnDisable() => Scene.Physics2D.RemoveCollider(this);

    /// <summary>Adds this collider's fixture to a body; shapes are in the body's local space.</summary>
    private protected abstract Fixture CreateFixture(Body body);

    /// <summary>The shape changed: rebuild the fixture before the next step or query.</summary>
    private protected void Reshape()
    {
        if (Fixture is null)
            return;
        var world = Scene.Physics2D;
        world.RemoveCollider(this);
        world.AddCollider(this);
    }

    internal void Build(Body body, Rigidbody2D? owner, BodySync? staticSync)
    {
        var fixture = CreateFixture(body);
        fixture.IsSensor = isTrigger;
        fixture.Friction = friction;
        fixture.Restitution = bounciness;
        fixture.Tag = this;
        Fixture = fixture;
        ApplyFilter();
        Owner = owner;
        StaticBody = owner is null ? body : null;
        StaticSync = staticSync;
    }

    /// <summary>The layer's contacts as the world's layer table gives them; read when the fixture is built.</summary>
    internal void ApplyFilter()
    {
        if (Fixture is null)
            return;
        int layer = SceneObject.Layer;
        Fixture.CollisionCategories = (Category)(1 << layer);
        Fixture.CollidesWith = (Category)Scene.Physics2D.ContactMask(layer);
    }

    internal void Unbuild()
    {
        if (Fixture is not null)
            Fixture.Tag = null;
        Fixture = null;
        Owner = null;
        StaticBody = null;
        StaticSync = null;
    }
}
