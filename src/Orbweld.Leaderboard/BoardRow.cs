/*
 * One install's place, name and value on a board.
 */
namespace Orbweld.Leaderboard;

public sealed record BoardRow(long Rank, string Name, long Value, Guid InstallId);
