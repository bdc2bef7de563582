using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbweld.Platform;

/// <summary>
/// Pulls or pushes every dynamic body inside the trigger <see cref="CircleCollider2D"/> on this
/// object that is marked <see cref="Collider2D.UsedByField"/>, each physics step, along the line from the circle's centre to the body's centre.
/// Positive <see cref="ForceMagnitude"/> pushes away, negative pulls in. The field's own body is
/// never moved by it.
/// </summary>
public sealed class PointForceField2D : Behaviour
{
    /// <summary>Keeps the inverse falloffs finite for a body passing through the centre.</summary>
    private const float MIN_SCALED_DISTANCE = 0.1f;

    private readonly List<Rigidbody2D> targets = new();
    private QueryReportFixtureDelegate? onFixture;
    private AVector2 center;
    private float radius;
    private Rigidbody2D? own;

    /// <summary>Newtons at a scaled distance of 1; negative pulls.</summary>
    public float ForceMagnitude { get; set; }

    public ForceFalloff2D Falloff { get; set; } = ForceFalloff2D.Constant;

    /// <summary>Multiplies the distance before the falloff is applied.</summary>
    public float DistanceScale { get; set; } = 1f;

    /// <summary>Only bodies on these layers are moved.</summary>
    public int LayerMask { get; set; } = Layers.ALL;

    /// <summary>Extra velocity damping per second for bodies inside the field.</summary>
    public float Drag { get; set; }

    internal int WorldIndex { get; set; } = -1;

    protected override void OnEnable() => Scene.Physics2D.AddField(this);

    protected override void OnDisable() => Scene.Physics2D.RemoveField(this);

    internal void Apply(World world, float dt)
    {
        if (!IsActiveAndEnabled || !FindArea())
            return;
        targets.Clear();
        own = GetComponent<Rigidbody2D>();
        var box = new AABB(center, 2f * radius, 2f * radius);
        world.QueryAABB(onFixture ??= Collect, ref box);
        float damping = Drag > 0f ? 1f / (1f + dt * Drag) : 1f;
        foreach (var rb in targets)
        {
            var body = rb.Body!;
            var toBody = body.WorldCenter - center;
            float d = toBody.Length();
            if (d > 1e-5f)
            {
                float scaled = MathF.Max(d * DistanceScale, MIN_SCALED_DISTANCE);
                float strength = Falloff switch
                {
                    ForceFalloff2D.InverseLinear => ForceMagnitude / scaled,
                    ForceFalloff2D.InverseSquared => ForceMagnitude / (scaled * scaled),
                    _ => ForceMagnitude,
                };
                var force = toBody * (strength / d);
                body.ApplyForce(ref force);
            }
            if (damping < 1f)
                body.LinearVelocity *= damping;
        }
        targets.Clear();
        own = null;
    }

    /// <summary>The field's area is the first live trigger circle on its object marked as used by the field.</summary>
    private bool FindArea()
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CircleCollider2D { IsTrigger: true, UsedByField: true, Fixture: { } fixture } circle && circle.IsAlive)
            {
                var local = ((CircleShape)fixture.Shape).Position;
                center = fixture.Body.GetWorldPoint(ref local);
                radius = circle.Radius;
                return true;
            }
        }
        return false;
    }

    private bool Collect(Fixture fixture)
    {
        if (fixture.Body.BodyType != BodyType.Dynamic || fixture.Tag is not Collider2D collider || !collider.IsAlive)
            return true;
        var rb = collider.Owner;
        if (rb is null || rb == own || (LayerMask & (1 << collider.SceneObject.Layer)) == 0 || targets.Contains(rb))
            return true;
        if (ShapeQueries.OverlapsCircle(fixture, center, radius))
            targets.Add(rb);
        return true;
    }
}
