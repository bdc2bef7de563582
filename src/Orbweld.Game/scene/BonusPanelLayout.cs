using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The bonus panel above the launcher: its card with the title, the coins and the close button, and the bonuses that fly in from below the screen.</summary>
public sealed record BonusPanelLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }
    public required Box Close { get; init; }

    /// <summary>The coin counter: its icon and count from the group's place.</summary>
    public required Place Coins { get; init; }
    public required Box CoinIcon { get; init; }
    public required TextSpot Count { get; init; }

    /// <summary>Each bonus flies from its place under the screen's foot to its place on the card, a step from the next.</summary>
    public required Place From { get; init; }
    public required Place To { get; init; }
    public required float Step { get; init; }
    public required Vector2 Button { get; init; }

    /// <summary>A bonus's glow, preview and lock, its price below them, from the button's middle.</summary>
    public required Box Glow { get; init; }
    public required Box Preview { get; init; }
    public required Box Locked { get; init; }
    public required Place Cost { get; init; }
    public required Box CostCoin { get; init; }
    public required TextSpot CostText { get; init; }
}
