namespace Orbweld_Engine;

/// <summary>The three boards' ids, shared by the local boards and the online service.</summary>
public static class LeaderboardIds
{
    public const string TOTAL_SCORE = "total-score";
    public const string MAX_LEVEL = "max-level";
    public const string BEST_ENDLESS = "best-endless";

    public static readonly IReadOnlyList<string> All = [BEST_ENDLESS, MAX_LEVEL, TOTAL_SCORE];
}
