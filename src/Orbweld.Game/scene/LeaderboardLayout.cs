using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The boards' card: the board's name, its rows, and the next-board and back buttons.</summary>
public sealed record LeaderboardLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }
    public required TextSpot Board { get; init; }
    public required TextSpot Rows { get; init; }
    public required Vector2 RowsSize { get; init; }
    public required Box Next { get; init; }
    public required Box Back { get; init; }
}
