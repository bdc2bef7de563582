namespace Orbweld.Leaderboard;

/// <summary>What a queued run's score counts for: a level towards the total and the highest level, an endless game towards the best endless score.</summary>
public enum RunKind : short
{
    Level = 1,
    Endless = 2,
}
