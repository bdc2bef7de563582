using System.Globalization;
using Orbweld.Bot;
using Orbweld.Sim;
using Orbweld_Engine;
using Xunit.Abstractions;

namespace Orbweld.Tests.Sim;

/// <summary>
/// The strong bot at work through the game's own scene. The full proof of the campaign is its
/// own command (orbweld-sim levels validate); here a sample of shipped levels, drawn by a seed
/// the test prints, is played again with the validation's own seeds (drawn from each level's recipe), and the strong bot is set
/// against the greedy one on the test levels. The pass rates on the campaign, where the levels
/// are hard enough to tell the bots apart, come from the validation command.
/// </summary>
[Trait(TestGroups.CATEGORY, TestGroups.BOT_GAMES)]
public sealed class StrongBotTests(ITestOutputHelper output)
{
    private const int SAMPLE_LEVELS = 4;

    private static string Data => Path.Combine(Path.GetTempPath(), $"orbweld-strong-{Environment.ProcessId}");

    [Fact]
    public void A_sample_of_shipped_levels_is_cleared_again_in_seven_of_ten_of_its_proof_seeds()
    {
        int seed = int.TryParse(Environment.GetEnvironmentVariable("ORBWELD_SAMPLE_SEED"), CultureInfo.InvariantCulture, out int given)
            ? given
            : Environment.TickCount & 0xFFFF;
        var random = new Orbweld.Platform.GameRandom(seed);
        var levels = Campaign.Shipped.Levels;
        var packs = Enumerable.Range(1, Campaign.PACKS).OrderBy(_ => random.Value).Take(SAMPLE_LEVELS).ToList();
        var sample = packs.Select(p => levels[(p - 1) * Campaign.LEVELS_PER_PACK + random.Range(0, Campaign.LEVELS_PER_PACK)]).ToList();
        output.WriteLine($"sample seed {seed} (set ORBWELD_SAMPLE_SEED to repeat): levels {string.Join(", ", sample.Select(l => l.Num))}");
        var metas = LevelFolder.Metas(LevelText.BundledFolder);
        foreach (var level in sample)
        {
            int wins = 0;
            var seeds = ProofSeeds.For(level, metas.GetValueOrDefault(level.Num), "strong", LevelVerdict.OF_SEEDS);
            for (int k = 0; k < seeds.Count && wins < LevelVerdict.NEEDED_WINS; k++)
            {
                var run = LevelPlayer.Play(levels, level, "strong", seeds[k], Data);
                Assert.Equal(0, run.Errors);
                wins += run.Won ? 1 : 0;
            }
            Assert.True(wins >= LevelVerdict.NEEDED_WINS, $"level {level.Num} was cleared {wins} times in {LevelVerdict.OF_SEEDS} seeds (sample seed {seed})");
        }
    }

    [Fact]
    public void The_strong_bot_beats_the_greedy_bot_on_the_test_levels()
    {
        int[] testLevels = [2, 3, 4];
        const int SEEDS = 3;
        var levels = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));
        var table = new Dictionary<string, List<LevelRun>> { ["greedy"] = [], ["strong"] = [] };
        foreach (var (bot, runs) in table)
        {
            foreach (int num in testLevels)
            {
                for (int seed = 1; seed <= SEEDS; seed++)
                    runs.Add(LevelPlayer.Play(levels, levels[num - 1], bot, seed, Data));
            }
        }
        output.WriteLine("bot     cleared  median score  median shots");
        foreach (var (bot, runs) in table)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{bot,-7} {runs.Count(r => r.Won),2}/{runs.Count,-5} {StarRule.Percentile(runs.Select(r => r.FinalScore).ToList(), 0.5),12:0} {StarRule.Percentile(runs.Select(r => r.Shots).ToList(), 0.5),13:0}"));
            Assert.All(runs, r => Assert.Equal(0, r.Errors));
        }
        // The greedy bot clears these small levels too; the strong one clears them in fewer shots.
        // Its scores are not higher (a shot that sets up a chain ends the greedy bot's combos less
        // often than it ends a lookahead's), so the table prints them and the test does not ask.
        Assert.True(table["strong"].Count(r => r.Won) >= table["greedy"].Count(r => r.Won), "the strong bot cleared fewer games");
        Assert.True(
            StarRule.Percentile(table["strong"].Select(r => r.Shots).ToList(), 0.5) < StarRule.Percentile(table["greedy"].Select(r => r.Shots).ToList(), 0.5),
            "the strong bot does not clear the test levels in fewer shots than the greedy bot");
    }
}
