/*
 * Stores one best score per board and profile, plus a list of profile names, and lets SQL work out
 * the places at each query. The constructor opens the single connection that the other methods
 * share until Dispose. Ties go to the lower "reached" number, which is a counter and not a time,
 * so the system clock has no part in ranking. The two tables are not linked: a score may name a
 * profile that was never added.
 */
using Microsoft.Data.Sqlite;

namespace Orbweld.Platform;

/// <summary>
/// The local score table in one SQLite file ("scores.db") beside the preferences, with the same
/// durability (WAL, synchronous=NORMAL, one transaction per write). Every statement takes
/// parameters. A file that cannot be opened is moved aside once, as the preference store does,
/// and a fresh one is made. One thread at a time.
/// </summary>
public sealed class SqliteScoreTable : IScoreTable, IDisposable
{
    public const string FILE_NAME = "scores.db";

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

    private readonly SqliteConnection connection;

    public SqliteScoreTable(string folder, Action<string>? log = null)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FILE_NAME);
        try
        {
            // Open also runs the schema, so a file that is not a database fails here and not at
            // the first query.
            connection = Open(FilePath);
        }
        catch (SqliteException e)
        {
            string aside = FilePath + ".corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            // The move must come before the second Open, which needs the path free to create a new
            // file.
            File.Move(FilePath, aside, overwrite: true);
            (log ?? (static _ => { }))($"Local leaderboards in '{FilePath}' could not be read ({e.Message}); moved aside to '{Path.GetFileName(aside)}' and started fresh.");
            // This call is outside the try, so a second failure goes to the caller.
            connection = Open(FilePath);
        }
    }

    public string FilePath { get; }

    public bool SubmitBest(string board, string profile, long value)
    {
        // The stamp is one above the highest on all boards: if that is 7, an accepted score gets
        // 8, and the first score in an empty table gets 1. The final WHERE leaves the old row and
        // its stamp alone unless the new value is strictly higher.
        using var command = Command("""
            INSERT INTO scores (board, profile, value, reached)
            VALUES ($board, $profile, $value, (SELECT coalesce(max(reached), 0) + 1 FROM scores))
            ON CONFLICT (board, profile) DO UPDATE SET value = excluded.value, reached = excluded.reached
            WHERE excluded.value > scores.value
            """, ("$board", board), ("$profile", profile), ("$value", value));
        // An insert or an improvement changes one row; a score that is not better changes none and
        // gives false.
        return command.ExecuteNonQuery() == 1;
    }

    public ScoreRow? RowOf(string board, string profile)
    {
        // The inner count finds rows on the same board that are higher, or equal but reached
        // earlier; adding 1 makes it a place. Without a score for the profile there is no row, and
        // the result is null.
        using var command = Command("""
            SELECT s.value, 1 + (SELECT count(*) FROM scores o WHERE o.board = s.board
                AND (o.value > s.value OR (o.value = s.value AND o.reached < s.reached)))
            FROM scores s WHERE s.board = $board AND s.profile = $profile
            """, ("$board", board), ("$profile", profile));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new ScoreRow(profile, reader.GetInt64(0), reader.GetInt32(1)) : null;
    }

    public IReadOnlyList<ScoreRow> Top(string board, int count)
    {
        // SQLite reads a negative LIMIT as no limit, so the count is raised to 0 to give an empty
        // list instead.
        using var command = Command("SELECT profile, value FROM scores WHERE board = $board ORDER BY value DESC, reached LIMIT $count",
            ("$board", board), ("$count", Math.Max(0, count)));
        using var reader = command.ExecuteReader();
        var rows = new List<ScoreRow>();
        // The list's length before the add gives the place: 0 rows so far makes rank 1.
        while (reader.Read())
            rows.Add(new ScoreRow(reader.GetString(0), reader.GetInt64(1), rows.Count + 1));
        return rows;
    }

    public IReadOnlyList<string> Profiles()
    {
        using var command = Command("SELECT name FROM profiles ORDER BY created, name");
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }

    public void AddProfile(string name)
    {
        // "created" counts up from 1 and gives Profiles its order. Adding a known name does
        // nothing, so it keeps its position.
        using var command = Command("INSERT INTO profiles (name, created) VALUES ($name, (SELECT coalesce(max(created), 0) + 1 FROM profiles)) ON CONFLICT DO NOTHING",
            ("$name", name));
        command.ExecuteNonQuery();
    }

    public void Dispose() => connection.Dispose();

    private static SqliteConnection Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A pooled connection could hold the file open after Dispose, which can block the move
        // aside.
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using var setup = opened.CreateCommand();
            // SQLite keeps the synchronous setting per connection, not in the file, so it has to
            // be set at each opening.
            setup.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; " + SCHEMA;
            setup.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            // The connection must let go of the file before the constructor's catch tries to
            // rename it.
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The caller owns the returned command and disposes it.
    /// </summary>
    private SqliteCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }
}
