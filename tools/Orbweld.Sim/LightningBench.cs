using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The worst frame of a lightning ball's discharge on 60 balls of its colour: 60 strikes, each
/// with its arc, each target's removal and push, and the lightning ball's own end. The frame's
/// game logic is the frame less the physics steps inside it.
/// </summary>
public static class LightningBench
{
    private const int TARGETS = 60;
    private const int RUNS = 3;

    // 61 searches 0.2 s apart take about 740 frames; twice that means the discharge is stuck.
    private const int MAX_FRAMES = 1500;

    public static void Run(JsonObject figures)
    {
        ArgumentNullException.ThrowIfNull(figures);
        double worstLogic = 0;
        double worstFrame = 0;
        // The first run pays for compiling the discharge; the figures are for warm runs.
        for (int run = 0; run <= RUNS; run++)
        {
            var (logic, frame) = Discharge(run);
            if (run == 0)
                continue;
            worstLogic = Math.Max(worstLogic, logic);
            worstFrame = Math.Max(worstFrame, frame);
        }
        figures["lightning_worst_frame_ms"] = Measure.Round(worstLogic / 1000.0, 3);
        figures["lightning_worst_whole_frame_ms"] = Measure.Round(worstFrame / 1000.0, 3);
    }

    /// <summary>
    /// Five rows of twelve red balls between rows of anchors, so that every red stays held while
    /// the others go and all 60 are struck, and the lightning ball under them.
    /// </summary>
    private static (double Logic, double Frame) Discharge(int seed)
    {
        var game = new BotGame(seed, Path.Combine(Path.GetTempPath(), $"orbweld-bench-{Environment.ProcessId}"), new GreedyBot());
        var board = game.Game.Board;
        game.Frame();
        int rows = TARGETS / Level.MAX_COLS;
        for (int row = 0; row <= 2 * rows; row += 2)
        {
            for (int col = 0; col < Level.MAX_COLS; col++)
                board.CreateBall(board.GetPos(col, row), BallType.Anchor, BallColor.None);
        }
        var reds = new List<Ball>();
        for (int i = 0; i < TARGETS; i++)
            reds.Add(board.CreateBall(board.GetPos(i % Level.MAX_COLS, 1 + 2 * (i / Level.MAX_COLS)), BallType.Simple, BallColor.Red));
        var lightning = board.CreateBall(board.GetPos(0, 2 * rows + 1), BallType.Lightning, BallColor.Red);
        var timer = StepTimer.Attach(game.Host.Scene);
        game.RunUntil(() => false, 30);

        lightning.Kill(0f);
        double worstLogic = 0;
        double worstFrame = 0;
        // The last target dies a moment after the lightning ball, which goes once it finds no more.
        while (!lightning.Destroyed || reds.Any(r => !r.Destroyed))
        {
            if (game.Frames > MAX_FRAMES)
                throw new InvalidOperationException($"the discharge left {reds.Count(r => !r.Destroyed)} of its targets");
            timer.Take();
            long start = Stopwatch.GetTimestamp();
            game.Frame();
            double frame = Measure.Microseconds(Stopwatch.GetTimestamp() - start);
            worstFrame = Math.Max(worstFrame, frame);
            worstLogic = Math.Max(worstLogic, frame - timer.Take().Microseconds);
        }
        if (game.Errors > 0)
            throw new InvalidOperationException($"the discharge raised {game.Errors} errors");
        return (worstLogic, worstFrame);
    }
}
