using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Frames of play with the in-game display showing: the star bar, the coins, and a score that
/// gains every few frames, so that its count-up and a floating gain text are always running.
/// The level is a small resting field, so the figure is mostly the screens' own cost.
/// </summary>
public static class UiFrameBench
{
    private const int FRAMES = 3000;
    private const int GAIN_EVERY = 12;

    public static void Run(JsonObject figures, IReadOnlyList<Level> levels)
    {
        Balls.Active = Balls.Loading = Balls.Playing = Balls.EndlessMode = false;
        var host = new HeadlessHost(7);
        var game = GameScene.Build(host.Scene);
        host.Frame();
        game.StartLevel(levels, levels[0]);
        host.RunUntil(() => Balls.Active && !game.Gun.Charging, 600);
        int frame = 0;
        void step()
        {
            if (++frame % GAIN_EVERY == 0)
                game.Board.AddScore(10, 1 + frame / GAIN_EVERY % 3);
            host.Frame();
        }
        Measure.WarmUp(step);

        var samples = new double[FRAMES];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < FRAMES; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            samples[i] = Measure.Microseconds(Stopwatch.GetTimestamp() - start);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        figures["ui_frame_us"] = Measure.Round(Measure.Median(samples));
        figures["ui_alloc_bytes_per_frame"] = Measure.Round((double)allocated / FRAMES);
        Balls.Active = Balls.Loading = Balls.Playing = false;
    }
}
