/*
 * Runs the game's own client in a headless host against a live test server and checks what ends up
 * on the boards. Game builds one signed-in player; a test then reports a score, steps frames until
 * the matching event has added to a list, and reads the board back over HTTP. The service manager
 * comes from a static field and the scene state is shared too, so the class sits in the GameScene
 * collection and each test finishes with one player before it builds the next.
 */
using System.Net.Http.Json;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Leaderboard.Tests;

/// <summary>The game's own client and services against the real service, as a player's game reaches it.</summary>
[Collection("GameScene")]
public sealed class GameClientTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the GUID gives every test a folder
    /// of its own.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "orbweld-client-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that stops before making the folder leaves nothing to delete, and
        // Directory.Delete throws on a missing path.
        if (Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>One player's game: its own store, local boards and data folder, signed in as <paramref name="name"/>.</summary>
    private (HeadlessHost Host, PlayGameServiceManager Services) Game(TestServer server, string name, IPreferenceStore? store = null, IScoreTable? table = null, string? machine = null)
    {
        var host = new HeadlessHost(seed: 1);
        // Answers come over real HTTP in wall-clock time, while headless frames do not wait. At 2
        // ms a frame, a limit of 5000 frames gives the server about 10 seconds or more.
        host.BeforeFrame = _ => Thread.Sleep(2);
        // Each player gets a separate folder unless the test passes machine, which puts several
        // profiles in the same one.
        host.Scene.DataPath = Path.Combine(dataFolder, machine ?? name);
        if (table is not null)
            host.Scene.Scores = table;
        Directory.CreateDirectory(host.Scene.DataPath);
        host.Scene.Preferences = store ?? new InMemoryPreferenceStore();
        // The address has to be in the preferences before sign-in, so that the client works
        // against this test's server from the start.
        host.Scene.Preferences.SetString(PrefKeys.LEADERBOARD_SERVER, server.Client.BaseAddress!.ToString());
        var services = PlayGameServiceManager.i!;
        services.ProfileChooser = new NamedChooser(name);
        services.Authenticate();
        Assert.True(services.Authenticated);
        return (host, services);
    }

    [PostgresFact]
    public async Task Reports_reach_the_service_and_ranks_come_back_from_it()
    {
        await using var server = await TestServer.StartAsync();
        var (annHost, ann) = Game(server, "Ann");
        var reported = new List<bool>();
        ann.EndlessScoreReported += reported.Add;
        ann.ReportBestEndlessScore(500);
        Assert.True(annHost.RunUntil(() => reported.Count == 1, maxFrames: 5000));

        var (bobHost, bob) = Game(server, "Bob");
        var bobReported = new List<bool>();
        bob.EndlessScoreReported += bobReported.Add;
        bob.ReportBestEndlessScore(900);
        Assert.True(bobHost.RunUntil(() => bobReported.Count == 1, maxFrames: 5000));

        var page = await server.Client.GetFromJsonAsync<BoardPage>("/v1/boards/best-endless");
        Assert.Equal([("Bob", 900L), ("Ann", 500L)], page!.Rows.Select(r => (r.Name, r.Value)));

        var loaded = new List<(int, int)>();
        bob.BestAllTimeScoreLoaded += (v, rank) => loaded.Add((v, rank));
        bob.LoadBestAllTime();
        Assert.True(bobHost.RunUntil(() => loaded.Count == 1, maxFrames: 5000));
        Assert.Equal([(900, 1)], loaded);
        // Checked after the load as well: the one report succeeded, and loading the best score
        // raised no second report event.
        Assert.Equal([true], bobReported);
        Assert.DoesNotContain(bobHost.Scene.Log.Entries, e => e.Text.StartsWith("The leaderboard service", StringComparison.Ordinal));
        Assert.Equal(0, bobHost.Scene.ErrorCount);
    }

    [PostgresFact]
    public async Task A_won_levels_run_sent_by_the_game_stands_on_the_boards_once_checked_and_its_unchecked_scores_stop()
    {
        Directory.CreateDirectory(dataFolder);
        // The run is played before Game is called, because Level builds a host and scene of its
        // own and the two share the current-scene state.
        var (log, score) = PlayedRun.Level(1, seed: 5, dataFolder);
        await using var server = await TestServer.StartAsync(o =>
        {
            // With unchecked scores off, a row can reach the board only through the run log that
            // the checker plays again.
            o.AcceptUncheckedScores = false;
            o.CheckerIdleSeconds = 0.2;
        });
        var (host, services) = Game(server, "Runner");
        var reported = new List<bool>();
        services.TotalScoreReported += reported.Add;
        services.ReportTotalScore((int)score);
        // This waits for the plain report to end, whatever its outcome. The value is not asserted,
        // since this server refuses such a score.
        Assert.True(host.RunUntil(() => reported.Count == 1, maxFrames: 5000));
        services.ReportRun(1, score, log);

        BoardRow? row = null;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (row is null && DateTime.UtcNow < deadline)
        {
            // The client gets frames between polls so that it can go on sending the run while the
            // checker works.
            host.Frames(10);
            await Task.Delay(200);
            // The row stays null while the board is empty, and a second row would make
            // SingleOrDefault throw.
            row = (await server.Client.GetFromJsonAsync<BoardPage>("/v1/boards/total-score"))!.Rows.SingleOrDefault();
        }
        // After a timeout the row is null, so this fails as a plain mismatch before the next line
        // dereferences it.
        Assert.Equal(score, row?.Value);
        Assert.Equal("Runner", row!.Name);
        // The first wire format's refusal is heard once, and no warning follows it.
        Assert.DoesNotContain(host.Scene.Log.Entries, e => e.Text.StartsWith("The leaderboard service", StringComparison.Ordinal));
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [PostgresFact]
    public async Task Two_profiles_of_one_computer_keep_two_rows_online()
    {
        await using var server = await TestServer.StartAsync();
        var store = new InMemoryPreferenceStore();
        var table = new InMemoryScoreTable();
        foreach (var (name, score) in new[] { ("Ann", 300), ("Bob", 700) })
        {
            // Store, score table and folder are the same for both names, so only the profile tells
            // the two players apart.
            var (host, services) = Game(server, name, store, table, machine: "shared");
            var reported = new List<bool>();
            services.EndlessScoreReported += reported.Add;
            services.ReportBestEndlessScore(score);
            Assert.True(host.RunUntil(() => reported.Count == 1, maxFrames: 5000));
            services.SignOut();
        }

        var page = await server.Client.GetFromJsonAsync<BoardPage>("/v1/boards/best-endless");
        Assert.Equal([("Bob", 700L), ("Ann", 300L)], page!.Rows.Select(r => (r.Name, r.Value)));
        // One key file per profile is what keeps the two apart online: a shared key would leave
        // one file here.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(dataFolder, "shared"), InstallIdentity.KEY_FILE_PREFIX + "-*" + InstallIdentity.KEY_FILE_EXTENSION).Length);
    }

    [PostgresFact]
    public async Task An_install_the_service_no_longer_knows_registers_again_and_its_score_lands()
    {
        // The store outlives the first server, and the folder does too because both games are
        // named Ann. The second game therefore starts with the identity that the first one
        // registered.
        var store = new InMemoryPreferenceStore();
        await using (var first = await TestServer.StartAsync())
        {
            var (host, services) = Game(first, "Ann", store);
            var reported = new List<bool>();
            services.TotalScoreReported += reported.Add;
            services.ReportTotalScore(100);
            Assert.True(host.RunUntil(() => reported.Count == 1, maxFrames: 5000));
        }
        // This server starts with a database of its own, so it has no record of the install that
        // the first server registered.
        await using var second = await TestServer.StartAsync();
        var (again, resumed) = Game(second, "Ann", store);
        var done = new List<bool>();
        resumed.TotalScoreReported += done.Add;
        resumed.ReportTotalScore(200);
        Assert.True(again.RunUntil(() => done.Count == 1, maxFrames: 5000));

        var page = await second.Client.GetFromJsonAsync<BoardPage>("/v1/boards/total-score");
        // Only the 200 is listed: the earlier 100 went to the first server, and registering again
        // left no extra row.
        Assert.Equal([("Ann", 200L)], page!.Rows.Select(r => (r.Name, r.Value)));
    }
}
