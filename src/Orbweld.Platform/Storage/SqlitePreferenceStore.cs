using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Orbweld.Platform;

/// <summary>
/// The player's preferences in one SQLite file ("prefs.db") in the data folder.
///
/// Durability: the journal is a write-ahead log with synchronous=NORMAL. Every Set is its own
/// transaction, committed before the call returns; a commit is in the log file (the operating
/// system's cache) at once, so killing the process at any moment keeps every committed value
/// and never corrupts the file. NORMAL does not fsync each commit: after a power cut the last
/// few commits may be lost, but the file stays consistent. FULL would fsync on every Set, and the
/// game sets values on its main thread (a burst of coin pickups is a burst of Sets), so each one
/// would stall a frame for the length of a disk flush.
///
/// Nothing here throws at the game. Only a file SQLite itself finds damaged (not a database, or
/// failing its integrity check) is moved aside as "prefs.db.corrupt-yyyyMMdd-HHmmss" (with its
/// -wal and -shm) for a fresh store. A file that is sound but cannot be written (full disk,
/// read-only, locked by another program), is not a store of ours or is a symbolic link (which
/// SQLite would follow out of the data folder) is left exactly as it is:
/// its values are copied into memory when they can be read, and the game runs on that copy
/// until it is closed. A write that fails during play switches to memory the same way. Each of
/// these says so in one line, once: <see cref="Problem"/> keeps it for the host to show.
///
/// One thread at a time, as the game's main loop uses it.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FILE_NAME = "prefs.db";

    /// <summary>How long a call waits for another program's lock on the file before giving up.</summary>
    public static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    private const int KIND_INT = 0;
    private const int KIND_TEXT = 1;

    // "ORBW": marks the file as ours, so a foreign SQLite file is not taken for a store.
    private const int APPLICATION_ID = 0x4F524257;
    private const int SCHEMA_VERSION = 1;


    // IF NOT EXISTS: two processes that find the same new file both create it without a fault.
    private const string SCHEMA =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL CHECK (kind IN (0, 1)), value ANY NOT NULL) STRICT, WITHOUT ROWID;";

    private readonly Action<string> log;
    private readonly int busyTimeoutSeconds;
    private SqliteConnection connection;
    private SqliteCommand getValue = null!;
    private SqliteCommand setValue = null!;
    private SqliteCommand hasKey = null!;
    private SqliteCommand deleteKey = null!;
    private SqliteCommand deleteAll = null!;
    private bool disposed;

    public SqlitePreferenceStore(string folder, Action<string>? log = null)
        : this(folder, log, DefaultBusyTimeout)
    {
    }

    public SqlitePreferenceStore(string folder, Action<string>? log, TimeSpan busyTimeout)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.log = log ?? (static _ => { });
        busyTimeoutSeconds = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds));
        FilePath = Path.Combine(Path.GetFullPath(folder), FILE_NAME);
        connection = OpenOrRecover();
    }

    public string FilePath { get; }

    /// <summary>False when values last only until the store is closed.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>Where a damaged store file was moved, when that happened at opening.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>The line said when the store stopped saving; null while every write reaches the file.</summary>
    public string? Problem { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        object? value = Get(key, KIND_INT);
        return value is long l && l >= int.MinValue && l <= int.MaxValue ? (int)l : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, KIND_INT, value);

    public string GetString(string key, string defaultValue = "") =>
        Get(key, KIND_TEXT) as string ?? defaultValue;

    public void SetString(string key, string value) => Set(key, KIND_TEXT, value ?? string.Empty);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        hasKey.Parameters[0].Value = key;
        return hasKey.ExecuteScalar() is not null;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        Write(() =>
        {
            deleteKey.Parameters[0].Value = key;
            deleteKey.ExecuteNonQuery();
        });
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        Write(() => deleteAll.ExecuteNonQuery());
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        DisposeCommands();
        connection.Dispose();
    }

    private object? Get(string key, int kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        getValue.Parameters[0].Value = key;
        getValue.Parameters[1].Value = kind;
        return getValue.ExecuteScalar();
    }

    private void Set(string key, int kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        Write(() =>
        {
            setValue.Parameters[0].Value = key;
            setValue.Parameters[1].Value = kind;
            setValue.Parameters[2].Value = value;
            setValue.ExecuteNonQuery();
        });
    }

    /// <summary>A write the file refuses is made again on a copy in memory, which serves from then on.</summary>
    private void Write(Action write)
    {
        try
        {
            write();
        }
        catch (SqliteException e) when (IsPersistent)
        {
            var memory = CopyToMemory(connection);
            DisposeCommands();
            connection.Dispose();
            connection = memory;
            PrepareCommands(connection);
            GoOnInMemory($"Preferences could not be saved to '{FilePath}' ({e.Message}); the game keeps them in memory for this run only: nothing more will be saved.");
            write();
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    private SqliteConnection OpenOrRecover()
    {
        if (StoreFiles.LinkProblem(FilePath) is string link)
        {
            GoOnInMemory($"Preferences in '{FilePath}' are not used: {link}; the game keeps the defaults in memory for this run only: nothing will be saved.");
            return OpenInMemory();
        }
        try
        {
            var opened = OpenFile();
            IsPersistent = true;
            return opened;
        }
        catch (Exception e) when (StoreFiles.IsDamage(e))
        {
            return ReplaceDamaged(e.Message);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            var memory = CopyFileToMemory();
            GoOnInMemory($"Preferences in '{FilePath}' cannot be saved ({e.Message}); the file is left as it is and the game keeps {(memory.Copied ? "a copy of them" : "the defaults")} in memory for this run only: nothing will be saved.");
            return memory.Connection;
        }
    }

    private SqliteConnection ReplaceDamaged(string problem)
    {
        string? movedTo = StoreFiles.MoveAside(FilePath);
        if (movedTo is not null)
        {
            MovedAsidePath = movedTo;
            try
            {
                var fresh = OpenFile();
                IsPersistent = true;
                log($"Preferences in '{FilePath}' are damaged ({problem}); moved aside to '{Path.GetFileName(movedTo)}' and started a fresh store.");
                return fresh;
            }
            catch (Exception e) when (IsStorageFailure(e))
            {
                problem = e.Message;
            }
        }
        GoOnInMemory($"Preferences in '{FilePath}' cannot be used ({problem}); they are kept in memory for this run only: nothing will be saved.");
        return OpenInMemory();
    }

    private void GoOnInMemory(string line)
    {
        IsPersistent = false;
        Problem = line;
        log(line);
    }

    private SqliteConnection OpenFile()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length > 0)
        {
            // Checked through a read-only connection first: a read-write one would checkpoint or
            // drop the log files on closing, and a file moved aside must stay as it was found.
            using var check = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadOnly));
            check.Open();
            CheckIsStoreOrEmpty(check);
        }

        var opened = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadWriteCreate));
        try
        {
            opened.Open();
            StoreFiles.Execute(opened, "PRAGMA journal_mode=WAL;");
            StoreFiles.Execute(opened, "PRAGMA synchronous=NORMAL;");
            // Writing the schema and its marks is also the proof that the file takes writes:
            // SQLite opens a file it may not write read-only without a word.
            CreateSchema(opened);
            PrepareCommands(opened);
            return opened;
        }
        catch
        {
            DisposeCommands();
            opened.Dispose();
            throw;
        }
    }

    private string ConnectionString(SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = FilePath,
        Mode = mode,
        // The store keeps its one connection for the run; a pooled one would keep the file
        // open after Dispose and stop it being moved aside.
        Pooling = false,
        // Another program's lock is waited for this long on every call before it counts as a failure.
        DefaultTimeout = busyTimeoutSeconds,
    }.ToString();

    private SqliteConnection OpenInMemory()
    {
        var opened = new SqliteConnection("Data Source=:memory:");
        opened.Open();
        CreateSchema(opened);
        PrepareCommands(opened);
        return opened;
    }

    /// <summary>A memory store holding what the file holds, when the file can be read as ours.</summary>
    private (SqliteConnection Connection, bool Copied) CopyFileToMemory()
    {
        try
        {
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length > 0)
            {
                using var source = StoreFiles.OpenReader(FilePath, busyTimeoutSeconds);
                CheckIsStoreOrEmpty(source);
                var copy = CopyToMemory(source);
                PrepareCommands(copy);
                return (copy, true);
            }
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // Unreadable too (locked, or not ours): the run starts from the defaults.
        }
        return (OpenInMemory(), false);
    }

    private SqliteConnection CopyToMemory(SqliteConnection source)
    {
        var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        try
        {
            source.BackupDatabase(memory);
        }
        catch (SqliteException)
        {
            // What could not be copied reads as its default; the game goes on.
        }
        CreateSchema(memory);
        return memory;
    }

    /// <summary>Throws when the file is not a sound store of ours: a damaged one as SQLite's own corruption error.</summary>
    private static void CheckIsStoreOrEmpty(SqliteConnection c)
    {
        string integrity = Convert.ToString(StoreFiles.Scalar(c, "PRAGMA integrity_check;"), CultureInfo.InvariantCulture) ?? "";
        if (integrity != "ok")
            throw StoreFiles.Damaged($"integrity check failed: {integrity}");

        long objects = Convert.ToInt64(StoreFiles.Scalar(c, "SELECT count(*) FROM sqlite_schema;"), CultureInfo.InvariantCulture);
        long applicationId = Convert.ToInt64(StoreFiles.Scalar(c, "PRAGMA application_id;"), CultureInfo.InvariantCulture);
        // A new or empty file (a crash right after creating it leaves one) is simply made ours.
        if (objects == 0 && applicationId == 0)
            return;

        long version = Convert.ToInt64(StoreFiles.Scalar(c, "PRAGMA user_version;"), CultureInfo.InvariantCulture);
        if (applicationId != APPLICATION_ID || version != SCHEMA_VERSION)
            throw new InvalidDataException($"it is not a preference store of this game (application id {applicationId}, version {version})");
        string? columns = StoreFiles.Scalar(c, "SELECT group_concat(name || ':' || type || ':' || pk, ',') FROM pragma_table_info('prefs');") as string;
        if (columns != "key:TEXT:1,kind:INTEGER:0,value:ANY:0")
            throw new InvalidDataException("its preference table has an unknown shape");
    }

    private static void CreateSchema(SqliteConnection c)
    {
        using var tx = c.BeginTransaction(deferred: false);
        StoreFiles.Execute(c, SCHEMA, tx);
        StoreFiles.Execute(c, $"PRAGMA application_id={APPLICATION_ID};", tx);
        StoreFiles.Execute(c, $"PRAGMA user_version={SCHEMA_VERSION};", tx);
        tx.Commit();
    }

    private void PrepareCommands(SqliteConnection c)
    {
        getValue = Prepare(c, "SELECT value FROM prefs WHERE key = $key AND kind = $kind;", "$key", "$kind");
        setValue = Prepare(c,
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;",
            "$key", "$kind", "$value");
        hasKey = Prepare(c, "SELECT 1 FROM prefs WHERE key = $key;", "$key");
        deleteKey = Prepare(c, "DELETE FROM prefs WHERE key = $key;", "$key");
        deleteAll = Prepare(c, "DELETE FROM prefs;");
    }

    private static SqliteCommand Prepare(SqliteConnection c, string sql, params string[] parameters)
    {
        var command = c.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private void DisposeCommands()
    {
        getValue?.Dispose();
        setValue?.Dispose();
        hasKey?.Dispose();
        deleteKey?.Dispose();
        deleteAll?.Dispose();
    }

    private static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;
}
