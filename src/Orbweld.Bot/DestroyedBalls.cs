using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// Counts the balls that leave the board, by type. Every ball leaves through the board's lists,
/// so comparing the list from frame to frame sees them all, whatever removed them.
/// </summary>
public sealed class DestroyedBalls
{
    private readonly Dictionary<BallType, int> byType = new();
    private HashSet<Ball> previous = new();
    private HashSet<Ball> current = new();

    public IReadOnlyDictionary<BallType, int> ByType => byType;

    public void Update(IReadOnlyList<Ball> live)
    {
        current.Clear();
        foreach (var ball in live)
            current.Add(ball);
        foreach (var ball in previous)
        {
            if (!current.Contains(ball))
                byType[ball.BallType] = byType.GetValueOrDefault(ball.BallType) + 1;
        }
        (previous, current) = (current, previous);
    }
}
