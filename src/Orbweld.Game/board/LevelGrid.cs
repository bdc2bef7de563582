namespace Orbweld_Engine;

/// <summary>
/// Which cells of a level grid touch, as the board builds them: on the hexagonal grid odd rows
/// sit half a ball to the right, so a cell touches two cells in the rows above and below; on the
/// square grid only the four straight neighbours are close enough to join.
/// </summary>
public static class LevelGrid
{
    public static IEnumerable<LevelCell> Neighbours(int col, int row, bool shifted)
    {
        foreach (var (c, r) in Candidates(col, row, shifted))
        {
            if (c >= 0 && c < Level.MAX_COLS && r >= 0 && r < Level.MAX_ROWS)
                yield return new LevelCell(c, r);
        }
    }

    private static IEnumerable<(int, int)> Candidates(int col, int row, bool shifted)
    {
        yield return (col - 1, row);
        yield return (col + 1, row);
        if (!shifted)
        {
            yield return (col, row - 1);
            yield return (col, row + 1);
            yield break;
        }
        int left = row % 2 == 1 ? col : col - 1;
        yield return (left, row - 1);
        yield return (left + 1, row - 1);
        yield return (left, row + 1);
        yield return (left + 1, row + 1);
    }
}
