namespace Orbweld.Sim;

/// <summary>
/// The three star scores of a level from its winning runs (the rule is written in every pack's
/// header): one star at the 20th percentile of all winning scores, so a first clear usually
/// earns one, two at the median and three at the 85th percentile of the strong bot's wins, so
/// three take play as good as the strong bot's best. Where the bots all scored alike, two stars
/// still ask a tenth and three a quarter more than one, which fewer shots or longer combos bring.
/// </summary>
public static class StarRule
{
    private const double ONE_STAR = 0.20;
    private const double TWO_STARS = 0.50;
    private const double THREE_STARS = 0.85;
    private const double TWO_STARS_LEAST = 1.10;
    private const double THREE_STARS_LEAST = 1.25;

    public static (int First, int Second, int Third) Stars(IReadOnlyList<LevelRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var all = runs.Where(r => r.Won).Select(r => r.FinalScore).ToList();
        var strong = runs.Where(r => r.Won && r.Bot == "strong").Select(r => r.FinalScore).ToList();
        if (strong.Count == 0)
            throw new ArgumentException("stars are set from winning runs of the strong bot, and there are none", nameof(runs));
        int first = Math.Max(10, Tens(Percentile(all, ONE_STAR)));
        int second = Math.Max(Tens(first * TWO_STARS_LEAST), Tens(Percentile(strong, TWO_STARS)));
        int third = Math.Max(Math.Max(second + 10, Tens(first * THREE_STARS_LEAST)), Tens(Percentile(strong, THREE_STARS)));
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

    private static int Tens(double score) => (int)(Math.Floor(score / 10.0) * 10);
}
