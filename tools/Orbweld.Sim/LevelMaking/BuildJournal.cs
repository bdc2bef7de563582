using System.Text.Json;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The build's record of every level it has played, one JSON line each as soon as it is judged:
/// the level as text, where it came from, its runs and whether it passed. A build that stops
/// midway goes on from it: a proven level as it is, one that failed from its next try.
/// </summary>
public static class BuildJournal
{
    /// <remarks>A line written before the build recorded failures has no verdict: it was a proof.</remarks>
    private sealed record Entry(int Num, int? Seed, string Recipe, int Attempt, string Level, List<LevelRun> Runs, bool Proven = true);

    public static void Write(TextWriter journal, LevelDraft draft, List<LevelRun> runs, bool proven)
    {
        ArgumentNullException.ThrowIfNull(journal);
        ArgumentNullException.ThrowIfNull(draft);
        var entry = new Entry(draft.Level.Num, draft.Meta.Seed, draft.Meta.Recipe, draft.Attempt, LevelText.Format([draft.Level]), runs, proven);
        journal.WriteLine(JsonSerializer.Serialize(entry, ValidationWorker.Json));
        journal.Flush();
    }

    /// <summary>
    /// The proven levels by number, and the last try of each level that failed its proof since
    /// (a level proven twice is its later proof); a line cut short by a stop is left out.
    /// </summary>
    public static (Dictionary<int, (LevelDraft Draft, List<LevelRun> Runs)> Proven, Dictionary<int, int> Failed) Read(string path)
    {
        var proven = new Dictionary<int, (LevelDraft, List<LevelRun>)>();
        var failed = new Dictionary<int, int>();
        if (!File.Exists(path))
            return (proven, failed);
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
            if (!entry.Proven)
            {
                failed[entry.Num] = entry.Attempt;
                continue;
            }
            var level = LevelText.Parse(entry.Level, path, entry.Num).Single();
            proven[entry.Num] = (new LevelDraft(level, new LevelMeta(entry.Num, entry.Seed, entry.Recipe), entry.Attempt), entry.Runs);
            failed.Remove(entry.Num);
        }
        return (proven, failed);
    }
}
