namespace Orbweld_Engine;

/// <summary>Why a name cannot be a level's name.</summary>
public enum LevelNameProblem
{
    None,
    Empty,
    TooLong,

    /// <summary>A control or formatting character, a line break or a path separator.</summary>
    BadCharacter,
}
