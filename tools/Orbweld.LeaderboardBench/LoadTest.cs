/*
 * Measures the leaderboard service end to end and reports on standard output. RunAsync accepts
 * only a loopback server, creates a database for the run and hands it to RunAgainst, which starts
 * the service on it and sends the measured HTTP load through Phase. FillBigBoards, CountingRanks
 * and Plans go to the database directly, past the service. The stages build on each other:
 * registered installs feed the submissions and reads, and the big boards yield the sample that the
 * last reads and the baseline share. The service stops before the database is dropped, also when a
 * stage throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using Orbweld.Leaderboard;

namespace Orbweld.LeaderboardBench;

/// <summary>
/// The service's load test on loopback: a fresh database, the service in this process on
/// 127.0.0.1, installs registered up front, then a bounded number of submissions and of reads
/// from a fixed number of concurrent clients, each phase also stopped by a time limit; then two
/// boards filled to a million rows each and rank reads from a hundred clients. Prints one JSON
/// object with throughput and latency percentiles, and the plans of the two hot reads.
/// </summary>
public static class LoadTest
{
    private const int CLIENTS = 50;
    /// <summary>
    /// Must be a multiple of CLIENTS, since each client works through INSTALLS / CLIENTS = 10
    /// installs of its own.
    /// </summary>
    private const int INSTALLS = 500;
    private const int SUBMISSIONS = 10_000;
    private const int READS = 50_000;
    private const int WARM_UP_READS = 1_000;
    private const int BIG_BOARD_ROWS = 1_000_000;
    private const int BIG_BOARD_CLIENTS = 100;
    private const int BIG_BOARD_READS = 20_000;
    /// <summary>
    /// Must be at least BASELINE_READS, as CountingRanks takes its installs from the front of the
    /// sample.
    /// </summary>
    private const int BIG_BOARD_SAMPLE = 10_000;
    private const int BASELINE_READS = 40;

    /// <summary>How a rank was read before the counts: every better score counted, for the figure beside today's.</summary>
    private const string COUNTING_RANK_QUERY = """
        SELECT 1 + (SELECT count(*) FROM scores o
                    WHERE o.board = s.board
                      AND (o.value > s.value
                           OR (o.value = s.value AND (o.achieved_at < s.achieved_at
                               OR (o.achieved_at = s.achieved_at AND o.install_id < s.install_id)))))
        FROM scores s WHERE s.board = $1 AND s.install_id = $2
        """;
    private static readonly TimeSpan phaseLimit = TimeSpan.FromSeconds(180);

    public static async Task<int> RunAsync(string[] args)
    {
        string? admin = args.Length > 0 ? args[0] : Environment.GetEnvironmentVariable("ORBWELD_TEST_POSTGRES");
        if (string.IsNullOrEmpty(admin))
        {
            Console.Error.WriteLine("usage: the admin connection string as the argument or in ORBWELD_TEST_POSTGRES (bash .ci/leaderboard bench sets it)");
            return 2;
        }
        var adminBuilder = new NpgsqlConnectionStringBuilder(admin);
        // The host must match one of these three spellings exactly, so a missing host, a socket
        // path or a list of hosts is refused before anything is created.
        if (adminBuilder.Host is not ("127.0.0.1" or "localhost" or "::1"))
        {
            Console.Error.WriteLine("the load test runs against a server on this machine's loopback only");
            return 2;
        }
        // A random name keeps runs on the same server apart. It holds only letters, digits and
        // underscores, so it can be quoted into the SQL, where an identifier can't be a parameter.
        string database = "orbweld_bench_" + Guid.NewGuid().ToString("N");
        await Execute(admin, $"CREATE DATABASE \"{database}\"");
        try
        {
            string connection = new NpgsqlConnectionStringBuilder(admin) { Database = database, MaxPoolSize = 60 }.ConnectionString;
            return await RunAgainst(connection);
        }
        finally
        {
            // Idle pooled connections would keep the database in use, and PostgreSQL refuses a
            // plain drop then. FORCE ends the sessions that are still left.
            NpgsqlConnection.ClearAllPools();
            await Execute(admin, $"DROP DATABASE IF EXISTS \"{database}\" WITH (FORCE)");
        }
    }

    private static async Task<int> RunAgainst(string connection)
    {
        // Every install submits a game's worth at once, and all installs share the one loopback address.
        var app = LeaderboardApp.Build(["--urls", "http://127.0.0.1:0"], options =>
        {
            options.ConnectionString = connection;
            options.RegistrationsPerMinute = INSTALLS * 2;
            // 10,000 / 500 = 20, the number of scores each install submits when the submission
            // phase runs to its end.
            options.SubmissionBurst = SUBMISSIONS / INSTALLS;
            options.ReadsPerMinute = int.MaxValue;
        });
        await app.Services.GetRequiredService<LeaderboardDatabase>().EnsureSchemaAsync(CancellationToken.None);
        await app.StartAsync();
        try
        {
            // Port 0 lets the system choose a free port, so the address is known only after
            // StartAsync.
            var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = CLIENTS }) { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };

            var installs = new List<BenchInstall>();
            for (int n = 0; n < INSTALLS; n++)
                installs.Add(await BenchInstall.RegisterAsync(http, "P" + n.ToString(CultureInfo.InvariantCulture)));

            // The index is the client's own turn, 0 to 199, not a number shared by all clients.
            // Client 7 on turn 13 uses install 7 + 50 * (13 % 10) = 157 and comes back to it on
            // turn 23. As a client awaits each answer before its next turn, one install never has
            // two submissions under way.
            var submit = await Phase(SUBMISSIONS, async (client, index, random) =>
            {
                // Each client owns its own installs, so an install's sequence numbers stay in order.
                var install = installs[client + CLIENTS * (index % (INSTALLS / CLIENTS))];
                string board = index % 3 == 0 ? BoardNames.BEST_ENDLESS : index % 3 == 1 ? BoardNames.TOTAL_SCORE : BoardNames.MAX_LEVEL;
                long value = board == BoardNames.MAX_LEVEL ? random.Next(1, 601) : random.Next(0, 500_000);
                return await install.SubmitAsync(http, board, value, shots: 1000);
            });

            string[] boards = [BoardNames.BEST_ENDLESS, BoardNames.TOTAL_SCORE, BoardNames.MAX_LEVEL];
            // The read paths' first calls compile them; the figures are of the warm service.
            await Phase(WARM_UP_READS, async (_, index, _) =>
            {
                using var page = await http.GetAsync($"/v1/boards/{boards[index % 3]}?offset=0&limit=20");
                using var row = await http.GetAsync($"/v1/boards/{boards[index % 3]}/installs/{installs[index % INSTALLS].Id:D}");
                return page.StatusCode;
            });
            var pageLatencies = new List<double>();
            var rankLatencies = new List<double>();
            var read = await Phase(READS, async (_, index, random) =>
            {
                string board = boards[random.Next(boards.Length)];
                // Even turns read a page, odd turns a rank. The callback at the end of this call
                // sorts the latencies by the same parity, so the two tests must change together.
                if (index % 2 == 0)
                {
                    int offset = random.Next(0, 10) * 20;
                    using var page = await http.GetAsync($"/v1/boards/{board}?offset={offset}&limit=20");
                    return page.StatusCode;
                }
                var install = installs[random.Next(installs.Count)];
                using var row = await http.GetAsync($"/v1/boards/{board}/installs/{install.Id:D}");
                // A 404 adds no error here. The big-board reads below do count it, since each
                // sampled install was given a score.
                return row.StatusCode == HttpStatusCode.NotFound ? HttpStatusCode.OK : row.StatusCode;
            }, (index, ms) => (index % 2 == 0 ? pageLatencies : rankLatencies).Add(ms));

            // Runs only once the earlier phases are over: it rewrites the tables without going
            // through the service, and the read figures above are taken before the million rows
            // exist.
            var big = await FillBigBoards(connection);
            var bigRankLatencies = new List<double>();
            var bigRead = await Phase(BIG_BOARD_READS, async (_, _, random) =>
            {
                var (board, install) = big.Sample[random.Next(big.Sample.Count)];
                using var row = await http.GetAsync($"/v1/boards/{board}/installs/{install:D}");
                return row.StatusCode;
            }, (_, ms) => bigRankLatencies.Add(ms), BIG_BOARD_CLIENTS);
            var baseline = await CountingRanks(connection, big.Sample);

            var plans = await Plans(connection, installs[0].Id);
            // Done counts the requests begun, whatever their status, so the rates include failed
            // ones. The read goal is only printed beside the measured value; nothing compares the
            // two.
            var figures = new Dictionary<string, object>
            {
                ["clients"] = CLIENTS,
                ["installs"] = INSTALLS,
                ["submissions"] = submit.Done,
                ["submission_errors"] = submit.Errors,
                ["submissions_per_s"] = Math.Round(submit.Done / submit.Seconds),
                ["submission_ms_p50"] = Percentile(submit.Latencies, 0.50),
                ["submission_ms_p99"] = Percentile(submit.Latencies, 0.99),
                ["reads"] = read.Done,
                ["read_errors"] = read.Errors,
                ["reads_per_s"] = Math.Round(read.Done / read.Seconds),
                ["read_ms_p50"] = Percentile(read.Latencies, 0.50),
                ["read_ms_p99"] = Percentile(read.Latencies, 0.99),
                ["read_ms_max"] = Percentile(read.Latencies, 1.0),
                ["page_ms_p99"] = Percentile(pageLatencies, 0.99),
                ["rank_ms_p99"] = Percentile(rankLatencies, 0.99),
                ["read_goal_p99_ms"] = 20,
                ["big_board_rows"] = BIG_BOARD_ROWS,
                ["big_board_fill_s"] = Math.Round(big.Seconds, 1),
                ["big_board_clients"] = BIG_BOARD_CLIENTS,
                ["big_board_rank_reads"] = bigRead.Done,
                ["big_board_rank_errors"] = bigRead.Errors,
                ["big_board_rank_reads_per_s"] = Math.Round(bigRead.Done / bigRead.Seconds),
                ["big_board_rank_ms_p50"] = Percentile(bigRankLatencies, 0.50),
                ["big_board_rank_ms_p99"] = Percentile(bigRankLatencies, 0.99),
                ["big_board_rank_ms_max"] = Percentile(bigRankLatencies, 1.0),
                ["big_board_counting_rank_ms_p50"] = Percentile(baseline, 0.50),
                ["big_board_counting_rank_ms_max"] = Percentile(baseline, 1.0),
                ["load_average_1m"] = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown",
                ["cores"] = Environment.ProcessorCount,
            };
            // The output is the JSON object followed by the two plans as plain text, so a program
            // reading the JSON must stop at the first line that starts with two dashes.
            Console.WriteLine(JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true }));
            Console.WriteLine("-- page query plan");
            Console.WriteLine(plans.Page);
            Console.WriteLine("-- rank query plan");
            Console.WriteLine(plans.Rank);
            // Failed requests alone make the exit code 1; slow ones don't.
            return submit.Errors + read.Errors + bigRead.Errors == 0 ? 0 : 1;
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    /// <summary>
    /// Runs <paramref name="count"/> requests from <see cref="CLIENTS"/> concurrent clients, each
    /// taking the next index until all are taken or the phase's time is up.
    /// </summary>
    private static async Task<PhaseResult> Phase(int count, Func<int, int, Random, Task<HttpStatusCode>> request, Action<int, double>? each = null, int clientCount = CLIENTS)
    {
        // Counts the requests begun, starting at -1, so next + 1 is their number. It doesn't hand
        // out the indexes.
        int next = -1;
        int errors = 0;
        // One slot per index, and each index belongs to one client, so the writes need no lock. A
        // slot left at 0 holds no finished request.
        var latencies = new double[count];
        using var limit = new CancellationTokenSource(phaseLimit);
        var total = Stopwatch.StartNew();
        var clients = Enumerable.Range(0, clientCount).Select(client => Task.Run(async () =>
        {
            var random = new Random(client);
            int local = 0;
            while (!limit.IsCancellationRequested)
            {
                // Clients take fixed strides: with 50 clients, client 3 gets 3, 53, 103 and so on.
                // A slow client's share isn't taken over by the others.
                int index = client + clientCount * local++;
                if (index >= count)
                    break;
                Interlocked.Increment(ref next);
                long start = Stopwatch.GetTimestamp();
                var status = await request(client, local - 1, random);
                latencies[index] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (status != HttpStatusCode.OK && status != HttpStatusCode.Created)
                    Interlocked.Increment(ref errors);
            }
        })).ToArray();
        // A request that throws ends its client; the exception surfaces here after the other
        // clients have finished, and the phase gives no result.
        await Task.WhenAll(clients);
        double seconds = total.Elapsed.TotalSeconds;
        int done = Math.Min(count, next + 1);
        var measured = latencies.Where(l => l > 0).ToList();
        if (each is not null)
        {
            for (int index = 0; index < count; index++)
            {
                // Dividing by the client count gives back the turn the request saw: 103 / 50 = 2.
                // This runs after all clients have ended, one call at a time, so the callback may
                // fill plain lists.
                if (latencies[index] > 0)
                    each(index / clientCount, latencies[index]);
            }
        }
        return new PhaseResult(done, errors, seconds, measured);
    }

    /// <summary>
    /// A million installs straight into the tables, each with a total score spread over nine
    /// orders of magnitude and a furthest level of 1 to 600 (long runs of ties), then the counts
    /// made again from all scores as the migration makes them; returns a sample to read.
    /// </summary>
    private static async Task<(double Seconds, List<(string Board, Guid Install)> Sample)> FillBigBoards(string connection)
    {
        var clock = Stopwatch.StartNew();
        await using var source = NpgsqlDataSource.Create(connection);
        // Total scores are spread evenly over their logarithm, from 1 to just under 800 million: a
        // random() of 0.5 gives about 28,284. Each score is then counted at three widths, so
        // 3,000,000 falls in bucket 2 for width 20 (a shift by 20 bits), 2929 for width 10 and
        // 3,000,000 for width 0. The old counts are deleted first because the new ones cover all
        // scores, the submitted ones included.
        string fill = string.Create(CultureInfo.InvariantCulture, $"""
            CREATE TEMP TABLE big AS SELECT gen_random_uuid() AS id FROM generate_series(1, {BIG_BOARD_ROWS});
            INSERT INTO installs (id, public_key, name) SELECT id, '\x00', 'Bench' FROM big;
            INSERT INTO scores (board, install_id, value, achieved_at)
            SELECT {(short)LeaderboardBoard.TotalScore}, id, floor(exp(random() * ln(800000000)))::bigint, now() - random() * interval '90 days' FROM big;
            INSERT INTO scores (board, install_id, value, achieved_at)
            SELECT {(short)LeaderboardBoard.MaxLevel}, id, 1 + floor(random() * 600)::bigint, now() - random() * interval '90 days' FROM big;
            DELETE FROM score_counts;
            INSERT INTO score_counts (board, width, bucket, n) SELECT board, 20, value >> 20, count(*) FROM scores GROUP BY 1, 3;
            INSERT INTO score_counts (board, width, bucket, n) SELECT board, 10, value >> 10, count(*) FROM scores GROUP BY 1, 3;
            INSERT INTO score_counts (board, width, bucket, n) SELECT board, 0, value, count(*) FROM scores GROUP BY 1, 3;
            VACUUM ANALYZE scores;
            VACUUM ANALYZE score_counts;
            """);
        // One connection serves everything below, as the temporary table exists only in the
        // session that made it.
        await using var connectionForFill = await source.OpenConnectionAsync();
        // The statements go out one by one because VACUUM can't run inside a transaction, which a
        // batch would form. A semicolon at a line's end marks the split, so none may stand there
        // within a statement.
        foreach (string statement in fill.Split(";\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The last statement has no newline after it and keeps its semicolon through the
            // split, hence the trim. The timeout is in seconds and holds for each statement.
            await using var command = new NpgsqlCommand(statement.TrimEnd(';'), connectionForFill) { CommandTimeout = 600 };
            await command.ExecuteNonQueryAsync();
        }
        var sample = new List<(string, Guid)>(BIG_BOARD_SAMPLE);
        await using (var pick = new NpgsqlCommand(string.Create(CultureInfo.InvariantCulture, $"SELECT id FROM big ORDER BY random() LIMIT {BIG_BOARD_SAMPLE}"), connectionForFill))
        await using (var reader = await pick.ExecuteReaderAsync())
        {
            // Even entries go to the total score board, odd ones to the level board; every install
            // in the temporary table has a row on both.
            while (await reader.ReadAsync())
                sample.Add((sample.Count % 2 == 0 ? BoardNames.TOTAL_SCORE : BoardNames.MAX_LEVEL, reader.GetGuid(0)));
        }
        return (clock.Elapsed.TotalSeconds, sample);
    }

    /// <summary>The rank as it was read before the counts, one read at a time on the same board.</summary>
    private static async Task<List<double>> CountingRanks(string connection, List<(string Board, Guid Install)> sample)
    {
        await using var source = NpgsqlDataSource.Create(connection);
        var latencies = new List<double>();
        for (int n = 0; n < BASELINE_READS; n++)
        {
            var (board, install) = sample[n];
            BoardNames.TryParse(board, out var which);
            await using var command = source.CreateCommand(COUNTING_RANK_QUERY);
            // Unnamed parameters are matched by position, so the board must be added first for $1
            // and the install second for $2.
            command.Parameters.Add(new NpgsqlParameter { Value = (short)which });
            command.Parameters.Add(new NpgsqlParameter { Value = install });
            long start = Stopwatch.GetTimestamp();
            await command.ExecuteScalarAsync();
            latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return latencies;
    }

    /// <summary>
    /// Takes the nearest rank without interpolating: for 5 values, 0.50 gives ceil(2.5) - 1 = 2,
    /// the third smallest, and 1.0 gives the largest. An empty list gives 0.
    /// </summary>
    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.OrderBy(v => v).ToList();
        int index = (int)Math.Ceiling(fraction * sorted.Count) - 1;
        return Math.Round(sorted[Math.Clamp(index, 0, sorted.Count - 1)], 2);
    }

    private static async Task<(string Page, string Rank)> Plans(string connection, Guid install)
    {
        await using var source = NpgsqlDataSource.Create(connection);
        await using (var analyze = source.CreateCommand("ANALYZE"))
            await analyze.ExecuteNonQueryAsync();
        // The arguments carry exact types because Npgsql picks the SQL type from the .NET type:
        // short becomes smallint, long becomes bigint.
        return (await Explain(source, LeaderboardDatabase.PAGE_QUERY, (short)LeaderboardBoard.TotalScore, 20L, 100L),
                await Explain(source, LeaderboardDatabase.RANK_QUERY, (short)LeaderboardBoard.TotalScore, install));
    }

    private static async Task<string> Explain(NpgsqlDataSource source, string query, params object[] values)
    {
        // ANALYZE makes PostgreSQL run the query, so the plan has real times and row counts, and
        // BUFFERS adds the pages touched.
        await using var command = source.CreateCommand("EXPLAIN (ANALYZE, BUFFERS) " + query);
        foreach (var value in values)
            command.Parameters.Add(new NpgsqlParameter { Value = value });
        var lines = new List<string>();
        await using var reader = await command.ExecuteReaderAsync();
        while (await reader.ReadAsync())
            lines.Add(reader.GetString(0));
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Runs one statement outside a transaction, which CREATE DATABASE and DROP DATABASE require.
    /// The text goes in as it is, so callers must quote names themselves.
    /// </summary>
    private static async Task Execute(string connection, string sql)
    {
        await using var admin = new NpgsqlConnection(connection);
        await admin.OpenAsync();
        await using var command = new NpgsqlCommand(sql, admin);
        await command.ExecuteNonQueryAsync();
    }
}
