namespace Orbweld.Leaderboard;

/// <summary>The three boards; the numbers are stored, the names are the addresses' part.</summary>
public enum LeaderboardBoard : short
{
    TotalScore = 0,
    MaxLevel = 1,
    BestEndless = 2,
}
