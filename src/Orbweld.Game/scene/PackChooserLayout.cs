using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The pack chooser's card: its title and close button on top, the forty pack tiles in rows, the name of the pack in question at the foot.</summary>
public sealed record PackChooserLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }
    public required Box Close { get; init; }

    /// <summary>The tiles: rows of this many, centred, the first row's middle at its place.</summary>
    public required int Columns { get; init; }
    public required Place FirstRow { get; init; }
    public required float ColumnStep { get; init; }
    public required float RowStep { get; init; }
    public required Vector2 Tile { get; init; }

    /// <summary>A tile's number over its stars or its lock, from the tile's middle.</summary>
    public required TextSpot Number { get; init; }
    public required float NumberHeight { get; init; }
    public required Box Star { get; init; }
    public required TextSpot StarCount { get; init; }
    public required Vector2 StarCountSize { get; init; }
    public required Box Lock { get; init; }
    public required TextSpot PackName { get; init; }
}
