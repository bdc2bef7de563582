namespace Orbweld_Engine;

/// <summary>A stored difficulty that no rule of play reads; the numbers are stored.</summary>
public enum GameDifficult
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
