using System.Text.Json;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// What a job of the validation does with each level it takes: plays it with every bot, each its games,
/// as its pack file will hold it (written as text and read back), so a level the game would
/// refuse fails with the reason instead of being proven.
/// </summary>
public static class ValidationWorker
{
    public static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    /// <param name="games">How many games each bot plays, by bot; the seeds come from the level (<see cref="ProofSeeds"/>).</param>
    /// <exception cref="LevelFormatException">The level's text is not one the game reads.</exception>
    public static List<LevelRun> Play(Level level, LevelMeta? meta, IReadOnlyDictionary<string, int> games, string dataPath)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(games);
        var written = LevelText.Parse(LevelText.Format([level]), $"level {level.Num}", level.Num).Single();
        var runs = new List<LevelRun>();
        foreach (var (bot, count) in games)
        {
            foreach (int seed in ProofSeeds.For(level, meta, bot, count))
                runs.Add(LevelPlayer.Play([written], written, bot, seed, dataPath));
        }
        return runs;
    }
}
