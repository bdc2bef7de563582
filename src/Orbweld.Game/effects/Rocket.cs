using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A small 3D rocket: thrown towards the viewer and up, it fires its engine, turns its nose to
/// its target with torque and thrusts along it; reaching the target ball kills that ball, losing
/// the target makes it explode where it is.
/// </summary>
public class Rocket : Behaviour
{
    // The throw and the first steering aim at the camera rig for this long before the target ball takes over.
    private const float ENGINE_DELAY = 0.25f;

    private const float ARRIVAL_DISTANCE = 1f;
    private const float KILL_DELAY = 0.01f;
    private const float EXPLOSION_LIFETIME = 5f;
    private const float COLLISION_LIFETIME = 2f;

#pragma warning disable IDE1006 // the rocket's designers know these settings by these names
    public Transform? target;
    public float speed;
    public float rotateSpeed = 200f;
    public Rigidbody3D? rb;
#pragma warning restore IDE1006
    public Template? ExplosionEffect;
    private bool engineActive;
#pragma warning disable IDE1006 // found on the rocket at start, under the names its template gives them
    private ParticleEmitter? TrailPS;
#pragma warning restore IDE1006
    public MeshRenderer? RocketRenderer;
    private Ball? targetBall;
#pragma warning disable IDE1006 // found on the rocket at start, under the name its template gives it
    private SoundSource? Sound;
#pragma warning restore IDE1006
    public Template? CollisionTemplate;

    internal bool EngineActive => engineActive;

    public void SetTarget(Transform target, Color color)
    {
        this.target = target;
        if (RocketRenderer is not null)
            RocketRenderer.Color = color;
    }

    /// <summary>A ball already gone is remembered but not aimed at.</summary>
    public void SetTarget(Ball? targetBall)
    {
        this.targetBall = targetBall;
        if (targetBall.Alive())
            SetTarget(targetBall!.Transform, targetBall.RealColor);
    }

    protected override void Start()
    {
        engineActive = false;
        rb = GetComponent<Rigidbody3D>() ?? throw new InvalidOperationException($"rocket '{SceneObject.Name}' has no body");
        TrailPS = SceneObject.GetComponentInChildren<ParticleEmitter>();
        Sound = GetComponent<SoundSource>();
        rb.Collided += OnCollided;
        float spin = Random.Range(-1000f, 1000f);
        rb.AddTorque(spin * Vector3.One);
        var rig = CameraController.i!;
        var v = (rig.Pos - Transform.Position) * 25f + new Vector3(0f, 50f, 0f);
        // A kick towards the viewer and always at least a little upwards.
        rb.AddForce(new Vector3(3f * v.X, MathF.Max(3f * v.Y, 2f), v.Z));
        SetTarget(rig.Transform, Color.White);
        StartRoutine(Engine(ENGINE_DELAY));
    }

    protected override void FixedUpdate()
    {
        if (!engineActive)
            return;
        if (target is null || !target.SceneObject.IsAlive)
        {
            if (ExplosionEffect is not null)
                Scene.Destroy(Scene.Instantiate(ExplosionEffect, Transform.Position, Transform.Rotation), EXPLOSION_LIFETIME);
            Scene.Destroy(SceneObject);
            return;
        }
        var to = target.Position - rb!.Position;
        float distance = to.Length();
        var d = distance > 0.00001f ? to / distance : Vector3.Zero;
        var up = Transform.Up;
        rb.AddTorque(rotateSpeed * Vector3.Cross(up, d));
        rb.AddForce(up * speed);
        if (distance < ARRIVAL_DISTANCE)
        {
            if (targetBall.Alive())
                targetBall!.Kill(KILL_DELAY);
            Scene.Destroy(SceneObject);
        }
    }

    private IEnumerator Engine(float delay)
    {
        Sound?.Play();
        engineActive = true;
        TrailPS?.Play();
        rb!.Drag = 1f;
        yield return Wait.Seconds(delay);
        SetTarget(targetBall);
    }

    private void OnCollided(Collision3D collision)
    {
        if (CollisionTemplate is not null)
            Scene.Destroy(Scene.Instantiate(CollisionTemplate, collision.Point, Transform.Rotation), COLLISION_LIFETIME);
    }
}
