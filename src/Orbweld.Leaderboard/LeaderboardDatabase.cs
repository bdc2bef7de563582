/*
 * Keeps installs and their best scores in PostgreSQL. An install is registered first, because each
 * score row refers to one; SubmitAsync then claims a sequence number and keeps the better value,
 * and PageAsync and RowOfAsync read the places back. The data source is the only shared state, and
 * only SubmitAsync spans several statements in a transaction. The index, the page's order and the
 * rank's comparison must stay the same, or a page and a single rank would disagree.
 */
using Npgsql;
using NpgsqlTypes;

namespace Orbweld.Leaderboard;

/// <summary>
/// Every statement the service runs, each with parameters only. A board is read in the order of
/// one index (best value first, earlier first among equals), so a page and a rank both walk the
/// index and never sort the board.
/// </summary>
public sealed class LeaderboardDatabase(NpgsqlDataSource dataSource)
{
    /// <summary>
    /// Can be run at every start, but it leaves an existing table as it is, so a changed column
    /// needs a statement of its own. The primary key of scores allows one row per install and
    /// board, and the upsert in SubmitAsync relies on it.
    /// </summary>
    private const string SCHEMA = """
        CREATE TABLE IF NOT EXISTS installs (
            id uuid PRIMARY KEY,
            public_key bytea NOT NULL,
            name text NOT NULL DEFAULT '',
            last_sequence bigint NOT NULL DEFAULT 0,
            registered_at timestamptz NOT NULL DEFAULT now());
        CREATE TABLE IF NOT EXISTS scores (
            board smallint NOT NULL,
            install_id uuid NOT NULL REFERENCES installs (id),
            value bigint NOT NULL,
            achieved_at timestamptz NOT NULL,
            PRIMARY KEY (board, install_id));
        CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (board, value DESC, achieved_at, install_id);
        """;

    /// <summary>
    /// The install id settles ties in both value and time, so the order is complete and rows do not
    /// swap between pages.
    /// </summary>
    public const string PAGE_QUERY = """
        SELECT s.value, s.install_id, i.name
        FROM scores s JOIN installs i ON i.id = s.install_id
        WHERE s.board = $1
        ORDER BY s.value DESC, s.achieved_at, s.install_id
        LIMIT $2 OFFSET $3
        """;

    /// <summary>
    /// One more than the number of rows ahead, by the same order as the page. With values 900, 700
    /// and 700, the earlier 700 is second and the later one third.
    /// </summary>
    public const string RANK_QUERY = """
        SELECT s.value, i.name,
            1 + (SELECT count(*) FROM scores o
                 WHERE o.board = s.board
                   AND (o.value > s.value
                        OR (o.value = s.value AND (o.achieved_at < s.achieved_at
                            OR (o.achieved_at = s.achieved_at AND o.install_id < s.install_id)))))
        FROM scores s JOIN installs i ON i.id = s.install_id
        WHERE s.board = $1 AND s.install_id = $2
        """;

    public async Task EnsureSchemaAsync(CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand(SCHEMA);
        await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>
    /// The name and last sequence take their column defaults, so the first sequence number accepted
    /// must be above 0.
    /// </summary>
    public async Task<Guid> RegisterAsync(byte[] publicKey, CancellationToken cancel)
    {
        var id = Guid.NewGuid();
        await using var command = dataSource.CreateCommand("INSERT INTO installs (id, public_key) VALUES ($1, $2)");
        command.Parameters.Add(new NpgsqlParameter { Value = id, NpgsqlDbType = NpgsqlDbType.Uuid });
        command.Parameters.Add(new NpgsqlParameter { Value = publicKey, NpgsqlDbType = NpgsqlDbType.Bytea });
        await command.ExecuteNonQueryAsync(cancel);
        return id;
    }

    /// <summary>
    /// The sequence read here can be outdated by the time a submission is written; the deciding
    /// test is the one inside SubmitAsync.
    /// </summary>
    public async Task<InstallKey?> FindInstallAsync(Guid installId, CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand("SELECT public_key, last_sequence FROM installs WHERE id = $1");
        command.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
            return null;
        return new InstallKey(reader.GetFieldValue<byte[]>(0), reader.GetInt64(1));
    }

    /// <summary>
    /// Takes the sequence number and keeps the better value, in one transaction. False when the
    /// sequence was not newer than the install's last (a replay, or two copies racing).
    /// </summary>
    public async Task<bool> SubmitAsync(LeaderboardBoard board, Guid installId, long value, long sequence, string name, CancellationToken cancel)
    {
        await using var connection = await dataSource.OpenConnectionAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // Test and change are one statement, so of two racing copies the second waits for the row
        // and then sees the new number. With 7 as the last sequence, 8 is taken, while 7 or 5
        // changes no row.
        await using (var take = new NpgsqlCommand("UPDATE installs SET last_sequence = $2, name = $3 WHERE id = $1 AND last_sequence < $2", connection, transaction))
        {
            take.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
            take.Parameters.Add(new NpgsqlParameter { Value = sequence, NpgsqlDbType = NpgsqlDbType.Bigint });
            take.Parameters.Add(new NpgsqlParameter { Value = name, NpgsqlDbType = NpgsqlDbType.Text });
            // An unknown install also ends here. Leaving without a commit rolls the transaction
            // back.
            if (await take.ExecuteNonQueryAsync(cancel) != 1)
                return false;
        }
        // An equal or lower value leaves the row alone, so repeating a best of 500 keeps its first
        // time and its place among equals. The new sequence and name are still committed.
        await using (var keep = new NpgsqlCommand("""
            INSERT INTO scores (board, install_id, value, achieved_at) VALUES ($1, $2, $3, now())
            ON CONFLICT (board, install_id) DO UPDATE SET value = EXCLUDED.value, achieved_at = EXCLUDED.achieved_at
            WHERE scores.value < EXCLUDED.value
            """, connection, transaction))
        {
            keep.Parameters.Add(new NpgsqlParameter { Value = (short)board, NpgsqlDbType = NpgsqlDbType.Smallint });
            keep.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
            keep.Parameters.Add(new NpgsqlParameter { Value = value, NpgsqlDbType = NpgsqlDbType.Bigint });
            await keep.ExecuteNonQueryAsync(cancel);
        }
        // A failure before this point undoes the sequence as well, so the same number can be
        // submitted again.
        await transaction.CommitAsync(cancel);
        return true;
    }

    public async Task<IReadOnlyList<BoardRow>> PageAsync(LeaderboardBoard board, int offset, int limit, CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand(PAGE_QUERY);
        command.Parameters.Add(new NpgsqlParameter { Value = (short)board, NpgsqlDbType = NpgsqlDbType.Smallint });
        // The parameters are positional: this is $2, the limit, and the offset follows as $3.
        command.Parameters.Add(new NpgsqlParameter { Value = (long)limit, NpgsqlDbType = NpgsqlDbType.Bigint });
        command.Parameters.Add(new NpgsqlParameter { Value = (long)offset, NpgsqlDbType = NpgsqlDbType.Bigint });
        var rows = new List<BoardRow>(limit);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        // The count is read before the row is added, so ranks start one past the offset: at offset
        // 20 the first row is 21st.
        while (await reader.ReadAsync(cancel))
            rows.Add(new BoardRow(offset + rows.Count + 1, reader.GetString(2), reader.GetInt64(0), reader.GetGuid(1)));
        return rows;
    }

    /// <summary>The install's row with its place on the board, or null when it has none.</summary>
    public async Task<BoardRow?> RowOfAsync(LeaderboardBoard board, Guid installId, CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand(RANK_QUERY);
        command.Parameters.Add(new NpgsqlParameter { Value = (short)board, NpgsqlDbType = NpgsqlDbType.Smallint });
        command.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
            return null;
        // The columns are read by their place in RANK_QUERY: value, name, rank.
        return new BoardRow(reader.GetInt64(2), reader.GetString(1), reader.GetInt64(0), installId);
    }
}
