/*
 * Checks that the online services fall back to the local boards when the leaderboard service fails
 * or answers nonsense. Start puts a CannedHandler under a real LeaderboardClient and wraps it,
 * together with local services, in OnlineGameServices. It then signs in, and the tests report and
 * load scores while stepping frames until the events arrive. The fallback must be announced once,
 * in the log and, for the player, through the told list.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

public sealed class OnlineFallbackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each test gets its own key file path and its own
    /// told list.
    /// </summary>
    private readonly string keyPath = Path.Combine(Path.GetTempPath(), "orbweld-key-" + Guid.NewGuid().ToString("N"));

    private readonly List<LocalizedText> told = [];

    /// <summary>
    /// File.Delete does nothing when the file was never created, so this is fine for tests that
    /// write no key.
    /// </summary>
    public void Dispose() => File.Delete(keyPath);

    private (HeadlessHost Host, PlayGameServiceManager Services) Start(CannedHandler handler, double timeOutSeconds = 4)
    {
        var host = new HeadlessHost(seed: 1);
        // Frames take real time here, so the network's answers can arrive between them.
        host.BeforeFrame = _ => Thread.Sleep(2);
        var services = PlayGameServiceManager.i!;
        var scene = host.Scene;
        var local = new LocalGameServices(scene.Scores, scene.Preferences, new ScriptedProfileChooser { Answer = "Ann" });
        var client = new LeaderboardClient(new Uri("http://127.0.0.1:9/"), handler, TimeSpan.FromSeconds(timeOutSeconds));
        services.Services = new OnlineGameServices(local, client, _ => new InstallIdentity(scene.Preferences, keyPath), services.Callbacks, scene.Log, told.Add);
        services.Authenticate();
        return (host, services);
    }

    private static int OfflineLines(HeadlessHost host) =>
        host.Scene.Log.Entries.Count(e => e.Text.StartsWith("The leaderboard service cannot be reached", StringComparison.Ordinal));

    public static TheoryData<string> Faults => new() { "down", "garbage", "slow" };

    private static CannedHandler Make(string fault) => fault switch
    {
        "down" => CannedHandler.Down(),
        "garbage" => CannedHandler.Garbage(),
        _ => CannedHandler.Slow(),
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_service_that_fails_leaves_the_game_on_the_local_boards_and_says_so_once(string fault)
    {
        // The slow handler waits 30 seconds, so the 0.3 second limit is what ends its requests.
        // 2000 frames of at least 2 ms each give about 4 seconds, enough for that.
        var (host, services) = Start(Make(fault), timeOutSeconds: 0.3);
        var reported = new List<bool>();
        services.EndlessScoreReported += reported.Add;
        var loaded = new List<(int, int)>();
        services.BestAllTimeScoreLoaded += (v, rank) => loaded.Add((v, rank));

        services.ReportBestEndlessScore(700);
        // The report returned at once; its answer comes through a later frame.
        Assert.Empty(reported);
        Assert.True(host.RunUntil(() => reported.Count == 1, maxFrames: 2000));
        // Lower than the 700 already held: the report still succeeds, but the load below must give
        // 700.
        services.ReportBestEndlessScore(300);
        Assert.True(host.RunUntil(() => reported.Count == 2, maxFrames: 2000));
        services.LoadBestAllTime();
        Assert.True(host.RunUntil(() => loaded.Count == 1, maxFrames: 2000));

        Assert.Equal([true, true], reported);
        Assert.Equal([(700, 1)], loaded);
        Assert.Equal(1, OfflineLines(host));
        Assert.Equal([ToastTexts.LeaderboardsOffline], told);
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void Rows_out_of_shape_are_not_believed_and_the_local_row_is_shown()
    {
        var (host, services) = Start(CannedHandler.BadRows());
        var reported = new List<bool>();
        services.TotalScoreReported += reported.Add;
        var loaded = new List<int>();
        services.TotalScoreInited += loaded.Add;

        services.ReportTotalScore(1234);
        Assert.True(host.RunUntil(() => reported.Count == 1, maxFrames: 2000));
        services.GetTotalScore();
        Assert.True(host.RunUntil(() => loaded.Count == 1, maxFrames: 2000));

        // The service's row says value 1 and rank -4; the expected 1234 can therefore only come
        // from the local board.
        Assert.Equal([1234], loaded);
        Assert.Equal(1, OfflineLines(host));
    }
}
