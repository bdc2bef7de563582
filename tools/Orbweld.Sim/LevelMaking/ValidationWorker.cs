using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orbweld.Sim;

/// <summary>
/// The child process of a validation: reads level numbers from its input, one a line, plays each
/// with every bot and seed, and answers with one JSON line per level. One game runs at a time,
/// as the board's flags are the process's own.
/// </summary>
public static class ValidationWorker
{
    public static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public static int Run(string folder, int seeds, IReadOnlyList<string> bots, TextReader input, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        var levels = LevelFolder.Load(folder);
        var byNum = levels.ToDictionary(l => l.Num);
        string dataPath = Path.Combine(Path.GetTempPath(), $"orbweld-validate-{Environment.ProcessId}");
        while (input.ReadLine() is string line)
        {
            if (!int.TryParse(line, System.Globalization.CultureInfo.InvariantCulture, out int num))
                continue;
            var answer = new JsonObject { ["level"] = num };
            if (!byNum.TryGetValue(num, out var level))
            {
                answer["error"] = $"no level {num} in {folder}";
            }
            else
            {
                var runs = new List<LevelRun>();
                foreach (string bot in bots)
                {
                    for (int seed = 1; seed <= seeds; seed++)
                        runs.Add(LevelPlayer.Play(levels, level, bot, seed, dataPath));
                }
                answer["runs"] = JsonSerializer.SerializeToNode(runs, Json);
            }
            output.WriteLine(answer.ToJsonString());
            output.Flush();
        }
        return 0;
    }
}
