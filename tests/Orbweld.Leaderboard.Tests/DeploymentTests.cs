/*
 * Checks how the leaderboard service behaves once deployed: behind a proxy, with settings it
 * cannot use, without its database, as two instances on one database, and on an older schema. Most
 * tests start a TestServer, adjust its options in a callback and talk to it over HTTP. The startup
 * failures go through LeaderboardProgram.RunAsync instead, with a StringWriter that catches the
 * error text beside the exit code. Each test starts the servers it needs and disposes them when it
 * ends.
 */
using System.Net;
using System.Net.Http.Json;
using Npgsql;

namespace Orbweld.Leaderboard.Tests;

public class DeploymentTests
{
    /// <summary>
    /// Makes a new P-256 key per call, so no two registrations carry the same public key. The key
    /// is exported as text before it is disposed, so the request can be sent later. With null no
    /// X-Forwarded-For header is added.
    /// </summary>
    private static HttpRequestMessage Registration(string? forwardedFor)
    {
        using var key = System.Security.Cryptography.ECDsa.Create(System.Security.Cryptography.ECCurve.NamedCurves.nistP256);
        var request = new HttpRequestMessage(HttpMethod.Post, "/v1/installs")
        {
            Content = JsonContent.Create(new InstallRegistration(Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()))),
        };
        if (forwardedFor is not null)
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        return request;
    }

    [PostgresFact]
    public async Task Behind_a_configured_proxy_each_player_address_has_its_own_registration_allowance()
    {
        await using var server = await TestServer.StartAsync(o =>
        {
            // The test client connects over loopback, so this entry makes it the proxy whose
            // forwarded addresses count.
            o.TrustedProxies = ["127.0.0.1"];
            o.RegistrationsPerMinute = 2;
        });
        // Addresses from the documentation range: header values only, no traffic goes there.
        var codes = new List<HttpStatusCode>();
        foreach (string player in new[] { "203.0.113.1", "203.0.113.2", "203.0.113.3", "203.0.113.1", "203.0.113.1" })
            codes.Add((await server.Client.SendAsync(Registration(player))).StatusCode);

        // Counted by connection, the third request would already be over the allowance of two.
        // Counted by player, only the first player's third request is, and that is the last one
        // sent.
        Assert.Equal([HttpStatusCode.Created, HttpStatusCode.Created, HttpStatusCode.Created, HttpStatusCode.Created, HttpStatusCode.TooManyRequests], codes);
    }

    [PostgresFact]
    public async Task A_forwarded_address_from_a_client_that_is_not_a_configured_proxy_is_refused()
    {
        await using var server = await TestServer.StartAsync(o => o.RegistrationsPerMinute = 2);
        var answer = await server.Client.SendAsync(Registration("203.0.113.9"));

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Equal("application/problem+json", answer.Content.Headers.ContentType?.MediaType);
        // The same client without the header still registers, so it was the header that was
        // refused, not the client.
        Assert.Equal(HttpStatusCode.Created, (await server.Client.SendAsync(Registration(null))).StatusCode);
    }

    [Fact]
    public async Task A_setting_the_service_cannot_start_with_is_one_line_and_exit_code_one()
    {
        var errors = new StringWriter();
        // A connection string is passed so that the run does not stop at a missing database, the
        // case checked below.
        Assert.Equal(1, await LeaderboardProgram.RunAsync(["--Leaderboard:ConnectionString=Host=127.0.0.1", "--Leaderboard:TrustedProxies:0=proxy.example"], errors));
        Assert.Equal("orbweld-leaderboard: Leaderboard:TrustedProxies holds 'proxy.example', which is not an IP address.", errors.ToString().Trim());

        // With the variable set, a run without arguments would have a database to use and might
        // start serving instead of returning, so the check is left out.
        if (Environment.GetEnvironmentVariable(LeaderboardOptions.CONNECTION_VARIABLE) is null)
        {
            errors = new StringWriter();
            Assert.Equal(1, await LeaderboardProgram.RunAsync([], errors));
            Assert.StartsWith($"orbweld-leaderboard: No database: set {LeaderboardOptions.CONNECTION_VARIABLE}", errors.ToString(), StringComparison.Ordinal);
            // Trim drops the closing line break, so a single piece after the split means exactly
            // one line.
            Assert.Single(errors.ToString().Trim().Split('\n'));
        }
    }

    [Fact]
    public async Task A_database_that_cannot_be_reached_at_start_is_one_line_and_exit_code_one()
    {
        var errors = new StringWriter();
        // Port 0 lets the system pick a free port to listen on. The database port is one where no
        // server is expected, and the timeout keeps a silent connection attempt to two seconds.
        int code = await LeaderboardProgram.RunAsync(["--urls", "http://127.0.0.1:0", "--Leaderboard:ConnectionString=Host=127.0.0.1;Port=1;Username=x;Password=y;Timeout=2"], errors);
        Assert.Equal(1, code);
        Assert.StartsWith("orbweld-leaderboard: the database could not be reached", errors.ToString(), StringComparison.Ordinal);
        Assert.Single(errors.ToString().Trim().Split('\n'));
    }

    [Fact]
    public async Task While_the_database_is_down_the_service_is_alive_but_not_ready_and_answers_problems_without_a_trace_per_request()
    {
        var logs = new LogCollector();
        // Six submissions follow against a burst of two, so if failed ones were counted, the third
        // would be answered with 429 instead of 503.
        await using var server = await TestServer.StartUnreachableAsync(o => o.SubmissionBurst = 2, logs);

        // Being alive must not depend on the database, while being ready must.
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/health")).StatusCode);
        var ready = await server.Client.GetAsync("/health/ready");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, ready.StatusCode);
        Assert.Equal("application/problem+json", ready.Content.Headers.ContentType?.MediaType);

        // This id was never registered, yet the answer must be the outage's and not a refusal of
        // the install.
        var install = Guid.NewGuid();
        var codes = new List<HttpStatusCode>();
        for (int n = 0; n < 6; n++)
        {
            var page = await server.Client.GetAsync("/v1/boards/total-score");
            Assert.Equal("application/problem+json", page.Content.Headers.ContentType?.MediaType);
            Assert.NotNull(page.Headers.RetryAfter);
            codes.Add(page.StatusCode);
            var submission = new ScoreSubmission(BoardNames.TOTAL_SCORE, 10, 0, n + 1, "Ann", "c2lnbmF0dXJl");
            codes.Add((await server.Client.PostAsJsonAsync($"/v1/installs/{install:D}/scores", submission)).StatusCode);
        }

        // Every answer is the outage's: none used up the install's allowance of two.
        Assert.All(codes, code => Assert.Equal(HttpStatusCode.ServiceUnavailable, code));
        // .NET starts each frame of a stack trace this way, so no match means no trace was logged.
        Assert.DoesNotContain(logs.Lines, line => line.Contains("   at ", StringComparison.Ordinal));
        // Thirteen requests needed the database, the readiness check and two in each of six
        // rounds, so two lines at most shows that the outage is not logged per request.
        Assert.InRange(logs.Lines.Count(line => line.Contains("cannot be reached", StringComparison.Ordinal)), 1, 2);
    }

    [PostgresFact]
    public async Task The_service_describes_itself_in_an_openapi_document_and_is_ready_with_its_database()
    {
        await using var server = await TestServer.StartAsync();
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/health/ready")).StatusCode);
        string document = await server.Client.GetStringAsync("/openapi/v1.json");
        // The quotes make each path match as a whole; without them "/v1/installs" would also be
        // found inside the longer paths.
        foreach (string path in new[] { "/v1/installs", "/v1/installs/{installId}/scores", "/v1/boards/{board}", "/v1/boards/{board}/installs/{installId}" })
            Assert.Contains($"\"{path}\"", document, StringComparison.Ordinal);
    }

    [PostgresFact]
    public async Task Two_instances_on_one_database_give_the_boards_one_instance_gives()
    {
        await using var first = await TestServer.StartAsync();
        // Declared after the first server, so it is disposed before the one whose database it
        // uses.
        await using var second = await TestServer.StartAsync(sharedDatabase: first.DatabaseName);
        // The fixed seed repeats the same scores on every run, though the order in which requests
        // arrive can still vary.
        var random = new Random(5);
        var installs = new List<TestInstall>();
        var best = new Dictionary<Guid, long>();
        try
        {
            for (int n = 0; n < 12; n++)
                installs.Add(await TestInstall.RegisterAsync(n % 2 == 0 ? first.Client : second.Client));
            var sends = new List<Task<HttpResponseMessage>>();
            for (int round = 0; round < 4; round++)
            {
                foreach (var install in installs)
                {
                    // Values run from 0 to 4047, and later rounds are often lower than earlier
                    // ones, so the board has to keep the best and not the latest.
                    long value = random.Next(0, 3) * 1000 + random.Next(0, 2048);
                    // The default of -1 lies below every possible value, so a first score of 0 is
                    // recorded too.
                    best[install.Id] = Math.Max(best.GetValueOrDefault(install.Id, -1), value);
                    // Alternate instances for the same install: the sequence numbers still hold.
                    var via = (round + installs.IndexOf(install)) % 2 == 0 ? first.Client : second.Client;
                    // Not awaited here, so the twelve submissions of a round reach both instances
                    // at the same time.
                    sends.Add(via.PostAsJsonAsync($"/v1/installs/{install.Id:D}/scores", install.Signed(BoardNames.TOTAL_SCORE, value, "P" + installs.IndexOf(install))));
                }
                // Waiting for the whole round leaves each install at most one submission under
                // way, so its sequence numbers arrive in rising order.
                foreach (var answer in await Task.WhenAll(sends))
                    Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
                sends.Clear();
            }

            var fromFirst = await first.Client.GetFromJsonAsync<BoardPage>("/v1/boards/total-score?limit=100");
            var fromSecond = await second.Client.GetFromJsonAsync<BoardPage>("/v1/boards/total-score?limit=100");
            Assert.Equal(fromFirst!.Rows, fromSecond!.Rows);
            // The limit of 100 is above the twelve installs, so the page holds them all. Only
            // values are compared with the expected list, since it says nothing about the order of
            // equal scores.
            Assert.Equal(best.Values.OrderDescending(), fromFirst.Rows.Select(r => r.Value));
            foreach (var row in fromFirst.Rows)
            {
                // The rank comes from the first instance's page and the single row from the
                // second, so the two ways of ranking must agree across instances.
                var mine = await second.Client.GetFromJsonAsync<BoardRow>($"/v1/boards/total-score/installs/{row.InstallId:D}");
                Assert.Equal(row.Rank, mine!.Rank);
            }
        }
        finally
        {
            // Runs after a failed assertion too, and covers just the installs registered so far.
            installs.ForEach(i => i.Dispose());
        }
    }

    [PostgresFact]
    public async Task A_database_of_the_first_schema_is_brought_up_to_date_once_and_keeps_its_scores()
    {
        await using var server = await TestServer.StartAsync();
        // Keeps the administrator's server and login but points at this test's own database, to
        // change tables behind the service's back.
        var connection = new NpgsqlConnectionStringBuilder(TestServer.AdminConnectionString) { Database = server.DatabaseName }.ConnectionString;
        await using var source = NpgsqlDataSource.Create(connection);
        using var install = await TestInstall.RegisterAsync(server.Client);
        // Stored before the tables are dropped, so this is the score that must survive the
        // migration.
        Assert.Equal(HttpStatusCode.OK, (await install.SubmitAsync(BoardNames.TOTAL_SCORE, 5000, "Ann")).StatusCode);
        // As a database made before the numbered steps: the tables, no record of steps, no counts, no run queue.
        await using (var undo = source.CreateCommand("DROP TABLE schema_migrations; DROP TABLE score_counts; DROP TABLE run_queue; DROP TABLE level_bests"))
            await undo.ExecuteNonQueryAsync();

        // With no record of steps, every one is applied again, over tables that partly exist, and
        // their versions are returned in order. The second call finds them recorded and applies
        // none.
        Assert.Equal(SchemaMigrations.Steps.Select(s => s.Version), await SchemaMigrations.ApplyAsync(source, CancellationToken.None));
        Assert.Empty(await SchemaMigrations.ApplyAsync(source, CancellationToken.None));
        using var other = await TestInstall.RegisterAsync(server.Client);
        Assert.Equal(HttpStatusCode.OK, (await other.SubmitAsync(BoardNames.TOTAL_SCORE, 7000, "Bob")).StatusCode);
        var ann = await server.Client.GetFromJsonAsync<BoardRow>($"/v1/boards/total-score/installs/{install.Id:D}");
        // Bob's 7000 pushes Ann to rank 2 while her 5000 is unchanged: the old score was kept, and
        // it is counted together with one sent after the migration.
        Assert.Equal((5000L, 2L), (ann!.Value, ann.Rank));
    }
}
