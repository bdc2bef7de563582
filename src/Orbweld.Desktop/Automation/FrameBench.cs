using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Orbweld.Desktop;

/// <summary>
/// Timings of a benchmark run, one sample a frame, reported as one JSON object: the median and
/// 99th percentile of the whole frame and of its parts (game logic, physics, drawing, and the
/// rest: presenting and the window's own work), the garbage collector's pauses and the bytes
/// allocated a frame, the draw calls, the peak memory, the time to the first frame and the worst
/// frame of the first five seconds. The frames are whole: the bot that plays the run plans
/// inside them, a few directions a frame, and is counted with the game logic; its worst frame's
/// share comes alongside. Between the game's frames the play benchmark draws a floor, the same
/// frame drawn as plainly as possible, so that the game's present and fill (`overdraw`: pixels
/// covered over the window's) can be set beside the least they could be.
/// </summary>
public sealed class FrameBench
{
    /// <summary>The start-up window whose worst frame is reported, in seconds of play.</summary>
    public const double FIRST_SECONDS = 5.0;

    private readonly List<double> frameMs = new();
    private readonly List<double> logicMs = new();
    private readonly List<double> physicsMs = new();
    private readonly List<double> drawMs = new();
    private readonly List<double> presentMs = new();
    private readonly List<double> botMs = new();
    private readonly List<double> allocatedKb = new();
    private readonly List<double> drawCalls = new();
    private readonly List<double> overdraw = new();
    private readonly List<double> floorPresentMs = new();
    private readonly List<double> floorOverdraw = new();
    private readonly int firstSecondsFrames;
    private double firstFrameMs = double.NaN;
    private double picturesMs = double.NaN;
    private bool picturesPainted;
    private TimeSpan pausesAtStart;
    private int collectionsAtStart;

    public FrameBench(int framesPerSecond) => firstSecondsFrames = (int)(FIRST_SECONDS * framesPerSecond);

    public int Count => frameMs.Count;

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Records one frame; <paramref name="frameTicks"/> runs from this frame's start to the next
    /// one's, and what logic and drawing leave of it is the present. Logic holds physics and the
    /// bot.
    /// </summary>
    public void Add(long frameTicks, long logicTicks, long physicsTicks, long drawTicks, long botTicks, int calls, long allocatedBytes, double covered)
    {
        overdraw.Add(covered);
        if (frameMs.Count == 0)
        {
            pausesAtStart = GC.GetTotalPauseDuration();
            collectionsAtStart = GC.CollectionCount(0);
        }
        frameMs.Add(Milliseconds(frameTicks));
        botMs.Add(Milliseconds(botTicks));
        logicMs.Add(Milliseconds(logicTicks - physicsTicks));
        physicsMs.Add(Milliseconds(physicsTicks));
        drawMs.Add(Milliseconds(drawTicks));
        presentMs.Add(Milliseconds(frameTicks - logicTicks - drawTicks));
        allocatedKb.Add(allocatedBytes / 1024.0);
        drawCalls.Add(calls);
    }

    /// <summary>
    /// Records one frame of the floor drawn between the game's (<see cref="FrameRenderer.DrawFloor"/>):
    /// what it leaves of its interval after drawing is its present, and <paramref name="covered"/>
    /// its pixels covered over the window's.
    /// </summary>
    public void AddFloor(long frameTicks, long drawTicks, double covered)
    {
        floorPresentMs.Add(Milliseconds(frameTicks - drawTicks));
        floorOverdraw.Add(covered);
    }

    /// <summary>How long the pictures took at start-up, and whether they were painted or read back from the data folder.</summary>
    public void PicturesReady(double milliseconds, bool painted)
    {
        picturesMs = milliseconds;
        picturesPainted = painted;
    }

    /// <summary>Set once, when the first frame has been shown: measured from the start of the process.</summary>
    public void FirstFrameShown()
    {
        if (double.IsNaN(firstFrameMs))
            firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    public JsonObject Report()
    {
        var firstSeconds = frameMs.Take(firstSecondsFrames).DefaultIfEmpty(0).Max();
        return new JsonObject
        {
            ["frames"] = frameMs.Count,
            ["frame_ms_median"] = Round(Percentile(frameMs, 0.5)),
            ["frame_ms_p99"] = Round(Percentile(frameMs, 0.99)),
            ["logic_ms_median"] = Round(Percentile(logicMs, 0.5)),
            ["logic_ms_p99"] = Round(Percentile(logicMs, 0.99)),
            ["physics_ms_median"] = Round(Percentile(physicsMs, 0.5)),
            ["physics_ms_p99"] = Round(Percentile(physicsMs, 0.99)),
            ["draw_ms_median"] = Round(Percentile(drawMs, 0.5)),
            ["draw_ms_p99"] = Round(Percentile(drawMs, 0.99)),
            ["present_ms_median"] = Round(Percentile(presentMs, 0.5)),
            ["present_ms_p99"] = Round(Percentile(presentMs, 0.99)),
            ["overdraw"] = Round(Percentile(overdraw, 0.5)),
            ["floor_frames"] = floorPresentMs.Count,
            ["floor_present_ms_median"] = Round(Percentile(floorPresentMs, 0.5)),
            ["floor_overdraw"] = Round(Percentile(floorOverdraw, 0.5)),
            ["present_ratio_to_floor"] = floorPresentMs.Count == 0 ? 0 : Round(Percentile(presentMs, 0.5) / Math.Max(1e-6, Percentile(floorPresentMs, 0.5))),
            ["bot_ms_max"] = Round(botMs.DefaultIfEmpty(0).Max()),
            ["allocated_kb_per_frame_median"] = Round(Percentile(allocatedKb, 0.5)),
            ["gc_collections"] = GC.CollectionCount(0) - collectionsAtStart,
            ["gc_pause_ms_total"] = Round((GC.GetTotalPauseDuration() - pausesAtStart).TotalMilliseconds),
            ["draw_calls"] = Round(Percentile(drawCalls, 0.5)),
            ["peak_mb"] = Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)),
            ["first_frame_ms"] = Round(firstFrameMs),
            ["pictures_ms"] = Round(picturesMs),
            ["pictures_painted"] = picturesPainted,
            ["first_seconds_worst_frame_ms"] = Round(firstSeconds),
        };
    }

    /// <summary>The nearest-rank percentile: a value that was measured, never an interpolation.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        if (samples.Count == 0)
            return 0;
        var sorted = samples.Order().ToArray();
        int rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static double Round(double value) => double.IsNaN(value) ? 0 : Math.Round(value, 2);
}
