using System.Text.Json.Nodes;
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Sim;

/// <summary>
/// Games side by side on threads give what the same games one at a time give, in the same order:
/// the play command's lines and the validation's runs, with one job and with four.
/// </summary>
public sealed class SideBySideTests
{
    private static List<Level> TestLevels => LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));

    /// <summary>The play command's lines without their wall time, the one figure that may differ.</summary>
    private static List<string> PlayLines(string file, int jobs)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Commands.Execute(["play", "--level-file", file, "--bot", "greedy", "--seed", "2", "--max-shots", "2", "--jobs", jobs.ToString(System.Globalization.CultureInfo.InvariantCulture)], output, errors);
        Assert.True(code == 0, errors.ToString());
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line =>
        {
            var result = JsonNode.Parse(line)!.AsObject();
            Assert.True(result.Remove("wall_ms"));
            return result.ToJsonString();
        }).ToList();
    }

    [Fact]
    public void Play_with_four_jobs_prints_the_lines_one_job_prints_in_the_file_order()
    {
        using var folder = new Storage.TempFolder();
        string file = Path.Combine(folder.Path, "five.txt");
        File.WriteAllText(file, LevelText.Format(TestLevels.Take(5)));

        var alone = PlayLines(file, 1);
        var side = PlayLines(file, 4);

        Assert.Equal([1, 2, 3, 4, 5], alone.Select(l => (int)JsonNode.Parse(l)!["level"]!));
        Assert.All(alone, l => Assert.Equal(2, (int)JsonNode.Parse(l)!["shots"]!));
        Assert.Equal(alone, side);
    }

    private static SortedDictionary<int, (List<LevelRun>? Runs, string? Error)> Validate(IReadOnlyList<Level> levels, int jobs)
    {
        var answers = new SortedDictionary<int, (List<LevelRun>?, string?)>();
        ValidationRunner.Run(levels, new Dictionary<string, int> { ["greedy"] = 2 }, jobs, TextWriter.Null, (level, runs, error) =>
        {
            answers.Add(level.Num, (runs, error));
            return null;
        }, _ => null);
        return answers;
    }

    [Fact]
    public void The_validation_with_four_jobs_plays_the_runs_one_job_plays_and_refuses_a_level_the_game_would_refuse()
    {
        var levels = TestLevels.Take(3).ToList();
        // A star score below zero is written out, but the game refuses to read it back.
        levels[1].FirstStarScore = -1;

        var alone = Validate(levels, 1);
        var side = Validate(levels, 4);

        Assert.Equal([1, 2, 3], alone.Keys);
        Assert.Null(alone[2].Runs);
        Assert.Contains("the first star score", alone[2].Error, StringComparison.Ordinal);
        foreach (int num in (int[])[1, 3])
        {
            Assert.Null(alone[num].Error);
            var seeds = ProofSeeds.For(levels[num - 1], null, "greedy", 2);
            Assert.Equal(seeds.Select(s => (num, "greedy", s, 0)), alone[num].Runs!.Select(r => (r.Level, r.Bot, r.Seed, r.Errors)));
        }
        Assert.Equal(alone.Keys, side.Keys);
        foreach (var (num, (runs, error)) in alone)
        {
            Assert.Equal(error, side[num].Error);
            Assert.Equal(runs ?? [], side[num].Runs ?? []);
        }
    }
}
