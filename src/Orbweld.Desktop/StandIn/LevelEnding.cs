namespace Orbweld.Desktop;

/// <summary>How a game ended, as its result panels show it.</summary>
public enum LevelEnding
{
    Completed,
    NoMoreShots,
    Failed,
}
