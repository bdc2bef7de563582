using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The out-of-shots card: the draining ring, the ways to buy shots, and the ways out.</summary>
public sealed record OfferLayout
{
    public required Box Card { get; init; }

    /// <summary>The title keeps to the header's room left of the close button, this far from it.</summary>
    public required TextSpot Title { get; init; }
    public required float TitleGap { get; init; }
    public required Box Close { get; init; }
    public required Place Timer { get; init; }
    public required Vector2 Ring { get; init; }
    public required float ShotsFont { get; init; }

    /// <summary>By coins or by an ad: one caption and one button show, in the same place.</summary>
    public required TextSpot Caption { get; init; }
    public required Box Buy { get; init; }
    public required Box CoinIcon { get; init; }
    public required TextSpot Price { get; init; }
    public required ButtonRow Buttons { get; init; }
}
