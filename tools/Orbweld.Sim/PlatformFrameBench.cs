/*
 * Times frames of a scene that holds nothing but tickers, after a warm-up, and puts the median
 * frame time and the mean bytes allocated per frame into the caller's figures. Each ticker's
 * routine counts its resumes, and its Update reads that count.
 */
using System.Collections;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>The bare frame loop: 300 objects, each with a behaviour and a routine that waits a frame at a time.</summary>
public static class PlatformFrameBench
{
    private const int OBJECTS = 300;
    private const int FRAMES = 3000;

    public static void Run(JsonObject figures)
    {
        var scene = new Scene(7);
        for (int i = 0; i < OBJECTS; i++)
        {
            var ticker = scene.CreateObject($"ticker {i}").AddComponent<Ticker>();
            ticker.StartRoutine(ticker.EveryFrame());
        }
        Measure.WarmUp(() => scene.RunFrame(1f / 60f));

        // Created before the first allocation reading, so the array's own bytes stay out of the
        // figure.
        var samples = new double[FRAMES];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < FRAMES; i++)
        {
            long start = Stopwatch.GetTimestamp();
            scene.RunFrame(1f / 60f);
            samples[i] = Measure.Microseconds(Stopwatch.GetTimestamp() - start);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        figures["platform_frame_us_300"] = Measure.Round(Measure.Median(samples));
        // A mean, unlike the median above: 6000 bytes over the 3000 frames would give 2.
        figures["platform_frame_alloc_bytes"] = Measure.Round((double)allocated / FRAMES);
    }

    private sealed class Ticker : Behaviour
    {
        private int updates;
        private int resumes;

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                resumes++;
                yield return null;
            }
        }

        /// <summary>
        /// Adds 1 once the routine has resumed at least once, and 0 before that.
        /// </summary>
        protected override void Update() => updates += resumes > 0 ? 1 : 0;
    }
}
