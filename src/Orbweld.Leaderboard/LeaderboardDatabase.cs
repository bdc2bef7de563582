using Npgsql;
using NpgsqlTypes;

namespace Orbweld.Leaderboard;

/// <summary>
/// Every statement the service runs, each with parameters only. A board is read in the order of
/// one index (best value first, earlier first among equals), so a page walks the index and never
/// sorts the board; a rank adds up counts kept beside the scores (see <see cref="RANK_QUERY"/>).
/// </summary>
public sealed class LeaderboardDatabase(NpgsqlDataSource dataSource)
{
    public const string PAGE_QUERY = """
        SELECT s.value, s.install_id, i.name
        FROM scores s JOIN installs i ON i.id = s.install_id
        WHERE s.board = $1
        ORDER BY s.value DESC, s.achieved_at, s.install_id
        LIMIT $2 OFFSET $3
        """;

    /// <summary>
    /// A place on the board: the scores in higher buckets of each width (score_counts), the
    /// better values inside the install's own finest bucket, and the ties of its value that
    /// came first. Each part reads at most about a thousand counts or one run of ties.
    /// </summary>
    public const string RANK_QUERY = """
        SELECT s.value, i.name,
            1 + COALESCE((SELECT sum(c.n) FROM score_counts c
                          WHERE c.board = s.board AND c.width = 20 AND c.bucket > (s.value >> 20)), 0)
              + COALESCE((SELECT sum(c.n) FROM score_counts c
                          WHERE c.board = s.board AND c.width = 10
                            AND c.bucket > (s.value >> 10) AND c.bucket < (((s.value >> 20) + 1) << 10)), 0)
              + COALESCE((SELECT sum(c.n) FROM score_counts c
                          WHERE c.board = s.board AND c.width = 0
                            AND c.bucket > s.value AND c.bucket < (((s.value >> 10) + 1) << 10)), 0)
              + (SELECT count(*) FROM scores o
                 WHERE o.board = s.board AND o.value = s.value
                   AND (o.achieved_at < s.achieved_at OR (o.achieved_at = s.achieved_at AND o.install_id < s.install_id)))
        FROM scores s JOIN installs i ON i.id = s.install_id
        WHERE s.board = $1 AND s.install_id = $2
        """;

    /// <summary>
    /// Moves a score out of the buckets of its old value ($2, null for a first score) and into
    /// those of its new one ($3), in one statement whose rows go in one order, so that two
    /// submissions crossing each other's buckets cannot deadlock.
    /// </summary>
    private const string COUNT_STATEMENT = """
        INSERT INTO score_counts (board, width, bucket, n)
        SELECT $1, t.width, t.bucket, sum(t.change)
        FROM (VALUES (20::smallint, $2 >> 20, -1), (10::smallint, $2 >> 10, -1), (0::smallint, $2, -1),
                     (20::smallint, $3 >> 20, 1), (10::smallint, $3 >> 10, 1), (0::smallint, $3, 1)) AS t (width, bucket, change)
        WHERE t.bucket IS NOT NULL
        GROUP BY t.width, t.bucket
        HAVING sum(t.change) <> 0
        ORDER BY t.width, t.bucket
        ON CONFLICT (board, width, bucket) DO UPDATE SET n = score_counts.n + EXCLUDED.n
        """;

    public async Task EnsureSchemaAsync(CancellationToken cancel) => await SchemaMigrations.ApplyAsync(dataSource, cancel);

    /// <summary>Whether the database answers now: what a readiness check asks before traffic is sent here.</summary>
    public async Task<bool> IsReachableAsync(CancellationToken cancel)
    {
        try
        {
            await using var command = dataSource.CreateCommand("SELECT 1");
            return await command.ExecuteScalarAsync(cancel) is 1;
        }
        catch (Exception e) when (DatabaseFaults.IsOutage(e))
        {
            return false;
        }
    }

    public async Task<Guid> RegisterAsync(byte[] publicKey, CancellationToken cancel)
    {
        var id = Guid.NewGuid();
        await using var command = dataSource.CreateCommand("INSERT INTO installs (id, public_key) VALUES ($1, $2)");
        command.Parameters.Add(new NpgsqlParameter { Value = id, NpgsqlDbType = NpgsqlDbType.Uuid });
        command.Parameters.Add(new NpgsqlParameter { Value = publicKey, NpgsqlDbType = NpgsqlDbType.Bytea });
        await command.ExecuteNonQueryAsync(cancel);
        return id;
    }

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
        await using (var take = new NpgsqlCommand("UPDATE installs SET last_sequence = $2, name = $3 WHERE id = $1 AND last_sequence < $2", connection, transaction))
        {
            take.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
            take.Parameters.Add(new NpgsqlParameter { Value = sequence, NpgsqlDbType = NpgsqlDbType.Bigint });
            take.Parameters.Add(new NpgsqlParameter { Value = name, NpgsqlDbType = NpgsqlDbType.Text });
            if (await take.ExecuteNonQueryAsync(cancel) != 1)
                return false;
        }
        long? old;
        await using (var find = new NpgsqlCommand("SELECT value FROM scores WHERE board = $1 AND install_id = $2 FOR UPDATE", connection, transaction))
        {
            find.Parameters.Add(new NpgsqlParameter { Value = (short)board, NpgsqlDbType = NpgsqlDbType.Smallint });
            find.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
            old = await find.ExecuteScalarAsync(cancel) as long?;
        }
        if (old is null || old < value)
        {
            await using (var keep = new NpgsqlCommand("""
                INSERT INTO scores (board, install_id, value, achieved_at) VALUES ($1, $2, $3, now())
                ON CONFLICT (board, install_id) DO UPDATE SET value = EXCLUDED.value, achieved_at = EXCLUDED.achieved_at
                """, connection, transaction))
            {
                keep.Parameters.Add(new NpgsqlParameter { Value = (short)board, NpgsqlDbType = NpgsqlDbType.Smallint });
                keep.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
                keep.Parameters.Add(new NpgsqlParameter { Value = value, NpgsqlDbType = NpgsqlDbType.Bigint });
                await keep.ExecuteNonQueryAsync(cancel);
            }
            await using var count = new NpgsqlCommand(COUNT_STATEMENT, connection, transaction);
            count.Parameters.Add(new NpgsqlParameter { Value = (short)board, NpgsqlDbType = NpgsqlDbType.Smallint });
            count.Parameters.Add(new NpgsqlParameter { Value = old is long before ? before : DBNull.Value, NpgsqlDbType = NpgsqlDbType.Bigint });
            count.Parameters.Add(new NpgsqlParameter { Value = value, NpgsqlDbType = NpgsqlDbType.Bigint });
            await count.ExecuteNonQueryAsync(cancel);
        }
        await transaction.CommitAsync(cancel);
        return true;
    }

    public async Task<IReadOnlyList<BoardRow>> PageAsync(LeaderboardBoard board, int offset, int limit, CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand(PAGE_QUERY);
        command.Parameters.Add(new NpgsqlParameter { Value = (short)board, NpgsqlDbType = NpgsqlDbType.Smallint });
        command.Parameters.Add(new NpgsqlParameter { Value = (long)limit, NpgsqlDbType = NpgsqlDbType.Bigint });
        command.Parameters.Add(new NpgsqlParameter { Value = (long)offset, NpgsqlDbType = NpgsqlDbType.Bigint });
        var rows = new List<BoardRow>(limit);
        await using var reader = await command.ExecuteReaderAsync(cancel);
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
        return new BoardRow(reader.GetInt64(2), reader.GetString(1), reader.GetInt64(0), installId);
    }
}
