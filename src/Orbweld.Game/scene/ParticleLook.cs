using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One emitter of an effect: a single burst of particles the moment the effect appears.
/// Speeds are world units (grid spacings) per second; sizes are world units.
/// </summary>
public sealed record ParticleLook(int Count, FloatRange Speed, FloatRange Size, FloatRange Lifetime)
{
    /// <summary>Effects that follow their ball recolour this at Emit.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Multiplies the standard gravity; 0 floats.</summary>
    public float Gravity { get; init; }

    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float EndSize { get; init; } = 1f;

    /// <summary>Alpha at the end of life as a share of the start alpha; bursts fade out by default.</summary>
    public float EndAlpha { get; init; }

    public EmitterShape Shape { get; init; } = EmitterShape.Sphere;

    /// <summary>Half a grid spacing: the particles start inside the ball they come from.</summary>
    public float Radius { get; init; } = 0.5f;

    /// <summary>The picture of one particle; null is the host's soft dot.</summary>
    public string? Sprite { get; init; }
}
