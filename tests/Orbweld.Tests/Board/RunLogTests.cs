/*
 * Plays a bot's game, takes its run log, and checks that RunReplay reaches the same result from
 * that log alone. The level and endless tests share one path: a BotGame runs, BoardHash records
 * the final board, Runs.Take hands over the log, and the log goes through bytes and back before it
 * is replayed. The board and score are read before the replay, so the two results are independent.
 * The last test feeds damaged or mismatched logs to RunLog.FromBytes, which throws, and to
 * RunReplay.Play, which returns a refusal.
 */
using Orbweld.Bot;
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

/// <summary>
/// A game's run log played again with no window comes to the same score and the same board, bit
/// for bit; a log changed in one shot does not; a damaged log is refused with its reason.
/// </summary>
public sealed class RunLogTests
{
    /// <summary>
    /// Upper bound on frames for each run, so a game that stalls fails its assertion instead of
    /// hanging the test.
    /// </summary>
    private const int MAX_FRAMES = 20_000;

    /// <summary>
    /// The process id in the folder name keeps test processes running at the same time out of each
    /// other's data.
    /// </summary>
    private static string Data => Path.Combine(Path.GetTempPath(), $"orbweld-runlog-{Environment.ProcessId}");

    private static IReadOnlyList<Level> Campaign => Orbweld_Engine.Campaign.Shipped.Levels;

    public static TheoryData<int, string, int> Games => new()
    {
        { 1, "greedy", 3 },
        { 4, "strong", 5 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_level_played_again_from_its_log_ends_on_the_same_score_and_board(int num, string bot, int seed)
    {
        var game = new BotGame(seed, Data, Bots.Create(bot, seed));
        var level = Campaign[num - 1];
        game.StartLevel(Campaign, level);
        string outcome = game.PlayOut(maxShots: null, MAX_FRAMES);
        Assert.Equal(LevelOutcome.COMPLETED, outcome);
        // Balls.Score is static and belongs to no single game, so it is read here, before the
        // replay plays another one.
        var (final, _) = LevelOutcome.Final(level, outcome, Balls.Score, game.Game.Gun.Moves);
        string board = BoardHash.Of(game.Game);
        var log = game.Game.Board.Runs.Take()!;
        // Guards against an empty proof: a log without shots could replay cleanly and show
        // nothing.
        Assert.Contains(log.Events, e => e.Kind == RunEventKind.Shot);

        var again = RunReplay.Play(RunLog.FromBytes(log.ToBytes()), Campaign, Data);

        Assert.Null(again.Refusal);
        Assert.Equal(final, again.Score);
        Assert.Equal(board, again.BoardHash);
        Assert.Equal(0, again.Errors);
    }

    [Fact]
    public void An_endless_game_played_again_from_its_log_ends_on_the_same_board_and_one_moved_shot_does_not()
    {
        var game = new BotGame(11, Data, Bots.Create("greedy", 11));
        game.StartEndless(newBoard: true);
        Assert.True(game.RunUntil(() => game.Driver.Shots >= 12, MAX_FRAMES));
        // The last shot lands and its chain goes before the log is taken.
        game.Driver.Enabled = false;
        // With the driver off no new shot is fired, and 240 more frames let the board change only
        // by what is already in motion.
        for (int i = 0; i < 240; i++)
            game.Frame();
        string board = BoardHash.Of(game.Game);
        var log = game.Game.Board.Runs.Take()!;
        Assert.Equal(RunMode.Endless, log.Mode);

        var again = RunReplay.Play(RunLog.FromBytes(log.ToBytes()), Campaign, Data);
        Assert.Equal(board, again.BoardHash);
        Assert.Equal(0, again.Errors);

        int first = log.Events.FindIndex(e => e.Kind == RunEventKind.Shot);
        var moved = log.Events[first];
        // Only the first shot's point moves, 40 units along x; the other events stay as they were,
        // so a different board must come from that shot.
        log.Events[first] = moved with { Point = moved.Point + new System.Numerics.Vector2(40f, 0f) };
        Assert.NotEqual(board, RunReplay.Play(log, Campaign, Data).BoardHash);
    }

    [Fact]
    public void A_log_that_cannot_be_played_says_why()
    {
        var game = new BotGame(5, Data, Bots.Create("greedy", 5));
        game.StartLevel(Campaign, Campaign[0]);
        // Stopping after one shot leaves a log that is well formed but has no ending, which the
        // last assertion below relies on.
        Assert.True(game.RunUntil(() => game.Driver.Shots >= 1, MAX_FRAMES));
        byte[] bytes = game.Game.Board.Runs.Take()!.ToBytes();

        Assert.Contains("cut short", Refusal(bytes[..(bytes.Length / 2)]));
        Assert.Contains("not deflated", Refusal([1, 2, 3, 4, 5]));
        // One byte over the limit once unpacked, though the packed form is tiny, so the refusal
        // must come from the inflated size.
        Assert.Contains("inflates past", Refusal(Deflated(new byte[RunLog.MAX_BYTES + 1])));

        var log = RunLog.FromBytes(bytes);
        // Claims level 2 while carrying the hash of level 1, so the level number and the hash
        // disagree.
        var otherLevel = new RunLog { Mode = RunMode.Level, Level = 2, LevelHash = log.LevelHash, ScreenWidth = 720, ScreenHeight = 1280, Random = log.Random, Timing = log.Timing };
        Assert.Contains("is not this build's level 2", RunReplay.Play(otherLevel, Campaign, Data).Refusal);
        var otherBuild = new RunLog { Build = "0.0.0-0000000000000000", Mode = RunMode.Level, Level = 1, LevelHash = log.LevelHash };
        Assert.Contains("this is build", RunReplay.Play(otherBuild, Campaign, Data).Refusal);
        var continued = new RunLog { Mode = RunMode.EndlessContinued };
        Assert.Contains("saved field", RunReplay.Play(continued, Campaign, Data).Refusal);
        Assert.Contains("had not ended", RunReplay.Play(log, Campaign, Data).Refusal);
    }

    private static string Refusal(byte[] bytes) => Assert.Throws<RunLogFormatException>(() => RunLog.FromBytes(bytes)).Message;

    private static byte[] Deflated(byte[] plain)
    {
        // The inner using closes the deflate stream before ToArray, since its last bytes are
        // written only on disposal. That closes the memory stream too, but ToArray still works on
        // a closed one.
        using var packed = new MemoryStream();
        using (var deflate = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest))
            deflate.Write(plain);
        return packed.ToArray();
    }
}
