using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The building blocks of the effect templates: the effect's object, its bursts, sounds and pieces.</summary>
public static class EffectParts
{
    // An effect lives 5 s; its particles must be gone by then, so one cycle is enough.
    private const float BURST_CYCLE = 1f;

    /// <summary>The effect's own object with its component, its sound and, if given, its own burst (the effect's PS).</summary>
    public static T Root<T>(Scene scene, string name, string? clip, ParticleLook? burst = null) where T : Effect, new()
    {
        var root = scene.CreateObject(name);
        if (burst is not null)
            AddBurst(root, burst);
        if (clip is not null)
            AddSound(root, clip);
        var effect = root.AddComponent<T>();
        if (burst is not null)
            effect.Particles.Add(root.GetComponent<ParticleEmitter>()!);
        return effect;
    }

    public static ParticleEmitter AddBurst(SceneObject owner, ParticleLook look)
    {
        var emitter = owner.AddComponent<ParticleEmitter>();
        emitter.StartColor = look.Color;
        emitter.StartSpeed = look.Speed;
        emitter.StartSize = look.Size;
        emitter.StartLifetime = look.Lifetime;
        emitter.GravityModifier = look.Gravity;
        emitter.EndSizeFactor = look.EndSize;
        emitter.EndAlphaFactor = look.EndAlpha;
        emitter.Shape = look.Shape;
        emitter.ShapeRadius = look.Radius;
        emitter.Sprite = look.Sprite;
        emitter.EmissionRate = 0f;
        emitter.Duration = BURST_CYCLE;
        emitter.Looping = false;
        emitter.MaxParticles = Math.Max(look.Count, 1);
        if (look.Count > 0)
            emitter.Bursts.Add(new ParticleBurst(0f, look.Count));
        else
            emitter.PlayOnAwake = false;
        return emitter;
    }

    /// <summary>A second emitter on a child object, for effects that colour their emitters apart.</summary>
    public static ParticleEmitter AddChildBurst(Scene scene, Effect effect, string name, ParticleLook look)
    {
        var child = scene.CreateObject(name, effect.Transform);
        var emitter = AddBurst(child, look);
        effect.Particles.Add(emitter);
        return emitter;
    }

    public static SoundSource AddSound(SceneObject owner, string clip, float volume = 1f)
    {
        var sound = owner.AddComponent<SoundSource>();
        sound.Clip = clip;
        sound.Volume = volume;
        return sound;
    }

    /// <summary>Inactive pieces under the effect, each drawn by renderer i and moved by body i.</summary>
    public static void AddDebris(Scene scene, CrashedBallEffect effect, DebrisLook look)
    {
        for (int k = 0; k < look.Pieces; k++)
        {
            var piece = Piece(scene, effect.Transform, $"Piece{k}", look.Mesh, look.Scale, look.Drag, active: false);
            effect.renderers.Add(piece.GetComponent<MeshRenderer>()!);
            effect.bodies.Add(piece.GetComponent<Rigidbody3D>()!);
        }
    }

    /// <summary>A 3D piece with a mesh and a body that gravity pulls down past the board.</summary>
    public static SceneObject Piece(Scene scene, Transform parent, string name, string mesh, float scale, float drag, bool active = true)
    {
        var piece = scene.CreateObject(name, parent, active);
        piece.Transform.LocalScale = new Vector3(scale);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        var body = piece.AddComponent<Rigidbody3D>();
        body.Drag = drag;
        return piece;
    }
}
