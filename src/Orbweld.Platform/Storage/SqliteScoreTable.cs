using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Orbweld.Platform;

/// <summary>
/// The local score table in one SQLite file ("scores.db") beside the preferences, with the same
/// durability (WAL, synchronous=NORMAL, one transaction per write). Every statement takes
/// parameters.
///
/// Nothing here throws at the game, and no score is dropped. Only a file SQLite itself finds
/// damaged is moved aside (with its log files, under a name no earlier copy has) for a fresh one.
/// A file that is a symbolic link or another program's database is never opened for writing: the
/// run keeps its rows in memory. A file that refuses a write (full disk, read-only, locked by
/// another program) is left as it is: the table goes on from a copy in memory, keeps the rows not
/// yet written, and writes them at each later write and when it is closed, back on the file as
/// soon as one of those succeeds. <see cref="Problem"/> holds the one line said about it.
///
/// One thread at a time.
/// </summary>
public sealed class SqliteScoreTable : IScoreTable, IDisposable
{
    public const string FILE_NAME = "scores.db";

    /// <summary>How long a call waits for another program's lock on the file before the write waits in memory instead.</summary>
    public static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(2);

    // "ORBS": marks the file as ours. Files made before the mark carry none and are recognised by their tables.
    private const int APPLICATION_ID = 0x4F524253;

    /// <summary>
    /// Runs at every opening, so each statement must do nothing when its object exists. The index
    /// follows the order Top sorts by: board, value descending, reached.
    /// </summary>
    private const string SCHEMA = """
        CREATE TABLE IF NOT EXISTS profiles (name TEXT PRIMARY KEY NOT NULL, created INTEGER NOT NULL) STRICT;
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT NOT NULL, profile TEXT NOT NULL, value INTEGER NOT NULL, reached INTEGER NOT NULL,
            PRIMARY KEY (board, profile)) STRICT, WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (board, value DESC, reached);
        """;

    private const string SUBMIT = """
        INSERT INTO scores (board, profile, value, reached)
        VALUES ($board, $profile, $value, (SELECT coalesce(max(reached), 0) + 1 FROM scores))
        ON CONFLICT (board, profile) DO UPDATE SET value = excluded.value, reached = excluded.reached
        WHERE excluded.value > scores.value
        """;

    private const string ADD_PROFILE =
        "INSERT INTO profiles (name, created) VALUES ($name, (SELECT coalesce(max(created), 0) + 1 FROM profiles)) ON CONFLICT DO NOTHING";

    private readonly Action<string> log;
    private readonly int busyTimeoutSeconds;

    /// <summary>The file's connection, or null while the file cannot be opened.</summary>
    private SqliteConnection? file;

    /// <summary>The copy in memory the table serves from while the file is behind, or null.</summary>
    private SqliteConnection? memory;

    /// <summary>Writes made in memory and not yet in the file, in order; each may be made again harmlessly.</summary>
    private readonly List<(string Sql, (string Name, object Value)[] Parameters)> unsaved = new();

    /// <summary>False when the file is never to be written this run (a link, a foreign file).</summary>
    private bool fileUsable = true;

    private bool readProblemSaid;

    public SqliteScoreTable(string folder, Action<string>? log = null)
        : this(folder, log, DefaultBusyTimeout)
    {
    }

    public SqliteScoreTable(string folder, Action<string>? log, TimeSpan busyTimeout)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.log = log ?? (static _ => { });
        busyTimeoutSeconds = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds));
        FilePath = Path.Combine(Path.GetFullPath(folder), FILE_NAME);
        OpenOrRecover();
    }

    public string FilePath { get; }

    /// <summary>True while every row is in the file.</summary>
    public bool IsPersistent => memory is null && file is not null;

    /// <summary>Where a damaged file was moved, when that happened at opening.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>The line said when rows stopped reaching the file; null while every write has.</summary>
    public string? Problem { get; private set; }

    public bool SubmitBest(string board, string profile, long value) =>
        Write(SUBMIT, ("$board", board), ("$profile", profile), ("$value", value)) == 1;

    public ScoreRow? RowOf(string board, string profile) => Read<ScoreRow?>(c =>
    {
        using var command = Command(c, """
            SELECT s.value, 1 + (SELECT count(*) FROM scores o WHERE o.board = s.board
                AND (o.value > s.value OR (o.value = s.value AND o.reached < s.reached)))
            FROM scores s WHERE s.board = $board AND s.profile = $profile
            """, ("$board", board), ("$profile", profile));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new ScoreRow(profile, reader.GetInt64(0), reader.GetInt32(1)) : null;
    }, null);

    public IReadOnlyList<ScoreRow> Top(string board, int count) => Read<IReadOnlyList<ScoreRow>>(c =>
    {
        using var command = Command(c, "SELECT profile, value FROM scores WHERE board = $board ORDER BY value DESC, reached LIMIT $count",
            ("$board", board), ("$count", Math.Max(0, count)));
        using var reader = command.ExecuteReader();
        var rows = new List<ScoreRow>();
        while (reader.Read())
            rows.Add(new ScoreRow(reader.GetString(0), reader.GetInt64(1), rows.Count + 1));
        return rows;
    }, []);

    public IReadOnlyList<string> Profiles() => Read<IReadOnlyList<string>>(c =>
    {
        using var command = Command(c, "SELECT name FROM profiles ORDER BY created, name");
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }, []);

    public void AddProfile(string name) => Write(ADD_PROFILE, ("$name", name));

    /// <summary>Makes a last try to write what is still only in memory, then closes.</summary>
    public void Dispose()
    {
        if (memory is not null)
            TryCatchUp();
        memory?.Dispose();
        file?.Dispose();
        memory = null;
        file = null;
    }

    private int Write(string sql, params (string Name, object Value)[] parameters)
    {
        if (memory is null && file is not null)
        {
            try
            {
                using var command = Command(file, sql, parameters);
                return command.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                memory = CopyToMemory(file);
                Fall($"The local leaderboards could not be saved to '{FilePath}' ({e.Message}); the scores are kept in memory and saved as soon as the file takes them.");
            }
        }
        int changed;
        using (var command = Command(Memory(), sql, parameters))
            changed = command.ExecuteNonQuery();
        if (fileUsable)
        {
            unsaved.Add((sql, parameters));
            TryCatchUp();
        }
        return changed;
    }

    private T Read<T>(Func<SqliteConnection, T> read, T nothing)
    {
        var source = memory ?? file;
        if (source is null)
            return nothing;
        try
        {
            return read(source);
        }
        catch (SqliteException e)
        {
            if (!readProblemSaid)
            {
                readProblemSaid = true;
                log($"The local leaderboards in '{FilePath}' could not be read ({e.Message}); the boards show nothing until they can.");
            }
            return nothing;
        }
    }

    /// <summary>Writes the rows kept in memory to the file in one transaction; on success the file serves again.</summary>
    private void TryCatchUp()
    {
        if (unsaved.Count == 0)
            return;
        try
        {
            file ??= OpenFile();
            using (var tx = file.BeginTransaction(deferred: false))
            {
                foreach (var (sql, parameters) in unsaved)
                {
                    using var command = Command(file, sql, parameters);
                    command.Transaction = tx;
                    command.ExecuteNonQuery();
                }
                tx.Commit();
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return;
        }
        unsaved.Clear();
        memory?.Dispose();
        memory = null;
        Problem = null;
        log($"The local leaderboards are saved to '{FilePath}' again.");
    }

    private void OpenOrRecover()
    {
        if (StoreFiles.LinkProblem(FilePath) is string link)
        {
            fileUsable = false;
            Fall($"The local leaderboards in '{FilePath}' are not used: {link}; this run's scores are kept in memory only.");
            return;
        }
        try
        {
            file = OpenFile();
        }
        catch (Exception e) when (StoreFiles.IsDamage(e))
        {
            MovedAsidePath = StoreFiles.MoveAside(FilePath);
            try
            {
                if (MovedAsidePath is null)
                    throw new IOException("it could not be moved aside");
                file = OpenFile();
                log($"The local leaderboards in '{FilePath}' are damaged ({e.Message}); moved aside to '{Path.GetFileName(MovedAsidePath)}' and started fresh.");
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                fileUsable = false;
                Fall($"The local leaderboards in '{FilePath}' are damaged and cannot be replaced ({again.Message}); this run's scores are kept in memory only.");
            }
        }
        catch (InvalidDataException e)
        {
            fileUsable = false;
            Fall($"The local leaderboards in '{FilePath}' are not used: {e.Message}; the file is left as it is and this run's scores are kept in memory only.");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            memory = CopyFileToMemory();
            Fall($"The local leaderboards in '{FilePath}' cannot be saved now ({e.Message}); the file is left as it is, and the scores are kept in memory and saved as soon as it takes them.");
        }
    }

    private void Fall(string line)
    {
        Problem = line;
        log(line);
    }

    private SqliteConnection Memory()
    {
        if (memory is null)
        {
            memory = new SqliteConnection("Data Source=:memory:");
            memory.Open();
            StoreFiles.Execute(memory, SCHEMA);
        }
        return memory;
    }

    /// <summary>
    /// Opens the file read-write after a read-only look (which leaves a damaged or foreign file
    /// exactly as found) has found it ours, new or empty. Throws SQLite's damage error for a
    /// damaged file and <see cref="InvalidDataException"/> for another program's.
    /// </summary>
    private SqliteConnection OpenFile()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length > 0)
        {
            using var check = new SqliteConnection(ConnectionString(FilePath, SqliteOpenMode.ReadOnly));
            check.Open();
            CheckIsOursOrEmpty(check);
        }
        var opened = new SqliteConnection(ConnectionString(FilePath, SqliteOpenMode.ReadWriteCreate));
        try
        {
            opened.Open();
            StoreFiles.Execute(opened, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;");
            // Writing the schema and the mark is the proof that the file takes writes.
            using var tx = opened.BeginTransaction(deferred: false);
            StoreFiles.Execute(opened, SCHEMA + $"PRAGMA application_id={APPLICATION_ID};", tx);
            tx.Commit();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private static void CheckIsOursOrEmpty(SqliteConnection c)
    {
        string integrity = Convert.ToString(StoreFiles.Scalar(c, "PRAGMA quick_check;"), CultureInfo.InvariantCulture) ?? "";
        if (integrity != "ok")
            throw StoreFiles.Damaged($"integrity check failed: {integrity}");
        long applicationId = Convert.ToInt64(StoreFiles.Scalar(c, "PRAGMA application_id;"), CultureInfo.InvariantCulture);
        if (applicationId == APPLICATION_ID)
            return;
        string tables = Convert.ToString(StoreFiles.Scalar(c, "SELECT coalesce(group_concat(name, ','), '') FROM (SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name);"), CultureInfo.InvariantCulture) ?? "";
        if (applicationId != 0 || tables is not ("" or "profiles,scores"))
            throw new InvalidDataException($"it is not a score table of this game (application id {applicationId}, tables '{PrintableText.Of(tables)}')");
    }

    /// <summary>A copy in memory of the file's rows, or an empty table when the file cannot be read either.</summary>
    private SqliteConnection CopyFileToMemory()
    {
        try
        {
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length > 0)
            {
                using var source = StoreFiles.OpenReader(FilePath, busyTimeoutSeconds);
                CheckIsOursOrEmpty(source);
                return CopyToMemory(source);
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            // Unreadable as well: the run starts from an empty board, and its rows still reach the file later.
        }
        return Memory();
    }

    private SqliteConnection CopyToMemory(SqliteConnection source)
    {
        var copy = Memory();
        try
        {
            source.BackupDatabase(copy);
        }
        catch (SqliteException)
        {
            // What cannot be copied is not shown this run; the file keeps it.
        }
        StoreFiles.Execute(copy, SCHEMA);
        return copy;
    }

    private string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false,
        DefaultTimeout = busyTimeoutSeconds,
    }.ToString();

    private static SqliteCommand Command(SqliteConnection c, string sql, params (string Name, object Value)[] parameters)
    {
        var command = c.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }
}
