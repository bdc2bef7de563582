using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The main menu: the title and logo under the top edge, the two ways to play, a grid of the other choices, the version at the foot.</summary>
public sealed record MainMenuLayout
{
    public required TextSpot Title { get; init; }
    public required Box Logo { get; init; }
    public required Box Play { get; init; }
    public required Box PlayIcon { get; init; }
    public required Box Endless { get; init; }

    /// <summary>The grid's first row's middle; its two columns sit a half step either side of it.</summary>
    public required Place GridTop { get; init; }
    public required float ColumnStep { get; init; }
    public required float RowStep { get; init; }
    public required Vector2 GridButton { get; init; }

    /// <summary>A grid button's caption keeps this far inside its sides.</summary>
    public required float GridFont { get; init; }
    public required float GridCaptionRoom { get; init; }
    public required TextSpot Version { get; init; }
}
