/*
 * Maps each board to its fixed text name and back; an unknown name makes TryParse return false,
 * while an unknown board makes Of throw.
 */
namespace Orbweld.Leaderboard;

/// <summary>The boards' names in addresses and signed submissions.</summary>
public static class BoardNames
{
    public const string TOTAL_SCORE = "total-score";
    public const string MAX_LEVEL = "max-level";
    public const string BEST_ENDLESS = "best-endless";

    /// <summary>
    /// The match is exact, case included. After a false result the board is the default value,
    /// TotalScore, so the result must be checked before the board is used.
    /// </summary>
    public static bool TryParse(string? name, out LeaderboardBoard board)
    {
        switch (name)
        {
            case TOTAL_SCORE:
                board = LeaderboardBoard.TotalScore;
                return true;
            case MAX_LEVEL:
                board = LeaderboardBoard.MaxLevel;
                return true;
            case BEST_ENDLESS:
                board = LeaderboardBoard.BestEndless;
                return true;
            default:
                board = default;
                return false;
        }
    }

    /// <summary>
    /// A new board needs an arm here and a case in TryParse.
    /// </summary>
    public static string Of(LeaderboardBoard board) => board switch
    {
        LeaderboardBoard.TotalScore => TOTAL_SCORE,
        LeaderboardBoard.MaxLevel => MAX_LEVEL,
        LeaderboardBoard.BestEndless => BEST_ENDLESS,
        _ => throw new ArgumentOutOfRangeException(nameof(board)),
    };
}
