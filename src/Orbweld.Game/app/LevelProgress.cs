namespace Orbweld_Engine;

/// <summary>
/// What the store holds about a level and the campaign before a game of it ends: the level's best
/// score and stars, the highest open level, the greatest total known and every level's best (for
/// the total). A player's own level is no step of the campaign: it opens nothing and adds to no total.
/// </summary>
public sealed record LevelProgress(bool Campaign, int Best, int Stars, int MaxLevel, int LastTotal, Func<int, int> BestOf)
{
    /// <summary>A new player's progress: nothing won, only the first level open.</summary>
    public static LevelProgress NewPlayer { get; } = new(true, 0, 0, 1, 0, _ => 0);

    /// <summary>The stored progress of the level on the board, read now.</summary>
    public static LevelProgress Read(LevelRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return new(record.Campaign, record.Best, record.Stars, GameData.MaxLevel, GameData.LastTotalScore, GameData.GetLevelBestScore);
    }
}
