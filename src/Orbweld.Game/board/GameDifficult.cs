namespace Orbweld_Engine;

/// <summary>Only stored and read back; no rule of play depends on it.</summary>
public enum GameDifficult
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
