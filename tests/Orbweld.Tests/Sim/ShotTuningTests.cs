using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Sim;

public sealed class ShotTuningTests
{
    /// <summary>Ten strong games and twenty human-like ones of a 20-shot level: the shots each win took, a loss as 0.</summary>
    private static List<LevelRun> Runs(int[] strong, int[] human) =>
        strong.Select((s, i) => Run("strong", i, s)).Concat(human.Select((s, i) => Run("human", i, s))).ToList();

    private static LevelRun Run(string bot, int seed, int shots) =>
        new(7, bot, seed, shots > 0 ? LevelOutcome.COMPLETED : LevelOutcome.OUT_OF_SHOTS, 500, 500, shots > 0 ? shots : 20, 20, 0);

    private static int[] Spread(int from, int count, int losses = 0) =>
        Enumerable.Range(0, count).Select(i => from + i / 2).Concat(Enumerable.Repeat(0, losses)).ToArray();

    public static TheoryData<int[], int[], double, double, bool, int?> Cases => new()
    {
        // Cleared every time in 5 to 14 shots, aimed at 0.6: cut to where 12 of 20 wins remain (10 shots).
        { Spread(4, 10), Spread(5, 20), 0.6, 0.25, false, 10 },
        // Already inside the band: left alone.
        { Spread(4, 10), Spread(5, 13, losses: 7), 0.6, 0.25, false, null },
        // The strong bot needs its shots: no cut may take its eighth win away.
        { Spread(12, 10), Spread(5, 20), 0.3, 0.25, false, 15 },
        // A teaching level keeps nine human-like wins in ten however low its target.
        { Spread(4, 10), Spread(5, 20), 0.3, 0.25, true, 13 },
        // Far too hard: a fifth more shots to try.
        { Spread(10, 8, losses: 2), Spread(15, 4, losses: 16), 0.7, 0.25, false, 24 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_far_from_its_target_gets_the_allowance_its_runs_point_to(int[] strong, int[] human, double target, double floor, bool teaches, int? expected)
    {
        var runs = Runs(strong, human);

        int? shots = ShotTuning.Propose(runs, target, floor, teaches);

        Assert.Equal(expected, shots);
        if (shots is int cut && cut < 20)
        {
            Assert.True(strong.Count(s => s > 0 && s <= cut) >= LevelVerdict.Needed(strong.Length) + ShotTuning.STRONG_SPARE);
            Assert.True(human.Count(s => s > 0 && s <= cut) >= (teaches ? 0.9 : floor) * human.Length);
        }
    }

    [Fact]
    public void New_runs_are_kept_only_when_they_land_nearer_the_target()
    {
        var easy = Runs(Spread(4, 10), Spread(5, 20));
        var nearer = Runs(Spread(4, 10), Spread(5, 12, losses: 8));
        var beyond = Runs(Spread(4, 10), Spread(5, 2, losses: 18));

        Assert.True(ShotTuning.Nearer(easy, nearer, 0.6));
        Assert.False(ShotTuning.Nearer(easy, beyond, 0.6));
        Assert.False(ShotTuning.Nearer(nearer, easy, 0.6));
    }
}
