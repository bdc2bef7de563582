using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbweld.Platform;

/// <summary>
/// The 2D physics of the scene, over Aether.Physics2D; no Aether type leaves this layer.
///
/// Design: components are the truth and Aether is a cache of them. A <see cref="Rigidbody2D"/>
/// enters the world when enabled and leaves when disabled; colliders and joints are queued when
/// enabled and built at the next step or query (their bodies may not exist yet, and their shape
/// is often set just after they are added). One fixed step: transforms moved by game code
/// teleport their bodies; destroyed components leave; force fields push; Aether steps with its
/// contact events buffered (the world is locked while it steps); bodies are written back into
/// their transforms; then the buffered enter callbacks reach every behaviour on both objects.
/// Contact rules are Box2D's and Unity's alike: joined bodies do not collide unless the joint
/// asks for it, a pair of non-dynamic bodies makes no contact, triggers report and do not push.
/// The steady step allocates nothing. Worlds of scenes on different threads step and cast rays
/// side by side: the Aether we build keeps its scratch per thread (tools/Orbweld.AetherPatch).
/// </summary>
public sealed class PhysicsWorld2D : SceneSystem
{
    /// <summary>An endless ray is cut here, far beyond any arena.</summary>
    private const float MAX_RAY_DISTANCE = 10000f;

    private readonly World world;
    private readonly ContactRecorder contacts;
    private readonly ParentFrames frames = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> pendingColliders = new();
    private readonly List<SpringJoint2D> joints = new();
    private readonly List<SpringJoint2D> pendingJoints = new();
    private readonly List<PointForceField2D> fields = new();
    private readonly int[] layerContacts = CreateLayerContacts();
    private readonly QueryReportFixtureDelegate onOverlap;
    private readonly RayCastReportFixtureDelegate onRay;
    private Body? ground;
    private readonly List<(Collider2D Collider, float DistanceSquared)> overlapFound = new();
    private AVector2 queryCenter;
    private float queryRadius;
    private QueryFilter2D queryFilter;
    private Collider2D? rayCollider;
    private AVector2 rayPoint;
    private AVector2 rayNormal;
    private float rayFraction;

    public PhysicsWorld2D(Scene scene)
        : base(scene)
    {
        world = new World(new AVector2(0f, -9.81f));
        contacts = new ContactRecorder(scene, world);
        onOverlap = OnOverlap;
        onRay = OnRay;
    }

    /// <summary>Units per second squared; (0, -9.81) at first.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>
    /// Stops (or restarts) contacts between two layers; queries still see both. A collider that
    /// only serves ray casts, like the outline the aiming line reflects off, goes on a layer that
    /// makes no contacts, so it costs nothing while balls rest against it.
    /// </summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layerA);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layerA, 31);
        ArgumentOutOfRangeException.ThrowIfNegative(layerB);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layerB, 31);
        SetContact(layerA, layerB, !ignore);
        SetContact(layerB, layerA, !ignore);
        foreach (var c in colliders)
            c.ApplyFilter();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (layerContacts[layerA] & (1 << layerB)) == 0;

    /// <summary>The layers a collider on <paramref name="layer"/> makes contacts with, as a bit mask.</summary>
    internal int ContactMask(int layer) => layerContacts[layer];

    private void SetContact(int layer, int other, bool on) =>
        layerContacts[layer] = on ? layerContacts[layer] | (1 << other) : layerContacts[layer] & ~(1 << other);

    private static int[] CreateLayerContacts()
    {
        var masks = new int[32];
        Array.Fill(masks, ~0);
        return masks;
    }

    /// <summary>Stopwatch ticks spent stepping the world since the scene began (contact callbacks not included), for benchmarks.</summary>
    public long StepTicks { get; private set; }

    internal int BodyCount => bodies.Count;

    internal int JointCount => joints.Count;

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders on <paramref name="layerMask"/>'s layers
    /// that reach into the circle (touching counts), nearest first (by the distance of their
    /// object from the centre), and returns how many it wrote; when more overlap than the buffer
    /// holds, the nearest fill it. Slots past the count are left as they were.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, Collider2D[] results, int layerMask = Layers.ALL) =>
        OverlapCircle(center, radius, results, QueryFilter2D.OnLayers(layerMask));

    /// <summary>As <see cref="OverlapCircle(Vector2, float, Collider2D[], int)"/>, finding what <paramref name="filter"/> lets through.</summary>
    public int OverlapCircle(Vector2 center, float radius, Collider2D[] results, QueryFilter2D filter)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || !(radius >= 0f))
            return 0;
        Flush();
        overlapFound.Clear();
        queryCenter = center.ToAether();
        queryRadius = radius;
        queryFilter = filter;
        var box = new AABB(queryCenter, 2f * radius, 2f * radius);
        world.QueryAABB(onOverlap, ref box);
        // Nearest first: when more colliders overlap than the buffer holds, a blast or a join
        // must see the balls next to it, not whichever the broad phase happened to list first.
        overlapFound.Sort(static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared));
        int count = Math.Min(overlapFound.Count, results.Length);
        for (int i = 0; i < count; i++)
            results[i] = overlapFound[i].Collider;
        overlapFound.Clear();
        return count;
    }

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/>'s layers along the ray, at most
    /// <paramref name="distance"/> away (an infinite distance is cut at 10 000 units). A collider
    /// that holds the origin is not met from inside, except an edge, which is solid from both sides.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit2D hit) =>
        Raycast(origin, direction, distance, QueryFilter2D.OnLayers(layerMask), out hit);

    /// <summary>As <see cref="Raycast(Vector2, Vector2, float, int, out RaycastHit2D)"/>, meeting only what <paramref name="filter"/> lets through.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, QueryFilter2D filter, out RaycastHit2D hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-6f) || !(distance > 0f))
            return false;
        if (distance > MAX_RAY_DISTANCE)
            distance = MAX_RAY_DISTANCE;
        Flush();
        queryFilter = filter;
        rayCollider = null;
        rayFraction = 1f;
        world.RayCast(onRay, origin.ToAether(), (origin + direction * (distance / length)).ToAether());
        if (rayCollider is null)
            return false;
        hit = new RaycastHit2D(rayCollider, rayPoint.ToNumerics(), rayNormal.ToNumerics(), rayFraction * distance, rayFraction);
        rayCollider = null;
        return true;
    }

    public override void FixedStep(float dt)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Flush();
        var gravity = world.Gravity;
        for (int i = bodies.Count - 1; i >= 0; i--)
        {
            var rb = bodies[i];
            if (rb.IsAlive)
                rb.BeforeStep(dt, gravity);
            else
                RemoveBody(rb);
        }
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            if (!colliders[i].IsAlive)
                DropCollider(colliders[i]);
        }
        for (int i = joints.Count - 1; i >= 0; i--)
        {
            if (!joints[i].IsAlive)
                DropJoint(joints[i]);
        }
        for (int i = 0; i < fields.Count; i++)
            fields[i].Apply(world, dt);
        world.Step(dt);
        frames.Reset();
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            rb.AfterStep();
            rb.Sync!.Push(frames);
        }
        StepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
        contacts.Deliver();
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Body is not null)
            return;
        var body = world.CreateBody(AVector2.Zero, 0f, BodyType.Dynamic);
        frames.Reset();
        rb.Attach(body, frames);
        rb.WorldIndex = bodies.Count;
        bodies.Add(rb);
        var components = rb.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { Fixture: not null, Owner: null } standing)
            {
                DropCollider(standing);
                AddCollider(standing);
            }
        }
    }

    /// <summary>The body leaves with its joints; its colliders stay in the world as static ones while enabled.</summary>
    internal void RemoveBody(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body is null)
            return;
        for (int i = rb.Joints.Count - 1; i >= 0; i--)
        {
            var joint = rb.Joints[i];
            DropJoint(joint);
            AddJoint(joint);
        }
        var components = rb.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D c && c.Owner == rb)
            {
                DropCollider(c);
                if (c.IsAlive && c.EnableCalled)
                    AddCollider(c);
            }
        }
        world.Remove(body);
        rb.Detach();
        SwapRemove(bodies, rb.WorldIndex, static (b, i) => b.WorldIndex = i);
        rb.WorldIndex = -1;
    }

    internal void AddCollider(Collider2D c)
    {
        if (c.Fixture is not null || c.Pending)
            return;
        c.Pending = true;
        pendingColliders.Add(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (c.Pending)
        {
            c.Pending = false;
            pendingColliders.Remove(c);
        }
        if (c.Fixture is not null)
            DropCollider(c);
    }

    internal void AddJoint(SpringJoint2D joint)
    {
        if (joint.Joint is not null || joint.Pending || !joint.IsAlive || !joint.EnableCalled)
            return;
        joint.Pending = true;
        pendingJoints.Add(joint);
    }

    internal void RemoveJoint(SpringJoint2D joint)
    {
        if (joint.Pending)
        {
            joint.Pending = false;
            pendingJoints.Remove(joint);
        }
        if (joint.Joint is not null)
            DropJoint(joint);
    }

    internal void AddField(PointForceField2D field)
    {
        if (field.WorldIndex >= 0)
            return;
        field.WorldIndex = fields.Count;
        fields.Add(field);
    }

    internal void RemoveField(PointForceField2D field)
    {
        if (field.WorldIndex < 0)
            return;
        SwapRemove(fields, field.WorldIndex, static (f, i) => f.WorldIndex = i);
        field.WorldIndex = -1;
    }

    /// <summary>The body was placed by hand: show it in its transform at once.</summary>
    internal void WriteBack(Rigidbody2D rb)
    {
        frames.Reset();
        rb.Sync?.Push(frames);
    }

    /// <summary>Brings the world up to date with the scene: moved transforms, then queued colliders and joints.</summary>
    private void Flush()
    {
        frames.Reset();
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].Sync!.Pull(frames);
        for (int i = 0; i < colliders.Count; i++)
            colliders[i].StaticSync?.Pull(frames);
        if (pendingColliders.Count > 0)
            BuildPendingColliders();
        if (pendingJoints.Count > 0)
            BuildPendingJoints();
    }

    private void BuildPendingColliders()
    {
        int kept = 0;
        for (int i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            if (!c.IsActiveAndEnabled)
            {
                c.Pending = false;
                continue;
            }
            c.Pending = false;
            var rb = c.GetComponent<Rigidbody2D>();
            if (rb?.Body is { } body)
            {
                c.Build(body, rb, null);
                rb.ApplyMass();
                body.Awake = true;
            }
            else
            {
                var standing = world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
                standing.Tag = c;
                var sync = new BodySync(c.Transform, standing);
                sync.Place(frames);
                c.Build(standing, null, sync);
            }
            c.WorldIndex = colliders.Count;
            colliders.Add(c);
        }
        pendingColliders.RemoveRange(kept, pendingColliders.Count - kept);
    }

    /// <summary>A joint waits while a body is out of the world; it is given up when a body is destroyed.</summary>
    private void BuildPendingJoints()
    {
        int kept = 0;
        for (int i = 0; i < pendingJoints.Count; i++)
        {
            var joint = pendingJoints[i];
            var own = joint.GetComponent<Rigidbody2D>();
            var other = joint.ConnectedBody;
            bool gone = !joint.IsAlive || !joint.EnableCalled || (other is not null && (!other.IsAlive || other == own));
            if (!gone && (own?.Body is null || (other is not null && other.Body is null)))
            {
                pendingJoints[kept++] = joint;
                continue;
            }
            joint.Pending = false;
            if (gone)
                continue;
            joint.Build(own!, ground ??= world.CreateBody(AVector2.Zero, 0f, BodyType.Static));
            world.Add(joint.Joint!);
            own!.Joints.Add(joint);
            other?.Joints.Add(joint);
            joint.WorldIndex = joints.Count;
            joints.Add(joint);
        }
        pendingJoints.RemoveRange(kept, pendingJoints.Count - kept);
    }

    private void DropCollider(Collider2D c)
    {
        var fixture = c.Fixture;
        if (fixture is null)
            return;
        if (c.Owner is { Body: { } body } owner)
        {
            body.Remove(fixture);
            owner.ApplyMass();
            body.Awake = true;
        }
        else if (c.StaticBody is { } standing)
        {
            world.Remove(standing);
        }
        c.Unbuild();
        SwapRemove(colliders, c.WorldIndex, static (x, i) => x.WorldIndex = i);
        c.WorldIndex = -1;
    }

    private void DropJoint(SpringJoint2D joint)
    {
        if (joint.Joint is null)
            return;
        world.Remove(joint.Joint);
        joint.BodyA?.Joints.Remove(joint);
        joint.BodyB?.Joints.Remove(joint);
        joint.Unbuild();
        SwapRemove(joints, joint.WorldIndex, static (j, i) => j.WorldIndex = i);
        joint.WorldIndex = -1;
    }

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    private bool OnOverlap(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c))
            return true;
        foreach (var found in overlapFound)
        {
            if (found.Collider == c)
                return true;
        }
        if (!ShapeQueries.OverlapsCircle(fixture, queryCenter, queryRadius))
            return true;
        var p = c.Transform.Position;
        float dx = p.X - queryCenter.X, dy = p.Y - queryCenter.Y;
        overlapFound.Add((c, dx * dx + dy * dy));
        return true;
    }

    private float OnRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c))
            return -1f;
        if (rayCollider is null || fraction < rayFraction)
        {
            rayCollider = c;
            rayPoint = point;
            rayNormal = normal;
            rayFraction = fraction;
        }
        return rayFraction;
    }

    /// <summary>Queries skip colliders already destroyed (they leave the world at the next step).</summary>
    private bool Accepts(Collider2D c) => c.IsAlive && queryFilter.Accepts(c);
}
