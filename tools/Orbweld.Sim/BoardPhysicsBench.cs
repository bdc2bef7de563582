using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The full shifted board of plain balls under steady greedy play: physics microseconds per
/// step, the rest of the frame, and bytes allocated per frame; then the same with a second full
/// field hung beside the arena, 480 balls in all. Every body is kept awake, as in the worst case
/// of a field swinging after a shot.
/// </summary>
public static class BoardPhysicsBench
{
    private const int WARM_UP_FRAMES = 300;
    private const int FRAMES = 900;

    /// <summary>The second field hangs this far to the right, clear of the arena's walls.</summary>
    private const float SECOND_FIELD_OFFSET = 14f;

    public static void Run(JsonObject figures, Level full, IReadOnlyList<Level> levels)
    {
        ArgumentNullException.ThrowIfNull(figures);
        // A throwaway game first: the solver's first thousand steps run before the runtime has
        // optimised them, and the measured game must start as a player's game does, not cold.
        Play(full, levels, secondField: false);
        var one = Play(full, levels, secondField: false);
        figures["physics_step_us_240"] = Measure.Round(one.Physics);
        figures["logic_frame_us_240"] = Measure.Round(one.Logic);
        figures["alloc_bytes_per_frame"] = Measure.Round(one.Allocated);
        figures["board_balls_left_240"] = one.Balls;
        var two = Play(full, levels, secondField: true);
        figures["physics_step_us_480"] = Measure.Round(two.Physics);
        figures["board_balls_left_480"] = two.Balls;
    }

    private static (double Physics, double Logic, double Allocated, int Balls) Play(Level full, IReadOnlyList<Level> levels, bool secondField)
    {
        var game = new BotGame(1, Path.Combine(Path.GetTempPath(), $"orbweld-bench-{Environment.ProcessId}"), new GreedyBot());
        game.Game.Board.LimitShots = false;
        game.StartLevel(levels, full);
        if (secondField)
            HangSecondField(game.Game.Board, full);
        foreach (var ball in game.Game.Board.AllBalls)
        {
            if (ball.BallBody is not null)
                ball.BallBody.AllowSleep = false;
        }
        var timer = StepTimer.Attach(game.Host.Scene);
        for (int i = 0; i < WARM_UP_FRAMES; i++)
            game.Frame();
        timer.Take();

        var physics = new List<double>(FRAMES);
        var logic = new double[FRAMES];
        var allocated = new double[FRAMES];
        for (int i = 0; i < FRAMES; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.Frame();
            double frame = Measure.Microseconds(Stopwatch.GetTimestamp() - start);
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            var (us, steps) = timer.Take();
            for (int s = 0; s < steps; s++)
                physics.Add(us / steps);
            logic[i] = frame - us;
        }
        return (Measure.Median([.. physics]), Measure.Median(logic), Measure.Median(allocated), game.Game.Board.AllBalls.Count);
    }

    /// <summary>The level built again to the right of the arena, in row order so that each ball joins those above it.</summary>
    private static void HangSecondField(Balls board, Level level)
    {
        for (int row = 0; row < Level.MAX_ROWS; row++)
        {
            for (int col = 0; col < Level.MAX_COLS; col++)
            {
                var type = level.GetBall(col, row);
                if (type == BallType.None)
                    continue;
                var pos = level.Shifted ? board.GetShiftedPos(col, row) : board.GetPos(col, row);
                board.CreateBall(pos + new Vector2(SECOND_FIELD_OFFSET, 0f), type, level.GetColor(col, row));
            }
        }
    }
}
