using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A short-lived particle and sound reaction made from a template by the <see cref="Effects"/>
/// registry: placed by the caller, started by one Emit for the ball concerned, gone 5 s later.
/// An effect whose object is disabled first (its parent ball went) removes itself at once.
/// An effect made by the registry's pool is parked there at the end of its life, not destroyed.
/// </summary>
public class Effect : Behaviour
{
    public List<ParticleEmitter> Particles = new();
    private ParticleEmitter? ps;
    private SoundSource? audioSource;
    private bool destroyed;
    private EffectPool? pool;
    private EffectReset? reset;
    private bool parking;
#pragma warning disable IDE1006 // the subclasses know the effect's state under these names
    protected float LifeTime;
    protected Ball? ball;
#pragma warning restore IDE1006

    public string Name => SceneObject.Name;

    public ParticleEmitter? PS => ps ??= GetComponent<ParticleEmitter>();

    public SoundSource? Sound => audioSource ??= GetComponent<SoundSource>();

    public Vector3 Pos => Transform.Position;

    /// <summary>The template the pool built this effect from; null for a copy made outside the pool.</summary>
    internal Template? Origin { get; private set; }

    /// <summary>Counts the parkings, so a deadline set for an earlier use cannot end a later one.</summary>
    internal int Use { get; private set; }

    public virtual void Emit(Ball ball)
    {
        this.ball = ball;
        Sound?.Play();
        LifeTime = 5f;
        if (pool is not null)
            pool.EndAt(this, Time.Elapsed + LifeTime);
        else
            Scene.Destroy(SceneObject, LifeTime);
    }

    /// <summary>Taken on just after the template built it, before any Emit changed it.</summary>
    internal void JoinPool(EffectPool owner, Template template)
    {
        pool = owner;
        Origin = template;
        reset = new EffectReset(this);
    }

    /// <summary>
    /// Out of the scene's way until its next use: deactivating stops its sounds and routines and
    /// clears its particles; then it is put back as its template built it.
    /// </summary>
    internal void Park(Transform home)
    {
        parking = true;
        SceneObject.SetActive(false);
        parking = false;
        Transform.SetParent(home, worldPositionStays: false);
        reset?.Restore();
        ball = null;
        LifeTime = 0f;
        Use++;
    }

    /// <summary>Drawn before the sound starts, the pitch is heard from the first note; after, it bends it.</summary>
    protected void RandomPitch(float min, float max) => RequireSound().Pitch = Random.Range(min, max);

    /// <summary>The effects that pitch or pick their sound cannot do without one.</summary>
    protected SoundSource RequireSound() =>
        Sound ?? throw new InvalidOperationException($"effect '{Name}' has no sound source");

    protected void SetVelocity(Vector3 velocity) => SetVelocity(PS, velocity);

    /// <summary>A constant drift of every particle; nothing else of the emitter changes.</summary>
    protected static void SetVelocity(ParticleEmitter? emitter, Vector3 velocity)
    {
        if (emitter is not null)
            emitter.VelocityOverLifetime = velocity;
    }

    protected void SetStartColor(Color color)
    {
        foreach (var emitter in Particles)
            SetStartColor(emitter, color);
    }

    protected static void SetStartColor(ParticleEmitter? emitter, Color color)
    {
        if (emitter is not null)
            emitter.StartColor = color;
    }

    protected override void OnDisable()
    {
        if (destroyed || parking)
            return;
        destroyed = true;
        Scene.Destroy(SceneObject);
    }
}
