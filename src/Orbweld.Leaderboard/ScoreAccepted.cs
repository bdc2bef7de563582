namespace Orbweld.Leaderboard;

/// <summary>The install's best on the board after the submission, and its place.</summary>
public sealed record ScoreAccepted(string Board, long Best, long Rank);
