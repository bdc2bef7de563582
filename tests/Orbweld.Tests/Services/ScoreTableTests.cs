/*
 * Holds the in-memory and SQLite score tables to the same rules for best scores, ranks and
 * profiles, then checks what only the SQLite one does with its file. Make picks the table by kind,
 * so a shared theory runs once for each. The SQLite table works in a temporary folder of its own,
 * which Dispose removes after the test.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Services;

public sealed class ScoreTableTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "orbweld-scores-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    private IScoreTable Make(string kind) => kind == "memory" ? new InMemoryScoreTable() : new SqliteScoreTable(folder);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Rows_keep_the_best_and_rank_the_earlier_of_equals_first(string kind)
    {
        var table = Make(kind);
        Assert.True(table.SubmitBest("b", "ann", 300));
        Assert.True(table.SubmitBest("b", "bob", 500));
        // A lower score is refused and the result says so; bob keeps 500.
        Assert.False(table.SubmitBest("b", "bob", 400));
        Assert.True(table.SubmitBest("b", "cyd", 300));
        // The same player on another board: this 9 must not touch the ranks on board b.
        Assert.True(table.SubmitBest("other", "cyd", 9));

        // Ann and cyd both have 300; ann got there first and ranks 2, cyd 3. Equal scores do not
        // share a rank.
        Assert.Equal([new ScoreRow("bob", 500, 1), new ScoreRow("ann", 300, 2), new ScoreRow("cyd", 300, 3)], table.Top("b", 10));
        Assert.Equal(new ScoreRow("cyd", 300, 3), table.RowOf("b", "cyd"));
        Assert.Equal([new ScoreRow("bob", 500, 1)], table.Top("b", 1));
        Assert.Null(table.RowOf("b", "dan"));

        // Beating a value moves the row up; reaching it again later does not.
        Assert.True(table.SubmitBest("b", "cyd", 501));
        Assert.Equal(1, table.RowOf("b", "cyd")!.Value.Rank);
        (table as IDisposable)?.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Profiles_are_listed_once_in_the_order_made(string kind)
    {
        var table = Make(kind);
        table.AddProfile("Zoe");
        table.AddProfile("Adam");
        // Adding a known name again neither fails nor moves it to the end.
        table.AddProfile("Zoe");
        Assert.Equal(["Zoe", "Adam"], table.Profiles());
        (table as IDisposable)?.Dispose();
    }

    [Fact]
    public void The_sqlite_table_keeps_its_rows_across_openings_and_takes_quotes_as_values()
    {
        const string NAME = "x'); DROP TABLE scores; --";
        // Closed at the end of this block, so the second opening reads what was really kept in the
        // file.
        using (var table = new SqliteScoreTable(folder))
        {
            table.AddProfile(NAME);
            table.SubmitBest("b", NAME, 42);
        }
        using var again = new SqliteScoreTable(folder);
        Assert.Equal([NAME], again.Profiles());
        Assert.Equal(new ScoreRow(NAME, 42, 1), again.RowOf("b", NAME));
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_moved_aside_and_a_fresh_table_starts()
    {
        // No table has been opened yet, so the test makes the folder itself before planting the
        // bad file.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SqliteScoreTable.FILE_NAME), new string('x', 4096));
        var lines = new List<string>();
        using var table = new SqliteScoreTable(folder, lines.Add);
        Assert.True(table.SubmitBest("b", "ann", 1));
        // The replacement is reported in exactly one line, and the bad file survives under a new
        // name.
        Assert.Single(lines);
        Assert.Single(Directory.GetFiles(folder, SqliteScoreTable.FILE_NAME + ".corrupt-*"));
    }

    public void Dispose()
    {
        // Pooled connections can keep the database file open after a table is disposed, which
        // would make deleting the folder fail on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // The in-memory runs may never create the folder, and Directory.Delete throws when it is
        // missing.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
