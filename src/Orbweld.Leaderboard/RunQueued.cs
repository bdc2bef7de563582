namespace Orbweld.Leaderboard;

/// <summary>A run taken into the queue: its number, and "waiting" until a checker has played it.</summary>
public sealed record RunQueued(long Id, string State);
