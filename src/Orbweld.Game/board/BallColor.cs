namespace Orbweld_Engine;

/// <summary>The colour of a ball, as stored. The board's own colour order for random picks is a different one.</summary>
public enum BallColor
{
    None = 0,
    White = 1,
    Black = 2,
    Green = 3,
    Aqua = 4,
    Red = 5,
    Blue = 6,
    Yellow = 7,
    Violet = 8,
}
