using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>The level grid's size and which of its cells touch, as the board builds them.</summary>
public static class GridGeometry
{
    public const int COLS = Level.MAX_COLS;
    public const int ROWS = Level.MAX_ROWS;

    public static IEnumerable<LevelCell> Neighbours(int col, int row, bool shifted) => LevelGrid.Neighbours(col, row, shifted);
}
