/*
 * Pins how a level's flat Balls and Colors arrays map to columns and rows, and that a new or
 * cleared level is empty. Cells run down each column before moving to the next.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class LevelTests
{
    /// <summary>
    /// With 20 rows, column 3 row 5 is 3 * 20 + 5 = 65. Entries 19 and 20 are the end of column 0
    /// and the start of column 1, where swapped axes would show.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 65)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 19, 19)]
    [InlineData(1, 0, 20)]
    [InlineData(11, 19, 239)]
    public void A_cell_is_the_entry_row_plus_col_times_the_row_count(int col, int row, int index)
    {
        var level = new Level();
        level.Balls[index] = BallType.Bomb;
        level.Colors[index] = BallColor.Red;

        Assert.Equal(BallType.Bomb, level.GetBall(col, row));
        Assert.Equal(BallColor.Red, level.GetColor(col, row));

        level.SetBall(col, row, BallType.Chain);
        level.SetColor(col, row, BallColor.Violet);
        Assert.Equal(BallType.Chain, level.Balls[index]);
        Assert.Equal(BallColor.Violet, level.Colors[index]);
        // The setter replaced the bomb in place; a write to another cell would make the count 2.
        Assert.Equal(1, level.Balls.Count(b => b != BallType.None));
    }

    [Fact]
    public void A_new_level_is_an_empty_12_by_20_grid_and_Clear_empties_it_again()
    {
        var level = new Level();
        Assert.Equal((12, 20), (level.Cols, level.Rows));
        Assert.Equal(Enumerable.Repeat(BallType.None, 240), level.Balls);
        Assert.Equal(Enumerable.Repeat(BallColor.None, 240), level.Colors);

        level.SetBall(4, 7, BallType.Simple);
        level.SetColor(11, 0, BallColor.Aqua);
        level.Clear();

        Assert.All(level.Balls, b => Assert.Equal(BallType.None, b));
        Assert.All(level.Colors, c => Assert.Equal(BallColor.None, c));
    }
}
