/*
 * Measures the leaderboard service under load and returns an exit code: 0 when no measured request
 * failed, 1 when some did, 2 when the connection string is missing or not loopback. RunAsync
 * creates a database and drops it afterwards; RunAgainst starts the service on it and runs
 * submissions, warm-up reads and measured reads in that order, since the reads look up what the
 * submissions stored. Phase supplies the concurrency and timing for all three, Percentile
 * condenses the latencies, and Plans queries the database directly once the load is over.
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
/// from a fixed number of concurrent clients, each phase also stopped by a time limit. Prints
/// one JSON object with throughput and latency percentiles, and the plans of the two hot reads.
/// </summary>
public static class LoadTest
{
    /// <summary>
    /// Keep INSTALLS a multiple of CLIENTS and SUBMISSIONS a multiple of INSTALLS, as the code
    /// divides them as integers: 500 / 50 gives each client 10 installs, and 10,000 / 500 gives
    /// each install 20 submissions.
    /// </summary>
    private const int CLIENTS = 50;
    private const int INSTALLS = 500;
    private const int SUBMISSIONS = 10_000;
    private const int READS = 50_000;
    private const int WARM_UP_READS = 1_000;
    private static readonly TimeSpan phaseLimit = TimeSpan.FromSeconds(180);

    public static async Task<int> RunAsync(string[] args)
    {
        // An argument wins over the environment variable even when it is empty, which then ends in
        // the usage message.
        string? admin = args.Length > 0 ? args[0] : Environment.GetEnvironmentVariable("ORBWELD_TEST_POSTGRES");
        if (string.IsNullOrEmpty(admin))
        {
            Console.Error.WriteLine("usage: the admin connection string as the argument or in ORBWELD_TEST_POSTGRES (bash .ci/leaderboard bench sets it)");
            return 2;
        }
        var adminBuilder = new NpgsqlConnectionStringBuilder(admin);
        // Checked before any SQL runs, because the run creates and drops a database. The host must
        // equal one of these strings, so a list of hosts or a missing host is refused too.
        if (adminBuilder.Host is not ("127.0.0.1" or "localhost" or "::1"))
        {
            Console.Error.WriteLine("the load test runs against a server on this machine's loopback only");
            return 2;
        }
        // The random part keeps runs on the same server from colliding. The name goes into the SQL
        // as text because an identifier cannot be a parameter.
        string database = "orbweld_bench_" + Guid.NewGuid().ToString("N");
        // Stays outside the try: if the creation fails, there is nothing to drop.
        await Execute(admin, $"CREATE DATABASE \"{database}\"");
        try
        {
            string connection = new NpgsqlConnectionStringBuilder(admin) { Database = database, MaxPoolSize = 60 }.ConnectionString;
            return await RunAgainst(connection);
        }
        finally
        {
            // Pooled connections stay open after use, and PostgreSQL will not drop a database that
            // has sessions. Clearing the pools closes the idle ones, and FORCE ends those that
            // remain.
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
            // The limits are raised to fit the load: 1,000 registrations a minute for the 500 made
            // in a row below, and a burst of 20, exactly one install's share of the submissions.
            options.RegistrationsPerMinute = INSTALLS * 2;
            options.SubmissionBurst = SUBMISSIONS / INSTALLS;
        });
        await app.Services.GetRequiredService<LeaderboardDatabase>().EnsureSchemaAsync(CancellationToken.None);
        await app.StartAsync();
        try
        {
            // Port 0 lets the system pick a free port, so the real address can be read only after
            // StartAsync.
            var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
            // Each client awaits one request at a time, so 50 connections are enough for all of
            // them to be in flight together.
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = CLIENTS }) { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };

            var installs = new List<BenchInstall>();
            for (int n = 0; n < INSTALLS; n++)
                installs.Add(await BenchInstall.RegisterAsync(http, "P" + n.ToString(CultureInfo.InvariantCulture)));

            // The index passed in is the client's own round number, not a global one: client 7 in
            // round 23 uses install 7 + 50 * (23 % 10 % 10) = 157, and no other client touches
            // that install.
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
            // Filled by the callback at the end of Phase, after all clients have finished, so
            // plain lists need no lock.
            var pageLatencies = new List<double>();
            var rankLatencies = new List<double>();
            // Even rounds read a page at an offset from 0 to 180, odd rounds read one install's
            // rank; the callback splits the latencies by the same parity.
            var read = await Phase(READS, async (_, index, random) =>
            {
                string board = boards[random.Next(boards.Length)];
                if (index % 2 == 0)
                {
                    int offset = random.Next(0, 10) * 20;
                    using var page = await http.GetAsync($"/v1/boards/{board}?offset={offset}&limit=20");
                    return page.StatusCode;
                }
                var install = installs[random.Next(installs.Count)];
                using var row = await http.GetAsync($"/v1/boards/{board}/installs/{install.Id:D}");
                // A 404 counts as a success here, so an install without a row on the drawn board
                // does not fail the run.
                return row.StatusCode == HttpStatusCode.NotFound ? HttpStatusCode.OK : row.StatusCode;
            }, (index, ms) => (index % 2 == 0 ? pageLatencies : rankLatencies).Add(ms));

            var plans = await Plans(connection, installs[0].Id);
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
                ["load_average_1m"] = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown",
                ["cores"] = Environment.ProcessorCount,
            };
            Console.WriteLine(JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true }));
            Console.WriteLine("-- page query plan");
            Console.WriteLine(plans.Page);
            Console.WriteLine("-- rank query plan");
            Console.WriteLine(plans.Rank);
            // Only failed requests decide the exit code; the latency goal is printed beside the
            // figures but not enforced.
            return submit.Errors + read.Errors == 0 ? 0 : 1;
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
    private static async Task<PhaseResult> Phase(int count, Func<int, int, Random, Task<HttpStatusCode>> request, Action<int, double>? each = null)
    {
        // Counts requests started, from -1, so next + 1 is their number. The indexes come from the
        // stride below, not from this counter.
        int next = -1;
        int errors = 0;
        var latencies = new double[count];
        using var limit = new CancellationTokenSource(phaseLimit);
        var total = Stopwatch.StartNew();
        var clients = Enumerable.Range(0, CLIENTS).Select(client => Task.Run(async () =>
        {
            // Seeded with the client number, so each client draws the same sequence in every run.
            var random = new Random(client);
            int local = 0;
            // The limit is looked at only between requests; one already under way is finished and
            // counted.
            while (!limit.IsCancellationRequested)
            {
                // Client 7 takes slots 7, 57, 107 and so on. No two clients write the same slot,
                // so the array needs no lock.
                int index = client + CLIENTS * local++;
                if (index >= count)
                    break;
                Interlocked.Increment(ref next);
                long start = Stopwatch.GetTimestamp();
                // local has already moved on, so local - 1 is the current round. An exception ends
                // this client and surfaces from WhenAll once the others are done, so the phase
                // then gives no result.
                var status = await request(client, local - 1, random);
                latencies[index] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (status != HttpStatusCode.OK && status != HttpStatusCode.Created)
                    Interlocked.Increment(ref errors);
            }
        })).ToArray();
        await Task.WhenAll(clients);
        double seconds = total.Elapsed.TotalSeconds;
        int done = Math.Min(count, next + 1);
        // A slot still at zero belongs to a request the time limit kept from starting, and would
        // pull the percentiles down.
        var measured = latencies.Where(l => l > 0).ToList();
        if (each is not null)
        {
            for (int index = 0; index < count; index++)
            {
                // The division gives back the round the request saw: slot 107 is client 7's round
                // 2, which is even and so a page read.
                if (latencies[index] > 0)
                    each(index / CLIENTS, latencies[index]);
            }
        }
        return new PhaseResult(done, errors, seconds, measured);
    }

    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.OrderBy(v => v).ToList();
        // Nearest rank: for the median of 5 values, ceil(2.5) - 1 = 2 picks the third smallest.
        // The clamp covers a fraction of 0, which would give -1.
        int index = (int)Math.Ceiling(fraction * sorted.Count) - 1;
        return Math.Round(sorted[Math.Clamp(index, 0, sorted.Count - 1)], 2);
    }

    private static async Task<(string Page, string Rank)> Plans(string connection, Guid install)
    {
        await using var source = NpgsqlDataSource.Create(connection);
        // The rows were only just written, so the planner's statistics are refreshed before the
        // plans are taken.
        await using (var analyze = source.CreateCommand("ANALYZE"))
            await analyze.ExecuteNonQueryAsync();
        return (await Explain(source, LeaderboardDatabase.PAGE_QUERY, (short)LeaderboardBoard.TotalScore, 20L, 100L),
                await Explain(source, LeaderboardDatabase.RANK_QUERY, (short)LeaderboardBoard.TotalScore, install));
    }

    private static async Task<string> Explain(NpgsqlDataSource source, string query, params object[] values)
    {
        // With ANALYZE the query really runs, so the plan shows actual times. The parameters have
        // no names and bind by position, so values must follow the query's own order and types.
        await using var command = source.CreateCommand("EXPLAIN (ANALYZE, BUFFERS) " + query);
        foreach (var value in values)
            command.Parameters.Add(new NpgsqlParameter { Value = value });
        var lines = new List<string>();
        await using var reader = await command.ExecuteReaderAsync();
        while (await reader.ReadAsync())
            lines.Add(reader.GetString(0));
        return string.Join('\n', lines);
    }

    private static async Task Execute(string connection, string sql)
    {
        await using var admin = new NpgsqlConnection(connection);
        await admin.OpenAsync();
        await using var command = new NpgsqlCommand(sql, admin);
        await command.ExecuteNonQueryAsync();
    }
}
