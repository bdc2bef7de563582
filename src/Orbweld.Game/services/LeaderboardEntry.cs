namespace Orbweld_Engine;

/// <summary>One row of a board: who, how much, and the place (1 is the best).</summary>
public sealed record LeaderboardEntry(string PlayerName, long Value, int Rank);
