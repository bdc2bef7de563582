namespace Orbweld_Engine;

/// <summary>One bot's games of a level: the wins of how many, and the median shots a win took (null without a win).</summary>
public sealed record BotTally(int Wins, int Games, double? MedianShots)
{
    public int PassPercent => Games == 0 ? 0 : (int)Math.Round(100.0 * Wins / Games, MidpointRounding.AwayFromZero);

    public static BotTally Of(IReadOnlyList<LevelRun> runs, string bot)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var games = runs.Where(r => r.Bot == bot).ToList();
        var shots = games.Where(r => r.Won).Select(r => r.Shots).ToList();
        return new BotTally(shots.Count, games.Count, shots.Count == 0 ? null : StarRule.Percentile(shots, 0.5));
    }
}
