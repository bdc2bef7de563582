/*
 * Carries the id that an install is registered under.
 */
namespace Orbweld.Leaderboard;

public sealed record InstallRegistered(Guid InstallId);
