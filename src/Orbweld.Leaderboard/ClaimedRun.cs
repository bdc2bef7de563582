namespace Orbweld.Leaderboard;

/// <summary>A waiting run a checker has taken, locked to it until its verdict commits.</summary>
public sealed record ClaimedRun(long Id, Guid InstallId, RunKind Kind, int Level, long Value, byte[] RunLog);
