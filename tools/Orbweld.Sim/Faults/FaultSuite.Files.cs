using System.Diagnostics;
using System.Globalization;
using Orbweld.Desktop;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>The cases over every file the game writes, each read back against the numbers written before the fault.</summary>
public sealed partial class FaultSuite
{
    /// <summary>Names of the game's files that a link may stand in place of, the lock among them.</summary>
    private static readonly string[] linkable =
    [
        SqlitePreferenceStore.FILE_NAME, SqliteScoreTable.FILE_NAME, SqliteScoreTable.FILE_NAME + "-wal", "balls", WindowSettings.FILE_NAME,
        EveryFile.RECORDING, DataFolderLock.FILE_NAME,
    ];

    /// <summary>
    /// A writer of every file killed while it writes, again while it writes on, and once more at a
    /// random moment from its start (opening the files, or recovering them after the last kill):
    /// after each kill every file holds the last number written or the one being written.
    /// </summary>
    public void KillEveryFileWriter(int round)
    {
        using var folder = new FaultFolder();
        int last = 0;
        for (int life = 0; life < 3; life++)
        {
            string[] args = ["files", folder.Path, (last + 1).ToString(CultureInfo.InvariantCulture)];
            last = Math.Max(last, RunAndKill(args, anyTime: life == 2));
            Expect(last >= 1, "the writer printed nothing before it was killed");
            var log = new List<string>();
            var wrong = EveryFile.Check(folder.Path, [last, last + 1], log.Add);
            Expect(wrong.Count == 0, $"after a kill past round {last}: " + string.Join("; ", wrong));
            Expect(log.Count == 0, "reading the files back said: " + string.Join(" / ", log));
        }
    }

    /// <summary>Every file on a disk with no byte left: the run goes on, the files keep what they held, and the boards catch up once there is room.</summary>
    public static void EveryFileOnAFullDisk()
    {
        using var disk = MemoryDisk.TryMount(4096, out string why) ?? throw new FaultSkipped(why);
        string folder = Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        using (var files = new EveryFile(folder, _ => { }))
            files.Write(1);
        string filler = disk.Fill();
        var log = new List<string>();
        using (var files = new EveryFile(folder, log.Add))
        {
            files.Write(2);
            Expect(files.Preferences.GetInt("written") == 2, "a preference set on the full disk is not kept for the run");
            Expect(files.Scores.RowOf(EveryFile.BOARD, EveryFile.PROFILE)?.Value == 2, "a score made on the full disk is not kept for the run");
            File.Delete(filler);
        }
        var wrong = EveryFile.Check(folder, [1, 2], _ => { });
        Expect(wrong.Count == 0, "after the full disk: " + string.Join("; ", wrong));
        using var scores = new SqliteScoreTable(folder);
        Expect(scores.RowOf(EveryFile.BOARD, EveryFile.PROFILE)?.Value == 2, "the score made on the full disk did not reach the file once there was room");
    }

    /// <summary>Every file in a folder that cannot be written: the run goes on from them, and not a byte of them changes.</summary>
    public static void EveryFileReadOnly()
    {
        using var folder = new FaultFolder();
        using (var files = new EveryFile(folder.Path, _ => { }))
            files.Write(1);
        using var place = ReadOnlyPlace.Of(folder.Path);
        var before = Directory.GetFiles(place.Path).ToDictionary(f => f, File.ReadAllBytes);
        using (var files = new EveryFile(place.Path, _ => { }))
        {
            Expect(files.Preferences.GetInt("written") == 1 && files.Scores.RowOf(EveryFile.BOARD, EveryFile.PROFILE)?.Value == 1, "the read-only files' values were not read");
            files.Write(2);
            Expect(files.Preferences.GetInt("written") == 2, "a preference set in the read-only folder is not kept for the run");
        }
        foreach (var (file, bytes) in before)
            Expect(File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes), $"{Path.GetFileName(file)} changed in a read-only folder");
        var wrong = EveryFile.Check(place.Path, [1], _ => { });
        Expect(wrong.Count == 0, "in the read-only folder: " + string.Join("; ", wrong));
    }

    /// <summary>Another process holds the SQLite files' locks while the game writes: what was saved stays, and the boards' new rows reach the file once it lets go.</summary>
    public void EveryFileLocked()
    {
        using var folder = new FaultFolder();
        using (var files = new EveryFile(folder.Path, _ => { }))
            files.Write(1);
        using var locker = Start(["lockdb", Path.Combine(folder.Path, SqlitePreferenceStore.FILE_NAME), Path.Combine(folder.Path, SqliteScoreTable.FILE_NAME)]);
        if (locker.StandardOutput.ReadLine() != "held")
            throw new FaultException("the other process did not get the locks: " + locker.StandardError.ReadToEnd());
        using (var files = new EveryFile(folder.Path, _ => { }))
        {
            files.Write(2);
            Expect(files.Scores.RowOf(EveryFile.BOARD, EveryFile.PROFILE)?.Value == 2, "a score made while the file was locked is not kept");
            locker.Kill(entireProcessTree: true);
            locker.WaitForExit();
        }
        var wrong = EveryFile.Check(folder.Path, [1, 2], _ => { });
        Expect(wrong.Count == 0, "after the lock: " + string.Join("; ", wrong));
        using var scores = new SqliteScoreTable(folder.Path);
        Expect(scores.RowOf(EveryFile.BOARD, EveryFile.PROFILE)?.Value == 2, "the score made while the file was locked did not reach it");
    }

    /// <summary>A link in place of each of the game's files, pointing out of the data folder: nothing is written where it points.</summary>
    public void EveryFileLinked(int round)
    {
        string name = linkable[round % linkable.Length];
        using var folder = new FaultFolder();
        using var elsewhere = new FaultFolder();
        string victim = Path.Combine(elsewhere.Path, "victim");
        File.WriteAllText(victim, "another program's file");
        File.CreateSymbolicLink(Path.Combine(folder.Path, name), victim);
        if (name == DataFolderLock.FILE_NAME)
        {
            try
            {
                using var taken = DataFolderLock.TryTake(folder.Path);
                throw new FaultException("the lock was taken through a link");
            }
            catch (DataFolderException)
            {
                // Refused, as it must be.
            }
        }
        else
        {
            using var files = new EveryFile(folder.Path, _ => { });
            files.Write(1);
            files.Write(2);
        }
        Expect(File.ReadAllText(victim) == "another program's file", $"the file {name} linked to was written");
        Expect(Directory.GetFiles(elsewhere.Path).Length == 1, $"a file was made beside the one {name} links to");
    }

    /// <summary>A recording or replay killed in its session folder: the next one removes that folder and leaves a live run's alone.</summary>
    public void KilledSessionFolder(int round)
    {
        using var parent = new FaultFolder();
        using var killed = Start(["session", parent.Path]);
        string killedPath = killed.StandardOutput.ReadLine() ?? throw new FaultException("the session made no folder: " + killed.StandardError.ReadToEnd());
        using var live = Start(["session", parent.Path]);
        string livePath = live.StandardOutput.ReadLine() ?? throw new FaultException("the second session made no folder");
        killed.Kill(entireProcessTree: true);
        killed.WaitForExit();
        try
        {
            var later = DateTime.UtcNow + SessionFolder.StaleAfter + TimeSpan.FromMinutes(1);
            Expect(SessionFolder.RemoveStale(parent.Path, later) == 1, "not exactly the killed session's folder was removed");
            Expect(!Directory.Exists(killedPath), "the killed session's folder is still there");
            Expect(Directory.Exists(livePath), "a live session's folder was removed");
        }
        finally
        {
            live.Kill(entireProcessTree: true);
            live.WaitForExit();
        }
    }
}
