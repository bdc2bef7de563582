namespace Orbweld_Engine;

/// <summary>Why a share code gives no level; each has its own message for the player.</summary>
public enum LevelCodeProblem
{
    None,
    Empty,

    /// <summary>Text that is not a level code at all.</summary>
    NotACode,
    OtherVersion,

    /// <summary>Longer than any level's code, or unpacking to more than a level holds.</summary>
    TooLong,

    /// <summary>Part of the code is missing.</summary>
    Cut,

    /// <summary>A character was changed or added: the checksum does not match.</summary>
    Altered,

    /// <summary>The code is whole but its level is one the game cannot play.</summary>
    BadLevel,
}
