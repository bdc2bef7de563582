namespace Orbweld.Leaderboard;

/// <summary>A setting the service cannot start with; its message is the one line the operator reads.</summary>
public sealed class LeaderboardSetupException(string message) : Exception(message);
