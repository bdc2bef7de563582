/*
 * Follows a run log from its signed submission through the queue to a verdict. PostRunAsync sends
 * a run and RunsAsync asks for the states of an install's runs, both signed with the install's
 * key. Tests that set Checkers to 0 keep the queue still and then check or claim runs by hand,
 * while the two-instance test leaves it to the servers' own checkers. Real logs come from
 * PlayedRun, which uses the game's shared scene state, hence the GameScene collection.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;
using Orbweld.Rules;
using Orbweld_Engine;

namespace Orbweld.Leaderboard.Tests;

/// <summary>
/// Scores with their run logs: queued, played again headless by a checker, and taken onto the
/// boards only when the log gives the score sent; checkers share the queue without taking a run twice.
/// </summary>
[Collection("GameScene")]
public sealed class RunCheckTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "orbweld-runcheck-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder is made up front because PlayedRun and the checker are handed it as their data
    /// path, and Dispose deletes it without looking whether it exists.
    /// </summary>
    public RunCheckTests() => Directory.CreateDirectory(data);

    public void Dispose() => Directory.Delete(data, recursive: true);

    private static async Task<HttpResponseMessage> PostRunAsync(TestServer server, TestInstall install, string kind, int level, long value, byte[] log, string name = "Runner")
    {
        // The same number goes into the signed payload and the body. Taking a second one for the
        // body would break the signature.
        long sequence = install.NextSequence();
        // The payload covers the log as raw bytes, while the body carries it as Base64.
        var payload = ScoreSignature.RunPayload(install.Id, kind, level, value, sequence, name, log);
        string signature = Convert.ToBase64String(install.Key.SignData(payload, HashAlgorithmName.SHA256));
        return await server.Client.PostAsJsonAsync($"/v1/installs/{install.Id:D}/runs",
            new RunSubmission(kind, level, value, sequence, name, Convert.ToBase64String(log), signature));
    }

    /// <summary>
    /// Asks for the install's runs with a signed request. Passing a signer signs with a different
    /// key for the same install id, and any answer but OK becomes an empty list.
    /// </summary>
    private static async Task<List<RunState>> RunsAsync(TestServer server, TestInstall install, ECDsa? signer = null)
    {
        // The time is both signed and sent in the query, so it is read once; two readings could
        // fall in different seconds.
        long at = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        string signature = Convert.ToBase64String((signer ?? install.Key).SignData(ScoreSignature.WaitingPayload(install.Id, at), HashAlgorithmName.SHA256));
        // Base64 can hold a plus sign, which a query string would turn into a space, so the
        // signature is escaped.
        var answer = await server.Client.GetAsync($"/v1/installs/{install.Id:D}/runs?at={at}&signature={Uri.EscapeDataString(signature)}");
        if (answer.StatusCode != HttpStatusCode.OK)
            return [];
        return (await answer.Content.ReadFromJsonAsync<List<RunState>>())!;
    }

    /// <summary>The log of an endless game of no frames, as <paramref name="build"/> would make it.</summary>
    private static byte[] EmptyEndless(string build) => new RunLog
    {
        Build = build,
        Mode = RunMode.Endless,
        ScreenWidth = 720,
        ScreenHeight = 1280,
        Random = new Orbweld.Platform.RandomState(1, 2, 3, 4),
        Timing = new Orbweld.Platform.SceneTiming(0, 0, 0, 0, 1, 0.02f, 1f / 3f, 0),
    }.ToBytes();

    /// <summary>
    /// Works directly on the server's database, so a test decides when each run is checked.
    /// </summary>
    private static RunChecker Checker(TestServer server) =>
        new(server.Database, new LeaderboardOptions(), NullLogger<RunChecker>.Instance);

    [PostgresFact]
    public async Task A_true_run_stands_after_its_check_and_a_forged_one_is_refused_and_waiting_ones_show_to_their_install_alone()
    {
        var (log, score) = PlayedRun.Level(1, seed: 3, data);
        // No checker runs in the background, so the three runs stay waiting until the test calls
        // CheckOneAsync.
        await using var server = await TestServer.StartAsync(o => o.Checkers = 0);
        using var install = await TestInstall.RegisterAsync(server.Client);

        // The same log is sent three times: with its true score, with 10,000 too many, and as a
        // run of level 2 although it was played on level 1. All three are accepted into the queue,
        // because the log is judged only later.
        Assert.Equal(HttpStatusCode.Accepted, (await PostRunAsync(server, install, RunNames.LEVEL, 1, score, log)).StatusCode);
        Assert.Equal(HttpStatusCode.Accepted, (await PostRunAsync(server, install, RunNames.LEVEL, 1, score + 10_000, log)).StatusCode);
        Assert.Equal(HttpStatusCode.Accepted, (await PostRunAsync(server, install, RunNames.LEVEL, 2, score, log)).StatusCode);

        // Waiting: on no board, and shown to the install itself only.
        Assert.Null(await server.Database.RowOfAsync(LeaderboardBoard.TotalScore, install.Id, CancellationToken.None));
        Assert.All(await RunsAsync(server, install), r => Assert.Equal(RunNames.WAITING, r.State));
        using (var stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256))
            Assert.Empty(await RunsAsync(server, install, stranger));

        var checker = Checker(server);
        for (int i = 0; i < 3; i++)
            Assert.True(await checker.CheckOneAsync(data, CancellationToken.None));
        // Three runs were queued and three checked, so a fourth call finds nothing and returns
        // false.
        Assert.False(await checker.CheckOneAsync(data, CancellationToken.None));

        // Sorted by id so that the entries line up with the order in which the runs were sent.
        var runs = (await RunsAsync(server, install)).OrderBy(r => r.Id).ToList();
        Assert.Equal(RunNames.ACCEPTED, runs[0].State);
        Assert.Equal(RunNames.REFUSED, runs[1].State);
        Assert.Contains($"plays to {score}, not {score + 10_000}", runs[1].Reason);
        Assert.Equal(RunNames.REFUSED, runs[2].State);
        Assert.Contains("not of level 2", runs[2].Reason);
        // The refused claim of 10,000 more has left no trace in the total.
        Assert.Equal(score, (await server.Database.RowOfAsync(LeaderboardBoard.TotalScore, install.Id, CancellationToken.None))!.Value);
        // A cleared level 1 puts 2 on this board, not 1.
        Assert.Equal(2, (await server.Database.RowOfAsync(LeaderboardBoard.MaxLevel, install.Id, CancellationToken.None))!.Value);
    }

    [PostgresFact]
    public async Task Checkers_never_take_the_same_run_and_another_builds_run_waits_for_its_own()
    {
        await using var server = await TestServer.StartAsync(o => o.Checkers = 0);
        using var install = await TestInstall.RegisterAsync(server.Client);
        // These logs are only claimed and never played, so a game of no frames is enough.
        byte[] ours = EmptyEndless(RunLog.ThisBuild);
        byte[] theirs = EmptyEndless("0.9.0-0123456789abcdef");
        for (int i = 0; i < 2; i++)
            Assert.Equal(HttpStatusCode.Accepted, (await PostRunAsync(server, install, RunNames.ENDLESS, 0, 10, ours)).StatusCode);
        Assert.Equal(HttpStatusCode.Accepted, (await PostRunAsync(server, install, RunNames.ENDLESS, 0, 10, theirs)).StatusCode);

        string build = RunChecker.Build;
        // A claim holds its run until it is disposed. Both claims are kept open here, so the
        // second has to pass over the run that the first one holds.
        var first = await server.Database.ClaimRunAsync(build, CancellationToken.None);
        var second = await server.Database.ClaimRunAsync(build, CancellationToken.None);
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotEqual(first!.Run.Id, second!.Run.Id);
        // Both of this build's runs are held; the other build's is no checker's here.
        Assert.Null(await server.Database.ClaimRunAsync(build, CancellationToken.None));
        // Disposing the claim without a verdict puts the run back, and the next claim gets this
        // one because the second is still held.
        await first.DisposeAsync();
        // Let go without a verdict, a run waits again for the next checker.
        await using (var again = await server.Database.ClaimRunAsync(build, CancellationToken.None))
            Assert.Equal(first.Run.Id, again!.Run.Id);
        await second.DisposeAsync();

        var runs = await RunsAsync(server, install);
        // All three still wait: claiming and letting go changed no state, and the other build's
        // run was never taken.
        Assert.Equal(3, runs.Count(r => r.State == RunNames.WAITING));
        Assert.Contains(runs, r => r.Build == "0.9.0-0123456789abcdef");
    }

    [PostgresFact]
    public async Task A_true_run_sent_to_one_instance_is_checked_by_the_instances_sharing_its_queue()
    {
        var (log, score) = PlayedRun.Level(1, seed: 4, data);
        await using var first = await TestServer.StartAsync(o => o.CheckerIdleSeconds = 0.2);
        // Both servers use the first one's database and therefore one queue, and each keeps its
        // own checkers running.
        await using var second = await TestServer.StartAsync(o => o.CheckerIdleSeconds = 0.2, sharedDatabase: first.DatabaseName);
        using var install = await TestInstall.RegisterAsync(first.Client);

        Assert.Equal(HttpStatusCode.Accepted, (await PostRunAsync(first, install, RunNames.LEVEL, 1, score, log)).StatusCode);

        var deadline = DateTime.UtcNow.AddSeconds(60);
        BoardRow? row = null;
        while (row is null && DateTime.UtcNow < deadline)
        {
            await Task.Delay(200);
            // Read through the second instance although the run went to the first. Either one's
            // checker may have done the work.
            row = await second.Database.RowOfAsync(LeaderboardBoard.TotalScore, install.Id, CancellationToken.None);
        }
        Assert.Equal(score, row?.Value);
        // Single also shows that the two instances left one record of the run, not one each.
        Assert.Equal(RunNames.ACCEPTED, Assert.Single(await RunsAsync(second, install)).State);
    }

    [PostgresFact]
    public async Task A_score_without_its_run_log_is_refused_with_the_reason()
    {
        await using var server = await TestServer.StartAsync(o => o.AcceptUncheckedScores = false);
        using var install = await TestInstall.RegisterAsync(server.Client);

        // The submission is properly signed, so it is refused for lacking a log and not for its
        // signature.
        var answer = await install.SubmitAsync(BoardNames.TOTAL_SCORE, 825_120_000, "Forger");

        Assert.Equal(HttpStatusCode.Gone, answer.StatusCode);
        Assert.Contains("run log", (await answer.Content.ReadFromJsonAsync<Microsoft.AspNetCore.Mvc.ProblemDetails>())!.Detail);
        // The refusal comes before anything is stored, so the install has no row at all.
        Assert.Null(await server.Database.RowOfAsync(LeaderboardBoard.TotalScore, install.Id, CancellationToken.None));
    }
}
