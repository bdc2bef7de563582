namespace Orbweld_Engine;

/// <summary>The rows a load found and the player's own entry, when the player has one.</summary>
public sealed record LeaderboardScores(IReadOnlyList<LeaderboardEntry> Rows, LeaderboardEntry? PlayerEntry)
{
    public static readonly LeaderboardScores Empty = new([], null);
}
