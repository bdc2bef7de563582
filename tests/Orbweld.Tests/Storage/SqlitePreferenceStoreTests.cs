/*
 * Tests the SQLite file behind the player's preferences: values across reopening, and what the
 * store does with a file it cannot use. Damaged files are moved aside and replaced by a fresh
 * store, while sound files that are not this store stay untouched and the values live in memory
 * for the run. Each test works on prefs.db in its own temporary folder, usually preparing the file
 * before Open and closing one store before opening the next to see what was really saved.
 */
using Microsoft.Data.Sqlite;
using Orbweld.Platform;

namespace Orbweld.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> logLines = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call opens the same file again. The log list is shared by all stores of a test, so
    /// counting its lines also shows whether a later opening complained.
    /// </summary>
    private SqlitePreferenceStore Open() => new(folder.Path, logLines.Add);

    [Fact]
    public void Values_survive_reopening_and_deletes_stay_deleted()
    {
        using (var store = Open())
        {
            store.SetInt("gems", 999);
            store.SetString("alarm", "2024:3:5:7:4:9");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }
        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(999, store.GetInt("gems"));
            Assert.Equal("2024:3:5:7:4:9", store.GetString("alarm"));
            Assert.False(store.HasKey("gone"));
            store.DeleteAll();
        }
        using (var store = Open())
            Assert.False(store.HasKey("gems"));
        Assert.Empty(logLines);
    }

    [Fact]
    public void The_store_is_one_wal_file_in_the_data_folder()
    {
        using var store = Open();
        store.SetInt("a", 1);
        Assert.Equal(folder.File("prefs.db"), store.FilePath);
        Assert.True(File.Exists(store.FilePath));

        using var reader = new SqliteConnection($"Data Source={store.FilePath};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var command = reader.CreateCommand();
        command.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    /// <summary>
    /// Each action builds its damage at the path it is given. The garbage starts with bytes 11, 48
    /// and 85, which is no SQLite header; the damaged page keeps its header and is broken further
    /// in.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedFiles => new()
    {
        { "garbage bytes", path => File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 + 11)).ToArray()) },
        { "a text file", path => File.WriteAllText(path, "gems=999\nbest=12\n") },
        { "a damaged page", MakeDamagedStore },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_works(string what, Action<string> make)
    {
        string path = folder.File("prefs.db");
        make(path);
        // Taken before opening, since opening moves the file away.
        byte[] original = File.ReadAllBytes(path);

        using (var store = Open())
        {
            Assert.True(store.IsPersistent, what);
            Assert.False(store.HasKey("gems"), what);
            store.SetInt("gems", 42);
            Assert.Equal(42, store.GetInt("gems"));

            // Log files moved along share the prefix, so they are filtered out to leave just the
            // database copy.
            string moved = Assert.Single(folder.Names(), n => n.StartsWith("prefs.db.corrupt-", StringComparison.Ordinal) && !n.EndsWith("-wal", StringComparison.Ordinal) && !n.EndsWith("-shm", StringComparison.Ordinal));
            Assert.Matches(@"^prefs\.db\.corrupt-\d{8}-\d{6}$", moved);
            Assert.Equal(folder.File(moved), store.MovedAsidePath);
            Assert.Equal(original, File.ReadAllBytes(folder.File(moved)));
        }

        string line = Assert.Single(logLines);
        Assert.Contains("moved aside", line);

        // The fresh file is sound, so reopening it finds 42 and adds no second log line.
        using (var again = Open())
            Assert.Equal(42, again.GetInt("gems"));
        Assert.Single(logLines);
    }

    /// <summary>
    /// Table shape, application_id and user_version must all fit. Each of the last three cases
    /// breaks one: no mark, the wrong columns, or version 2 where the store knows another.
    /// </summary>
    public static TheoryData<string, Action<string>> ForeignFiles => new()
    {
        { "another program's database", path => MakeDatabase(path, "CREATE TABLE settings (name TEXT, value TEXT); INSERT INTO settings VALUES ('gems', '5');") },
        { "our table in a file not marked as ours", path => MakeDatabase(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT;") },
        { "our mark on another shape", path => MakeDatabase(path, "CREATE TABLE prefs (key TEXT); PRAGMA application_id=1330795095; PRAGMA user_version=1;") },
        { "a store of a later version", path => MakeDatabase(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT; PRAGMA application_id=1330795095; PRAGMA user_version=2;") },
    };

    /// <summary>SQLite finds nothing wrong with these files, so they are not ours to move or change.</summary>
    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void A_sound_file_that_is_not_our_store_is_left_alone_and_the_run_keeps_its_values_in_memory(string what, Action<string> make)
    {
        string path = folder.File("prefs.db");
        make(path);
        // The whole folder is recorded, so a new log file or a moved copy would show up as well as
        // a changed byte.
        var before = folder.Names().ToDictionary(n => n, n => File.ReadAllBytes(folder.File(n)));

        using (var store = Open())
        {
            Assert.False(store.IsPersistent, what);
            Assert.Null(store.MovedAsidePath);
            store.SetInt("gems", 42);
            Assert.Equal(42, store.GetInt("gems"));
        }

        Assert.Contains("nothing will be saved", Assert.Single(logLines));
        Assert.Equal(before.Keys, folder.Names());
        foreach (var (name, bytes) in before)
            Assert.Equal(bytes, File.ReadAllBytes(folder.File(name)));
    }

    /// <summary>
    /// What a crash leaves: the log and its shared-memory index go aside under the copy's name.
    /// SQLite may rewrite the index while it reads the file, so only the index's place is checked.
    /// </summary>
    [Fact]
    public void Log_files_of_an_unusable_store_go_aside_with_it()
    {
        File.WriteAllText(folder.File("prefs.db"), "not a database");
        File.WriteAllText(folder.File("prefs.db-wal"), "stale log");
        File.WriteAllText(folder.File("prefs.db-shm"), "stale index");

        using var store = Open();
        store.SetInt("a", 1);

        string moved = store.MovedAsidePath!;
        Assert.Equal("stale log", File.ReadAllText(moved + "-wal"));
        Assert.True(File.Exists(moved + "-shm"), "the index stayed beside the fresh store");
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void An_empty_file_becomes_a_store_without_complaint()
    {
        // SQLite takes a file of no bytes as a new, empty database, so this is neither damage nor
        // another program's file.
        File.WriteAllBytes(folder.File("prefs.db"), []);

        using var store = Open();
        store.SetInt("a", 1);

        Assert.Equal(1, store.GetInt("a"));
        Assert.Null(store.MovedAsidePath);
        Assert.Empty(logLines);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_file_gives_a_store_for_this_run_only()
    {
        // A file where the folder should be: no folder can be made there, even by root.
        string notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "x");

        using var store = new SqlitePreferenceStore(notAFolder, logLines.Add);
        store.SetInt("gems", 3);

        Assert.False(store.IsPersistent);
        Assert.Equal(3, store.GetInt("gems"));
        Assert.Contains("this run only", Assert.Single(logLines));
        Assert.Equal("x", File.ReadAllText(notAFolder));
    }

    [Fact]
    public void A_disposed_store_refuses_calls()
    {
        var store = Open();
        store.Dispose();
        // Disposing twice must not throw; only real calls on a closed store do.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 1));
    }

    /// <summary>
    /// SQLite makes the file but not its folder, which must already exist. With pooling off the
    /// file is released on return, so a test can read its bytes at once.
    /// </summary>
    private static void MakeDatabase(string path, string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Writes 500 values of 200 characters, over 100,000 bytes, so the table spans many pages and
    /// has one in the middle to break.
    /// </summary>
    private static void MakeDamagedStore(string path)
    {
        using (var store = new SqlitePreferenceStore(Path.GetDirectoryName(path)!))
        {
            for (int i = 0; i < 500; i++)
                store.SetString("key_" + i, new string('v', 200));
        }
        // Checkpoint the log into the file, then overwrite a page of the table in the middle.
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            using var command = c.CreateCommand();
            // Until the log is emptied, SQLite could read the good page from there and never meet
            // the damaged one. Leaving WAL mode also removes the log files.
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode=DELETE;";
            command.ExecuteNonQuery();
        }
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        // With pages of 4096 bytes this is offset 20580, inside the sixth page. The 2000 bytes end
        // at 22580, before that page does at 24576, so the header and the other pages stay whole.
        file.Position = 4096 * 5 + 100;
        file.Write(Enumerable.Repeat((byte)0xA5, 2000).ToArray());
    }
}
