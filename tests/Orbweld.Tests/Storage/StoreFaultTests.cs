/*
 * Puts a sound store under a held lock, a race between two openings, or a read-only place, and
 * checks both the running store and the file afterwards. StoreProgress first writes known values,
 * then Lock opens a second connection whose unfinished transaction blocks the store. Changes made
 * meanwhile must be readable from the running store but absent from the file, which a later store
 * or a byte comparison confirms. Nothing may be renamed as corrupt.
 */
using Microsoft.Data.Sqlite;
using Orbweld.Platform;
using Orbweld.Sim;

namespace Orbweld.Tests.Storage;

/// <summary>
/// A store that cannot be written is not damaged: the file is kept as it is, the run goes on with
/// the values in memory, and the player is told once that nothing will be saved.
/// </summary>
public sealed class StoreFaultTests : IDisposable
{
    /// <summary>
    /// Given to stores that meet a held lock or a read-only file. The race test passes five seconds
    /// instead, because there neither store may give up.
    /// </summary>
    private static readonly TimeSpan shortWait = TimeSpan.FromSeconds(1);

    private readonly TempFolder folder = new();
    private readonly List<string> logLines = new();

    public void Dispose() => folder.Dispose();

    private SqlitePreferenceStore Open() => new(folder.Path, logLines.Add, shortWait);

    private void StoreProgress()
    {
        using var store = Open();
        store.SetInt("gems", 1234);
        store.SetInt("max_level", 17);
        store.SetString("alarm", "2024:3:5:7:4:9");
    }

    /// <summary>Another program's write lock, and an exclusive one that keeps readers out too.</summary>
    public static TheoryData<string, string, bool> Locks => new()
    {
        { "a writer", "BEGIN IMMEDIATE; INSERT INTO prefs VALUES ('other', 0, 1);", true },
        { "an exclusive locker", "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT INTO prefs VALUES ('other', 0, 1);", false },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_store_locked_at_start_is_kept_and_its_values_are_read_when_the_lock_lets_them(string who, string lockSql, bool readable)
    {
        StoreProgress();
        // The store is disposed before the locker, so the lock covers its whole life. The locker
        // never commits, so its 'other' row is rolled back when it closes.
        using (var locker = Lock(lockSql))
        using (var store = Open())
        {
            Assert.False(store.IsPersistent, who);
            Assert.Null(store.MovedAsidePath);
            // In WAL mode a writer does not keep readers out, so the committed 1234 is loaded. The
            // exclusive lock does, so the store starts empty and GetInt gives its default of 0.
            Assert.Equal(readable ? 1234 : 0, store.GetInt("gems"));
            store.SetInt("gems", 5);
            Assert.Equal(5, store.GetInt("gems"));
        }

        Assert.Contains("nothing will be saved", Assert.Single(logLines));
        Assert.DoesNotContain(folder.Names(), n => n.Contains("corrupt", StringComparison.Ordinal));
        using var after = Open();
        Assert.True(after.IsPersistent);
        // The 5 set under the lock was only in memory, so the file still has the earlier value.
        Assert.Equal(1234, after.GetInt("gems"));
        Assert.Equal(17, after.GetInt("max_level"));
    }

    [Fact]
    public void A_write_refused_during_play_is_reported_once_and_every_value_stays_in_memory()
    {
        StoreProgress();
        using var store = Open();
        Assert.True(store.IsPersistent);
        // Committed before the lock is taken, so this is the value the file must hold at the end.
        store.SetInt("gems", 1300);

        using (Lock("BEGIN IMMEDIATE; INSERT INTO prefs VALUES ('other', 0, 1);"))
        {
            // Five coin writes, a string and a deletion make seven changes under the lock, yet
            // only one log line is expected.
            for (int coin = 1; coin <= 5; coin++)
                store.SetInt("gems", 1300 + coin);
            store.SetString("alarm", "2025:1:1:0:0:0");
            store.DeleteKey("max_level");
        }

        // The lock is gone by now, but the store stays in memory for the rest of its life.
        Assert.False(store.IsPersistent);
        Assert.Equal(1305, store.GetInt("gems"));
        Assert.Equal("2025:1:1:0:0:0", store.GetString("alarm"));
        Assert.False(store.HasKey("max_level"));
        string line = Assert.Single(logLines);
        Assert.Contains("could not be saved", line);
        Assert.Equal(line, store.Problem);

        // What was committed before the failure is what the file holds.
        using var file = new SqlitePreferenceStore(folder.Path, null, shortWait);
        Assert.Equal(1300, file.GetInt("gems"));
        // The deletion never reached the file, so the key is still there although the running
        // store no longer has it.
        Assert.Equal(17, file.GetInt("max_level"));
    }

    [Fact]
    public async Task Stores_opened_at_the_same_moment_on_a_new_folder_both_keep_the_file()
    {
        for (int round = 0; round < 20; round++)
        {
            using var fresh = new TempFolder();
            var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
            // Holds each task until both have arrived, so the two constructors start together. The
            // order they then run in is up to the scheduler, hence the twenty rounds.
            using var start = new Barrier(2);
            var opened = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
            {
                start.SignalAndWait();
                return new SqlitePreferenceStore(fresh.Path, lines.Enqueue, TimeSpan.FromSeconds(5));
            })).ToArray();
            var both = await Task.WhenAll(opened);
            using var first = both[0];
            using var second = both[1];

            Assert.Empty(lines);
            Assert.True(first.IsPersistent && second.IsPersistent, $"round {round}");
            first.SetInt("gems", round);
            // The second store must see a write made after it was opened. The default of -1
            // matters in round 0, where a missing key would otherwise read as the expected 0.
            Assert.Equal(round, second.GetInt("gems", -1));
            Assert.DoesNotContain(fresh.Names(), n => n.Contains("corrupt", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_read_only_store_runs_on_a_copy_in_memory_and_the_file_is_unchanged()
    {
        StoreProgress();
        using var place = ReadOnlyPlace.Of(folder.Path);
        // Read from the place the store will open, which need not be the path of the folder it was
        // made from.
        byte[] before = File.ReadAllBytes(Path.Combine(place.Path, "prefs.db"));

        using (var store = new SqlitePreferenceStore(place.Path, logLines.Add, shortWait))
        {
            Assert.False(store.IsPersistent);
            Assert.Equal(1234, store.GetInt("gems"));
            Assert.Equal("2024:3:5:7:4:9", store.GetString("alarm"));
            store.SetInt("gems", 1235);
            Assert.Equal(1235, store.GetInt("gems"));
        }

        Assert.Contains("nothing will be saved", Assert.Single(logLines));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(place.Path, "prefs.db")));
        Assert.DoesNotContain(Directory.GetFiles(place.Path), n => n.Contains("corrupt", StringComparison.Ordinal));
    }

    /// <summary>
    /// The caller owns the returned connection, and disposing it ends the transaction and frees the
    /// lock. With pooling on, the connection could outlive that. The SQL inserts into prefs, so a
    /// store must have created the table first.
    /// </summary>
    private SqliteConnection Lock(string sql)
    {
        var c = new SqliteConnection($"Data Source={folder.File("prefs.db")};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
        return c;
    }
}
