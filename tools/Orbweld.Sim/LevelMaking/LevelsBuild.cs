using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The whole level pipeline: draw every level of the packs, check them and prove them all by
/// play side by side, draw again each level that failed as soon as it failed, until every one
/// passes, then set the stars from the winning runs and write the packs, the sheet and the curve.
/// A draw the level checks refuse costs a fraction of a second and is drawn again from its next
/// seed; one the bots could not prove is drawn from an easier recipe. Every proven level goes
/// into the build's journal at once, so a build stopped midway goes on where it stopped. A level
/// that cannot be proven within its tries fails the build with its reason and no pack is written.
/// </summary>
public static class LevelsBuild
{
    public static readonly string[] ValidationBots = ["strong", "human"];

    /// <summary>The human-like bot's games a level: enough that a pass rate is good to about ±0.1.</summary>
    public const int HUMAN_GAMES = 20;

    public const string JOURNAL = "build-journal.jsonl";

    /// <param name="games">How many games each bot plays a level.</param>
    /// <param name="attempts">Proofs a level's place gets before the build gives up on it.</param>
    /// <param name="resume">Go on from the journal in <paramref name="folder"/>, and keep each level of its pack files that passes every rule as it is.</param>
    public static int Run(IReadOnlyList<int> packs, string folder, IReadOnlyDictionary<string, int> games, int jobs, int attempts, string handFile, bool resume, TextWriter output, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(packs);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(progress);
        var clock = Stopwatch.StartNew();
        var hand = HandPack.Load(handFile, packs);
        Directory.CreateDirectory(folder);
        string journalPath = Path.Combine(folder, JOURNAL);
        var (journal, failed) = resume ? BuildJournal.Read(journalPath) : ([], []);
        var drafts = new Dictionary<int, LevelDraft>();
        var runs = new Dictionary<int, List<LevelRun>>();
        foreach (int pack in packs)
        {
            string path = Path.Combine(folder, Campaign.PackFileName(pack));
            var kept = resume && File.Exists(path) ? LevelText.LoadFile(path, CampaignPlan.Num(pack, 0)) : [];
            var metas = resume && File.Exists(path) ? PackFiles.ReadMetas(path) : [];
            for (int index = 0; index < Campaign.LEVELS_PER_PACK; index++)
            {
                int num = CampaignPlan.Num(pack, index);
                if (journal.TryGetValue(num, out var proven))
                {
                    drafts[num] = proven.Draft;
                    runs[num] = proven.Runs;
                }
                else if (failed.TryGetValue(num, out int tried))
                {
                    drafts[num] = Drafts.Draw(pack, index, CampaignPlan.NextAttempt(tried, checkedOnly: false), hand);
                }
                else if (index < kept.Count && metas.TryGetValue(num, out var meta))
                {
                    drafts[num] = new LevelDraft(kept[index], meta, meta.Seed is int seed ? CampaignPlan.Attempt(seed) : 0);
                }
                else
                {
                    drafts[num] = Drafts.Draw(pack, index, 0, hand);
                }
            }
        }
        // The jobs read each level's origin for its recipe's checks while the redraws add new ones.
        var origins = new ConcurrentDictionary<Level, LevelMeta>(drafts.Values.ToDictionary(d => d.Level, d => d.Meta), ReferenceEqualityComparer.Instance);
        var reasons = new Dictionary<int, string>();
        using var journalFile = new StreamWriter(journalPath, append: resume);
        Level? redraw(Level level, List<LevelRun>? played, string? error)
        {
            int num = level.Num;
            var old = drafts[num];
            string reason = error ?? LevelVerdict.Judge(num, played!, old.Meta.Teaches).Reason;
            if (reason == "ok")
            {
                runs[num] = played!;
                reasons.Remove(num);
                BuildJournal.Write(journalFile, old, played!, proven: true);
                return null;
            }
            reasons[num] = reason;
            if (played is not null)
                BuildJournal.Write(journalFile, old, played, proven: false);
            // A hand-drawn level is the designer's to mend; a drawn one gets its next try, up to the last.
            int next = CampaignPlan.NextAttempt(old.Attempt, checkedOnly: played is null);
            if (old.Meta.Seed is null || CampaignPlan.Proofs(next) >= attempts)
                return null;
            drafts[num] = Drafts.Draw(Campaign.PackOf(num), (num - 1) % Campaign.LEVELS_PER_PACK, next, hand);
            origins[drafts[num].Level] = drafts[num].Meta;
            if (played is not null)
                progress.WriteLine($"build: level {num} redrawn (try {next}): {reason}");
            return drafts[num].Level;
        }
        var toProve = drafts.Where(p => !runs.ContainsKey(p.Key)).Select(p => p.Value.Level).OrderBy(l => l.Num).ToList();
        progress.WriteLine($"build: {toProve.Count} levels to prove, {runs.Count} proven in the journal");
        ValidationRunner.Run(toProve, games, jobs, progress, redraw, level => origins.GetValueOrDefault(level));
        journalFile.Flush();
        var unproven = reasons.Keys.Order().ToList();
        if (unproven.Count > 0)
        {
            foreach (int num in unproven)
                progress.WriteLine($"build: level {num} rejected: {reasons[num]}");
            progress.WriteLine($"build: {unproven.Count} levels could not be proven; no pack was written (the proven ones are in {journalPath}: --resume goes on from them)");
            return 1;
        }
        TuneShots(drafts, runs, games, jobs, journalFile, progress, origins);
        var rows = new List<SheetRow>();
        foreach (var (num, draft) in drafts.OrderBy(p => p.Key))
        {
            var (first, second, third) = StarRule.Stars(runs[num]);
            draft.Level.FirstStarScore = first;
            draft.Level.SecondStarScore = second;
            draft.Level.ThirdStarScore = third;
            rows.Add(Sheet.Row(draft.Level, runs[num], draft.Meta));
        }
        WritePacks(folder, packs, drafts);
        File.WriteAllText(Path.Combine(folder, "sheet.csv"), Sheet.Format(rows));
        File.WriteAllBytes(Path.Combine(folder, "curve.png"), CurvePlot.Draw(rows));
        using (var file = new StreamWriter(Path.Combine(folder, "runs.jsonl")))
        {
            foreach (var (num, list) in runs.OrderBy(p => p.Key))
                file.WriteLine(JsonSerializer.Serialize(new { level = num, runs = list }, ValidationWorker.Json));
        }
        double minutes = clock.Elapsed.TotalMinutes;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"levels\":{rows.Count},\"wall_s\":{clock.Elapsed.TotalSeconds:0.0},\"levels_per_min\":{rows.Count / Math.Max(1e-6, minutes):0.0},\"redrawn\":{drafts.Values.Count(d => d.Attempt > 0)},\"jobs\":{jobs}}}"));
        return 0;
    }

    /// <summary>
    /// Plays again, with the allowance <see cref="ShotTuning"/> proposes, each proven level whose
    /// human-like pass rate sits outside its target's band, and keeps the change when it still
    /// passes every rule and lands nearer the target; the journal keeps it, so a resumed build
    /// goes on tuning from there.
    /// </summary>
    private static void TuneShots(Dictionary<int, LevelDraft> drafts, Dictionary<int, List<LevelRun>> runs, IReadOnlyDictionary<string, int> games, int jobs, TextWriter journal, TextWriter progress, ConcurrentDictionary<Level, LevelMeta> origins)
    {
        double target(int num) => GeneratorTuning.TargetPass(Campaign.PackOf(num), (num - 1) % Campaign.LEVELS_PER_PACK, drafts[num].Meta.Teaches);
        var tries = new List<Level>();
        foreach (var (num, draft) in drafts.OrderBy(p => p.Key))
        {
            if (ShotTuning.Propose(runs[num], target(num), GeneratorTuning.Floor(Campaign.PackOf(num)), draft.Meta.Teaches) is not int shots)
                continue;
            var level = draft.Level.Copy();
            level.Shots = shots;
            origins[level] = draft.Meta;
            tries.Add(level);
        }
        progress.WriteLine($"build: {tries.Count} levels sit outside their target's band; playing them again with other allowances");
        int kept = 0;
        ValidationRunner.Run(tries, games, jobs, progress, (level, played, error) =>
        {
            int num = level.Num;
            var old = drafts[num];
            if (error is null && played is not null && LevelVerdict.Judge(num, played, old.Meta.Teaches).Passed && ShotTuning.Nearer(runs[num], played, target(num)))
            {
                drafts[num] = old with { Level = level };
                runs[num] = played;
                BuildJournal.Write(journal, drafts[num], played, proven: true);
                kept++;
            }
            return null;
        }, level => origins.GetValueOrDefault(level));
        journal.Flush();
        progress.WriteLine($"build: {kept} of {tries.Count} levels keep their new allowance");
    }

    private static void WritePacks(string folder, IReadOnlyList<int> packs, Dictionary<int, LevelDraft> drafts)
    {
        foreach (int pack in packs)
        {
            var list = Enumerable.Range(0, Campaign.LEVELS_PER_PACK).Select(i => drafts[CampaignPlan.Num(pack, i)]).ToList();
            Drafts.WritePack(folder, pack, list);
        }
    }
}
