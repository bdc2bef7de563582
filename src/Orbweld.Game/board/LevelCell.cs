namespace Orbweld_Engine;

/// <summary>A cell of a level grid: column 0 to 11 left to right, row 0 to 19 top to bottom; cells sort row by row.</summary>
public readonly record struct LevelCell(int Col, int Row) : IComparable<LevelCell>
{
    public int CompareTo(LevelCell other) => Row != other.Row ? Row.CompareTo(other.Row) : Col.CompareTo(other.Col);

    public override string ToString() => $"column {Col}, row {Row}";
}
