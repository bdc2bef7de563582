using System.Numerics;

namespace Orbweld_Engine;

/// <summary>A result card's three stars, a step apart, the middle one raised.</summary>
public sealed record StarRowLayout
{
    public required float Step { get; init; }
    public required float MiddleRaise { get; init; }
    public required Vector2 Star { get; init; }
}
