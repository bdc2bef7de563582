using System.Text.Json;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The build's record of every level it has proven, one JSON line each as soon as it passes:
/// the level as text, where it came from and its runs. A build that stops midway goes on from it.
/// </summary>
public static class BuildJournal
{
    private sealed record Entry(int Num, int? Seed, string Recipe, int Attempt, string Level, List<LevelRun> Runs);

    public static void Write(TextWriter journal, LevelDraft draft, List<LevelRun> runs)
    {
        ArgumentNullException.ThrowIfNull(journal);
        ArgumentNullException.ThrowIfNull(draft);
        var entry = new Entry(draft.Level.Num, draft.Meta.Seed, draft.Meta.Recipe, draft.Attempt, LevelText.Format([draft.Level]), runs);
        journal.WriteLine(JsonSerializer.Serialize(entry, ValidationWorker.Json));
        journal.Flush();
    }

    /// <summary>The proven levels by number; a level proven twice is its later proof. A line cut short by a stop is left out.</summary>
    public static Dictionary<int, (LevelDraft Draft, List<LevelRun> Runs)> Read(string path)
    {
        var proven = new Dictionary<int, (LevelDraft, List<LevelRun>)>();
        if (!File.Exists(path))
            return proven;
        foreach (string line in File.ReadLines(path))
        {
            Entry? entry;
            try
            {
                entry = JsonSerializer.Deserialize<Entry>(line, ValidationWorker.Json);
            }
            catch (JsonException)
            {
                continue;
            }
            if (entry is null)
                continue;
            var level = LevelText.Parse(entry.Level, path, entry.Num).Single();
            proven[entry.Num] = (new LevelDraft(level, new LevelMeta(entry.Num, entry.Seed, entry.Recipe), entry.Attempt), entry.Runs);
        }
        return proven;
    }
}
