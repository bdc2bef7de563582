using System.CommandLine;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Plays endless mode with the greedy bot, saves the board, then starts a fresh scene the way a
/// restarted game does and reports the board it restored next to the one it saved.
/// </summary>
public static class EndlessCommand
{
    /// <summary>A shot that takes longer than this to be taken and settle means the bot is stuck.</summary>
    private const int FRAMES_PER_SHOT = 600;

    /// <summary>Time for the last shot ball to land and for its chain to go before the save.</summary>
    private const int SETTLE_FRAMES = 120;

    private const int RESTORE_FRAMES = 600;

    /// <summary>The command: a round trip with --shots, a soak with --minutes.</summary>
    public static Command Define() => EndlessOptions.Define((options, output, errors) =>
        options.Minutes > 0 ? SoakCommand.Run(options, output, errors) : Run(options, output));

    public static int Run(EndlessOptions options, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        string dataPath = DataFolder.Prepare(Path.Combine(Path.GetTempPath(), $"orbweld-sim-endless-{Environment.ProcessId}-{options.Seed}"));
        try
        {
            output.WriteLine(RoundTrip(options, dataPath).ToJsonString());
        }
        finally
        {
            Directory.Delete(dataPath, recursive: true);
        }
        return 0;
    }

    public static JsonObject RoundTrip(EndlessOptions options, string dataPath)
    {
        ArgumentNullException.ThrowIfNull(options);
        var played = new BotGame(options.Seed, dataPath, new GreedyBot());
        played.StartEndless(newBoard: true);
        string stopped = PlayShots(played, options.Shots);
        played.Driver.Enabled = false;
        played.RunUntil(() => false, SETTLE_FRAMES);
        var saved = Snapshot(played.Game.Board);
        played.Game.Board.SaveBalls();

        var restarted = new BotGame(options.Seed + 1, dataPath, new GreedyBot());
        restarted.Driver.Enabled = false;
        restarted.StartEndless(newBoard: false);
        restarted.RunUntil(() => Balls.Active, RESTORE_FRAMES);
        var restored = Snapshot(restarted.Game.Board);
        return new JsonObject
        {
            ["shots"] = played.Driver.Shots,
            ["stopped"] = stopped,
            ["saved"] = saved,
            ["restored"] = restored,
            ["errors"] = played.Errors + restarted.Errors,
        };
    }

    /// <summary>
    /// Plays until the bot has taken <paramref name="shots"/> shots; when a shot does not come in
    /// its time, the run stops there and says so, rather than going on to the save as if it had played them all.
    /// </summary>
    private static string PlayShots(BotGame game, int shots)
    {
        while (game.Driver.Shots < shots)
        {
            int before = game.Driver.Shots;
            if (!game.RunUntil(() => game.Driver.Shots > before, FRAMES_PER_SHOT))
                return $"no shot came in {FRAMES_PER_SHOT} frames after shot {before}";
        }
        return "all shots played";
    }

    /// <summary>
    /// How far apart two restored balls may be and still be joined again: the save holds no
    /// joints, and a restored ball joins the balls it touches (its radius 0.5 and the 0.6 reach).
    /// </summary>
    private const float RESTORE_JOIN_DISTANCE = 1.1f;

    /// <summary>
    /// The board as the save sees it: balls in flight are not saved, so they are counted apart;
    /// joints are not saved either, and those stretched past touching are not made again.
    /// </summary>
    private static JsonObject Snapshot(Balls board)
    {
        int resting = 0, anchored = 0, moving = 0, joints = 0, stretched = 0;
        foreach (var ball in board.AllBalls)
        {
            if (!ball.Alive())
                continue;
            if (ball.Moving)
            {
                moving++;
                continue;
            }
            resting++;
            anchored += ball.ConnectedWithBase ? 1 : 0;
            foreach (var other in ball.Joints.Keys)
            {
                if (!other.Alive() || other.Moving)
                    continue;
                joints++;
                stretched += System.Numerics.Vector2.Distance(ball.Pos, other.Pos) > RESTORE_JOIN_DISTANCE ? 1 : 0;
            }
        }
        return new JsonObject
        {
            ["score"] = Balls.Score,
            ["row_num"] = board.CurrRowNum,
            ["balls"] = resting,
            ["anchored"] = anchored,
            ["in_flight"] = moving,
            // Each joint is in the tables of both its balls.
            ["joints"] = joints / 2,
            ["stretched_joints"] = stretched / 2,
        };
    }
}
