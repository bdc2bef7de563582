/*
 * Names the boards' screen captions and lists the board names by position.
 */
namespace Orbweld_Engine;

/// <summary>The boards' screen's texts; the boards in the order of <see cref="LeaderboardIds.All"/>.</summary>
public static class LeaderboardTexts
{
    public static readonly LocalizedText Title = new("leaderboard.title");
    public static readonly LocalizedText BestEndless = new("leaderboard.best-endless");
    public static readonly LocalizedText MaxLevel = new("leaderboard.max-level");
    public static readonly LocalizedText TotalScore = new("leaderboard.total-score");
    public static readonly LocalizedText Next = new("leaderboard.next");

    /// <summary>
    /// Must stay below the three fields it lists: static initializers run in textual order, so
    /// placed above them it would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<LocalizedText> Boards = [BestEndless, MaxLevel, TotalScore];
}
