using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Orbweld.Platform;

/// <summary>
/// What the game's SQLite files share: which failure means the file is damaged, moving a damaged
/// file aside with its log files, and refusing a file that is a symbolic link, which SQLite would
/// follow out of the data folder to write wherever it points.
/// </summary>
public static class StoreFiles
{
    // SQLite's primary result codes for a file that is damaged rather than unwritable.
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;
    private const int SQLITE_CANTOPEN = 14;
    private const int SQLITE_IOERR = 10;

    /// <summary>The files SQLite keeps beside a database, which it opens by name as well.</summary>
    private static readonly string[] companions = ["-wal", "-shm", "-journal"];

    /// <summary>Only SQLite's own verdict counts as damage: a full disk, a lock or a read-only file is no fault of the file.</summary>
    public static bool IsDamage(Exception e) =>
        e is SqliteException { SqliteErrorCode: SQLITE_CORRUPT or SQLITE_NOTADB };

    /// <summary>SQLite's verdict of damage, for a check of our own that finds a file unsound.</summary>
    public static SqliteException Damaged(string problem) => new(problem, SQLITE_CORRUPT);

    /// <summary>Why the store at <paramref name="path"/> must not be opened for writing, or null when it may.</summary>
    public static string? LinkProblem(string path)
    {
        foreach (string suffix in companions.Prepend(""))
        {
            var info = new FileInfo(path + suffix);
            if (info.LinkTarget is string target)
                return $"'{Path.GetFileName(path + suffix)}' is a symbolic link (to '{PrintableText.Of(target)}'), and the game writes only its own files in its data folder";
        }
        return null;
    }

    /// <summary>
    /// Moves the file and its log files to "<paramref name="path"/>.corrupt-yyyyMMdd-HHmmss"
    /// (with a number after it when that name is taken, so an earlier copy is never replaced);
    /// the new name of the file, or null when it could not be moved.
    /// </summary>
    public static string? MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        for (int n = 1; AnyExists(target); n++)
            target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            if (File.Exists(path))
                File.Move(path, target);
            foreach (var suffix in companions)
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, target + suffix);
            }
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// A reader of the file. A write-ahead-logged file is read through a shared-memory index
    /// beside it, which a read-only folder or a full disk cannot hold. When the log holds nothing
    /// (the last run closed the file cleanly, which moves every commit into it) the file alone
    /// holds every value, and it is read as an unchanging file, which needs no index.
    /// </summary>
    public static SqliteConnection OpenReader(string path, int busyTimeoutSeconds)
    {
        var source = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString());
        try
        {
            source.Open();
            // SQLite opens the file itself at the first statement.
            SchemaVersion(source);
            return source;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_CANTOPEN or SQLITE_IOERR && !LogHoldsCommits(path))
        {
            source.Dispose();
        }
        var immutable = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = new Uri(path).AbsoluteUri + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        try
        {
            immutable.Open();
            SchemaVersion(immutable);
            return immutable;
        }
        catch
        {
            immutable.Dispose();
            throw;
        }
    }

    private static void SchemaVersion(SqliteConnection c) => Scalar(c, "PRAGMA schema_version;");

    /// <summary>Runs statements that return nothing, in <paramref name="tx"/> when given.</summary>
    public static void Execute(SqliteConnection c, string sql, SqliteTransaction? tx = null)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.Transaction = tx;
        command.ExecuteNonQuery();
    }

    /// <summary>The first value of a query's first row.</summary>
    public static object? Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static bool LogHoldsCommits(string path)
    {
        var log = new FileInfo(path + "-wal");
        return log.Exists && log.Length > 0;
    }

    private static bool AnyExists(string path) => File.Exists(path) || companions.Any(s => File.Exists(path + s));
}
