using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A short-lived particle and sound reaction made from a template by the <see cref="Effects"/>
/// registry: placed by the caller, started by one Emit for the ball concerned, gone 5 s later.
/// An effect whose object is disabled first (its parent ball went) removes itself at once.
/// </summary>
public class Effect : Behaviour
{
    public List<ParticleEmitter> Particles = new();
    private ParticleEmitter? ps;
    private SoundSource? audioSource;
    private bool destroyed;
#pragma warning disable IDE1006 // the subclasses know the effect's state under these names
    protected float LifeTime;
    protected Ball? ball;
#pragma warning restore IDE1006

    public string Name => SceneObject.Name;

    public ParticleEmitter? PS => ps ??= GetComponent<ParticleEmitter>();

    public SoundSource? Sound => audioSource ??= GetComponent<SoundSource>();

    public Vector3 Pos => Transform.Position;

    public virtual void Emit(Ball ball)
    {
        this.ball = ball;
        Sound?.Play();
        LifeTime = 5f;
        Scene.Destroy(SceneObject, LifeTime);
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
        if (destroyed)
            return;
        destroyed = true;
        Scene.Destroy(SceneObject);
    }
}
