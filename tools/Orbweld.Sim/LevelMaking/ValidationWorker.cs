using System.Text.Json;
using System.Text.Json.Nodes;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The child process of a validation: reads levels from its input, one JSON line each (the
/// level's number and its text), plays each with every bot and seed, and answers with one JSON
/// line per level. One game runs at a time, as the board's flags are the process's own.
/// </summary>
public static class ValidationWorker
{
    public static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public static int Run(int seeds, IReadOnlyList<string> bots, TextReader input, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        string dataPath = Path.Combine(Path.GetTempPath(), $"orbweld-validate-{Environment.ProcessId}");
        while (input.ReadLine() is string line)
        {
            if (line.Length == 0)
                continue;
            var ask = JsonNode.Parse(line)!.AsObject();
            int num = (int)ask["level"]!;
            var answer = new JsonObject { ["level"] = num };
            try
            {
                var level = LevelText.Parse((string)ask["text"]!, $"level {num}", num).Single();
                var runs = new List<LevelRun>();
                foreach (string bot in bots)
                {
                    for (int seed = 1; seed <= seeds; seed++)
                        runs.Add(LevelPlayer.Play([level], level, bot, seed, dataPath));
                }
                answer["runs"] = JsonSerializer.SerializeToNode(runs, Json);
            }
            catch (LevelFormatException e)
            {
                answer["error"] = e.Message;
            }
            output.WriteLine(answer.ToJsonString());
            output.Flush();
        }
        return 0;
    }
}
