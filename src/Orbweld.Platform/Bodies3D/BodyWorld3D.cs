/*
 * Steps the registered 3D bodies and then compares their contact spheres pair by pair. Rigidbody3D
 * adds and removes itself as it is enabled and disabled. The pairs found in one step are kept for
 * the next, so a lasting touch is reported once, and again only after a step in which the pair was
 * not found touching.
 */
using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// Moves the scene's 3D bodies each fixed step. Bodies only report the start of a touch
/// between their contact spheres, after every body has moved; nothing here pushes bodies apart,
/// because what flies off the board only needs to show where it struck.
/// </summary>
public sealed class BodyWorld3D : SceneSystem
{
    private readonly List<Rigidbody3D> bodies = new();
    private HashSet<(Rigidbody3D, Rigidbody3D)> touching = new();
    private HashSet<(Rigidbody3D, Rigidbody3D)> touchingNow = new();
    private readonly List<(Rigidbody3D A, Rigidbody3D B)> begun = new();

    public BodyWorld3D(Scene scene) : base(scene)
    {
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public IReadOnlyList<Rigidbody3D> Bodies => bodies;

    public override void FixedStep(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].Step(dt, Gravity);
        FindContacts();
    }

    internal void Register(Rigidbody3D body)
    {
        if (!bodies.Contains(body))
            bodies.Add(body);
    }

    internal void Unregister(Rigidbody3D body) => bodies.Remove(body);

    private void FindContacts()
    {
        touchingNow.Clear();
        begun.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var a = bodies[i];
            if (a.ContactRadius <= 0f)
                continue;
            for (int j = i + 1; j < bodies.Count; j++)
            {
                var b = bodies[j];
                float reach = a.ContactRadius + b.ContactRadius;
                // Spheres that just meet count as touching: radii of 0.5 and 0.5 reach 1, and a
                // squared distance of exactly 1 passes. Comparing squares avoids a root per pair.
                if (b.ContactRadius <= 0f || Vector3.DistanceSquared(a.Position, b.Position) > reach * reach)
                    continue;
                touchingNow.Add((a, b));
                // Both orders are looked up because a body that was disabled and enabled again
                // moves to the end of the list, which can turn (a, b) into (b, a).
                if (!touching.Contains((a, b)) && !touching.Contains((b, a)))
                    begun.Add((a, b));
            }
        }
        (touching, touchingNow) = (touchingNow, touching);
        foreach (var (a, b) in begun)
        {
            var pa = a.Position;
            var pb = b.Position;
            var delta = pa - pb;
            // Normalizing a zero vector gives NaN, so centres that all but coincide use straight
            // up instead.
            var normal = delta.LengthSquared() > 1e-12f ? Vector3.Normalize(delta) : Vector3.UnitY;
            var point = pb + normal * b.ContactRadius;
            Deliver(a, new Collision3D(b, point, normal));
            Deliver(b, new Collision3D(a, point, -normal));
        }
    }

    private void Deliver(Rigidbody3D body, Collision3D collision)
    {
        // An earlier handler in the same round may have disabled this body.
        if (!body.IsActiveAndEnabled)
            return;
        try { body.RaiseCollided(collision); }
        catch (Exception e) { Scene.ReportError(body, "Collided", e); }
    }
}
