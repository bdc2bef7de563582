/*
 * Plays an endless game, saves it, restores it and compares the two summaries in the JSON result,
 * working in a temporary folder that is removed even when a check fails.
 */
using System.Text.Json.Nodes;
using Orbweld.Sim;

namespace Orbweld.Tests.Sim;

public sealed class EndlessTests
{
    [Fact]
    public void A_restarted_game_restores_the_saved_score_row_number_and_balls()
    {
        string dataPath = Path.Combine(Path.GetTempPath(), $"orbweld-endless-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dataPath);
        try
        {
            // The options are seed 3 and nine shots, and the result must report the same nine.
            var result = EndlessCommand.RoundTrip(new EndlessOptions(3, 9), dataPath);
            var saved = result["saved"]!.AsObject();
            var restored = result["restored"]!.AsObject();

            Assert.Equal(9, (int)result["shots"]!);
            Assert.Equal(1, (int)saved["row_num"]!);
            Assert.True((int)saved["score"]! > 0);
            // The saved count leaves out balls in flight, which the save does not keep.
            foreach (string key in new[] { "score", "row_num", "balls", "anchored" })
                Assert.Equal((int)saved[key]!, (int)restored[key]!);
            // Equal counts would also hold for two empty boards, so the restored one must have
            // balls on it.
            Assert.True((int)restored["balls"]! > 0);
            Assert.Equal(0, (int)result["errors"]!);
        }
        finally
        {
            Directory.Delete(dataPath, recursive: true);
        }
    }
}
