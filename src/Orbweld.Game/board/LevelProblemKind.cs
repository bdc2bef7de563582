namespace Orbweld_Engine;

/// <summary>What is wrong with a level, as the level checks find it.</summary>
public enum LevelProblemKind
{
    /// <summary>Left alone, the field is still moving when it should have settled.</summary>
    Moves,

    /// <summary>Left alone, balls of one colour met and burst.</summary>
    Bursts,

    /// <summary>Left alone, balls fell away or were taken off the board.</summary>
    Falls,

    /// <summary>Left alone, the score rose.</summary>
    Scores,

    /// <summary>Left alone, the level ended: cleared or lost with no shot.</summary>
    Ends,

    /// <summary>A ball starts under the in-game display at the top of the screen.</summary>
    UnderDisplay,

    /// <summary>A ball starts inside a side wall.</summary>
    InWall,

    /// <summary>A coloured ball is closed in by balls no shot removes.</summary>
    Unreachable,

    /// <summary>A ball of a type that takes its colour from the level has none.</summary>
    NoColour,

    /// <summary>A type the level was meant to hold is not in it.</summary>
    MissingType,

    /// <summary>A level meant to show one new type shows more, or shows one before its time.</summary>
    Introduction,
}
