namespace Orbweld_Engine;

/// <summary>
/// One file of the player's levels folder: its level, or why it could not be read. A damaged
/// file is listed as such and can only be deleted.
/// </summary>
public sealed record MyLevelEntry(string FileName, EditedLevel? Level, string? Problem)
{
    public bool Damaged => Level is null;

    /// <summary>The level's name, or for a damaged file its file name.</summary>
    public string Name => Level?.Name ?? FileName;
}
