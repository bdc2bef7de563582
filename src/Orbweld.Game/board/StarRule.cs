namespace Orbweld_Engine;

/// <summary>
/// The three star scores of a level from its winning runs, each a completed screen's score (the
/// shots left paid): one star at the lowest winning scores, so at least 95 % of wins earn it; two
/// at the human-like bot's median win; three at the strong bot's 75th percentile, which only
/// strong play reaches. Each asks at least 15 % more than the one before, so a star is a step a
/// player feels; one star is rounded down to tens, the others to the nearest ten, or up where
/// the 15 % step sets them.
/// </summary>
public static class StarRule
{
    /// <summary>The share of winning scores below the first star at most.</summary>
    private const double BELOW_ONE_STAR = 0.05;

    private const double TWO_STARS = 0.50;
    private const double THREE_STARS = 0.75;

    /// <summary>Each star asks at least this much more than the one before.</summary>
    public const double LEAST_STEP = 1.15;

    public static (int First, int Second, int Third) Stars(IReadOnlyList<LevelRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var all = runs.Where(r => r.Won).Select(r => r.FinalScore).Order().ToList();
        var strong = runs.Where(r => r.Won && r.Bot == "strong").Select(r => r.FinalScore).ToList();
        var human = runs.Where(r => r.Won && r.Bot == "human").Select(r => r.FinalScore).ToList();
        if (strong.Count == 0)
            throw new ArgumentException("stars are set from winning runs of the strong bot, and there are none", nameof(runs));
        // A score the wins themselves hold, taken from below, so rounding never lifts it over more than the share.
        int first = Math.Max(10, TensDown(all[(int)Math.Floor(BELOW_ONE_STAR * (all.Count - 1))]));
        int second = Math.Max(TensUp(first * LEAST_STEP), TensNearest(Percentile(human.Count > 0 ? human : all, TWO_STARS)));
        int third = Math.Max(TensUp(second * LEAST_STEP), TensNearest(Percentile(strong, THREE_STARS)));
        return (first, second, third);
    }

    /// <summary>The value below which the given share of the samples lie, read between the two nearest.</summary>
    public static double Percentile(IReadOnlyList<int> samples, double share)
    {
        var sorted = samples.Order().ToArray();
        double at = share * (sorted.Length - 1);
        int low = (int)Math.Floor(at);
        int high = Math.Min(sorted.Length - 1, low + 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (at - low);
    }

    private static int TensDown(double score) => (int)(Math.Floor(score / 10.0) * 10);

    private static int TensUp(double score) => (int)(Math.Ceiling(score / 10.0 - 1e-9) * 10);

    private static int TensNearest(double score) => (int)(Math.Round(score / 10.0, MidpointRounding.AwayFromZero) * 10);
}
