/*
 * One page of a board: its name, starting offset and rows.
 */
namespace Orbweld.Leaderboard;

public sealed record BoardPage(string Board, int Offset, IReadOnlyList<BoardRow> Rows);
