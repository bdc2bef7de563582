/*
 * Puts the local score boards through locks, read-only files, damage, foreign databases and
 * symbolic links. Most tests prepare the file first, open a SqliteScoreTable on it, submit scores
 * and then look at both the table's answers and what is on disk. IsPersistent tells whether rows
 * reach the file, and a table that is not persistent must still answer from memory. Connections
 * that stand in for other programs turn pooling off, so that disposing them really lets go of the
 * file.
 */
using Microsoft.Data.Sqlite;
using Orbweld.Platform;
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Storage;

/// <summary>
/// The local boards lose no row to a file that cannot be written: only SQLite's own verdict of
/// damage moves the file aside, a lock or a refused write keeps the rows in memory until the file
/// takes them, and a file that is a link or another program's is never written.
/// </summary>
public sealed class ScoreTableFaultTests : IDisposable
{
    /// <summary>
    /// The locks are held by the test's own thread and cannot clear while a table waits, so a
    /// longer wait would only slow the tests.
    /// </summary>
    private static readonly TimeSpan shortWait = TimeSpan.FromSeconds(1);

    private readonly TempFolder folder = new();
    private readonly List<string> logLines = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Without a path the table opens in the test's own folder. Log lines from all tables opened in
    /// one test gather in the same list, so a check for a single line covers them together.
    /// </summary>
    private SqliteScoreTable Open(string? path = null) => new(path ?? folder.Path, logLines.Add, shortWait);

    /// <summary>
    /// Leaves 900 on "total" and 40 on "endless" for later tables to find. The table is closed
    /// before returning, so it holds no lock on the file.
    /// </summary>
    private void StoreRows()
    {
        using var table = Open();
        table.AddProfile("ann");
        table.SubmitBest("total", "ann", 900);
        table.SubmitBest("endless", "ann", 40);
    }

    [Fact]
    public void A_table_locked_by_another_program_at_start_is_kept_and_gets_the_runs_rows_once_free()
    {
        StoreRows();
        // In WAL mode BEGIN EXCLUSIVE alone still lets readers in; the exclusive locking mode
        // shuts them out too, so the table cannot even load its rows. The insert is never
        // committed.
        using (var locker = Lock("PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT INTO profiles VALUES ('other', 99);"))
        {
            using var table = Open();
            Assert.False(table.IsPersistent);
            Assert.NotNull(table.Problem);
            Assert.True(table.SubmitBest("total", "ann", 1200));
            Assert.Equal(1200, table.RowOf("total", "ann")!.Value.Value);
            // Closing rolls the open transaction back and frees the file. The using block disposes
            // the connection again later, which does no harm.
            locker.Close();
            // The next write finds the file free and brings it up to date.
            table.SubmitBest("endless", "ann", 10);
            Assert.True(table.IsPersistent);
            Assert.Null(table.Problem);
        }
        Assert.DoesNotContain(folder.Names(), n => n.Contains("corrupt", StringComparison.Ordinal));
        using var after = Open();
        Assert.Equal(1200, after.RowOf("total", "ann")!.Value.Value);
        // The 10 was submitted when the stored 40 could not be read. Bringing the file up to date
        // must therefore keep the better value of each row: 40 stays over 10, while 1200 replaces
        // 900.
        Assert.Equal(40, after.RowOf("endless", "ann")!.Value.Value);
    }

    [Fact]
    public void A_score_made_while_another_program_writes_the_file_reaches_it_when_the_table_closes()
    {
        StoreRows();
        var table = Open();
        var prefs = new InMemoryPreferenceStore();
        prefs.SetString(PrefKeys.PLAYER_PROFILE, "ann");
        var services = new LocalGameServices(table, prefs, null);
        services.Authenticate((ok, _) => Assert.True(ok));

        var answers = new List<bool>();
        // This lock stops other writers but not readers. The table was opened before it, so here
        // only the write is refused, not the opening.
        using (Lock("BEGIN IMMEDIATE; INSERT INTO profiles VALUES ('other', 99);"))
        {
            services.ReportScore(1500, "total", 0, answers.Add);
            // The player already sees 1500 while the file still holds 900.
            Assert.Equal(1500, services.Load("total", LeaderboardStart.TopScores, 5).PlayerEntry!.Value);
        }
        // The report counts as a success although the score is so far only in memory.
        Assert.Equal([true], answers);
        Assert.Contains("kept in memory", Assert.Single(logLines));
        // The lock is gone by now and no further write follows, so closing is the last chance for
        // 1500 to reach the file.
        table.Dispose();

        using var after = Open();
        Assert.Equal(1500, after.RowOf("total", "ann")!.Value.Value);
    }

    [Fact]
    public void A_read_only_table_keeps_the_runs_rows_in_memory_and_the_file_unchanged()
    {
        StoreRows();
        using var place = ReadOnlyPlace.Of(folder.Path);
        byte[] before = File.ReadAllBytes(Path.Combine(place.Path, SqliteScoreTable.FILE_NAME));
        using (var table = Open(place.Path))
        {
            Assert.False(table.IsPersistent);
            // The stored 900 can be read even though nothing can be written.
            Assert.Equal(900, table.RowOf("total", "ann")!.Value.Value);
            table.SubmitBest("total", "ann", 1000);
            Assert.Equal(1000, table.RowOf("total", "ann")!.Value.Value);
        }
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(place.Path, SqliteScoreTable.FILE_NAME)));
        Assert.DoesNotContain(Directory.GetFiles(place.Path), n => n.Contains("corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_table_goes_aside_with_its_log_files_and_never_over_an_earlier_copy()
    {
        string path = folder.File(SqliteScoreTable.FILE_NAME);
        // Copies already made this second and the next, so the move must find a name of its own.
        foreach (var when in new[] { DateTime.Now, DateTime.Now.AddSeconds(1) })
            File.WriteAllText(path + ".corrupt-" + when.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture), "earlier copy");
        // A SQLite database starts with a fixed header, which a run of x lacks, so SQLite itself
        // reports that this is no database.
        File.WriteAllText(path, new string('x', 4096));
        File.WriteAllText(path + "-wal", "stale log");
        File.WriteAllText(path + "-shm", "stale index");

        using (var table = Open())
        {
            Assert.True(table.IsPersistent);
            Assert.True(table.SubmitBest("total", "ann", 5));
            // The log must move with its database: left in place, it would sit under the name
            // SQLite uses for the fresh table's log.
            Assert.Equal("stale log", File.ReadAllText(table.MovedAsidePath + "-wal"));
            // SQLite may rewrite the index while it reads the file: its place is what counts.
            Assert.True(File.Exists(table.MovedAsidePath + "-shm"), "the index stayed beside the fresh table");
            Assert.Equal(new string('x', 4096), File.ReadAllText(table.MovedAsidePath!));
        }
        // Both earlier copies must keep their text, which shows that the move did not overwrite
        // either.
        Assert.Equal(2, folder.Names().Count(n => File.Exists(folder.File(n)) && File.ReadAllText(folder.File(n)) == "earlier copy"));
        Assert.Contains("moved aside", Assert.Single(logLines));
    }

    /// <summary>
    /// The first file has other tables and no mark. The second has our table names but a foreign
    /// application_id, so matching names alone must not be enough.
    /// </summary>
    public static TheoryData<string, string> ForeignFiles => new()
    {
        { "another program's database", "CREATE TABLE settings (name TEXT, value TEXT); INSERT INTO settings VALUES ('volume', '5');" },
        { "another program's marked file with our table names", "CREATE TABLE profiles (x); CREATE TABLE scores (y); PRAGMA application_id=7;" },
    };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void Another_programs_database_is_not_switched_to_a_log_or_given_our_tables(string what, string sql)
    {
        string path = folder.File(SqliteScoreTable.FILE_NAME);
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            using var command = c.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
        byte[] before = File.ReadAllBytes(path);

        using (var table = Open())
        {
            Assert.False(table.IsPersistent, what);
            Assert.True(table.SubmitBest("total", "ann", 7));
            Assert.Equal(7, table.RowOf("total", "ann")!.Value.Value);
        }
        // Switching a database to WAL changes bytes in its header, so equal bytes rule that out as
        // well as added tables.
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal([SqliteScoreTable.FILE_NAME], folder.Names());
    }

    [Fact]
    public void A_table_made_before_the_mark_keeps_its_rows()
    {
        string path = folder.File(SqliteScoreTable.FILE_NAME);
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            using var command = c.CreateCommand();
            // These tables have the expected shape and no application_id is set, so it stays 0.
            // Such a file is taken as ours, unlike one that carries another program's mark.
            command.CommandText = """
                CREATE TABLE profiles (name TEXT PRIMARY KEY NOT NULL, created INTEGER NOT NULL) STRICT;
                CREATE TABLE scores (board TEXT NOT NULL, profile TEXT NOT NULL, value INTEGER NOT NULL, reached INTEGER NOT NULL,
                    PRIMARY KEY (board, profile)) STRICT, WITHOUT ROWID;
                INSERT INTO profiles VALUES ('ann', 1); INSERT INTO scores VALUES ('total', 'ann', 321, 1);
                """;
            command.ExecuteNonQuery();
        }
        using var table = Open();
        Assert.True(table.IsPersistent);
        Assert.Equal(["ann"], table.Profiles());
        Assert.Equal(321, table.RowOf("total", "ann")!.Value.Value);
        Assert.Empty(logLines);
    }

    /// <summary>Each of the game's SQLite files, and the lock, with a link in its place pointing out of the data folder.</summary>
    public static TheoryData<string> LinkedNames => new()
    {
        SqliteScoreTable.FILE_NAME, SqliteScoreTable.FILE_NAME + "-wal",
        SqlitePreferenceStore.FILE_NAME, SqlitePreferenceStore.FILE_NAME + "-wal", SqlitePreferenceStore.FILE_NAME + "-journal",
        DataFolderLock.FILE_NAME,
    };

    [Theory]
    [MemberData(nameof(LinkedNames))]
    public void A_link_in_place_of_a_file_the_game_writes_is_not_followed(string name)
    {
        using var elsewhere = new TempFolder();
        string victim = elsewhere.File("victim");
        File.WriteAllText(victim, "someone else's file");
        File.CreateSymbolicLink(folder.File(name), victim);

        // The lock refuses a link by throwing, while the stores fall back to memory and log the
        // reason.
        if (name == DataFolderLock.FILE_NAME)
        {
            Assert.Throws<DataFolderException>(() => DataFolderLock.TryTake(folder.Path));
            // A dangling link would have the lock file made where it points.
            File.Delete(folder.File(name));
            File.CreateSymbolicLink(folder.File(name), elsewhere.File("never-made"));
            Assert.Throws<DataFolderException>(() => DataFolderLock.TryTake(folder.Path));
        }
        else
        {
            using (var prefs = new SqlitePreferenceStore(folder.Path, logLines.Add, shortWait))
            using (var scores = Open())
            {
                prefs.SetInt("gems", 3);
                scores.SubmitBest("total", "ann", 3);
                Assert.Equal(3, prefs.GetInt("gems"));
                Assert.Equal(3, scores.RowOf("total", "ann")!.Value.Value);
                // Both stores share the folder but only one has a link in its place, so only that
                // one is asked.
                Assert.False(name.StartsWith("prefs", StringComparison.Ordinal) ? prefs.IsPersistent : scores.IsPersistent);
            }
            Assert.Contains(logLines, l => l.Contains("symbolic link", StringComparison.Ordinal));
        }
        Assert.Equal("someone else's file", File.ReadAllText(victim));
        // A followed dangling link would have left "never-made" here.
        Assert.Equal(["victim"], elsewhere.Names());
    }

    /// <summary>
    /// Plays the other program. The transaction begun in the SQL stays open on the returned
    /// connection, so the lock lasts until the caller closes it. StoreRows must run first, because
    /// the SQL inserts into the profiles table.
    /// </summary>
    private SqliteConnection Lock(string sql)
    {
        var c = new SqliteConnection($"Data Source={folder.File(SqliteScoreTable.FILE_NAME)};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
        return c;
    }
}
