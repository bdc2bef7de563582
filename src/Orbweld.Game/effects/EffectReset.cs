using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The settings an Emit or the flight of an effect changes, as its template first built them,
/// so that a parked effect is put back to what a fresh copy would be: the pieces where they
/// started and hidden again, the emitters, meshes and sprites (a wave fades its own) in their
/// template colours, the sounds at their template clip and pitch, the bodies at rest.
/// </summary>
public sealed class EffectReset
{
    private readonly Transform root;
    private readonly Vector3 rootScale;
    private readonly List<(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active)> parts = new();
    private readonly List<(ParticleEmitter Emitter, Color Color, Vector3 Velocity)> emitters = new();
    private readonly List<(MeshRenderer Renderer, Color Color)> meshes = new();
    private readonly List<(SpriteRenderer Renderer, Color Color)> sprites = new();
    private readonly List<(SoundSource Sound, string? Clip, float Pitch, float Volume)> sounds = new();
    private readonly List<(Rigidbody3D Body, Vector3 Velocity, Vector3 Spin, float SpinCap)> bodies = new();

    public EffectReset(Effect effect)
    {
        root = effect.Transform;
        rootScale = root.LocalScale;
        var found = new List<Component>();
        Record(root.SceneObject, found);
        foreach (var child in root.Children)
            RecordPart(child, found);
    }

    /// <summary>
    /// Called on the parked, inactive effect, so nothing it sets wakes or plays. The root's
    /// place is not put back: every use places it anew.
    /// </summary>
    public void Restore()
    {
        root.LocalScale = rootScale;
        foreach (var part in parts)
        {
            part.Transform.LocalPosition = part.Position;
            part.Transform.LocalRotation = part.Rotation;
            part.Transform.LocalScale = part.Scale;
            part.Transform.SceneObject.SetActive(part.Active);
        }
        foreach (var (emitter, color, velocity) in emitters)
        {
            emitter.StartColor = color;
            emitter.VelocityOverLifetime = velocity;
        }
        foreach (var (renderer, color) in meshes)
            renderer.Color = color;
        foreach (var (renderer, color) in sprites)
            renderer.Color = color;
        foreach (var (sound, clip, pitch, volume) in sounds)
        {
            sound.Clip = clip;
            sound.Pitch = pitch;
            sound.Volume = volume;
        }
        foreach (var (body, velocity, spin, spinCap) in bodies)
        {
            body.Velocity = velocity;
            body.AngularVelocity = spin;
            body.MaxAngularVelocity = spinCap;
        }
    }

    private void RecordPart(Transform transform, List<Component> found)
    {
        parts.Add((transform, transform.LocalPosition, transform.LocalRotation, transform.LocalScale, transform.SceneObject.ActiveSelf));
        Record(transform.SceneObject, found);
        foreach (var child in transform.Children)
            RecordPart(child, found);
    }

    private void Record(SceneObject owner, List<Component> found)
    {
        found.Clear();
        owner.GetComponents(found);
        foreach (var component in found)
        {
            switch (component)
            {
                case ParticleEmitter emitter:
                    emitters.Add((emitter, emitter.StartColor, emitter.VelocityOverLifetime));
                    break;
                case MeshRenderer renderer:
                    meshes.Add((renderer, renderer.Color));
                    break;
                case SpriteRenderer sprite:
                    sprites.Add((sprite, sprite.Color));
                    break;
                case SoundSource sound:
                    sounds.Add((sound, sound.Clip, sound.Pitch, sound.Volume));
                    break;
                case Rigidbody3D body:
                    bodies.Add((body, body.Velocity, body.AngularVelocity, body.MaxAngularVelocity));
                    break;
            }
        }
    }
}
