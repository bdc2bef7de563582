using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// Particles simulated on the CPU each frame on scaled time (they stand still at time scale 0).
/// Emission runs in cycles of <see cref="Duration"/> seconds: a steady rate plus bursts at set
/// times of each cycle; without <see cref="Looping"/> it stops after one cycle and the particles
/// already out live on. Live particles sit in one array of <see cref="MaxParticles"/>, made
/// when the emitter is first enabled; emission past the limit is dropped.
/// Randomness comes from the scene's random source, so a seeded run repeats exactly.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const float GRAVITY = 9.81f;

    // Cycle time and emission are kept in double, with a hair of tolerance when whole
    // particles are taken, so that a rate times a frame time that should add up to a whole
    // number does not come out one short.
    private const double WHOLE_TOLERANCE = 1e-6;

    private Particle[] particles = Array.Empty<Particle>();
    private int maxParticles = 1000;
    private int count;
    private int emitted;
    private double cycleTime;
    private double emissionDebt;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>World units.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>World units per second along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>A constant velocity added to every particle's own, in the simulation space.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>Multiplies the standard downward gravity of 9.81 units/s².</summary>
    public float GravityModifier { get; set; }

    /// <summary>Size at the end of a particle's life as a fraction of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Alpha at the end of a particle's life as a fraction of its start alpha.</summary>
    public float EndAlphaFactor { get; set; } = 1f;

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Degrees; the spread of a cone at its rim.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>The emitter's local direction of emission for the point and cone shapes.</summary>
    public Vector3 ShapeAxis { get; set; } = Vector3.UnitY;

    /// <summary>Seconds in one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles keep their world place when the emitter moves; otherwise they move with it.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    /// <summary>The picture of a particle, or null for the host's plain soft dot.</summary>
    public string? Sprite { get; set; }

    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            maxParticles = value;
            if (particles.Length > 0 && particles.Length != value)
            {
                Array.Resize(ref particles, value);
                count = Math.Min(count, value);
            }
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Still emitting, or particles still alive (the component's own life is <see cref="Component.IsAlive"/>).</summary>
    public bool IsEmittingOrAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts emission at the beginning of a cycle, unless it is already playing.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        cycleTime = 0;
        emissionDebt = 0;
    }

    /// <summary>Stops emission; live particles run out their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => count = 0;

    /// <summary>Emits at once, with the emitter's own settings.</summary>
    public void Emit(int particleCount)
    {
        for (int i = 0; i < particleCount; i++)
            EmitOne(default);
    }

    public void Emit(EmitParams overrides, int particleCount = 1)
    {
        for (int i = 0; i < particleCount; i++)
            EmitOne(overrides);
    }

    internal override void OnRendererEnabled()
    {
        EnsureBuffer();
        if (PlayOnAwake)
            Play();
    }

    internal override void OnRendererDisabled()
    {
        Stop();
        Clear();
    }

    /// <summary>Ages and moves the live particles, then emits what the rate and bursts ask for.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        var gravity = new Vector3(0f, -GRAVITY * GravityModifier, 0f) * dt;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += (p.Velocity + VelocityOverLifetime) * dt;
        }
        if (IsPlaying)
            AdvanceCycle(dt);
    }

    internal override void Collect(RenderSystem system, DrawList list)
    {
        if (count == 0)
            return;
        var camera = system.CameraFor(SceneObject.Layer);
        if (camera is null)
            return;
        var space = SpriteRenderer.SpaceOf(system, camera);
        var toWorld = SimulateInWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            if (system.ReducedMotion && p.Serial % RenderSystem.REDUCED_PARTICLE_SHARE != 0)
                continue;
            var screen = camera.WorldToScreenPoint(Vector3.Transform(p.Position, toWorld));
            if (!camera.InDepthRange(screen.Z))
                continue;
            float t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
            float size = p.Size * (1f + (EndSizeFactor - 1f) * t) * camera.PixelsPerUnit(screen.Z);
            ref var c = ref list.Add(DrawKind.Particle, space, SortingOrder, screen.Z, Sequence);
            c.Position = new Vector2(screen.X, screen.Y);
            c.Size = new Vector2(size, size);
            c.Rotation = p.Rotation;
            c.Color = p.Color.WithAlpha(p.Color.A * (1f + (EndAlphaFactor - 1f) * t));
            c.Name = Sprite;
            c.Properties = PropertiesIfAny;
        }
    }

    private void AdvanceCycle(float dt)
    {
        double duration = Math.Max(Duration, 0.0001f);
        double from = cycleTime;
        double to = cycleTime + dt;
        while (to >= duration)
        {
            Emitting(from, duration);
            if (!Looping)
            {
                IsPlaying = false;
                cycleTime = duration;
                return;
            }
            to -= duration;
            from = 0;
        }
        Emitting(from, to);
        cycleTime = to;
    }

    /// <summary>The rate's share and the bursts of the cycle span [from, to).</summary>
    private void Emitting(double from, double to)
    {
        for (int b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (burst.Time >= from && burst.Time < to)
                Emit(burst.Count);
        }
        emissionDebt += EmissionRate * (to - from);
        int due = (int)(emissionDebt + WHOLE_TOLERANCE);
        emissionDebt -= due;
        Emit(due);
    }

    private void EnsureBuffer()
    {
        if (particles.Length != maxParticles)
            particles = new Particle[maxParticles];
    }

    private void EmitOne(in EmitParams overrides)
    {
        EnsureBuffer();
        if (count >= particles.Length)
            return;
        var (offset, direction) = ShapeStart();
        float speed = StartSpeed.Draw(Random);
        ref var p = ref particles[count++];
        p.Serial = emitted++;
        p.Age = 0f;
        p.Lifetime = Math.Max(overrides.StartLifetime ?? StartLifetime.Draw(Random), 0.0001f);
        p.Size = overrides.StartSize ?? StartSize.Draw(Random);
        p.Rotation = overrides.Rotation ?? StartRotation.Draw(Random);
        p.Color = overrides.StartColor ?? StartColor;
        if (SimulateInWorldSpace)
        {
            var rotation = Transform.Rotation;
            p.Position = overrides.Position ?? Transform.TransformPoint(offset);
            p.Velocity = overrides.Velocity ?? Vector3.Transform(direction, rotation) * speed;
        }
        else
        {
            p.Position = overrides.Position ?? offset;
            p.Velocity = overrides.Velocity ?? direction * speed;
        }
    }

    /// <summary>A local start offset and unit direction for the shape.</summary>
    private (Vector3 Offset, Vector3 Direction) ShapeStart()
    {
        var axis = ShapeAxis.LengthSquared() > 1e-12f ? Vector3.Normalize(ShapeAxis) : Vector3.UnitY;
        switch (Shape)
        {
            case EmitterShape.Sphere:
                {
                    var inside = Random.InsideUnitSphere;
                    var direction = inside.LengthSquared() > 1e-12f ? Vector3.Normalize(inside) : axis;
                    return (inside * ShapeRadius, direction);
                }
            case EmitterShape.Cone:
                {
                    var disc = Random.InsideUnitCircle;
                    var across = Vector3.Cross(axis, MathF.Abs(axis.Z) < 0.99f ? Vector3.UnitZ : Vector3.UnitX);
                    across = Vector3.Normalize(across);
                    var across2 = Vector3.Cross(axis, across);
                    var radial = across * disc.X + across2 * disc.Y;
                    float spread = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * (MathF.PI / 180f));
                    return (radial * ShapeRadius, Vector3.Normalize(axis + radial * spread));
                }
            default:
                return (Vector3.Zero, axis);
        }
    }
}
