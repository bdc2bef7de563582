namespace Orbweld.Leaderboard;

/// <summary>An install's run as the queue holds it; <see cref="Reason"/> says why a refused one was refused.</summary>
public sealed record RunState(long Id, string Kind, int Level, long Value, string Build, string State, string? Reason);
