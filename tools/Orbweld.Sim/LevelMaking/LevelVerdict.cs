using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Whether a level may ship, from its runs: the strong bot clears it inside its shots in at
/// least seven of ten seeds (seven tenths of the seeds played), the human-like bot clears a
/// teaching level in at least 0.9 of its games and every level at least as often as its pack's
/// floor, and no run of any bot caught an error.
/// A clear means every coloured ball went, so none was left that no shot could reach. The reason
/// says what failed.
/// </summary>
public sealed record LevelVerdict(int Level, bool Passed, string Reason, int StrongWins, int StrongRuns, int HumanWins, int HumanRuns, IReadOnlyDictionary<string, int> WinsByBot)
{
    public const int NEEDED_WINS = 7;
    public const int OF_SEEDS = 10;

    /// <summary>A level that teaches a type is a first meeting: the human-like bot clears at least this share of its games.</summary>
    public const double TEACHING_HUMAN_PASS = 0.9;

    public static int Needed(int runs) => Math.Max(1, (NEEDED_WINS * runs + OF_SEEDS - 1) / OF_SEEDS);

    public static LevelVerdict Judge(int level, IReadOnlyList<LevelRun> runs, bool teaches = false)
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
        else if (teaches && human.Count > 0 && humanWins < TEACHING_HUMAN_PASS * human.Count)
            reason = $"it teaches a type, and the human-like bot cleared only {humanWins} of {human.Count}";
        else if (human.Count > 0 && humanWins < GeneratorTuning.Floor(Orbweld_Engine.Campaign.PackOf(level)) * human.Count)
            reason = $"the human-like bot cleared only {humanWins} of {human.Count}, under the floor of {GeneratorTuning.Floor(Orbweld_Engine.Campaign.PackOf(level)).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)}";
        else
            reason = "ok";
        var wins = runs.GroupBy(r => r.Bot).ToDictionary(g => g.Key, g => g.Count(r => r.Won));
        return new LevelVerdict(level, reason == "ok", reason, strongWins, strong.Count, humanWins, human.Count, wins);
    }
}
