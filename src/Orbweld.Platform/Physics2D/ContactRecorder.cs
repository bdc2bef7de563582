using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbweld.Platform;

/// <summary>
/// Turns Aether's contact events into enter callbacks, once per pair of colliders.
///
/// Aether reports contacts while it steps, when the world must not be touched, and per child
/// shape (an edge outline is several segments, so a ball in a corner begins two contacts). So
/// the recorder counts touching contacts per collider pair and buffers an event only when a
/// pair's count leaves zero; the buffer is delivered once the step is over. Nothing here
/// allocates once the buffers have grown, except the <see cref="Collision2D"/> handed to game code.
/// </summary>
internal sealed class ContactRecorder
{
    private readonly Scene scene;
    private readonly List<ContactEvent> events = new();
    private readonly Dictionary<long, int> touching = new();

    public ContactRecorder(Scene scene, World world)
    {
        this.scene = scene;
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
    }

    public int PendingCount => events.Count;

    /// <summary>Calls OnCollisionEnter2D or OnTriggerEnter2D on every live behaviour of both objects, then forgets the events.</summary>
    public void Deliver()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.IsTrigger)
            {
                SendTrigger(e.A, e.B);
                SendTrigger(e.B, e.A);
                continue;
            }
            var normal = e.Normal.ToNumerics();
            var p0 = e.Point0.ToNumerics();
            var p1 = e.Point1.ToNumerics();
            var va = e.VelocityA.ToNumerics();
            var vb = e.VelocityB.ToNumerics();
            if (e.A.SceneObject.IsAlive)
                SendCollision(e.A, new Collision2D(e.B, e.A, e.PointCount, new ContactPoint2D(p0, -normal), new ContactPoint2D(p1, -normal), va - vb));
            if (e.B.SceneObject.IsAlive)
                SendCollision(e.B, new Collision2D(e.A, e.B, e.PointCount, new ContactPoint2D(p0, normal), new ContactPoint2D(p1, normal), vb - va));
        }
        events.Clear();
    }

    private bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            return true;
        long key = Key(a, b);
        touching.TryGetValue(key, out int count);
        touching[key] = count + 1;
        if (count > 0)
            return true;
        bool trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        AVector2 normal = default;
        FixedArray2<AVector2> points = default;
        int pointCount = 0;
        if (!trigger)
        {
            contact.GetWorldManifold(out normal, out points);
            pointCount = contact.Manifold.PointCount;
        }
        events.Add(new ContactEvent(a, b, trigger, pointCount, points[0], points[1], normal,
            contact.FixtureA.Body.LinearVelocity, contact.FixtureB.Body.LinearVelocity));
        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            return;
        long key = Key(a, b);
        if (!touching.TryGetValue(key, out int count))
            return;
        if (count <= 1)
            touching.Remove(key);
        else
            touching[key] = count - 1;
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        int low = Math.Min(a.Id, b.Id);
        int high = Math.Max(a.Id, b.Id);
        return ((long)low << 32) | (uint)high;
    }

    private void SendTrigger(Collider2D receiver, Collider2D other)
    {
        var components = receiver.SceneObject.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsAlive)
                continue;
            try { b.OnTriggerEnter2D(other); }
            catch (Exception ex) { scene.ReportError(b, "OnTriggerEnter2D", ex); }
        }
    }

    private void SendCollision(Collider2D receiver, Collision2D collision)
    {
        var components = receiver.SceneObject.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsAlive)
                continue;
            try { b.OnCollisionEnter2D(collision); }
            catch (Exception ex) { scene.ReportError(b, "OnCollisionEnter2D", ex); }
        }
    }
}
