using System.Text.Json;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// What a job of the validation does with each level it takes: plays it with every bot and seed,
/// as its pack file will hold it (written as text and read back), so a level the game would
/// refuse fails with the reason instead of being proven.
/// </summary>
public static class ValidationWorker
{
    public static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    /// <exception cref="LevelFormatException">The level's text is not one the game reads.</exception>
    public static List<LevelRun> Play(Level level, int seeds, IReadOnlyList<string> bots, string dataPath)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(bots);
        var written = LevelText.Parse(LevelText.Format([level]), $"level {level.Num}", level.Num).Single();
        var runs = new List<LevelRun>();
        foreach (string bot in bots)
        {
            for (int seed = 1; seed <= seeds; seed++)
                runs.Add(LevelPlayer.Play([written], written, bot, seed, dataPath));
        }
        return runs;
    }
}
