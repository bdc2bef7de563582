/*
 * Defines three templates, a rocket and two short effects, each built by a function that runs
 * against the scene it is given. The rocket's builder hands the Explosion and Collision templates
 * to its Rocket component, which can then spawn them when needed. Both effects share one builder
 * and differ in particle look and sound. The particle looks are shared static values, so a change
 * to one shows in everything built from it afterwards.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The homing rocket with its trail and sound, the blast it leaves when its target is lost, and the spark of each touch.</summary>
public static class RocketTemplates
{
    // Thrust well above the rocket's weight, so it climbs as it homes.
    public const float SPEED = 40f;
    public const float ROTATE_SPEED = 200f;
    public const float MASS = 1f;

    // Spin dies quickly, so the nose settles on the target instead of circling it.
    public const float ANGULAR_DRAG = 8f;
    public const float CONTACT_RADIUS = 0.2f;
    public const float SCALE = 0.3f;

    /// <summary>
    /// Count is 0 because the trail has no opening burst; BuildRocket turns the emitter into a
    /// steady stream instead.
    /// </summary>
    private static readonly ParticleLook trail = new(Count: 0, Speed: new(0.2f, 0.6f), Size: new(0.1f, 0.25f), Lifetime: new(0.3f, 0.6f))
    {
        Color = new Color(1f, 0.7f, 0.3f, 0.8f),
        EndSize = 2f,
        Radius = 0.05f,
    };

    private static readonly ParticleLook blast = new(Count: 30, Speed: new(2f, 6f), Size: new(0.2f, 0.5f), Lifetime: new(0.3f, 0.8f))
    {
        Color = new Color(1f, 0.6f, 0.2f),
        Radius = 0.2f,
    };

    private static readonly ParticleLook spark = new(Count: 8, Speed: new(1f, 3f), Size: new(0.05f, 0.1f), Lifetime: new(0.1f, 0.3f))
    {
        Color = new Color(1f, 0.9f, 0.6f),
        Radius = 0.05f,
    };

    public static readonly Template Explosion = new("RocketExplosion", s => Burst(s, "RocketExplosion", blast, EffectClips.EXPLOSION));
    /// <summary>
    /// The null clip makes a touch silent; only the explosion brings its own sound.
    /// </summary>
    public static readonly Template Collision = new("RocketCollision", s => Burst(s, "RocketCollision", spark, null));
    public static readonly Template Rocket = new("Rocket", BuildRocket);

    private static SceneObject BuildRocket(Scene scene)
    {
        var root = scene.CreateObject("Rocket");
        root.Transform.LocalScale = new Vector3(SCALE);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshNames.ROCKET;
        var body = root.AddComponent<Rigidbody3D>();
        body.Mass = MASS;
        body.AngularDrag = ANGULAR_DRAG;
        body.ContactRadius = CONTACT_RADIUS;
        var sound = EffectParts.AddSound(root, EffectClips.ROCKET_LAUNCH);
        sound.Loop = true;
        var exhaust = scene.CreateObject("Trail", root.Transform);
        // The offset is in the root's scaled space: one unit down at a scale of 0.3 puts the
        // exhaust 0.3 world units behind the centre.
        exhaust.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var emitter = EffectParts.AddBurst(exhaust, trail);
        emitter.EmissionRate = 60f;
        emitter.Looping = true;
        // The stream does not start by itself with the object; it waits until it is told to play.
        emitter.PlayOnAwake = false;
        // At 60 particles a second living at most 0.6 seconds, about 36 are alive at once, so the
        // cap of 64 leaves the stream unbroken.
        emitter.MaxParticles = 64;
        var rocket = root.AddComponent<Rocket>();
        rocket.speed = SPEED;
        rocket.rotateSpeed = ROTATE_SPEED;
        rocket.RocketRenderer = renderer;
        rocket.ExplosionEffect = Explosion;
        rocket.CollisionTemplate = Collision;
        return root;
    }

    private static SceneObject Burst(Scene scene, string name, ParticleLook look, string? clip)
    {
        var root = scene.CreateObject(name);
        EffectParts.AddBurst(root, look);
        if (clip is not null)
            EffectParts.AddSound(root, clip).PlayOnAwake = true;
        return root;
    }
}
