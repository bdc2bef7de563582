namespace Orbweld_Engine;

/// <summary>What one cell of a level holds: a type (None is empty) and a colour.</summary>
public readonly record struct EditorCell(BallType Type, BallColor Color)
{
    public static readonly EditorCell Empty = new(BallType.None, BallColor.None);
}
