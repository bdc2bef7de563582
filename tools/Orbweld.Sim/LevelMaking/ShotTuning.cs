using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The shots dial of the curve: a proven level whose human-like pass rate sits far from its
/// place's target gets another allowance, read from its own runs. Fewer shots are picked where the
/// runs say how often each allowance would have been enough (a win in s shots needs at least s),
/// keeping the strong bot's proof with a game to spare and the floors; a level far too hard gets
/// a fifth more. The runs only predict: the level is played again before it ships with the change.
/// </summary>
public static class ShotTuning
{
    /// <summary>How far from its target a level's pass rate may sit untouched: about a rate's error over twenty games.</summary>
    public const double BAND = 0.1;

    /// <summary>A harder allowance keeps this many strong wins above the proof's need: the last batches of a game deal differently with fewer shots.</summary>
    public const int STRONG_SPARE = 1;

    /// <summary>The allowance to try next for a proven level of the given target, or null to leave it.</summary>
    public static int? Propose(IReadOnlyList<LevelRun> runs, double target, double floor, bool teaches)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var human = runs.Where(r => r.Bot == "human").ToList();
        var strong = runs.Where(r => r.Bot == "strong").ToList();
        if (human.Count == 0 || strong.Count == 0)
            return null;
        int allowance = runs.Min(r => r.Allowance);
        double pass(int shots) => human.Count(r => r.Won && r.Shots <= shots) / (double)human.Count;
        double measured = pass(allowance);
        if (measured < target - BAND)
            return allowance + Math.Max(2, (int)Math.Round(allowance * 0.2));
        if (measured <= target + BAND)
            return null;
        int needed = Math.Min(strong.Count, LevelVerdict.Needed(strong.Count) + STRONG_SPARE);
        double least = Math.Max(floor, teaches ? LevelVerdict.TEACHING_HUMAN_PASS : 0);
        int? pick = null;
        for (int shots = allowance - 1; shots >= 1; shots--)
        {
            if (strong.Count(r => r.Won && r.Shots <= shots) < needed || pass(shots) < least)
                break;
            pick = shots;
            if (pass(shots) <= target)
                break;
        }
        return pick;
    }

    /// <summary>Whether a level's new runs bring its pass rate nearer its target than the old ones did.</summary>
    public static bool Nearer(IReadOnlyList<LevelRun> before, IReadOnlyList<LevelRun> after, double target) =>
        Math.Abs(HumanPass(after) - target) < Math.Abs(HumanPass(before) - target);

    public static double HumanPass(IReadOnlyList<LevelRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var human = runs.Where(r => r.Bot == "human").ToList();
        return human.Count == 0 ? 0 : human.Count(r => r.Won) / (double)human.Count;
    }
}
