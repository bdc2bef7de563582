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
        if (!await TakeSequenceAsync(connection, transaction, installId, sequence, name, cancel))
            return false;
        await KeepBestAsync(connection, transaction, board, installId, value, cancel);
        await transaction.CommitAsync(cancel);
        return true;
    }

    /// <summary>
    /// Takes the sequence number and puts the run in the queue for a checker of its build, in
    /// one transaction; the queue's number of the run, or null when the sequence was not newer.
    /// </summary>
    public async Task<long?> QueueRunAsync(Guid installId, long sequence, string name, RunKind kind, int level, long value, string build, byte[] runLog, CancellationToken cancel)
    {
        await using var connection = await dataSource.OpenConnectionAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        if (!await TakeSequenceAsync(connection, transaction, installId, sequence, name, cancel))
            return null;
        await using var queue = new NpgsqlCommand("""
            INSERT INTO run_queue (install_id, kind, level, value, build, run_log) VALUES ($1, $2, $3, $4, $5, $6) RETURNING id
            """, connection, transaction);
        queue.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
        queue.Parameters.Add(new NpgsqlParameter { Value = (short)kind, NpgsqlDbType = NpgsqlDbType.Smallint });
        queue.Parameters.Add(new NpgsqlParameter { Value = level, NpgsqlDbType = NpgsqlDbType.Integer });
        queue.Parameters.Add(new NpgsqlParameter { Value = value, NpgsqlDbType = NpgsqlDbType.Bigint });
        queue.Parameters.Add(new NpgsqlParameter { Value = build, NpgsqlDbType = NpgsqlDbType.Text });
        queue.Parameters.Add(new NpgsqlParameter { Value = runLog, NpgsqlDbType = NpgsqlDbType.Bytea });
        long id = (long)(await queue.ExecuteScalarAsync(cancel))!;
        await transaction.CommitAsync(cancel);
        return id;
    }

    /// <summary>
    /// Takes the oldest waiting run of <paramref name="build"/> that no other checker holds, or
    /// null when there is none; the row stays locked to this checker until its verdict commits,
    /// and goes back to waiting if the checker dies first.
    /// </summary>
    public async Task<RunClaim?> ClaimRunAsync(string build, CancellationToken cancel)
    {
        var connection = await dataSource.OpenConnectionAsync(cancel);
        try
        {
            var transaction = await connection.BeginTransactionAsync(cancel);
            await using var take = new NpgsqlCommand("""
                SELECT id, install_id, kind, level, value, run_log FROM run_queue
                WHERE state = 0 AND build = $1 ORDER BY id LIMIT 1 FOR UPDATE SKIP LOCKED
                """, connection, transaction);
            take.Parameters.Add(new NpgsqlParameter { Value = build, NpgsqlDbType = NpgsqlDbType.Text });
            await using (var reader = await take.ExecuteReaderAsync(cancel))
            {
                if (await reader.ReadAsync(cancel))
                {
                    var run = new ClaimedRun(reader.GetInt64(0), reader.GetGuid(1), (RunKind)reader.GetInt16(2), reader.GetInt32(3), reader.GetInt64(4), reader.GetFieldValue<byte[]>(5));
                    return new RunClaim(this, connection, transaction, run);
                }
            }
            await transaction.DisposeAsync();
            await connection.DisposeAsync();
            return null;
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    /// <summary>An install's runs, newest first: those still waiting are shown to it alone.</summary>
    public async Task<IReadOnlyList<RunState>> RunsOfAsync(Guid installId, int limit, CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand("""
            SELECT id, kind, level, value, build, state, reason FROM run_queue WHERE install_id = $1 ORDER BY id DESC LIMIT $2
            """);
        command.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
        command.Parameters.Add(new NpgsqlParameter { Value = (long)limit, NpgsqlDbType = NpgsqlDbType.Bigint });
        var runs = new List<RunState>();
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            string kind = (RunKind)reader.GetInt16(1) == RunKind.Level ? RunNames.LEVEL : RunNames.ENDLESS;
            string state = reader.GetInt16(5) switch { 0 => RunNames.WAITING, 1 => RunNames.ACCEPTED, _ => RunNames.REFUSED };
            runs.Add(new RunState(reader.GetInt64(0), kind, reader.GetInt32(2), reader.GetInt64(3), reader.GetString(4), state, reader.IsDBNull(6) ? null : reader.GetString(6)));
        }
        return runs;
    }

    /// <summary>Writes a checked run's verdict and, when its score stood, what it brings to the boards.</summary>
    internal async Task FinishRunAsync(NpgsqlConnection connection, NpgsqlTransaction transaction, ClaimedRun run, string? refusal, CancellationToken cancel)
    {
        await using (var mark = new NpgsqlCommand("UPDATE run_queue SET state = $2, reason = $3, checked_at = now() WHERE id = $1", connection, transaction))
        {
            mark.Parameters.Add(new NpgsqlParameter { Value = run.Id, NpgsqlDbType = NpgsqlDbType.Bigint });
            mark.Parameters.Add(new NpgsqlParameter { Value = (short)(refusal is null ? 1 : 2), NpgsqlDbType = NpgsqlDbType.Smallint });
            mark.Parameters.Add(new NpgsqlParameter { Value = (object?)refusal ?? DBNull.Value, NpgsqlDbType = NpgsqlDbType.Text });
            await mark.ExecuteNonQueryAsync(cancel);
        }
        if (refusal is not null)
            return;
        if (run.Kind == RunKind.Endless)
        {
            await KeepBestAsync(connection, transaction, LeaderboardBoard.BestEndless, run.InstallId, run.Value, cancel);
            return;
        }
        await using (var best = new NpgsqlCommand("""
            INSERT INTO level_bests (install_id, level, value) VALUES ($1, $2, $3)
            ON CONFLICT (install_id, level) DO UPDATE SET value = GREATEST(level_bests.value, EXCLUDED.value)
            """, connection, transaction))
        {
            best.Parameters.Add(new NpgsqlParameter { Value = run.InstallId, NpgsqlDbType = NpgsqlDbType.Uuid });
            best.Parameters.Add(new NpgsqlParameter { Value = run.Level, NpgsqlDbType = NpgsqlDbType.Integer });
            best.Parameters.Add(new NpgsqlParameter { Value = run.Value, NpgsqlDbType = NpgsqlDbType.Bigint });
            await best.ExecuteNonQueryAsync(cancel);
        }
        long total;
        await using (var sum = new NpgsqlCommand("SELECT sum(value)::bigint FROM level_bests WHERE install_id = $1", connection, transaction))
        {
            sum.Parameters.Add(new NpgsqlParameter { Value = run.InstallId, NpgsqlDbType = NpgsqlDbType.Uuid });
            total = (long)(await sum.ExecuteScalarAsync(cancel))!;
        }
        await KeepBestAsync(connection, transaction, LeaderboardBoard.TotalScore, run.InstallId, total, cancel);
        // Clearing a level opens the next one; the last level is as high as the board goes.
        await KeepBestAsync(connection, transaction, LeaderboardBoard.MaxLevel, run.InstallId, Math.Min(ScoreCeiling.LEVELS, run.Level + 1), cancel);
    }

    private static async Task<bool> TakeSequenceAsync(NpgsqlConnection connection, NpgsqlTransaction transaction, Guid installId, long sequence, string name, CancellationToken cancel)
    {
        await using var take = new NpgsqlCommand("UPDATE installs SET last_sequence = $2, name = $3 WHERE id = $1 AND last_sequence < $2", connection, transaction);
        take.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
        take.Parameters.Add(new NpgsqlParameter { Value = sequence, NpgsqlDbType = NpgsqlDbType.Bigint });
        take.Parameters.Add(new NpgsqlParameter { Value = name, NpgsqlDbType = NpgsqlDbType.Text });
        return await take.ExecuteNonQueryAsync(cancel) == 1;
    }

    /// <summary>Keeps the better of the install's value and <paramref name="value"/>, moving its counts with it.</summary>
    private static async Task KeepBestAsync(NpgsqlConnection connection, NpgsqlTransaction transaction, LeaderboardBoard board, Guid installId, long value, CancellationToken cancel)
    {
        long? old;
        await using (var find = new NpgsqlCommand("SELECT value FROM scores WHERE board = $1 AND install_id = $2 FOR UPDATE", connection, transaction))
        {
            find.Parameters.Add(new NpgsqlParameter { Value = (short)board, NpgsqlDbType = NpgsqlDbType.Smallint });
            find.Parameters.Add(new NpgsqlParameter { Value = installId, NpgsqlDbType = NpgsqlDbType.Uuid });
            old = await find.ExecuteScalarAsync(cancel) as long?;
        }
        if (old is not null && old >= value)
            return;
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
