namespace Orbweld_Engine;

/// <summary>
/// The pieces a ball breaks into. A burst shows between 3 and <see cref="Pieces"/> − 1 of them,
/// so <see cref="Pieces"/> is at least 4 for any variety.
/// </summary>
public sealed record DebrisLook(string Mesh, int Pieces, float Scale)
{
    /// <summary>Air drag per second, so pieces slow and stay near the board before the effect ends.</summary>
    public float Drag { get; init; } = 0.5f;
}
