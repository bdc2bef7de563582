using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// A full board of 240 balls with a line of coloured bombs zig-zagging down through it: a chain
/// of three red bombs at the top goes off, and each blast sets off the next bomb, exploding the
/// plain balls around it on the way. Figures: the worst frame (game logic and physics) over the
/// whole reaction, and the bytes allocated per blast, everything the blasts cause included.
/// </summary>
public static class BlastChainBench
{
    private const float FRAME = 1f / 60f;
    private const int RUNS = 5;

    /// <summary>After the last bomb, the falling balls are followed this long as they leave as coins.</summary>
    private const int SETTLE_FRAMES = 120;

    private const int MAX_FRAMES = 60 * 20;

    public static void Run(JsonObject figures)
    {
        RunOnce(out _, out _, out _);
        RunOnce(out _, out _, out _);
        var worsts = new double[RUNS];
        var perBlast = new double[RUNS];
        int blasts = 0;
        for (int i = 0; i < RUNS; i++)
        {
            // The garbage of the earlier benchmarks and runs is not this blast's to collect.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            RunOnce(out worsts[i], out perBlast[i], out blasts);
        }
        // The worst of all runs, and the middle run's worst: a gen-0 collection landing in one
        // frame moves the first a lot and the second little.
        figures["blast_worst_frame_ms"] = Measure.Round(worsts.Max(), 3);
        figures["blast_median_run_worst_frame_ms"] = Measure.Round(Measure.Median(worsts), 3);
        figures["blast_alloc_bytes"] = Measure.Round(Measure.Median(perBlast), 0);
        figures["blast_count"] = blasts;
    }

    private static void RunOnce(out double worstMs, out double bytesPerBlast, out int blasts)
    {
        var host = new HeadlessHost(3, FRAME);
        host.Scene.DataPath = Path.Combine(Path.GetTempPath(), "orbweld-bench-blast");
        var game = GameScene.Build(host.Scene);
        host.Frame();
        var board = game.Board;
        board.CreateBallsFromLevelProfile(Field(host.Scene.Random));
        host.Frames(30);

        var bombs = board.AllBalls.Where(b => b.BallType == BallType.BombColored).ToList();
        var start = bombs[0].GetBallsChain();
        if (start.Count < 3)
            throw new InvalidOperationException("the bench field's opening chain of bombs did not form");

        worstMs = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        board.DestroyChain(start);
        int settled = 0;
        for (int frame = 0; settled < SETTLE_FRAMES; frame++)
        {
            if (frame == MAX_FRAMES)
                throw new InvalidOperationException("the bench field's blasts had not died down after 20 s");
            long begin = Stopwatch.GetTimestamp();
            host.Frame();
            worstMs = Math.Max(worstMs, Measure.Microseconds(Stopwatch.GetTimestamp() - begin) / 1000.0);
            settled = bombs.Any(b => b.Destroying && !b.Destroyed) ? 0 : settled + 1;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (host.Scene.ErrorCount > 0)
            throw new InvalidOperationException($"the blast bench scene reported {host.Scene.ErrorCount} errors");
        blasts = bombs.Count(b => b.Destroying);
        bytesPerBlast = (double)allocated / blasts;
        host.Scene.Shutdown();
    }

    /// <summary>
    /// Anchors on top, random plain colours below, and a band of bombs three cells wide going
    /// down a row per column to the far side and back. A blast lists at most 32 of the balls in
    /// its push circle, so in a full field it reaches only some of its neighbours: the band is
    /// wide so that each blast still finds bombs to set off.
    /// </summary>
    private static Level Field(GameRandom random)
    {
        var level = new Level { Num = 1, Shifted = true, ColorGrouping = ColorGrouping.None };
        BallColor[] colors = [BallColor.Green, BallColor.Blue, BallColor.Yellow, BallColor.Violet];
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            level.SetBall(col, 0, BallType.Anchor);
            for (int row = 1; row < Level.MAX_ROWS; row++)
            {
                level.SetBall(col, row, BallType.Simple);
                level.SetColor(col, row, colors[random.Range(0, colors.Length)]);
            }
        }
        for (int col = 0; col < 3; col++)
            Bomb(level, col, 1, BallColor.Red);
        for (int col = 3; col < Level.MAX_COLS; col++)
        {
            for (int row = col - 2; row <= col; row++)
                Bomb(level, col, row, colors[(col + row) % colors.Length]);
        }
        for (int k = 1; 10 + k < Level.MAX_ROWS; k++)
        {
            for (int col = Level.MAX_COLS - 2 - k; col <= Level.MAX_COLS - k; col++)
                Bomb(level, col, 10 + k, colors[(col + k) % colors.Length]);
        }
        return level;
    }

    private static void Bomb(Level level, int col, int row, BallColor color)
    {
        level.SetBall(col, row, BallType.BombColored);
        level.SetColor(col, row, color);
    }
}
