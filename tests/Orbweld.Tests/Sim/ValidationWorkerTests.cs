/*
 * Feeds ValidationWorker.Run JSON requests from a string and reads its answers back as JSON, so
 * the exchange is tested without starting a process. A request carries a level's number and its
 * text; the answer carries either runs or an error.
 */
using System.Text.Json.Nodes;
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Sim;

/// <summary>The validation's worker as its parent drives it: a level's text in, one line of runs out.</summary>
public sealed class ValidationWorkerTests
{
    /// <summary>
    /// The worker must return 0 once the input is used up, even when one of the levels was refused.
    /// </summary>
    private static JsonObject[] Answer(params JsonObject[] asks)
    {
        var input = new StringReader(string.Join("\n", asks.Select(a => a.ToJsonString())) + "\n");
        var output = new StringWriter();

        Assert.Equal(0, ValidationWorker.Run(2, ["strong"], input, output));

        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!.AsObject()).ToArray();
    }

    [Fact]
    public void A_level_comes_back_with_a_run_for_each_seed_and_a_bad_one_with_its_reason()
    {
        var level = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"))[0];
        // Renumbered so that the runs must carry the number sent, not the level's place in the
        // bundled file.
        level.Num = 7;

        var answers = Answer(
            new JsonObject { ["level"] = 7, ["text"] = LevelText.Format([level]) },
            new JsonObject { ["level"] = 8, ["text"] = "level 8 stars 1 2 3 shifted yes floor no grouping none\n" });

        Assert.Equal(2, answers.Length);
        // Two seeds were asked for, so one bot yields two runs, in the order of seeds 1 and 2.
        var runs = answers[0]["runs"]!.AsArray();
        Assert.Equal([1, 2], runs.Select(r => (int)r!["seed"]!));
        Assert.All(runs, r => Assert.Equal((7, "strong", 0), ((int)r!["level"]!, (string)r["bot"]!, (int)r["errors"]!)));
        Assert.All(runs, r => Assert.Equal(LevelOutcome.COMPLETED, (string?)r!["outcome"]));
        Assert.Equal(8, (int)answers[1]["level"]!);
        Assert.Contains("the file ends after 0 of the 20 rows of level 8", (string?)answers[1]["error"], StringComparison.Ordinal);
    }
}
