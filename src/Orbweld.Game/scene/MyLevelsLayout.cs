using System.Numerics;

namespace Orbweld_Engine;

/// <summary>
/// The editor's card of the player's own levels: a page of rows a step apart, the page arrows,
/// the chosen level's actions in two rows of three, and the delete question in their place.
/// </summary>
public sealed record MyLevelsLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }

    /// <summary>The first row's button; the others follow a step below. Its name over its score, the name keeping this far inside its sides.</summary>
    public required Box FirstRow { get; init; }
    public required float RowStep { get; init; }
    public required TextSpot RowName { get; init; }
    public required float RowNameRoom { get; init; }
    public required TextSpot RowScore { get; init; }
    public required TextSpot Empty { get; init; }

    /// <summary>The page arrows, a step either side of the middle.</summary>
    public required ButtonRow Pages { get; init; }

    /// <summary>Two rows of three actions; the close button takes the second row's last place.</summary>
    public required ButtonRow FirstActions { get; init; }
    public required ButtonRow SecondActions { get; init; }
    public required float ActionFont { get; init; }
    public required Vector2 Close { get; init; }
    public required TextSpot Question { get; init; }
}
