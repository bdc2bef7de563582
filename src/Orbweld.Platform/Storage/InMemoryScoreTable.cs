/*
 * Holds one best score per board and profile, and works out places on demand instead of storing
 * them. SubmitBest stamps each accepted score with a rising number; RowOf and Top both rank by
 * higher value, then lower stamp, so their places agree. Profile names are a separate list, which
 * submitting a score does not touch.
 */
namespace Orbweld.Platform;

/// <summary>The score table of a run that keeps nothing: tests and headless tools.</summary>
public sealed class InMemoryScoreTable : IScoreTable
{
    private readonly Dictionary<(string Board, string Profile), (long Value, long Order)> rows = new();
    private readonly List<string> profiles = new();
    private long order;

    public bool SubmitBest(string board, string profile, long value)
    {
        // An equal score is refused too, so the row keeps its earlier stamp and its place among
        // ties.
        if (rows.TryGetValue((board, profile), out var row) && row.Value >= value)
            return false;
        rows[(board, profile)] = (value, ++order);
        return true;
    }

    public ScoreRow? RowOf(string board, string profile)
    {
        if (!rows.TryGetValue((board, profile), out var mine))
            return null;
        // With 90, 70 and 70 on a board, the later 70 has two rows ahead and gets rank 3.
        int ahead = rows.Count(r => r.Key.Board == board && Before(r.Value, mine));
        return new ScoreRow(profile, mine.Value, ahead + 1);
    }

    public IReadOnlyList<ScoreRow> Top(string board, int count) =>
        rows.Where(r => r.Key.Board == board)
            .OrderByDescending(r => r.Value.Value).ThenBy(r => r.Value.Order)
            .Take(Math.Max(0, count))
            .Select((r, index) => new ScoreRow(r.Key.Profile, r.Value.Value, index + 1))
            .ToList();

    public IReadOnlyList<string> Profiles() => profiles.ToList();

    public void AddProfile(string name)
    {
        if (!profiles.Contains(name))
            profiles.Add(name);
    }

    private static bool Before((long Value, long Order) other, (long Value, long Order) mine) =>
        other.Value > mine.Value || (other.Value == mine.Value && other.Order < mine.Order);
}
