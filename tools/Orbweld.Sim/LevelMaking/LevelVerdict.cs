using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Whether a level may ship, from its runs: the strong bot clears it inside its shots in at
/// least three of five seeds (three fifths of the seeds played) and no run of any bot caught an error. A clear means every coloured
/// ball went, so none was left that no shot could reach. The reason says what failed.
/// </summary>
public sealed record LevelVerdict(int Level, bool Passed, string Reason, int StrongWins, int StrongRuns, int HumanWins, int HumanRuns, IReadOnlyDictionary<string, int> WinsByBot)
{
    public const int NEEDED_WINS = 3;
    public const int OF_SEEDS = 5;

    public static int Needed(int runs) => Math.Max(1, (NEEDED_WINS * runs + OF_SEEDS - 1) / OF_SEEDS);

    public static LevelVerdict Judge(int level, IReadOnlyList<LevelRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var strong = runs.Where(r => r.Bot == "strong").ToList();
        var human = runs.Where(r => r.Bot == "human").ToList();
        int strongWins = strong.Count(r => r.Won);
        int humanWins = human.Count(r => r.Won);
        int errors = runs.Sum(r => r.Errors);
        string reason;
        if (errors > 0)
            reason = $"{errors} errors in its runs";
        else if (strongWins < Needed(strong.Count))
            reason = $"the strong bot cleared {strongWins} of {strong.Count} ({string.Join(", ", strong.Select(r => r.Outcome).Distinct())})";
        else
            reason = "ok";
        var wins = runs.GroupBy(r => r.Bot).ToDictionary(g => g.Key, g => g.Count(r => r.Won));
        return new LevelVerdict(level, reason == "ok", reason, strongWins, strong.Count, humanWins, human.Count, wins);
    }
}
