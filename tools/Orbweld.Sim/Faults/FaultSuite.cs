/*
 * Injects faults around the game's stored files and checks what survives. Case is the driver: it
 * runs a case round by round and turns exceptions into entries in Failures or Skipped, which the
 * faults command reports with the Cases count. Cases that need a second process start this same
 * program through Start, which lands in FaultChild.Run; RunAndKill adds the timed kill and returns
 * the last number the child printed. That number is the yardstick: the child prints only after its
 * write has returned, so the files must hold at least that much.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>The cases of the fault suite; a case fails by throwing <see cref="FaultException"/> with what it found.</summary>
public sealed partial class FaultSuite(int seed)
{
    /// <summary>
    /// Shared by the killing cases in the order they run, so adding, removing or reordering draws
    /// shifts the later kill moments for the same seed.
    /// </summary>
    private readonly System.Random random = new(seed);

    /// <summary>
    /// Counts rounds started, not case names, and includes those that fail or are skipped.
    /// </summary>
    public int Cases { get; private set; }

    /// <summary>
    /// The report takes this array itself as a child node, and a JSON node can have only one
    /// parent, so it fits into one report only.
    /// </summary>
    public JsonArray Failures { get; } = new();

    public JsonArray Skipped { get; } = new();

    /// <summary>
    /// Zero rounds is allowed and runs nothing: with one kill in all, the preference case gets 1 /
    /// 2 = 0 rounds and the board case gets 1.
    /// </summary>
    public void Case(string name, int rounds, Action<int> run)
    {
        for (int round = 0; round < rounds; round++)
        {
            Cases++;
            try
            {
                run(round);
            }
            catch (FaultSkipped e)
            {
                Skipped.Add($"{name}: {e.Message}");
                Console.Error.WriteLine($"faults: skipped '{name}': {e.Message}");
                // A skip ends the remaining rounds too, since the machine will not change between
                // them; a failure below goes on to the next round.
                return;
            }
            catch (Exception e)
            {
                Failures.Add($"{name}, round {round}: {e.Message}");
                // The report keeps only the message; the stack trace goes to the error stream,
                // leaving standard output to the JSON.
                Console.Error.WriteLine($"faults: FAILED '{name}' round {round}: {e}");
            }
        }
    }

    /// <summary>A writer of committed preferences killed at a random moment: every value it printed is in the store.</summary>
    public void KillPreferenceWriter(int round)
    {
        using var folder = new FaultFolder();
        int next = 0;
        // The second life writes into the store the first kill left behind, so it also covers
        // going on after recovery.
        for (int life = 0; life < 2; life++)
        {
            int last = RunAndKill(["prefs", folder.Path, next.ToString(CultureInfo.InvariantCulture)]);
            // If the first life ended at 41, the second starts at 42; a silent child returns 0 and
            // fails here.
            Expect(last >= next, "the writer printed nothing before it was killed");
            var log = new List<string>();
            using (var store = new SqlitePreferenceStore(folder.Path, log.Add))
            {
                Expect(log.Count == 0, "opening after the kill said: " + string.Join(" / ", log));
                // Starts from 0 in both lives, so the second also rechecks the first life's pairs.
                // Pair last + 1 is not checked: the kill may have fallen between its key and its
                // text.
                for (int i = 0; i <= last; i++)
                {
                    string n = i.ToString(CultureInfo.InvariantCulture);
                    // The default of -1 tells a missing key_0 from its true value 0.
                    Expect(store.GetInt("key_" + n, -1) == i && store.GetString("text_" + n) == "value " + n, $"committed pair {n} is gone");
                }
            }
            folder.ExpectNothingMovedAside();
            next = last + 1;
        }
    }

    /// <summary>Endless saves killed at a random moment: the file is always a whole board, the last saved or the one being saved.</summary>
    public void KillBoardSaver(int round)
    {
        using var folder = new FaultFolder();
        int last = RunAndKill(["board", folder.Path]);
        Expect(last >= 1, "the saver printed nothing before it was killed");
        // LoadBalls is given no folder, so the game for this folder is built before it; keep that
        // order.
        var game = new BotGame(seed, folder.Path, new Orbweld.Bot.GreedyBot());
        var data = SaveSystem.LoadBalls() ?? throw new FaultException($"after a kill past save {last} the board file does not read");
        // The kill can fall after a save finished but before its number was printed: with 57
        // printed, the file may hold 57 or 58.
        Expect(data.Score == last || data.Score == last + 1, $"the file holds save {data.Score}, not {last} or {last + 1}");
        Expect(game.Game.Board.SavedBoardProblem(data) is null, "the saved board is turned down: " + game.Game.Board.SavedBoardProblem(data));
        AtomicFile.RemoveLeftovers(folder.Path, TimeSpan.Zero);
        Expect(Directory.GetFiles(folder.Path).Select(Path.GetFileName).SequenceEqual(["balls"]), "files besides the board are left: " + string.Join(", ", Directory.GetFiles(folder.Path)));
    }

    /// <summary>A store on a disk with no byte left: committed values read back, nothing moves aside, and play goes on.</summary>
    public static void FullDisk()
    {
        // Declared first, so it is disposed last, after the stores opened on it have closed.
        using var disk = MemoryDisk.TryMount(512, out string why) ?? throw new FaultSkipped(why);
        string folder = Path.Combine(disk.Path, "data");
        Directory.CreateDirectory(folder);
        using (var store = new SqlitePreferenceStore(folder))
        {
            for (int i = 0; i < 50; i++)
                store.SetInt("level_best_" + i.ToString(CultureInfo.InvariantCulture), i * 10);
        }
        // Filled only after the first store has closed, so the 50 values are on the disk before
        // the room runs out.
        string filler = disk.Fill();

        var log = new List<string>();
        using (var store = new SqlitePreferenceStore(folder, log.Add, TimeSpan.FromSeconds(1)))
        {
            ExpectValues(store, "with the disk full");
            for (int coin = 0; coin < 300; coin++)
                store.SetString("text_" + coin.ToString(CultureInfo.InvariantCulture), new string('c', 200));
            Expect(store.GetString("text_299") == new string('c', 200), "a value written on the full disk is not kept for the run");
            Expect(store.IsPersistent || store.Problem is not null, "the store stopped saving and did not say so");
        }
        // Checked after the store has closed, so messages from closing count as well.
        Expect(log.Count <= 1, "the full disk was reported more than once: " + string.Join(" / ", log));
        ExpectNoCorrupt(folder);

        File.Delete(filler);
        using var after = new SqlitePreferenceStore(folder, null, TimeSpan.FromSeconds(1));
        Expect(after.IsPersistent, "with room again the store does not save: " + after.Problem);
        ExpectValues(after, "after the disk had room again");
    }

    /// <summary>A store in a read-only place, and a read-only folder with no store yet.</summary>
    public static void ReadOnly()
    {
        using var folder = new FaultFolder();
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            for (int i = 0; i < 50; i++)
                store.SetInt("level_best_" + i.ToString(CultureInfo.InvariantCulture), i * 10);
        }
        using (var place = ReadOnlyPlace.Of(folder.Path))
        {
            var log = new List<string>();
            using (var store = new SqlitePreferenceStore(place.Path, log.Add, TimeSpan.FromSeconds(1)))
            {
                Expect(!store.IsPersistent, "a read-only store claims to save");
                ExpectValues(store, "in the read-only store");
                store.SetInt("gems", 5);
                Expect(store.GetInt("gems") == 5, "a value written to a read-only store is not kept for the run");
            }
            // Exactly one message is wanted here, closing included: silence fails as much as
            // repetition.
            Expect(log.Count == 1, "the read-only store was not reported once: " + string.Join(" / ", log));
            ExpectNoCorrupt(place.Path);
        }
        using var emptyFolder = new FaultFolder();
        using var emptyPlace = ReadOnlyPlace.Of(emptyFolder.Path);
        using var fresh = new SqlitePreferenceStore(emptyPlace.Path, null, TimeSpan.FromSeconds(1));
        fresh.SetInt("gems", 7);
        Expect(!fresh.IsPersistent && fresh.GetInt("gems") == 7, "a store in a read-only folder does not run on memory");
    }

    /// <summary>Another program holds the write lock: the store waits, then runs on a copy; the file is untouched.</summary>
    public static void Locked()
    {
        using var folder = new FaultFolder();
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            for (int i = 0; i < 50; i++)
                store.SetInt("level_best_" + i.ToString(CultureInfo.InvariantCulture), i * 10);
        }
        // Without pooling, disposing the connection really closes the file and so lets go of the
        // lock.
        using (var locker = new SqliteConnection($"Data Source={Path.Combine(folder.Path, SqlitePreferenceStore.FILE_NAME)};Pooling=False"))
        {
            locker.Open();
            using var command = locker.CreateCommand();
            // Takes the write lock at once. The insert is never committed, so closing the
            // connection rolls it back.
            command.CommandText = "BEGIN IMMEDIATE; INSERT INTO prefs VALUES ('other', 0, 1);";
            command.ExecuteNonQuery();
            // Disposed before the locker, as the later declaration, so this store opens, reads and
            // closes while the lock is held.
            using var store = new SqlitePreferenceStore(folder.Path, null, TimeSpan.FromSeconds(1));
            Expect(!store.IsPersistent, "a locked store claims to save");
            ExpectValues(store, "in the locked store");
        }
        folder.ExpectNothingMovedAside();
        using var after = new SqlitePreferenceStore(folder.Path);
        ExpectValues(after, "after the lock was let go");
    }

    /// <summary>Two processes open the same new folder at the same moment: both keep the file, neither moves the other's aside.</summary>
    public void TwoAtOnce(int round)
    {
        using var folder = new FaultFolder();
        // ToArray starts both children now; a lazy sequence would start the second only after the
        // first had been waited for.
        var children = Enumerable.Range(0, 2).Select(_ => Start(["open", folder.Path])).ToArray();
        foreach (var child in children)
        {
            // Reading to the end before waiting keeps the child from blocking on a full pipe.
            string line = child.StandardOutput.ReadToEnd().Trim();
            child.WaitForExit();
            Expect(child.ExitCode == 0 && line == "persistent", $"a copy said '{line}' (exit {child.ExitCode}): {child.StandardError.ReadToEnd()}");
            child.Dispose();
        }
        folder.ExpectNothingMovedAside();
        using var store = new SqlitePreferenceStore(folder.Path);
        Expect(children.Length == 2 && Directory.GetFiles(folder.Path).Length >= 1, "no store was made");
    }

    /// <summary>A second game on a folder that is in use gets no lock; a killed first one lets go of it at once.</summary>
    public void OnePerFolder(int round)
    {
        using var folder = new FaultFolder();
        using var first = Start(["lock", folder.Path]);
        // Blocks until the child reports, so the attempt below surely comes second.
        Expect(first.StandardOutput.ReadLine() == "held", "the first copy did not get the lock");
        using (var second = DataFolderLock.TryTake(folder.Path))
            Expect(second is null, "a second copy got the lock of a folder in use");
        first.Kill(entireProcessTree: true);
        // The system frees the lock when the process has ended, so the next attempt must wait for
        // that.
        first.WaitForExit();
        using var after = DataFolderLock.TryTake(folder.Path);
        Expect(after is not null, "the lock of a killed copy was not let go");
    }

    /// <summary>
    /// Kills the child once it has printed a first number and a moment more, or with
    /// <paramref name="anyTime"/> at a random moment from its start, printed or not; the last
    /// number it printed, or 0.
    /// </summary>
    private int RunAndKill(string[] args, bool anyTime = false)
    {
        using var child = Start(args);
        int last = 0;
        // Reads on a thread of its own while this one times the kill, which also keeps the pipe
        // from filling and stalling the child.
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                // The last line may be cut by the kill; a cut number is smaller, so still committed.
                if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int i))
                    Volatile.Write(ref last, i);
            }
        });
        if (anyTime)
        {
            Thread.Sleep(random.Next(0, 1500));
        }
        else
        {
            var waited = Stopwatch.StartNew();
            // Waits for a number of at least 1, so a printed 0 is not enough. After 60 seconds
            // without one the child is killed anyway and the caller judges the result.
            while (Volatile.Read(ref last) < 1 && !child.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60))
                Thread.Sleep(2);
            Thread.Sleep(random.Next(5, 300));
        }
        // The writing children loop without a practical end, so an exit before the kill means one
        // broke.
        if (child.HasExited)
            throw new FaultException("the child stopped by itself: " + child.StandardError.ReadToEnd());
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        // Lines printed before the kill may still be in the pipe. Returning early could give 55
        // when 57 was printed, and a sound file would look wrong.
        Expect(reading.Wait(TimeSpan.FromSeconds(10)), "the child's output did not close");
        return last;
    }

    private static Process Start(string[] args)
    {
        // Output can be redirected only without the shell, and ArgumentList takes care of quoting
        // folder names.
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet orbweld-sim.dll", the child needs the assembly named first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(FaultSuite).Assembly.Location);
        start.ArgumentList.Add(FaultChild.COMMAND);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new FaultException("a child could not be started");
    }

    /// <summary>
    /// Matches the 50 values, 0 to 490 in tens, that the calling cases write first; change the
    /// count or the formula in all of them together.
    /// </summary>
    private static void ExpectValues(IPreferenceStore store, string when)
    {
        for (int i = 0; i < 50; i++)
            Expect(store.GetInt("level_best_" + i.ToString(CultureInfo.InvariantCulture), -1) == i * 10, $"level_best_{i} is lost {when}");
    }

    /// <summary>
    /// The same check as FaultFolder.ExpectNothingMovedAside, for a folder that is known only by
    /// its path.
    /// </summary>
    private static void ExpectNoCorrupt(string folder) =>
        Expect(!Directory.GetFiles(folder).Any(f => f.Contains(".corrupt-", StringComparison.Ordinal)), $"a healthy store in {folder} was moved aside");

    /// <summary>
    /// The message is built before the call even when the condition holds, so anything it reads
    /// must not block or have side effects.
    /// </summary>
    private static void Expect(bool condition, string what)
    {
        if (!condition)
            throw new FaultException(what);
    }
}
